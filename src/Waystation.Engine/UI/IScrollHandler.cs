namespace Waystation.Engine.UI;

/// <summary>A widget moved by the mouse wheel while the pointer is over it (a scroll view).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
