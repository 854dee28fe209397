namespace Waystation.Engine.UI;

/// <summary>A widget told of a click: a press that began and ended on it without being taken over by a drag elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
