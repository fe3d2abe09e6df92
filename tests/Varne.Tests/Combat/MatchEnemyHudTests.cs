/*
 * Checks how small scene components react to enemies coming and going, to fate cards and to the
 * match clock. A test starts a match, adds the component by hand with the templates, pools or
 * labels it needs, and then causes the event it listens for. Some effects show at once, others
 * after a frame.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>What the HUD and the match's small components make of enemies: boss shortcuts, death effects and coins.</summary>
public class MatchEnemyHudTests : EnemyTest
{
    [Fact]
    public void Enemies_of_one_id_share_a_shortcut_that_goes_with_the_last_of_them()
    {
        StartMatch();
        var row = new GameObject("row").AddComponent<UiDirectorBossShortcut>();
        row.itemTemplate = MatchHudTemplates.bossShortcut;
        var first = Spawn();
        var second = Spawn();
        var other = Spawn(id: 2);
        // Shortcuts are keyed by enemy id, so three enemies with two ids make two entries.
        Assert.Equal(new[] { EnemyId, 2 }.Order(), row.itemsByEnemyId.Keys.Order());
        Assert.Equal(2, row.transform.ChildCount);

        Kill(first, Human);
        Assert.True(row.itemsByEnemyId.ContainsKey(EnemyId));
        // An expiry counts as leaving just as a kill does. The entry goes at once, while the row's
        // child is counted after a frame.
        second.expire();
        Assert.False(row.itemsByEnemyId.ContainsKey(EnemyId));
        Frame();
        Assert.Equal(1, row.transform.ChildCount);
        Assert.Same(other, row.itemsByEnemyId[2].boss);
    }

    [Fact]
    public void Two_deaths_in_one_frame_make_two_effects_and_two_coins_from_pools_that_reuse_them()
    {
        StartMatch();
        var holder = new GameObject("effects");
        var die = new GameObject("die", holder.Transform).AddComponent<MetaEnemyDie>();
        var pools = new List<ObjectPoolerInactive>();
        foreach (var name in new[] { "fx", "coin" })
        {
            var pool = new GameObject(name, holder.Transform).AddComponent<ObjectPoolerInactive>();
            pool.template = new Template(name, go => go.AddComponent<AutoInactiveTimer>().time = 0.5f);
            pools.Add(pool);
        }
        die.fxDiePooler = pools[0];
        new GameObject("coin").AddComponent<MetaVfxFloatingCoin>().fxPooler = pools[1];

        var a = Spawn();
        var b = Spawn();
        // One enemy is moved away before it dies, so a coin at (1, 2) must have taken its place
        // from that enemy.
        a.transform.Position = new System.Numerics.Vector3(1f, 2f, 0f);
        Kill(a, Human);
        Kill(b, Human);
        Assert.All(pools, p => Assert.Equal(2, p.pool.Count(o => o.ActiveSelf)));
        Assert.Contains(pools[1].pool, o => o.Transform.Position == new System.Numerics.Vector3(1f, 2f, 0f));

        // The pooled objects switch themselves off after 0.5 seconds, so by 0.6 all are free. The
        // next kill must take one of them, leaving each pool at two.
        Host.RunSeconds(0.6f);
        Assert.All(pools, p => Assert.DoesNotContain(p.pool, o => o.ActiveSelf));
        Kill(Spawn(), Human);
        Assert.All(pools, p => Assert.Equal(2, p.pool.Count));
    }

    [Fact]
    public void The_fate_button_spends_a_card_or_only_says_there_is_none()
    {
        StartMatch();
        var fate = new GameObject("fate").AddComponent<MetaFate>();
        fate.textPrice = new GameObject("text", ui: true).AddComponent<Label>();
        Frame();
        Assert.Same(fate, MetaFate.instance);
        Assert.Equal("No fate card 1", fate.textPrice.Text);
        // With no card to spend the click must leave the count at 0 rather than take it to −1.
        fate.onClickButtonBuy();
        Assert.Equal(0, Human.currencyFateCard);
        Human.updateFateCard(2);
        // The label changes with the card count itself, without waiting for a frame.
        Assert.Equal("Use fate card 1", fate.textPrice.Text);
        fate.onClickButtonBuy();
        Assert.Equal(1, Human.currencyFateCard);
    }

    [Fact]
    public void The_two_start_offers_are_queued_once_the_match_clock_passes_a_second_and_wait_out_a_pause()
    {
        StartMatch();
        Controller.pause();
        var queue = MetaPopupQueueIngame.instance!;
        // A runner that never reports done holds the queue, so the offers stay in it to be counted.
        queue.addRunnerToQueue(new QueuedAction(_ => { }));
        Frame();
        int before = queue.queuedCount;
        new GameObject("offers").AddComponent<MetaBuyHeroAtStart>();
        // Three engine seconds pass while the match clock stands still, so a timer on engine time
        // would have queued the offers here.
        Host.RunSeconds(3f);
        Assert.Equal(before, queue.queuedCount);
        Controller.resume();
        while (!(Controller.time > 1f)) Frame();
        // One more frame lets the component see that the clock has passed a second.
        Frame();
        Assert.Equal(before + 2, queue.queuedCount);
    }
}
