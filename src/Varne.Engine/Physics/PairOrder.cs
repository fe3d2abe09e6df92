namespace Varne.Engine;

/// <summary>
/// Puts a step's pairs in the join order of their two sides in time linear in the pairs: the step's colliders are
/// ranked by join order (they are few), then the pairs are counted into place by the second side's rank and,
/// keeping that order, by the first side's. A general sort of the thousands of pairs a crowd makes cost more than
/// the rest of the pair search. Allocates nothing once its buffers have grown.
/// </summary>
internal sealed class PairOrder
{
    int[] joinOrders = new int[256];
    int[] byJoin = new int[256];
    int[] rankOf = new int[256];
    int[] counts = new int[257];
    int[] firstRank = new int[256];
    int[] secondRank = new int[256];
    int[] bySecond = new int[256];
    int[] order = new int[256];
    int colliderTotal, pairTotal;
    int identityTotal; // the first ranks that are their own index
    const int FewPairs = 16;

    /// <summary>Ranks the step's colliders by join order and forgets the pairs of the step before.</summary>
    public void Rank(Collider2D[] colliders, int n)
    {
        Grow(n);
        for (int i = 0; i < n; i++)
        {
            joinOrders[i] = colliders[i].joinOrder;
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
        for (int i = identityTotal; i < n; i++) byJoin[i] = rankOf[i] = i;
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
        counts = new int[size + 1];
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
        }
        firstRank[pairTotal] = rankOf[first];
        secondRank[pairTotal] = rankOf[second];
        pairTotal++;
    }

    /// <summary>The first side of the pair added at a place, by its index in the ranked colliders.</summary>
    public int FirstOf(int place) => byJoin[firstRank[place]];
    public int SecondOf(int place) => byJoin[secondRank[place]];

    /// <summary>The places (in the order they were added) of the pairs, in join order.</summary>
    public ReadOnlySpan<int> Sorted()
    {
        // A few pairs among many colliders (a quiet room) cost less sorted in place than counted over every rank.
        if (pairTotal <= FewPairs)
        {
            InsertionSort();
            return order.AsSpan(0, pairTotal);
        }
        CountInto(secondRank, null, bySecond);
        CountInto(firstRank, bySecond, order);
        return order.AsSpan(0, pairTotal);
    }

    // Stable, as the counting sort is: pairs with the same ranks keep the order they were added in.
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

    // A stable counting sort of the pairs (in the order of `from`, or as added) by a rank.
    void CountInto(int[] rank, int[]? from, int[] into)
    {
        int n = colliderTotal;
        Array.Clear(counts, 0, n + 1);
        for (int k = 0; k < pairTotal; k++) counts[rank[k] + 1]++;
        for (int r = 1; r <= n; r++) counts[r] += counts[r - 1];
        for (int t = 0; t < pairTotal; t++)
        {
            int k = from == null ? t : from[t];
            into[counts[rank[k]]++] = k;
        }
    }
}
