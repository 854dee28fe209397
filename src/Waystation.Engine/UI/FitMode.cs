namespace Waystation.Engine.UI;

/// <summary>Whether a content size fitter sizes one axis of its rectangle.</summary>
public enum FitMode
{
    Unconstrained,

    /// <summary>The axis takes the preferred size of the object's layout group or label.</summary>
    PreferredSize,
}
