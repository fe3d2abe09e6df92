namespace Varne.Engine;

/// <summary>The cells a box covers: columns <see cref="X0"/> to <see cref="X1"/>, rows <see cref="Y0"/> to <see cref="Y1"/>.</summary>
internal struct CellSpan
{
    public int X0, X1, Y0, Y1;
}

/// <summary>
/// A uniform grid laid over the boxes of a step: square cells about as wide as a moving box, never many more of
/// them than there are boxes. A box outside the grid falls into the edge cells, so any box has cells and two boxes
/// that overlap always share one; the grid is only measured again when the boxes have spread well past it.
/// </summary>
internal sealed class CellGrid
{
    // Cells per box at most: enough that small boxes spread out, few enough that empty cells cost little.
    const int CellsPerBox = 2, MinCells = 16;
    // Columns and rows each fit the 16 bits a box's first cell is packed in.
    const int MaxSide = 1 << 15;

    float originX, originY, inverse, endX, endY;
    int columns = 1, rows = 1;

    public int Columns => columns;
    public int Rows => rows;
    public int CellCount => columns * rows;
    /// <summary>Grows whenever the grid is measured again: cells worked out before no longer hold.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Lays the grid over the bounds of the boxes, with cells about <paramref name="cellSize"/> wide but at most
    /// <see cref="CellsPerBox"/> per box.
    /// </summary>
    public void Measure(float minX, float minY, float maxX, float maxY, double cellSize, int boxCount)
    {
        Version++;
        columns = rows = 1;
        originX = minX;
        originY = minY;
        endX = maxX;
        endY = maxY;
        inverse = 0f;
        double width = (double)maxX - minX, height = (double)maxY - minY;
        if (!(width >= 0 && height >= 0)) return;
        int most = Math.Max(MinCells, CellsPerBox * boxCount), side = Math.Min(most, MaxSide);
        double size = Math.Max(cellSize, Math.Sqrt(width * height / most));
        if (!(size > 0)) size = Math.Max(width, height) / most;
        if (!(size > 0) || !double.IsFinite(size)) return;
        int cols, rws;
        // A long thin spread may ask for more than the boxes allow: the cells grow until they fit.
        while (true)
        {
            cols = Math.Clamp((int)Math.Min(Math.Ceiling(width / size), side), 1, side);
            rws = Math.Clamp((int)Math.Min(Math.Ceiling(height / size), side), 1, side);
            if ((long)cols * rws <= most) break;
            size *= 1.5;
        }
        float inv = (float)(1.0 / size);
        if (!(inv > 0f) || !float.IsFinite(inv) || (cols == 1 && rws == 1)) return;
        columns = cols;
        rows = rws;
        inverse = inv;
    }

    /// <summary>
    /// Whether the grid still suits boxes within these bounds: they lie well inside it, and it is not much larger
    /// than they need (as after a box far off has gone again).
    /// </summary>
    public bool Fits(float minX, float minY, float maxX, float maxY)
    {
        // Half the grid's size again on each side: past that too many boxes would share the edge cells.
        float marginX = 0.5f * (endX - originX), marginY = 0.5f * (endY - originY);
        bool inside = minX >= originX - marginX && maxX <= endX + marginX && minY >= originY - marginY && maxY <= endY + marginY;
        double area = ((double)endX - originX) * ((double)endY - originY), need = ((double)maxX - minX) * ((double)maxY - minY);
        return inside && area <= 4 * need;
    }

    public float OriginX => originX;
    public float OriginY => originY;
    public float Inverse => inverse;

    /// <summary>
    /// The column or row of a coordinate, given the grid's origin, inverse cell size and last index (also as a
    /// float). Monotone, so two boxes that overlap share a cell; out of range or not a number lands on an edge.
    /// </summary>
    public static int Cell(float v, float origin, float inverse, float last, int lastIndex)
    {
        float f = (v - origin) * inverse;
        return !(f > 0f) ? 0 : f >= last ? lastIndex : float.ConvertToIntegerNative<int>(f);
    }

    public CellSpan SpanOf(in BroadBox b)
    {
        int lastColumn = columns - 1, lastRow = rows - 1;
        return new CellSpan
        {
            X0 = Cell(b.MinX, originX, inverse, lastColumn, lastColumn),
            X1 = Cell(b.MaxX, originX, inverse, lastColumn, lastColumn),
            Y0 = Cell(b.MinY, originY, inverse, lastRow, lastRow),
            Y1 = Cell(b.MaxY, originY, inverse, lastRow, lastRow),
        };
    }
}
