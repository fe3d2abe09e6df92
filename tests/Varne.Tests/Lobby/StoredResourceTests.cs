/*
 * Checks spending, refilling and announcing of stored resources together with the UI counters that
 * show them. The constructor installs a clock that stands still and loads the three resources used
 * by several tests; the others are loaded where they are needed. A set changes the value without
 * touching the counters, whereas an update can refresh them. Spending from a full ticket stock
 * also restarts that ticket's timed refill, which the tests read from the store.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class StoredResourceTests : UiRootTest
{
    /// <summary>
    /// With a fixed time the refill start can be compared exactly, without any tolerance.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2027, 3, 10, 9, 30, 0));

    public StoredResourceTests()
    {
        Engine.DeviceClock = clock;
        ResourceCoin.instance.init();
        ResourceRaidTicket.instance.init();
        ResourceGoldDungeonTicket.instance.init();
    }

    /// <summary>
    /// Builds a bare counter from a template made on the spot, with just the label that the counter
    /// writes to.
    /// </summary>
    static T Counter<T>() where T : UiResource<T>, new() =>
        GameObject.Instantiate(new Template(typeof(T).Name, root =>
        {
            root.AddComponent<T>().textValue = GameObject.CreateUi("Value", root.Transform).AddComponent<Label>();
        }, ui: true)).GetComponent<T>()!;

    [Fact]
    public void Spending_exactly_what_is_held_leaves_nothing_and_one_more_is_refused_with_the_toast()
    {
        ResourceCoin.setValue(120, alsoSave: true);
        var counter = Counter<UiResourceCoin>();
        // Spending refreshes the counter by itself: 120 less 120 shows as 0 with no separate
        // refresh.
        Assert.True(ResourceCoin.tryToConsume(120));
        Assert.Equal((0, "0"), (ResourceCoin.value, counter.textValue!.Text));
        Assert.False(Root.toast!.gameObject.ActiveSelf);

        // The save count is taken after the successful spend, so any further save would come from
        // the refused one.
        int saves = Store.SaveCount;
        Assert.False(ResourceCoin.tryToConsume(1));
        Assert.Equal(0, ResourceCoin.value);
        Assert.Equal(saves, Store.SaveCount);
        Assert.True(Root.toast.gameObject.ActiveSelf);
        Assert.Equal("Not enough Coins", Root.toast.textMessage!.Text);
    }

    [Fact]
    public void Adding_nothing_still_refreshes_the_counters_when_asked()
    {
        var counter = Counter<UiResourceCoin>();
        ResourceCoin.setValue(7, alsoSave: false);
        // The set to 7 has not reached the label, which still shows the 0 from before.
        Assert.Equal("0", counter.textValue!.Text);
        int saves = Store.SaveCount;
        ResourceCoin.update(0, alsoSave: true, willRefreshUi: true);
        // An update by zero refreshes the label to 7 but does not save, so the two flags act
        // independently.
        Assert.Equal(("7", saves), (counter.textValue.Text, Store.SaveCount));
    }

    [Fact]
    public void First_runs_of_crystals_and_milestone_stars_read_zero()
    {
        ResourceCrystal.instance.init();
        ResourceMilestoneQuest.instance.init();
        Assert.Equal((0, 0), (ResourceCrystal.value, ResourceMilestoneQuest.value));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Spending_from_a_full_raid_ticket_stock_starts_its_refill_step_now(int held, bool cleared)
    {
        var old = clock.GetLocalNow().DateTime.AddHours(-2);
        // A refill step that began two hours ago with a count of 4 lets the test see whether the
        // spend overwrites it.
        Store.SetString("TimedReward.RaidTicket.Period", DateTimeMeta.formatDateTime(old));
        Store.SetInt("TimedReward.RaidTicket.Count", 4);
        ResourceRaidTicket.setValue(held, alsoSave: true);

        Assert.True(ResourceRaidTicket.tryToConsume(1));
        Assert.Equal(held - 1, ResourceRaidTicket.value);
        var stepTime = DateTimeMeta.getSavedDateTime("TimedReward.RaidTicket.Period", default);
        // From 10, a full stock, the step restarts now and the count returns to 0. From 9 a refill
        // was already running, so its start and count must survive or the player would lose
        // waiting time.
        Assert.Equal(cleared ? clock.GetLocalNow().DateTime : old, stepTime);
        Assert.Equal(cleared ? 0 : 4, Store.GetInt("TimedReward.RaidTicket.Count"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Spending_from_a_full_dungeon_ticket_stock_starts_its_refill_step_now(int held, bool cleared)
    {
        ResourceGoldDungeonTicket.setValue(held, alsoSave: true);
        Assert.True(ResourceGoldDungeonTicket.tryToConsume(1));
        Assert.Equal(held - 1, ResourceGoldDungeonTicket.value);
        // Nothing was stored for this ticket beforehand, so the key appears only if the spend from
        // a full stock of 3 started the step.
        Assert.Equal(cleared, Store.HasKey("TimedReward.GoldDungeonTicketInterval.Period"));
        // The clock has not moved since the spend, so the whole step of 8 hours, 28800 seconds, is
        // left.
        if (cleared) Assert.Equal(8L * 3600, TimedRewardMeta.getRewardSnapshot(TimedRewardId.GoldDungeonTicketInterval).secondsLeft);
    }

    [Fact]
    public void Raid_tickets_above_ten_stay_full_and_every_set_is_announced_even_without_a_change()
    {
        var heard = new Recorder<RaidTicketUpdatedEvent>();
        Assert.True(ResourceRaidTicket.isFull);
        // The default of 10 is already full, yet adding goes past it to 11 instead of stopping at
        // the limit.
        ResourceRaidTicket.update(1, alsoSave: true, willRefreshUi: false);
        Assert.Equal(11, ResourceRaidTicket.value);
        Assert.True(ResourceRaidTicket.isFull);
        ResourceRaidTicket.setValue(11, alsoSave: false);
        ResourceRaidTicket.setValue(9, alsoSave: false);
        Assert.False(ResourceRaidTicket.isFull);
        // Three announcements: the update to 11, the set to the same 11, and the set to 9.
        Assert.Equal(3, heard.heard.Count);
        // Adding nothing sets nothing.
        ResourceRaidTicket.update(0, alsoSave: true, willRefreshUi: true);
        Assert.Equal(3, heard.heard.Count);
    }
}
