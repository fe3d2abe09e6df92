using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Puts a step's pairs in the join order of their two sides in time linear in the pairs: the step's colliders are
/// ranked by join order (they are few), then the pairs are sorted by their two ranks packed into one number, a few
/// bits at a time. A general sort of the thousands of pairs a crowd makes cost more than the rest of the pair
/// search, and counting by whole ranks walked every collider's rank twice even for a few dozen pairs. Allocates
/// nothing once its buffers have grown.
/// </summary>
internal sealed class PairOrder
{
    int[] joinOrders = new int[256];
    int[] byJoin = new int[256];
    int[] rankOf = new int[256];
    readonly int[] counts = new int[Digits];
    int[] firstRank = new int[256];
    int[] secondRank = new int[256];
    int[] bySecond = new int[256];
    int[] order = new int[256];
    ulong[] keys = new ulong[256], keysBack = new ulong[256];
    int colliderTotal, pairTotal;
    int identityTotal; // the first ranks that are their own index
    const int FewPairs = 16;
    // Bits of the packed ranks sorted per pass: few enough counters to clear and sum that a step's few dozen
    // pairs cost little, enough that a crowd's ranks take three or four passes.
    const int DigitBits = 6, Digits = 1 << DigitBits;

    /// <summary>Ranks the step's colliders by their joins and forgets the pairs of the step before.</summary>
    public void Rank(int[] joins, int n)
    {
        Grow(n);
        for (int i = 0; i < n; i++)
        {
            joinOrders[i] = joins[i];
            byJoin[i] = i;
        }
        joinOrders.AsSpan(0, n).Sort(byJoin.AsSpan(0, n));
        for (int r = 0; r < n; r++) rankOf[byJoin[r]] = r;
        identityTotal = 0;
        colliderTotal = n;
        pairTotal = 0;
    }

    /// <summary>As <see cref="Rank"/> for colliders listed in join order already: each one's rank is its index.</summary>
    public void RankAsListed(int n)
    {
        Grow(n);
        // The ranks stay as they are from one step to the next: only a longer list adds some.
        for (int i = identityTotal; i < n; i++) rankOf[i] = i;
        identityTotal = Math.Max(identityTotal, n);
        colliderTotal = n;
        pairTotal = 0;
    }

    void Grow(int n)
    {
        if (joinOrders.Length >= n) return;
        int size = Math.Max(n, joinOrders.Length * 2);
        joinOrders = new int[size];
        byJoin = new int[size];
        rankOf = new int[size];
        identityTotal = 0;
    }

    /// <summary>Adds a pair by its sides' indices in the ranked colliders, the one that joined first first.</summary>
    public void Add(int first, int second)
    {
        if (pairTotal == firstRank.Length)
        {
            int size = pairTotal * 2;
            Array.Resize(ref firstRank, size);
            Array.Resize(ref secondRank, size);
            bySecond = new int[size];
            order = new int[size];
            keys = new ulong[size];
            keysBack = new ulong[size];
        }
        firstRank[pairTotal] = rankOf[first];
        secondRank[pairTotal] = rankOf[second];
        pairTotal++;
    }

    /// <summary>The places (in the order they were added) of the pairs, in join order.</summary>
    public ReadOnlySpan<int> Sorted()
    {
        // A few pairs among many colliders (a quiet room) cost less sorted in place.
        if (pairTotal <= FewPairs)
        {
            InsertionSort();
            return order.AsSpan(0, pairTotal);
        }
        return RadixSort();
    }

    // Stable, as the radix sort is: pairs with the same ranks keep the order they were added in.
    void InsertionSort()
    {
        for (int t = 0; t < pairTotal; t++)
        {
            long key = RankKey(t);
            int m = t - 1;
            while (m >= 0 && RankKey(order[m]) > key)
            {
                order[m + 1] = order[m];
                m--;
            }
            order[m + 1] = t;
        }
    }

    long RankKey(int place) => ((long)firstRank[place] << 32) | (uint)secondRank[place];

    // Least significant digit first, each pass stable, so the packed (first, second) order comes out with ties
    // in the order added.
    ReadOnlySpan<int> RadixSort()
    {
        int n = pairTotal;
        int rankBits = 32 - BitOperations.LeadingZeroCount((uint)Math.Max(colliderTotal - 1, 1));
        var key = keys;
        var place = order;
        for (int k = 0; k < n; k++)
        {
            key[k] = ((ulong)(uint)firstRank[k] << rankBits) | (uint)secondRank[k];
            place[k] = k;
        }
        var keyInto = keysBack;
        var placeInto = bySecond;
        var count = counts;
        for (int shift = 0; shift < 2 * rankBits; shift += DigitBits)
        {
            Array.Clear(count, 0, Digits);
            for (int k = 0; k < n; k++) count[(int)(key[k] >> shift) & (Digits - 1)]++;
            int sum = 0;
            for (int d = 0; d < Digits; d++)
            {
                int c = count[d];
                count[d] = sum;
                sum += c;
            }
            for (int k = 0; k < n; k++)
            {
                ulong x = key[k];
                int at = count[(int)(x >> shift) & (Digits - 1)]++;
                keyInto[at] = x;
                placeInto[at] = place[k];
            }
            (key, keyInto) = (keyInto, key);
            (place, placeInto) = (placeInto, place);
        }
        return place.AsSpan(0, n);
    }
}
