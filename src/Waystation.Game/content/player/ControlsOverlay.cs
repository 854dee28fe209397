using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Engine.UI;

namespace Waystation.Game.Content.Player;

/// <summary>
/// The on-screen movement controls of the game world: a floating joystick over the lower left of
/// the screen, a look pad over the rest of the world view, and the crosshair at the centre that the
/// interaction ray goes through. W A S D and the captured mouse drive the same joystick and pad.
/// </summary>
public static class ControlsOverlay
{
    public static (FloatingJoystick Joystick, LookPad LookPad, UIImage Crosshair) Build()
    {
        var canvas = UIFactory.Canvas("ControlsCanvas", sortOrder: 0);
        var root = canvas.Transform;

        // The pad first: the joystick, made after it, sits on top where the two overlap.
        var pad = UIControlFactory.LookPad(root, "Touchpad");
        pad.RectTransform.AnchorMin = new Vector2(0.35f, 0f);
        pad.RectTransform.AnchorMax = new Vector2(1f, 1f);
        pad.RectTransform.SizeDelta = Vector2.Zero;
        pad.RectTransform.AnchoredPosition = Vector2.Zero;

        var joystick = UIControlFactory.Joystick(root, "Joystick");
        joystick.RectTransform.AnchorMin = new Vector2(0f, 0.25f);
        joystick.RectTransform.AnchorMax = new Vector2(0.35f, 1f);
        joystick.RectTransform.SizeDelta = Vector2.Zero;
        joystick.RectTransform.AnchoredPosition = Vector2.Zero;
        joystick.DeadZone = 0.1f;

        var crosshair = Crosshair(root);
        return (joystick, pad, crosshair);
    }

    /// <summary>A small dot with a dark rim so it reads on bright walls and on the sky alike.</summary>
    private static UIImage Crosshair(Transform root)
    {
        var rim = UIFactory.Image(root, "Crosshair", new Rgba(0, 0, 0, 140));
        rim.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 18f));
        rim.RaycastTarget = false;
        var dot = UIFactory.Image(rim.Transform, "Dot", new Rgba(255, 255, 255, 235));
        dot.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        dot.RaycastTarget = false;
        return rim;
    }
}
