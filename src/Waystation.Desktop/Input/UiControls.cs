using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.UI;

namespace Waystation.Desktop.Input;

/// <summary>The on-screen joysticks and look pads of the scene, which the keyboard and the captured mouse drive from outside the UI.</summary>
public sealed class UiControls
{
    private const int FramesBetweenScans = 30;
    private readonly List<FloatingJoystick> joysticks = [];
    private readonly List<LookPad> pads = [];
    private int framesSinceScan = FramesBetweenScans;

    public void Rescan() => framesSinceScan = FramesBetweenScans;

    /// <summary>Walking keys become every joystick's external axes; the captured mouse's motion goes to the look pads.</summary>
    public void Feed(Vector2 move, Vector2 lookDelta)
    {
        if (++framesSinceScan >= FramesBetweenScans)
            Scan();
        foreach (var stick in joysticks)
            if (EngineObject.Alive(stick))
                stick.SetExternalAxes(move);
        if (lookDelta == Vector2.Zero)
            return;
        foreach (var pad in pads)
            if (EngineObject.Alive(pad) && pad.IsActiveAndEnabled)
                pad.AddExternalDelta(lookDelta);
    }

    private void Scan()
    {
        framesSinceScan = 0;
        joysticks.Clear();
        pads.Clear();
        if (!Kernel.HasCurrent)
            return;
        foreach (var o in Kernel.Current.World.Objects)
        {
            if (o.IsDestroyed)
                continue;
            joysticks.AddRange(o.GetComponents<FloatingJoystick>());
            pads.AddRange(o.GetComponents<LookPad>());
        }
    }
}
