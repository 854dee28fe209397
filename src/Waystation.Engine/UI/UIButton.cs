namespace Waystation.Engine.UI;

/// <summary>A pressable image: a click on it (press and release on the button) raises <see cref="OnClick"/> while it is interactable.</summary>
public sealed class UIButton : UISelectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData pointer) => Click();

    /// <summary>Clicks the button from code, as a pointer would (nothing happens while not interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick.Invoke();
    }
}
