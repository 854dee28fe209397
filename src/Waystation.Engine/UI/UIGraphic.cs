using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// Base of what the UI draws (images and labels): a colour, a tint set by the widget that owns
/// the graphic (a button's state), and whether the graphic catches pointers. A graphic that is
/// switched off, or whose object is inactive, neither draws nor catches pointers.
/// </summary>
public abstract class UIGraphic : UIBehaviour
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons and toggles set it from their state colours.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Whether pointers stop at this graphic (even a fully transparent one).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour as drawn.</summary>
    public Rgba DrawColor => ColorMath.Multiply(Color, Tint);

    /// <summary>Adds this graphic's draw commands for its rectangle in window pixels.</summary>
    internal abstract void Emit(UIDrawList list, UIRect pixels, in LayoutContext context);
}
