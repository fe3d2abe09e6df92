namespace Varne.Desktop;

/// <summary>A cell's place in the atlas, in pixels.</summary>
public readonly record struct AtlasSlot(int X, int Y, int Width, int Height);

/// <summary>Packs rectangles into shelves, tallest first, in a square atlas that doubles until all fit.</summary>
public static class AtlasPacker
{
    public static AtlasSlot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, out int atlasSize, int startSize = 256, int maxSize = 8192)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        for (atlasSize = startSize; atlasSize <= maxSize; atlasSize *= 2)
        {
            var slots = TryPack(sizes, order, padding, atlasSize);
            if (slots != null) return slots;
        }
        throw new InvalidOperationException($"{sizes.Count} sprites do not fit an atlas of {maxSize} pixels.");
    }

    static AtlasSlot[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int size)
    {
        var slots = new AtlasSlot[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > size || h + 2 * padding > size) return null;
            if (x + w + padding > size)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            if (y + h + padding > size) return null;
            slots[i] = new AtlasSlot(x, y, w, h);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }
        return slots;
    }
}
