namespace Waystation.Engine.UI;

/// <summary>Where text or a layout group's children sit across the height of their rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
