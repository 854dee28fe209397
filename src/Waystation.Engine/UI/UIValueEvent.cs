namespace Waystation.Engine.UI;

/// <summary>A widget's notice carrying its new value (a slider's value, a drop-down's index, a toggle's state).</summary>
public sealed class UIValueEvent<T>
{
    private Action<T>? listeners;

    public bool HasListeners => listeners != null;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Calls the listeners present when the call starts, in the order they were added.</summary>
    public void Invoke(T value) => listeners?.Invoke(value);
}
