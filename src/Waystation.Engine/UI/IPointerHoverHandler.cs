namespace Waystation.Engine.UI;

/// <summary>A widget told when a pointer comes over it and leaves it (button highlight).</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData pointer);

    void OnPointerExit(PointerEventData pointer);
}
