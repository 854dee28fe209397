namespace Waystation.Engine.UI;

/// <summary>An on/off switch: each click flips <see cref="IsOn"/> and shows or hides its check mark.</summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool isOn;
    private UIGraphic? checkmark;

    public UIValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public UIGraphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Setting a new state notifies the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (Interactable)
            IsOn = !isOn;
    }

    private void ShowCheckmark()
    {
        if (checkmark != null)
            checkmark.Enabled = isOn;
    }
}
