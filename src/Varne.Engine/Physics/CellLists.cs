namespace Varne.Engine;

/// <summary>
/// One list of boxes filed by the cells of a <see cref="CellGrid"/>: each box in every cell it covers, each cell
/// a chain of entries. A cell's chain counts only when filed in the current filing, so filing again costs nothing
/// for the cells left empty. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class CellLists
{
    int[] heads = new int[16], filed = new int[16];
    // Per entry: its box, its box's first row and column packed as (row << 16) | column (a pair is named only in
    // the first cell both share), and the next entry in the cell, -1 at the end.
    int[] items = new int[64], firsts = new int[64], next = new int[64];
    int filing, total;

    public int ItemCount { get; private set; }
    /// <summary>The grid version the lists were filed by.</summary>
    public int GridVersion { get; private set; } = -1;
    public int[] Items => items;
    public int[] Firsts => firsts;
    public int[] Next => next;
    /// <summary>Per cell, its first entry.</summary>
    public int[] Heads => heads;
    /// <summary>Per cell, the filing its head was set in: a head counts only when this is <see cref="Filing"/>.</summary>
    public int[] Filed => filed;
    public int Filing => filing;

    /// <summary>Forgets what was filed and makes room for the grid's cells.</summary>
    public void Clear(CellGrid grid)
    {
        GridVersion = grid.Version;
        int cells = grid.CellCount;
        if (heads.Length < cells)
        {
            heads = new int[Math.Max(cells, 2 * heads.Length)];
            filed = new int[heads.Length];
            filing = 0;
        }
        // A filing number that wraps could meet an old stamp again: start the stamps over instead.
        if (++filing == int.MaxValue)
        {
            Array.Clear(filed);
            filing = 1;
        }
        total = 0;
        ItemCount = 0;
    }

    /// <summary>Files items, each with its cells at <paramref name="spans"/>[item].</summary>
    public void Add(CellSpan[] spans, int[] list, int count, int columns)
    {
        // Kept in locals: the loop writes arrays the fields would otherwise be read again after.
        int e = total, stamp = filing;
        var items = this.items;
        var firsts = this.firsts;
        var next = this.next;
        var heads = this.heads;
        var filed = this.filed;
        for (int k = 0; k < count; k++)
        {
            int item = list[k];
            var s = spans[item];
            int need = e + (s.X1 - s.X0 + 1) * (s.Y1 - s.Y0 + 1);
            if (need > items.Length)
            {
                int size = Math.Max(need, 2 * items.Length);
                Array.Resize(ref this.items, size);
                Array.Resize(ref this.firsts, size);
                Array.Resize(ref this.next, size);
                items = this.items;
                firsts = this.firsts;
                next = this.next;
            }
            int packed = (s.Y0 << 16) | s.X0;
            for (int y = s.Y0; y <= s.Y1; y++)
                for (int x = s.X0; x <= s.X1; x++)
                {
                    int cell = y * columns + x;
                    items[e] = item;
                    firsts[e] = packed;
                    next[e] = filed[cell] == stamp ? heads[cell] : -1;
                    heads[cell] = e;
                    filed[cell] = stamp;
                    e++;
                }
        }
        total = e;
        ItemCount += count;
    }
}
