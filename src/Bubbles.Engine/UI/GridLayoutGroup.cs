/*
 * Computes a grid of equal cells and puts each child in one by its index. Grid decides the column
 * and row counts, Calculate turns them into the preferred size, and Arrange uses both to align the
 * block and place the children. The children's own sizes play no part.
 */
using System.Numerics;

namespace Bubbles.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left; the block is aligned by the child alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    protected override int SettingsHash() => HashCode.Combine(CellSize, Spacing, Constraint, ConstraintCount);

    private (int Columns, int Rows) Grid(int count)
    {
        if (count == 0) return (0, 0);
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var rows = Math.Max(1, ConstraintCount);
                // Rounds up so that all children fit: 7 children in 3 rows need (7 + 2) / 3 = 3
                // columns.
                cols = (count + rows - 1) / rows;
                break;
            default:
                var inner = RectTransform.Rect.Width - Padding.Horizontal;
                // One spacing is added because n cells have only n - 1 gaps: width 320 with cells
                // of 100 and spacing 10 gives 330 / 110 = 3. The small extra keeps float error
                // from turning an exact fit into 2.
                cols = Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        // Columns that would stay empty are dropped, so alignment works on the block actually
        // filled.
        cols = Math.Min(cols, count);
        return (cols, (count + cols - 1) / cols);
    }

    protected override void Calculate()
    {
        var (cols, rows) = Grid(LayoutChildren.Count);
        PreferredWidth = Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        PreferredHeight = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    protected override void Arrange()
    {
        // The column count can depend on the current width, so the preferred size is refreshed
        // before the free space is worked out.
        Calculate();
        var children = LayoutChildren;
        var (cols, _) = Grid(children.Count);
        if (cols == 0) return;
        var r = RectTransform.Rect;
        // Negative when the block is larger than the rectangle; the alignment fraction then
        // decides how the overflow is split between the sides.
        var extraX = r.Width - PreferredWidth;
        var extraY = r.Height - PreferredHeight;
        var x0 = Padding.Left + extraX * AlignmentFraction(Axis.Horizontal);
        var y0 = Padding.Top + extraY * AlignmentFraction(Axis.Vertical);
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(children[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
