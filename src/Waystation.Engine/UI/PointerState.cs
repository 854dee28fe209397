using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>What the UI system remembers of one pointer between reports: where it is, what it hovers and what its press went to.</summary>
internal sealed class PointerState
{
    public PointerState(int id)
    {
        Id = id;
        Data = new PointerEventData(id);
    }

    public int Id { get; }

    public PointerEventData Data { get; }

    public Vector2 Position { get; set; }

    public bool Pressed { get; set; }

    public bool OverUI { get; set; }

    public IPointerHoverHandler? Hover { get; set; }

    public IPointerPressHandler? Press { get; set; }

    public IPointerClickHandler? Click { get; set; }

    public IDragHandler? Drag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Set when the press landed on the world view instead of a widget.</summary>
    public WorldPointer? World { get; set; }

    public void ClearPress()
    {
        Pressed = false;
        Press = null;
        Click = null;
        Drag = null;
        Dragging = false;
        World = null;
        Data.IsPressed = false;
        Data.IsDragging = false;
    }
}
