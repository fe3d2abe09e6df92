/*
 * Drives the resource counters of the UI (coins, diamonds, crystals, stamina, dungeon and raid
 * tickets) and checks their text, the moment they refresh, where a click leads and how a granted
 * amount lands. The constructor fixes the device clock and initialises the resources; a test then
 * builds counters with Counter or FlightCounter, changes the resource through its static methods
 * and reads the label. Amounts belong to the resource and not to the counter, so counters of one
 * type show the same number once each has refreshed. Frames pass only when a test asks for them
 * with Frame or Frames.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class ResourceCounterTests : UiRootTest
{
    public ResourceCounterTests()
    {
        // The device time is fixed before the resources initialise, so they start from a known
        // moment. The countdown test expects exactly 08:00:00, which a running clock would make
        // unstable.
        Engine.DeviceClock = new ManualClock(new DateTime(2027, 3, 10, 9, 30, 0));
        ResourceCoin.instance.init();
        ResourceDiamond.instance.init();
        ResourceGoldDungeonTicket.instance.init();
        ResourceRaidTicket.instance.init();
        StaminaMeta.init();
    }

    /// <summary>A coin counter with its landing point and, when asked, a pool of flying icons.</summary>
    UiResourceCoin FlightCounter(bool withPool) => Counter<UiResourceCoin>(c =>
    {
        c.iconPoint = GameObject.CreateUi("Icon", c.transform).Transform;
        // Leaving here keeps itemPooler unset, which is the case the test without a pool relies
        // on.
        if (!withPool) return;
        var pool = GameObject.CreateUi("Icons", c.transform).AddComponent<ObjectPooler>();
        pool.initSize = 0;
        pool.template = WidgetKit.flyingCoin(new System.Numerics.Vector2(40f, 40f), Color.White);
        c.itemPooler = pool;
    });

    /// <summary>
    /// The label and whatever configure sets are wired while the template builds its object, so the
    /// counter has them by the time Instantiate returns. Tests read the text straight after this
    /// call, without a frame in between.
    /// </summary>
    static T Counter<T>(Action<T>? configure = null) where T : UiResource<T>, new() =>
        GameObject.Instantiate(new Template(typeof(T).Name, root =>
        {
            var counter = root.AddComponent<T>();
            counter.textValue = GameObject.CreateUi("Value", root.Transform).AddComponent<Label>();
            configure?.Invoke(counter);
        }, ui: true)).GetComponent<T>()!;

    /// <summary>
    /// Shortening starts at exactly 1000 and drops the fraction instead of rounding: 1500 gives 1K,
    /// where rounding up would give 2K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1K")]
    [InlineData(2_500_000, "2M")]
    public void Coins_show_plainly_below_the_threshold_and_shortened_from_it(int coins, string shown)
    {
        ResourceCoin.setValue(coins, alsoSave: true);
        var counter = Counter<UiResourceCoin>();
        Assert.Equal(shown, counter.textValue!.Text);
    }

    /// <summary>
    /// The held and the shown amounts part and meet again: 5 is shown, +10 without a refresh leaves
    /// 5 on screen, +1 with a refresh shows 5 + 10 + 1 = 16, and +4 while the counter is inactive
    /// appears as 20 once it is active again.
    /// </summary>
    [Fact]
    public void Counters_refresh_when_their_resource_asks_and_never_poll()
    {
        ResourceDiamond.setValue(5, alsoSave: true);
        var counter = Counter<UiResourceDiamond>();
        Assert.Equal("5", counter.textValue!.Text);

        ResourceDiamond.update(10, alsoSave: true, willRefreshUi: false);
        // A counter that read its resource in a frame update would show 15 after these frames.
        Frames(2);
        Assert.Equal("5", counter.textValue.Text);
        ResourceDiamond.update(1, alsoSave: true, willRefreshUi: true);
        Assert.Equal("16", counter.textValue.Text);

        counter.gameObject.SetActive(false);
        ResourceDiamond.update(4, alsoSave: true, willRefreshUi: true);
        Assert.Equal("16", counter.textValue.Text);
        counter.gameObject.SetActive(true);
        Assert.Equal("20", counter.textValue.Text);
    }

    [Fact]
    public void Spending_stamina_refreshes_the_stamina_counters_and_a_click_offers_more()
    {
        var counter = Counter<UiResourceStamina>();
        Assert.Equal("30", counter.textValue!.Text);
        // Spending refreshes the label by itself: no refresh is asked for and no frame runs before
        // 27 is read.
        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        Assert.Equal("27", counter.textValue.Text);

        counter.onClick();
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
    }

    [Fact]
    public void The_coin_and_diamond_counters_take_the_lobby_to_the_shop_page()
    {
        // The shop page opens after two games; the hero page reads the cleared waves.
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.increaseCompleteGameCount();
        var panel = new GameObject("Lobby").AddComponent<LobbyMainPanel>();
        // The lobby starts away from the shop, so the page index checked below can only come from
        // the click.
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        Counter<UiResourceCoin>().onClick();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);

        // Without leaving the shop again, the second check would pass on the page the coin click
        // had opened.
        panel.goToPage(LobbyMainPanel.PAGE_HERO_INDEX);
        Counter<UiResourceDiamond>().onClick();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);
    }

    [Fact]
    public void A_dungeon_ticket_counter_binds_its_countdown_when_it_starts_and_hides_it_while_full()
    {
        // Starting at the limit, which is 3 as the text below shows, is what makes the countdown
        // hide.
        ResourceGoldDungeonTicket.setValue(DungeonTicketResource<ResourceGoldDungeonTicket>.TimedValueLimit, alsoSave: true);
        var counter = Counter<UiResourceGoldDungeonTicket>(c =>
        {
            var go = GameObject.CreateUi("Countdown", c.transform);
            var countdown = go.AddComponent<UiCountdownTimedReward>();
            countdown.autoHide = true;
            var label = GameObject.CreateUi("Label", go.Transform);
            countdown.groupUi = label.AddComponent<ItemText>();
            countdown.groupUi.textContent = label.AddComponent<Label>();
            c.uiCountDownTimed = countdown;
        });
        // The amount is there at once, but the countdown is bound only when the counter starts in
        // its first frame. Until then it has no resource and its group is still visible, even
        // though the tickets are full.
        Assert.Equal("3", counter.textValue!.Text);
        Assert.Null(counter.uiCountDownTimed.timedResource);
        Assert.True(counter.uiCountDownTimed.groupUi.activeSelf);

        Frame();
        Assert.Same(ResourceGoldDungeonTicket.instance, counter.uiCountDownTimed.timedResource);
        Assert.False(counter.uiCountDownTimed.groupUi.activeSelf);

        // One ticket below the limit brings the countdown back. The device clock has not moved, so
        // the full eight hours are left.
        ResourceGoldDungeonTicket.update(-1, alsoSave: true, willRefreshUi: true);
        Assert.Equal("2", counter.textValue.Text);
        Assert.True(counter.uiCountDownTimed.groupUi.activeSelf);
        Assert.Equal("08:00:00", counter.uiCountDownTimed.groupUi.textContent.Text);
    }

    [Fact]
    public void Raid_ticket_counters_change_together_a_later_one_reads_the_new_amount_and_a_tap_opens_the_raid_ticket_popup()
    {
        var first = Counter<UiResourceRaidTicket>();
        var second = Counter<UiResourceRaidTicket>();
        var late = Counter<UiResourceRaidTicket>();
        // An inactive counter misses the refresh and keeps its old 10 while the others drop to 8;
        // it catches up when it is activated.
        late.gameObject.SetActive(false);
        Assert.True(ResourceRaidTicket.tryToConsume(2));
        Assert.Equal(("8", "8", "10"), (first.textValue!.Text, second.textValue!.Text, late.textValue!.Text));
        late.gameObject.SetActive(true);
        Assert.Equal("8", late.textValue.Text);

        first.onClick();
        Assert.True(Root.isAlreadyShown<PopupRaidTicket>(null));
    }

    [Fact]
    public void A_granted_amount_shows_when_the_flight_lands_and_then_the_callback_runs()
    {
        var counter = FlightCounter(withPool: true);
        var other = Counter<UiResourceCoin>();
        // The coins are granted before the flight, but without a refresh, so the labels stay at 0
        // until the landing refreshes them.
        ResourceCoin.update(300, alsoSave: true, willRefreshUi: false);
        // A count instead of a flag also catches a callback that runs more than once.
        int done = 0;
        counter.tweenValueVisually(new System.Numerics.Vector3(0f, -500f, 0f), null, () => done++);
        Frames(5);
        Assert.Equal(("0", "0", 0), (counter.textValue!.Text, other.textValue!.Text, done));
        var flying = new List<ItemCurveTransition>();
        counter.itemPooler!.GetComponentsInChildren(flying);
        Assert.NotEmpty(flying);

        // Long enough for the flight to land. The landing refreshes the other coin counter too,
        // not just the one the icons flew to.
        Frames(180);
        Assert.Equal(("300", "300", 1), (counter.textValue.Text, other.textValue.Text, done));
        Assert.Same(CurveTransitionHelper.resourceFlyingOption, counter.getDefaultTransitionOption());
    }

    [Fact]
    public void Without_a_pool_nothing_flies_and_no_callback_runs()
    {
        var counter = FlightCounter(withPool: false);
        ResourceCoin.update(50, alsoSave: true, willRefreshUi: false);
        bool called = false;
        // The 50 coins are already held, yet the label stays at 0: the refresh is part of the
        // landing, and without a pool there is no landing.
        counter.tweenValueVisually(System.Numerics.Vector3.Zero, new CurveTransitionOption { count = 1 }, () => called = true);
        Frames(180);
        Assert.Equal(("0", false), (counter.textValue!.Text, called));
    }

    [Fact]
    public void The_crystal_counter_shows_its_crystals_and_takes_the_lobby_to_the_shop_page()
    {
        // The constructor leaves the crystals out, so this test initialises them itself before it
        // makes the counter.
        ResourceCrystal.instance.init();
        // The shop page opens after two games; the hero page reads the cleared waves.
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        StageProgressMeta.increaseCompleteGameCount();
        StageProgressMeta.increaseCompleteGameCount();
        var panel = new GameObject("Lobby").AddComponent<LobbyMainPanel>();
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        var crystal = Counter<UiResourceCrystal>();
        Assert.Equal("0", crystal.textValue!.Text);
        crystal.onClick();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);
    }
}
