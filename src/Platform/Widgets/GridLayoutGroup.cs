using System.Numerics;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// Places children in a grid of equal cells, left to right and then top to bottom, with a fixed
/// number of columns (or as many as fit the width when <see cref="ColumnCount"/> is 0).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private int columnCount;

    public Vector2 CellSize
    {
        get => cellSize;
        set { cellSize = value; Changed(); }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set { spacing = value; Changed(); }
    }

    /// <summary>The fixed number of columns; 0 fits as many as the width allows (at least one).</summary>
    public int ColumnCount
    {
        get => columnCount;
        set { columnCount = Math.Max(0, value); Changed(); }
    }

    /// <summary>The number of columns for an inner width.</summary>
    public int ColumnsFor(float width)
    {
        if (columnCount > 0)
            return columnCount;
        var step = cellSize.X + spacing.X;
        var fit = step <= 0f ? 1 : (int)MathF.Floor((width - Padding.Horizontal + spacing.X) / step + 0.0001f);
        return Math.Max(1, fit);
    }

    internal override void Arrange(Rect own, LayoutContext context)
    {
        var children = PlacedChildren();
        if (children.Count == 0)
            return;
        var perRow = ColumnsFor(own.width);
        var columns = Math.Min(perRow, children.Count);
        var rows = (children.Count + perRow - 1) / perRow;
        var blockWidth = columns * cellSize.X + (columns - 1) * spacing.X;
        var blockHeight = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var left = Padding.Left + (own.width - Padding.Horizontal - blockWidth) * ChildAlignment.Horizontal();
        var top = Padding.Top + (own.height - Padding.Vertical - blockHeight) * ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % perRow;
            var row = i / perRow;
            children[i].RectTransform.PlaceFromTopLeft(
                left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }

    internal override (float Width, float Height) PreferredSize(float width, LayoutContext context)
    {
        var count = PlacedChildren().Count;
        var perRow = float.IsInfinity(width) ? Math.Max(1, columnCount) : ColumnsFor(width);
        var columns = Math.Min(perRow, count);
        var rows = count == 0 ? 0 : (count + perRow - 1) / perRow;
        return (
            Padding.Horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X,
            Padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }
}
