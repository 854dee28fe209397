namespace Waystation.Engine.UI;

/// <summary>Where text or a layout group's children sit across the width of their rectangle.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
