using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// What a widget's handler learns about the pointer that reached it. Positions are window pixels;
/// a widget turns them into its canvas units with <see cref="RectTransform.WindowToCanvas"/>.
/// One object per pointer, reused for every notice of that pointer.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>0 for the mouse; the host's touch ids for fingers.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous notice of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches: positive Y away from the user (scroll up), positive X to the right.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>True until a press handler clears it: dragging then starts with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
