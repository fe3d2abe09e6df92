using Varne.Engine;

namespace Varne;

/// <summary>Maps one item of type T to a value of type K (result type first).</summary>
public delegate K ExtractDelegate<out K, in T>(T item);

/// <summary>
/// List, array, grid and dictionary operations. Random picks use the game's integer draw over [a, b), which
/// gives a without a draw when b equals a; the number and order of draws is part of each operation.
/// </summary>
public static class CollectionExtensions
{
    /// <summary>start, start + step, ... : (stop − start) ÷ step values, truncated, so it may stop short of stop.</summary>
    public static List<int> range(int start, int stop, int step = 1)
    {
        int n = step == 0 ? 0 : (stop - start) / step;
        var result = new List<int>(Math.Max(n, 0));
        for (int i = 0; i < n; i++) result.Add(start + i * step);
        return result;
    }

    /// <summary>range from 0. Note that two arguments bind here as (stop, step), not as (start, stop).</summary>
    public static List<int> range(int stop, int step = 1) => range(0, stop, step);

    public static void addUnique<T>(this List<T> list, T t)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!list.Contains(t)) list.Add(t);
    }

    /// <summary>Appends each item not yet held; repeats inside <paramref name="listAdd"/> go in once.</summary>
    public static void addAllUnique<T>(this List<T> list, List<T> listAdd)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(listAdd);
        foreach (var item in listAdd)
            if (!list.Contains(item)) list.Add(item);
    }

    public static void addOrReplace<T, K>(this Dictionary<T, K> dictionary, T t, K k) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        dictionary[t] = k;
    }

    public static bool containAny<T>(this List<T> list, Predicate<T> match)
    {
        foreach (var item in list)
            if (match(item)) return true;
        return false;
    }

    /// <summary>Counts the whole list with the defaults, else only the <paramref name="range"/> items from <paramref name="start"/>.</summary>
    public static int countWithFilter<T>(this List<T> list, Predicate<T> match, int start = 0, int range = -1)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (start == 0 && range == -1) range = list.Count;
        if (start < 0 || range < 0 || start > list.Count - range)
            throw new ArgumentOutOfRangeException(nameof(range), $"Items {start} to {start + range - 1} do not lie inside a list of {list.Count}.");
        int count = 0;
        for (int i = start; i < start + range; i++)
            if (match(list[i])) count++;
        return count;
    }

    public static K[] extractToArray<K, T>(this List<T> list, ExtractDelegate<K, T> getter)
    {
        var result = new K[list.Count];
        for (int i = 0; i < result.Length; i++) result[i] = getter(list[i]);
        return result;
    }

    public static List<K> extractToList<K, T>(this List<T> list, ExtractDelegate<K, T> getter)
    {
        var result = new List<K>(list.Count);
        foreach (var item in list) result.Add(getter(item));
        return result;
    }

    public static List<K> extractToList<K, T>(this T[] array, ExtractDelegate<K, T> getter)
    {
        var result = new List<K>(array.Length);
        foreach (var item in array) result.Add(getter(item));
        return result;
    }

    public static List<T> filter<T>(this List<T> list, Predicate<T> predicate)
    {
        var result = new List<T>();
        foreach (var item in list)
            if (predicate(item)) result.Add(item);
        return result;
    }

    /// <summary>The matching cells, row by row.</summary>
    public static List<T> filter<T>(this T[,] array, Predicate<T> predicate)
    {
        var result = new List<T>();
        int rows = array.GetLength(0), cols = array.GetLength(1);
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                if (predicate(array[i, j])) result.Add(array[i, j]);
        return result;
    }

    public static int getFirstItemIndexFromFilter<T>(this T[] array, Predicate<T> match)
    {
        for (int i = 0; i < array.Length; i++)
            if (match(array[i])) return i;
        return -1;
    }

    /// <summary>The last item, or the default value of an empty list.</summary>
    public static T? getLast<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count == 0 ? default : list[^1];
    }

    /// <summary>The index of a random matching item; −1 without a draw when none matches.</summary>
    public static int getRandomItemIndexFromFilter<T>(this List<T> list, Predicate<T> match)
    {
        var indices = new List<int>();
        for (int i = 0; i < list.Count; i++)
            if (match(list[i])) indices.Add(i);
        return indices.Count == 0 ? -1 : indices.sampleOne();
    }

    /// <summary>A random matching item; the default value without a draw when none matches.</summary>
    public static T? getRandomItemWithFilter<T>(this List<T> list, Predicate<T> match) => list.filter(match).sampleOne();

    public static int getSumValue<T>(this List<T> list, ExtractDelegate<int, T> getter)
    {
        int sum = 0;
        foreach (var item in list) sum += getter(item);
        return sum;
    }

    public static float getSumValue<T>(this List<T> list, ExtractDelegate<float, T> getter)
    {
        float sum = 0f;
        foreach (var item in list) sum += getter(item);
        return sum;
    }

    /// <summary>
    /// Up to <paramref name="count"/> items from distinct positions, in random order: a shuffled copy cut after
    /// count items. A count of 0 or less still gives one item; the list itself keeps its order.
    /// </summary>
    public static List<T> sample<T>(this List<T> list, int count = 1)
    {
        int n = list.Count;
        var copy = list.slice();
        copy.shuffle();
        return copy.slice(0, Math.Clamp(count - 1, 0, n));
    }

    /// <summary>The item at a random index; the default value, without a draw, for a missing or empty list.</summary>
    public static T? sampleOne<T>(this List<T>? list)
    {
        if (list == null || list.Count == 0) return default;
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>A random one of the first min(limit, Count) items; limit is at least 1.</summary>
    public static T? sampleOne<T>(this List<T>? list, int limit = 3)
    {
        if (list == null || list.Count == 0) return default;
        return list[GameRandom.Range(0, Math.Min(limit, list.Count))];
    }

    /// <summary>Forward Fisher–Yates: one draw per position, the last one included.</summary>
    public static void shuffle<T>(this List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var kept = list[i];
            int j = GameRandom.Range(i, list.Count);
            list[i] = list[j];
            list[j] = kept;
        }
    }

    /// <summary>
    /// Swaps every cell, row by row, with a random cell of the whole grid (row drawn first, then column).
    /// Not every arrangement is equally likely; callers rely on this exact sequence of draws.
    /// </summary>
    public static void shuffle<T>(this T[,] array)
    {
        int rows = array.GetLength(0), cols = array.GetLength(1);
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
            {
                int r = GameRandom.Range(0, rows);
                int c = GameRandom.Range(0, cols);
                (array[i, j], array[r, c]) = (array[r, c], array[i, j]);
            }
    }

    /// <summary>The items from <paramref name="start"/> to <paramref name="end"/>, both included (−1: the last);
    /// indices outside the list are simply absent.</summary>
    public static List<T> slice<T>(this List<T> list, int start = 0, int end = -1)
    {
        if (end == -1) end = list.Count - 1;
        int from = Math.Max(start, 0), to = Math.Min(end, list.Count - 1);
        var result = new List<T>(Math.Max(to - from + 1, 0));
        for (int i = from; i <= to; i++) result.Add(list[i]);
        return result;
    }

    /// <summary>Removes and returns the item at a random index; the list must not be empty.</summary>
    public static T takeOne<T>(this List<T> list)
    {
        if (list.Count == 0) throw new ArgumentOutOfRangeException(nameof(list), "Cannot take an item from an empty list.");
        return list.takeOne(GameRandom.Range(0, list.Count));
    }

    public static T takeOne<T>(this List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>The first matching item; false and the default value when none matches.</summary>
    public static bool tryGet<T>(this List<T> list, Predicate<T> match, out T? t)
    {
        foreach (var item in list)
        {
            if (!match(item)) continue;
            t = item;
            return true;
        }
        t = default;
        return false;
    }
}
