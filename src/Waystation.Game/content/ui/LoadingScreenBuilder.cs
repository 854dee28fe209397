/*
 * Builds the loading canvas under the manager's object and hands the manager the three pictures,
 * the tips, the tip label's LocalizeText and the panel. It picks neither picture nor tip itself.
 * The pictures are made before the band, so the band lies over them. Once built, LoadingBar moves
 * the runner and KeyHintLine keeps the tip's key names current.
 */
using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;
using Waystation.Game.Core;
using Waystation.Game.Localisation;
using Waystation.Game.Settings;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// The full-screen loading screen, built once with the game manager and kept for the whole run: one
/// of three painted pictures, a dark band along the bottom with "Loading…", a running bar and a tip
/// line drawn at random from the tips below.
/// </summary>
public static class LoadingScreenBuilder
{
    /// <summary>
    /// A tip should name a key by its default label, standing alone as a word, since KeyHintLine
    /// finds it that way.
    /// </summary>
    public static readonly IReadOnlyList<string> Tips =
    [
        "Clear the trash, the stains and the planks on the door before you paint a room.",
        "Open the motel on the office PC once a room is ready for guests.",
        "Guests pay their rent when their stay ends, so keep ready rooms free.",
        "Shoppers only buy what they find on the racks: keep the shelves stocked.",
        "Order fuel on the office PC before the pump runs dry.",
        "Press Tab or turn the mouse wheel to choose a tool; Esc pauses the game.",
        "Hand back the exact change at the counter, or key the amount into the card machine.",
    ];

    public static void Build(GameObject _managerObject, GameManager _manager)
    {
        var canvas = UiKit.Canvas("Loading Canvas", 100, _managerObject.Transform);
        var panel = UiKit.Blocker(canvas.Transform, "loadingPanel", UiKit.Night);
        _manager.loadingImages = [Backdrops.MotelAtDusk(panel.Transform), Backdrops.StationAtNight(panel.Transform), Backdrops.MarketInTheMorning(panel.Transform)];

        var band = UiKit.Deco(panel.Transform, "Band", new Rgba(10, 13, 20, 246), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // With a zero SizeDelta the anchors alone size the band: full width, from 76% of the
        // height down to the bottom.
        band.RectTransform.AnchorMin = new Vector2(0f, 0.76f);
        band.RectTransform.AnchorMax = Vector2.One;
        band.RectTransform.SizeDelta = Vector2.Zero;
        UiKit.Strip(band.Transform, "Edge", UiKit.Amber, 4f);

        var bottomLeft = new Vector2(0f, 1f);
        UiKit.Label(band.Transform, "Title", "Loading\u2026", UiKit.Heading, UiKit.Text, new Vector2(0f, 0f), new Vector2(96f, 34f), new Vector2(600f, 64f));
        var track = UiKit.Deco(band.Transform, "Track", new Rgba(255, 255, 255, 36), new Vector2(1f, 0f), new Vector2(-96f, 62f), new Vector2(520f, 10f));
        // The runner starts and ends each sweep outside the track, going from -130 to 520, so the
        // mask must clip it.
        track.GameObject.AddComponent<RectMask>();
        var runner = UiKit.Deco(track.Transform, "Runner", UiKit.Amber, Vector2.Zero, Vector2.Zero, new Vector2(130f, 10f));
        track.GameObject.AddComponent<LoadingBar>().runner = runner.RectTransform;

        var tip = UiKit.Label(band.Transform, "Tip", "", UiKit.Body, UiKit.Muted, bottomLeft, new Vector2(96f, -56f), new Vector2(1700f, 100f));
        tip.VerticalAlignment = VerticalAlignment.Top;
        // KeyHintLine treats any text it did not write as a new source, so each tip set later gets
        // its key names swapped too.
        KeyHintLine.On(tip, ControlAction.ToolChooser, ControlAction.Pause);
        _manager.loadingIns = tip.GameObject.AddComponent<LocalizeText>();
        // The spread makes a new collection, so changes to the manager's tips leave the shared
        // list alone.
        _manager.gameTips = [.. Tips];
        _manager.loadingPanel = panel;
    }
}
