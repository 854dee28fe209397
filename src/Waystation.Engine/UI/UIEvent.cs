namespace Waystation.Engine.UI;

/// <summary>
/// A widget's notice with no value (a button's click). Game code adds and removes listeners, or
/// clears them all when a reused tile is bound to a new item.
/// </summary>
public sealed class UIEvent
{
    private Action? listeners;

    public bool HasListeners => listeners != null;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Calls the listeners present when the call starts, in the order they were added.</summary>
    public void Invoke() => listeners?.Invoke();
}
