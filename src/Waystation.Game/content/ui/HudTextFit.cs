using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;
using Waystation.Game.Ui;

namespace Waystation.Game.Content.Ui;

/// <summary>
/// How far the player's text size may grow the HUD, by what it shows: the walking HUD has room to
/// spare; the counter's drawer reaches far down the screen; the office PC fills the whole screen, so
/// it keeps its drawn size (its pages are laid out for exactly that).
/// </summary>
public sealed class HudTextFit : Behaviour
{
    public static readonly Vector2 Walking = new(1600f, 900f), AtCounter = new(1600f, 1000f), FullScreen = Canvas.DefaultReferenceResolution;

    public Canvas? canvas;
    public UIController? hud;

    protected override void LateUpdate()
    {
        if (canvas == null || !Alive(hud))
            return;
        canvas.ContentSize = hud.IsPcPanelOpen ? FullScreen : hud.IsCounterPanelOpen ? AtCounter : Walking;
    }
}
