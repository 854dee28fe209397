using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// The touch area that turns the camera: a press on the world view that begins inside its
/// rectangle (no widget above took it) is followed, and its movement becomes <see cref="Delta"/>
/// for the frame, times <see cref="Sensitivity"/>, with y up. The desktop host adds the captured
/// mouse's motion through <see cref="AddExternalDelta"/>. The press still counts as a world
/// pointer, so a short still press on the pad is a tap on the world. Of overlapping pads, the
/// one enabled last takes the press.
/// </summary>
public sealed class LookPad : UIBehaviour
{
    private bool active = true;
    private Vector2 pendingExternal;
    private Vector2 frameExternal;
    private Vector2 pointerMotion;

    /// <summary>Switched off, the pad gives no look and takes no press.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            if (!value)
                Unclaim();
        }
    }

    public float Sensitivity { get; set; } = 1f;

    /// <summary>This frame's look movement: window pixels times sensitivity, x right and y up.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The world pointer the pad follows, or -1.</summary>
    public int ClaimedPointer { get; private set; } = -1;

    public bool IsTouched => ClaimedPointer >= 0;

    /// <summary>Motion from outside the UI (the captured mouse), in window pixels with y down as the pointer reports it; it counts in the next UI frame.</summary>
    public void AddExternalDelta(Vector2 windowPixels)
    {
        if (float.IsFinite(windowPixels.X) && float.IsFinite(windowPixels.Y))
            pendingExternal += windowPixels;
    }

    internal bool TryClaim(int pointerId, Vector2 windowPosition)
    {
        if (!active || !IsActiveAndEnabled || ClaimedPointer >= 0)
            return false;
        var area = RectTransform.LastRect.Scaled(RectTransform.LastScale);
        if (!area.Contains(windowPosition))
            return false;
        ClaimedPointer = pointerId;
        return true;
    }

    internal void AddPointerMotion(Vector2 delta) => pointerMotion += delta;

    internal void Unclaim() => ClaimedPointer = -1;

    internal void BeginFrame()
    {
        frameExternal = pendingExternal;
        pendingExternal = Vector2.Zero;
        pointerMotion = Vector2.Zero;
    }

    internal void EndFrame()
    {
        var motion = active && IsActiveAndEnabled ? pointerMotion + frameExternal : Vector2.Zero;
        Delta = new Vector2(motion.X, -motion.Y) * Sensitivity;
    }

    protected internal override void OnEnable() => CurrentSystem?.Register(this);

    protected internal override void OnDisable()
    {
        CurrentSystem?.Unregister(this);
        Unclaim();
        Delta = Vector2.Zero;
        pendingExternal = Vector2.Zero;
    }
}
