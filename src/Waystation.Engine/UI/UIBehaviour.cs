using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>
/// Base of the UI widgets: a behaviour that lives on an object with a <see cref="UI.RectTransform"/>
/// (added on first use when the object has none) and may take part in the UI system's layout pass.
/// </summary>
public abstract class UIBehaviour : Behaviour
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform => rectTransform ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The UI system of the current kernel, or null when the host installed none (game logic tests).</summary>
    protected static UISystem? CurrentSystem => Kernel.HasCurrent ? Kernel.Current.Get<UISystem>() : null;

    /// <summary>
    /// Called by the layout pass on this object's widgets after its own rectangle is known and
    /// before its children are placed: layout groups arrange the children here, scroll views clamp.
    /// </summary>
    internal virtual void LayoutChildren(UIRect rect, in LayoutContext context) { }
}
