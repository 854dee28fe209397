using Waystation.Engine.Rendering;

namespace Waystation.Engine.UI;

/// <summary>
/// One entry of the UI draw list the host renders each frame, back to front. Positions and sizes
/// are window pixels. Horizontal and vertical fills arrive already cut (smaller rectangle and UV
/// rectangle, fill method None); only a radial fill leaves the cutting to the host.
/// </summary>
public readonly record struct UIDrawCommand
{
    public UIDrawKind Kind { get; init; }

    public UIRect Rect { get; init; }

    public Rgba Color { get; init; }

    /// <summary>Name of the picture to draw; null draws plain colour.</summary>
    public string? Sprite { get; init; }

    /// <summary>Part of the picture to show, in 0..1 of its size with v down from the top.</summary>
    public UIRect Uv { get; init; }

    public FillMethod FillMethod { get; init; }

    public float FillAmount { get; init; }

    /// <summary>For a radial fill: counter-clockwise instead of clockwise.</summary>
    public bool FillReversed { get; init; }

    public string? Text { get; init; }

    /// <summary>Font size of a text line in window pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The line's alignment in its label, for a host that re-measures; the rectangle already carries it.</summary>
    public HorizontalAlignment Alignment { get; init; }

    public static UIDrawCommand Rectangle(UIRect rect, Rgba color) =>
        new() { Kind = UIDrawKind.Rectangle, Rect = rect, Color = color, Uv = FullUv, FillAmount = 1f };

    public static UIDrawCommand Image(UIRect rect, Rgba color, string? sprite, UIRect uv, FillMethod method, float amount, bool reversed) =>
        new() { Kind = UIDrawKind.Image, Rect = rect, Color = color, Sprite = sprite, Uv = uv, FillMethod = method, FillAmount = amount, FillReversed = reversed };

    public static UIDrawCommand TextLine(UIRect rect, Rgba color, string text, float fontSize, HorizontalAlignment alignment) =>
        new() { Kind = UIDrawKind.Text, Rect = rect, Color = color, Text = text, FontSize = fontSize, Alignment = alignment };

    public static UIDrawCommand PushClip(UIRect rect) => new() { Kind = UIDrawKind.PushClip, Rect = rect };

    public static UIDrawCommand PopClip() => new() { Kind = UIDrawKind.PopClip };

    /// <summary>The whole picture.</summary>
    public static readonly UIRect FullUv = new(0, 0, 1, 1);
}
