using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using Waystation.Game.Settings;

namespace Waystation.Game.Player;

/// <summary>
/// The player's head camera as the display page sets it: its field of view, and a gentle sway while
/// walking (head bob) that follows the distance walked: the view dips once a step and leans from
/// side to side once a stride, and what the hands hold lags a little the other way. Standing still
/// the sway settles; with head bob off the view and the held item keep still.
/// </summary>
public sealed class ViewSway : Behaviour
{
    /// <summary>Metres walked per step (a stride is two).</summary>
    public const float StepLength = 0.75f;

    /// <summary>How far the view dips and leans at full walking speed, in metres.</summary>
    public const float Dip = 0.028f, Lean = 0.018f, HeldLag = 0.012f;

    public Camera? camera;
    public Transform? body;
    public Transform? hands;
    public Transform? tools;

    private Vector3 headRest, handsRest, toolsRest;
    private Vector3 lastFeet;
    private float walked;
    private float strength;

    /// <summary>Metres walked on the level since the world started (the sway's phase).</summary>
    public float Walked => walked;

    /// <summary>How far the head stands from its rest position this frame.</summary>
    public Vector3 Offset => Transform.LocalPosition - headRest;

    protected override void Start()
    {
        headRest = Transform.LocalPosition;
        handsRest = hands?.LocalPosition ?? Vector3.Zero;
        toolsRest = tools?.LocalPosition ?? Vector3.Zero;
        lastFeet = body?.Position ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (Alive(camera))
            camera.FieldOfView = DisplaySettings.FieldOfView;
        var feet = body?.Position ?? lastFeet;
        var step = new Vector2(feet.X - lastFeet.X, feet.Z - lastFeet.Z).Length();
        lastFeet = feet;
        // A teleport (a scene move, the start position) is no walk.
        if (step > 1f)
            step = 0f;
        walked += step;
        var dt = Time.DeltaTime;
        var speed = dt > 0f ? step / dt : 0f;
        var target = DisplaySettings.HeadBob ? Math.Clamp(speed / 3f, 0f, 1f) : 0f;
        // The sway eases in and out over a fifth of a second rather than snapping with the keys.
        strength += (target - strength) * Math.Clamp(dt * 5f, 0f, 1f);
        if (!DisplaySettings.HeadBob)
            strength = 0f;
        var phase = walked / StepLength * MathF.PI;
        var dip = -Dip * strength * MathF.Abs(MathF.Sin(phase));
        var lean = Lean * strength * MathF.Sin(phase * 0.5f);
        Transform.LocalPosition = headRest + new Vector3(lean, dip, 0f);
        var lag = new Vector3(-lean * HeldLag / Lean, -dip * 0.5f, 0f);
        if (hands != null)
            hands.LocalPosition = handsRest + lag;
        if (tools != null)
            tools.LocalPosition = toolsRest + lag;
    }
}
