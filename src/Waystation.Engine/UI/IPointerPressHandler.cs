namespace Waystation.Engine.UI;

/// <summary>
/// A widget told when a press begins on it and when that press ends, wherever the pointer is
/// then. In <see cref="OnPointerDown"/> a widget may clear <see cref="PointerEventData.UseDragThreshold"/>
/// to be dragged from the first movement (a slider, a joystick).
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEventData pointer);

    void OnPointerUp(PointerEventData pointer);
}
