namespace Waystation.Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct UIPadding(float Left, float Top, float Right, float Bottom)
{
    public static UIPadding All(float margin) => new(margin, margin, margin, margin);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
