namespace Varne.Desktop;

/// <summary>A cell's place in the atlas, in pixels.</summary>
public readonly record struct AtlasSlot(int X, int Y, int Width, int Height);

/// <summary>Packs rectangles into shelves, tallest first, in a square atlas that doubles until all fit.</summary>
public static class AtlasPacker
{
    /// <summary>
    /// Packs into the narrowest power-of-two width (up to the largest) whose shelves stay no taller than it is
    /// wide, and cuts the height to the shelves used, so the pixels hold no empty square below them.
    /// </summary>
    public static AtlasSlot[] PackRows(IReadOnlyList<(int Width, int Height)> sizes, int padding, out int width, out int height, int startWidth = 256, int maxWidth = 4096)
    {
        var order = Order(sizes);
        for (width = startWidth; ; width *= 2)
        {
            var slots = TryPack(sizes, order, padding, width, int.MaxValue);
            if (slots == null)
            {
                if (width >= maxWidth) throw new InvalidOperationException($"A sprite is wider than an atlas of {maxWidth} pixels.");
                continue;
            }
            int used = padding;
            foreach (var s in slots) used = Math.Max(used, s.Y + s.Height + padding);
            if (used <= width || width >= maxWidth)
            {
                height = (used + 3) / 4 * 4;
                return slots;
            }
        }
    }

    static int[] Order(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        return order;
    }

    public static AtlasSlot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, out int atlasSize, int startSize = 256, int maxSize = 8192)
    {
        var order = Order(sizes);
        for (atlasSize = startSize; atlasSize <= maxSize; atlasSize *= 2)
        {
            var slots = TryPack(sizes, order, padding, atlasSize, atlasSize);
            if (slots != null) return slots;
        }
        throw new InvalidOperationException($"{sizes.Count} sprites do not fit an atlas of {maxSize} pixels.");
    }

    static AtlasSlot[]? TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int padding, int size, int maxHeight)
    {
        var slots = new AtlasSlot[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * padding > size || (long)h + 2 * padding > maxHeight) return null;
            if (x + w + padding > size)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }
            if ((long)y + h + padding > maxHeight) return null;
            slots[i] = new AtlasSlot(x, y, w, h);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }
        return slots;
    }
}
