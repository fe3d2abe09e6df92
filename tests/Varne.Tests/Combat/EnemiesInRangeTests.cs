using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>The range list keeps the order enemies entered in, whatever leaves from where and however many.</summary>
public sealed class EnemiesInRangeTests : GameTest
{
    [Fact]
    public void Removals_anywhere_keep_the_entry_order_and_a_returning_enemy_goes_last()
    {
        var enemies = new Enemy[40];
        for (int i = 0; i < enemies.Length; i++) enemies[i] = new GameObject("e" + i).AddComponent<Enemy>();
        var list = new EnemiesInRange();
        foreach (var e in enemies) list.Add(e);
        list.Add(enemies[3]); // listed once
        var expected = enemies.ToList();
        // Out of the front, the middle and the end, enough to squeeze the holes out.
        foreach (int i in new[] { 0, 5, 39, 1, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 2, 38, 37 })
        {
            Assert.True(list.Remove(enemies[i]));
            expected.Remove(enemies[i]);
            Assert.Equal(expected, list);
        }
        Assert.False(list.Remove(enemies[0]));
        list.Add(enemies[0]);
        expected.Add(enemies[0]);
        Assert.Equal(expected, list);
        Assert.Equal(expected.Count, list.Count);
        Assert.True(list.Contains(enemies[0]) && !list.Contains(enemies[1]));
    }

    [Fact]
    public void A_fresh_range_takes_the_densest_crowd_without_growing()
    {
        // A long range over a door of the five-room crowd holds nearly every enemy of the match.
        var enemies = new Enemy[Varne.MatchSim.CrowdedMatch.EnemyCount];
        for (int i = 0; i < enemies.Length; i++) enemies[i] = new GameObject("e" + i).AddComponent<Enemy>();
        var list = new EnemiesInRange();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var e in enemies) list.Add(e);
        foreach (var e in enemies) list.Remove(e);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
