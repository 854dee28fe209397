using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// Base of the widgets a player presses (buttons, toggles, sliders, drop-downs): the interactable
/// switch and the state tint on the target image (normal, hovered, pressed, disabled). A widget
/// that is not interactable still stops pointers; it only ignores them.
/// </summary>
public abstract class UISelectable : UIBehaviour, IPointerHoverHandler, IPointerPressHandler
{
    private bool interactable = true;
    private UIGraphic? targetGraphic;
    private UIStateColors colors = UIStateColors.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by state; the object's own image unless set.</summary>
    public UIGraphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<UIImage>();
        set
        {
            targetGraphic = value;
            RefreshTint();
        }
    }

    public UIStateColors Colors
    {
        get => colors;
        set
        {
            colors = value;
            RefreshTint();
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>The tint of the current state.</summary>
    public Rgba StateTint => !interactable ? colors.Disabled
        : IsPressed && IsHovered ? colors.Pressed
        : IsHovered || IsPressed ? colors.Highlighted
        : colors.Normal;

    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        IsHovered = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData pointer)
    {
        IsHovered = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        IsPressed = false;
        RefreshTint();
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        RefreshTint();
    }

    private protected void RefreshTint()
    {
        if (TargetGraphic is { } graphic)
            graphic.Tint = StateTint;
    }
}
