using Varne.Engine;

namespace Varne.Tests.App;

public class ResourceCounterTests : UiRootTest
{
    public ResourceCounterTests()
    {
        ResourceCoin.instance.init();
        ResourceDiamond.instance.init();
        ResourceGoldDungeonTicket.instance.init();
        StaminaMeta.init();
    }

    static T Counter<T>(Action<T>? configure = null) where T : UiResource<T>, new() =>
        GameObject.Instantiate(new Template(typeof(T).Name, root =>
        {
            var counter = root.AddComponent<T>();
            counter.textValue = GameObject.CreateUi("Value", root.Transform).AddComponent<Label>();
            configure?.Invoke(counter);
        }, ui: true)).GetComponent<T>()!;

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

    [Fact]
    public void Counters_refresh_when_their_resource_asks_and_never_poll()
    {
        ResourceDiamond.setValue(5, alsoSave: true);
        var counter = Counter<UiResourceDiamond>();
        Assert.Equal("5", counter.textValue!.Text);

        ResourceDiamond.update(10, alsoSave: true, willRefreshUi: false);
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
        Assert.True(StaminaMeta.tryToConsume(3, buyOnInsufficient: false));
        Assert.Equal("27", counter.textValue.Text);

        counter.onClick();
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
    }

    [Fact]
    public void The_coin_and_diamond_counters_take_the_lobby_to_the_shop_page()
    {
        var panel = new GameObject("Lobby").AddComponent<LobbyMainPanel>();
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        Counter<UiResourceCoin>().onClick();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);

        panel.goToPage(LobbyMainPanel.PAGE_HERO_INDEX);
        Counter<UiResourceDiamond>().onClick();
        Assert.Equal(LobbyMainPanel.PAGE_SHOP_INDEX, panel.currentPageIndex);
    }

    [Fact]
    public void A_dungeon_ticket_counter_binds_its_countdown_when_it_starts_and_hides_it_while_full()
    {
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
        Assert.Equal("3", counter.textValue!.Text);
        Assert.Null(counter.uiCountDownTimed.timedResource);
        Assert.True(counter.uiCountDownTimed.groupUi.activeSelf);

        Frame();
        Assert.Same(ResourceGoldDungeonTicket.instance, counter.uiCountDownTimed.timedResource);
        Assert.False(counter.uiCountDownTimed.groupUi.activeSelf);

        ResourceGoldDungeonTicket.update(-1, alsoSave: true, willRefreshUi: true);
        Assert.Equal("2", counter.textValue.Text);
        Assert.True(counter.uiCountDownTimed.groupUi.activeSelf);
        Assert.Equal("08:00:00", counter.uiCountDownTimed.groupUi.textContent.Text);
    }
}
