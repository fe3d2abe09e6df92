/*
 * Places the active RectTransform children left to right in lines, one axis per call.
 * CalculateAlongAxis reports the size the grid wants and SetChildrenAlongAxis gives each child its
 * position and cell size. Both count the children afresh and derive columns and lines in the same
 * way, so the two agree as long as no child is switched in between.
 */
namespace Varne.Engine;

/// <summary>
/// Children in cells of one size, <see cref="ConstraintCount"/> to a line, lines from the top; each line and the
/// block of lines are placed by the child alignment, so a short last line sits centred under a centred grid.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    System.Numerics.Vector2 cellSize = new(100f, 100f);
    int constraintCount = 4;

    public System.Numerics.Vector2 CellSize { get => cellSize; set => Change(ref cellSize, value); }
    /// <summary>Cells in a line; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => Change(ref constraintCount, value); }

    protected override bool IsVertical => false;

    int ActiveChildCount()
    {
        int n = 0;
        var children = rectTransform!.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.gameObject.ActiveInHierarchy) n++;
        return n;
    }

    /// <summary>
    /// Never below 1, even without children, so callers can divide by it; 3 children at 4 to a line
    /// give 3 columns.
    /// </summary>
    int Columns(int count) => Math.Max(1, Math.Min(Math.Max(ConstraintCount, 1), count));

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with spacing 10 take 320.
    /// </summary>
    float Extent(int cells, int axis) =>
        cells <= 0 ? 0f : cells * UiLayout.Get(CellSize, axis) + (cells - 1) * Spacing;

    internal override void CalculateAlongAxis(int axis, out float min, out float preferred, out float flexible)
    {
        int count = ActiveChildCount();
        int columns = Columns(count);
        int cells = axis == 0 ? columns : (count + columns - 1) / columns;
        min = preferred = (axis == 0 ? Padding.Horizontal : Padding.Vertical) + Extent(cells, axis);
        flexible = 0f;
    }

    internal override void SetChildrenAlongAxis(int axis)
    {
        var rect = rectTransform!;
        int count = ActiveChildCount();
        if (count == 0) return;
        int columns = Columns(count);
        // Rounds up, so a part-filled line counts: 10 children in 4 columns make 13 / 4 = 3 lines.
        int lines = (count + columns - 1) / columns;
        float size = UiLayout.Get(rect.Size, axis);
        float cell = UiLayout.Get(CellSize, axis);
        var children = rect.children;
        int k = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.gameObject.ActiveInHierarchy) continue;
            int column = k % columns, line = k / columns;
            float pos;
            if (axis == 0)
            {
                int inLine = line == lines - 1 ? count - line * columns : columns;
                // The line's free width times the alignment factor shifts its start: in 500 units
                // without padding or spacing, at factor 0.5, four cells of 100 start at 50 and a
                // last line of two at 150.
                pos = Padding.Left + (size - Padding.Horizontal - Extent(inLine, 0)) * ChildAlignment.Horizontal() + column * (cell + Spacing);
            }
            else
            {
                pos = Padding.Top + (size - Padding.Vertical - Extent(lines, 1)) * ChildAlignment.FromTop() + line * (cell + Spacing);
            }
            Place(child, axis, pos, cell);
            // Counts placed children only, so inactive ones leave no hole.
            k++;
        }
    }
}
