using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>The tints a button, toggle, slider or drop-down lays over its image in each state.</summary>
public readonly record struct UIStateColors(Rgba Normal, Rgba Highlighted, Rgba Pressed, Rgba Disabled)
{
    public static readonly UIStateColors Default = new(
        Rgba.White,
        new Rgba(245, 245, 245),
        new Rgba(200, 200, 200),
        new Rgba(200, 200, 200, 128));
}
