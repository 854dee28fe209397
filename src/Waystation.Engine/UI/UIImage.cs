namespace Waystation.Engine.UI;

/// <summary>
/// A coloured rectangle or a named picture, optionally filled only in part (a fuel gauge, a
/// countdown ring). The sprite name is the host's to resolve; without one the image is plain colour.
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float fillAmount = 1f;

    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1; ignored while <see cref="FillMethod"/> is None.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Fill from the right, from the top, or counter-clockwise.</summary>
    public bool FillReversed { get; set; }

    internal override void Emit(UIDrawList list, UIRect pixels, in LayoutContext context)
    {
        var color = DrawColor;
        if (color.A == 0 || pixels.IsEmpty)
            return;
        var uv = UIDrawCommand.FullUv;
        var method = FillMethod;
        switch (method)
        {
            case FillMethod.None:
                break;
            case FillMethod.Horizontal:
                if (fillAmount <= 0f)
                    return;
                var width = pixels.Width * fillAmount;
                var x = FillReversed ? pixels.Right - width : pixels.X;
                uv = new UIRect(FillReversed ? 1f - fillAmount : 0f, 0f, fillAmount, 1f);
                pixels = pixels with { X = x, Width = width };
                method = FillMethod.None;
                break;
            case FillMethod.Vertical:
                if (fillAmount <= 0f)
                    return;
                var height = pixels.Height * fillAmount;
                var y = FillReversed ? pixels.Y : pixels.Bottom - height;
                uv = new UIRect(0f, FillReversed ? 0f : 1f - fillAmount, 1f, fillAmount);
                pixels = pixels with { Y = y, Height = height };
                method = FillMethod.None;
                break;
            case FillMethod.Radial360:
                if (fillAmount <= 0f)
                    return;
                break;
        }
        if (Sprite == null && method == FillMethod.None)
            list.Add(UIDrawCommand.Rectangle(pixels, color));
        else
            list.Add(UIDrawCommand.Image(pixels, color, Sprite, uv, method, method == FillMethod.None ? 1f : fillAmount, FillReversed));
    }
}
