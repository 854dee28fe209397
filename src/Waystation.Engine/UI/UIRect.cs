using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// An axis-aligned rectangle of the UI with y measured down from the top-left corner: widget
/// rectangles in canvas units, draw commands and hit areas in window pixels.
/// </summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public static readonly UIRect Empty = new(0, 0, 0, 0);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>Left and top edges are inside, right and bottom edges outside, so neighbouring rectangles never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(UIRect other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;

    /// <summary>The common part of both rectangles; an empty rectangle (zero size) when they do not meet.</summary>
    public UIRect Intersect(UIRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new UIRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    /// <summary>Every coordinate multiplied: canvas units to window pixels with the canvas scale factor.</summary>
    public UIRect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
