/*
 * Builds the gas station's card for the PC's home page, below the two cards PcHomeBuilder makes
 * itself. The switch comes from PcHomeBuilder.Switch, and its track, the gauge's fill and the
 * reserve text are stored on the HUD, which updates them afterwards. Both buttons report to the
 * HUD as well.
 */
using System.Numerics;
using Waystation.Engine.UI;
using Waystation.Game.Ui;
using Waystation.Game.Ui.Store;
using Transform = Waystation.Engine.Objects.Transform;

namespace Waystation.Game.Content.Ui;

/// <summary>The gas station's card on the PC's home page: its pump badge, its open switch, the reserve gauge and the way to the fuel order page.</summary>
public static class StationCardBuilder
{
    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static void Build(Transform _page, UIController _hud)
    {
        var card = UiKit.Panel(_page, "Gas Station", TopLeft, new Vector2(800f, 512f), new Vector2(688f, 236f), UiKit.Amber, UiKit.CardLight);
        var badge = UiKit.Disc(card.Transform, "Badge", UiKit.Amber, TopLeft, new Vector2(76f, 84f), 88f);
        HudIcons.Pump(badge.Transform, 70f, UiKit.InkText);
        UiKit.Label(card.Transform, "Name", "Gas station", UiKit.Large, UiKit.Text, TopLeft, new Vector2(144f, 36f), new Vector2(300f, 52f));
        var state = UiKit.Label(card.Transform, "State", "", UiKit.Small, UiKit.Muted, TopLeft, new Vector2(144f, 92f), new Vector2(300f, 40f));
        _hud.fuelToggleImage = PcHomeBuilder.Switch(card.Transform, "fuelToggle", _hud.OnPressOpenGasStation, state);

        var track = UiKit.Box(card.Transform, "Gauge", UiKit.SlateDark, TopLeft, new Vector2(32f, 146f), new Vector2(400f, 30f), "rounded");
        var fill = UiKit.Deco(track.Transform, "homeFuelBar", UiKit.Amber, TopLeft, Vector2.Zero, Vector2.Zero, "rounded");
        // Stretched over the whole track, which replaces the zero size given above. The level is
        // then shown by how much of the image is filled from one side, not by resizing it.
        fill.RectTransform.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        _hud.homeFuelBar = fill;
        // The text is only a starting value, shown until the HUD writes the real reserve.
        _hud.homeFuelreserveTxt = UiKit.OneLine(UiKit.Label(card.Transform, "homeFuelreserveTxt", "0.0L / 500.00L", UiKit.Small, UiKit.Text, TopLeft, new Vector2(32f, 182f), new Vector2(400f, 40f)));
        // Opens the same page as the Fuel tab, by the same id.
        UiKit.Secondary(card.Transform, "Order Fuel", "Order fuel", () => _hud.OnPcTabPressed(PcTabs.FuelTab), TopLeft, new Vector2(448f, 140f), new Vector2(208f, 76f), UiKit.Body);
    }
}
