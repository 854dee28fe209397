using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>
/// Places its active children in equal cells, row by row from the top-left: the item tiles of a
/// store page. The column count is fixed, follows a fixed row count, or is as many as fit.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows of a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    /// <summary>Columns for this many children inside the given inner width.</summary>
    public int Columns(int count, float innerWidth) => Constraint switch
    {
        GridConstraint.FixedColumnCount => constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (count + constraintCount - 1) / constraintCount),
        _ => Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X) / MathF.Max(1e-3f, CellSize.X + Spacing.X))),
    };

    private protected override void Arrange(Vector2 size, List<RectTransform> items, in LayoutContext context)
    {
        var innerWidth = MathF.Max(0f, size.X - Padding.Horizontal);
        var innerHeight = MathF.Max(0f, size.Y - Padding.Vertical);
        var columns = Columns(items.Count, innerWidth);
        var rows = (items.Count + columns - 1) / columns;
        var usedColumns = Math.Min(columns, items.Count);
        var left = Padding.Left + (innerWidth - Block(usedColumns, CellSize.X, Spacing.X)) * AlignFraction(0);
        var top = Padding.Top + (innerHeight - Block(rows, CellSize.Y, Spacing.Y)) * AlignFraction(1);
        for (var i = 0; i < items.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(items[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    private protected override float Preferred(int axis, List<RectTransform> items, in LayoutContext context)
    {
        var innerWidth = MathF.Max(0f, LayoutSizes.Current(RectTransform, 0) - Padding.Horizontal);
        var columns = Columns(items.Count, innerWidth);
        if (axis == 0)
            return Constraint == GridConstraint.Flexible
                ? LayoutSizes.Current(RectTransform, 0)
                : Padding.Horizontal + Block(columns, CellSize.X, Spacing.X);
        var rows = (items.Count + columns - 1) / columns;
        return Padding.Vertical + Block(rows, CellSize.Y, Spacing.Y);
    }

    private static float Block(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;
}
