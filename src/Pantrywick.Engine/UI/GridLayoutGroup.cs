/*
 * Arranges children in equal cells and reports the size the grid needs. The two calculate methods
 * turn the child count and constraint into columns and rows, then into minimum and preferred sizes
 * for the base class. The two set methods share one routine, which sizes the cells in the
 * horizontal pass and places them in the vertical pass. Order matters: the vertical steps read the
 * rectangle's current width, so the horizontal layout must already be applied.
 */
using System.Numerics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Cells of one size filled from <see cref="StartCorner"/> along <see cref="StartAxis"/>, as many per row as
/// fit (or a fixed number of columns or rows), the block aligned by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner = GridCorner.UpperLeft;
    private RectAxis _startAxis = RectAxis.Horizontal;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public RectAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the row and column counts divide by it.
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            minColumns = preferredColumns = _constraintCount;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            // Rounds up so a partly filled column counts: 7 children in 3 rows give 3 columns.
            // Taking off 0.001 stops a float quotient just above a whole number from adding an
            // empty column.
            minColumns = preferredColumns = (int)MathF.Ceiling((count / (float)_constraintCount) - 0.001f);
        }
        else
        {
            minColumns = 1;
            // Prefers a roughly square block: 10 children ask for 4 columns, while the minimum
            // stays at 1.
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
        }

        // Each column brings one spacing, but n columns have only n - 1 gaps, so one is taken
        // back: 3 columns of 100 with spacing 10 need 330 - 10 = 320 plus padding.
        SetLayoutInputForAxis(
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * minColumns) - _spacing.X,
            Padding.Horizontal + ((_cellSize.X + _spacing.X) * preferredColumns) - _spacing.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int minRows;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            minRows = (int)MathF.Ceiling((count / (float)_constraintCount) - 0.001f);
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            minRows = _constraintCount;
        }
        else
        {
            var width = RectTransform.Rect.Width;
            // Adding one spacing to the width makes up for the last column having no gap after it:
            // 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 0.001
            // keeps an exact fit from rounding down to 2.
            var columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(count / (float)columns);
        }

        var space = Padding.Vertical + ((_cellSize.Y + _spacing.Y) * minRows) - _spacing.Y;
        // Minimum and preferred are equal, since the row count is already settled by the
        // constraint or the current width.
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        var count = children.Count;
        if (axis == 0)
        {
            // Sizes first; positions are set once both sizes are known, in the vertical pass.
            for (var i = 0; i < count; i++)
            {
                SetChildAlongAxis(children[i], 0, 0f, _cellSize.X);
                SetChildAlongAxis(children[i], 1, 0f, _cellSize.Y);
            }

            return;
        }

        var rect = RectTransform.Rect;
        int cellsX = 1, cellsY = 1;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            cellsX = _constraintCount;
            if (count > cellsX)
            {
                // Integer division rounded up: 7 children in 3 columns give 2 full rows and 1
                // partial row, so 3.
                cellsY = (count / cellsX) + (count % cellsX > 0 ? 1 : 0);
            }
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            cellsY = _constraintCount;
            if (count > cellsY)
            {
                cellsX = (count / cellsY) + (count % cellsY > 0 ? 1 : 0);
            }
        }
        else
        {
            // A step of zero or less would make the division meaningless, so the count becomes
            // unlimited and the clamps below cut it down to the number of children.
            cellsX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((rect.Width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cellsY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((rect.Height - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }

        // The corner's integer value splits into two flags: the remainder by 2 mirrors columns,
        // the quotient mirrors rows. A value of 3 therefore mirrors both.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (_startAxis == RectAxis.Horizontal)
        {
            perMainAxis = cellsX;
            // Counts only the cells in use, so alignment works on the visible block: with room for
            // 5 columns but 2 children, the block is 2 wide. The inner maximum keeps the clamp
            // range valid when there are no children.
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }

        // Size of the used block without padding, which is the form GetStartOffset is given in the
        // sibling layout code too.
        var required = new Vector2(
            (actualX * _cellSize.X) + ((actualX - 1) * _spacing.X),
            (actualY * _cellSize.Y) + ((actualY - 1) * _spacing.Y));
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        for (var i = 0; i < count; i++)
        {
            int x, y;
            // The main axis takes the remainder and the other the quotient. With 3 per line, child
            // 5 lands at x 2, y 1 when filling horizontally and at x 1, y 2 when filling
            // vertically.
            if (_startAxis == RectAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            if (cornerX == 1)
            {
                // Mirrors within the used columns rather than those that would fit, so the block
                // keeps its aligned place: with 3 used, column 0 becomes 2.
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + ((_cellSize.X + _spacing.X) * x), _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((_cellSize.Y + _spacing.Y) * y), _cellSize.Y);
        }
    }
}
