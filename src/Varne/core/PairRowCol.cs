namespace Varne;

/// <summary>A row and a column of a grid.</summary>
public sealed class PairRowCol
{
    public int row;
    public int col;

    public PairRowCol(int row, int col)
    {
        this.row = row;
        this.col = col;
    }

    public PairRowCol set(int row, int col)
    {
        this.row = row;
        this.col = col;
        return this;
    }

    /// <summary>The cell of a flat row-major index in rows of <paramref name="sizeX"/>; a width of 0 keeps the index as the column.</summary>
    public static PairRowCol fromMatrixIndex(int index, int sizeX) =>
        sizeX == 0 ? new PairRowCol(0, index) : new PairRowCol(index / sizeX, index % sizeX);

    public override string ToString() => string.Concat("(", row.ToString(GameConstants.gameCulture), ", ", col.ToString(GameConstants.gameCulture), ")");
}
