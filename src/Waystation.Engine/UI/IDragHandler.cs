namespace Waystation.Engine.UI;

/// <summary>
/// A widget dragged by a held pointer: begin once the pointer has moved past the drag threshold
/// (or at once, when the press handler asked), then every movement, then end when released.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData pointer);

    void OnDrag(PointerEventData pointer);

    void OnEndDrag(PointerEventData pointer);
}
