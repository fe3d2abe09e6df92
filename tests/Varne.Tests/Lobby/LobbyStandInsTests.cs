using Varne.Engine;

namespace Varne.Tests.Lobby;

public class LobbyStandInsTests : GameTest
{
    sealed class CoinCounter : UiResource<CoinCounter>
    {
        public override int readValue() => ResourceCoin.value;
    }

    sealed class HudListener : IEventListener<UpdateLobbyHudEvent>
    {
        public readonly List<LobbyHudTab> Tabs = new();
        public void OnEvent(UpdateLobbyHudEvent e) => Tabs.Add(e.lobbyHud);
    }

    static CoinCounter Counter(int threshold = 1000)
    {
        var go = GameObject.CreateUi("coins");
        go.SetActive(false);
        var counter = go.AddComponent<CoinCounter>();
        counter.textValue = GameObject.CreateUi("text", go.Transform).AddComponent<Label>();
        counter.shorteningThreshold = threshold;
        go.SetActive(true);
        return counter;
    }

    [Fact]
    public void Counters_show_the_amount_when_enabled_and_shorten_it_from_their_threshold()
    {
        ResourceCoin.instance.init();
        ResourceCoin.setValue(999, false);
        var counter = Counter();
        Assert.Equal("999", counter.textValue!.Text);

        ResourceCoin.setValue(1500, false);
        CoinCounter.refreshAll();
        Assert.Equal("1K", counter.textValue.Text);

        var wide = Counter(threshold: 10000);
        Assert.Equal("1,500", wide.textValue!.Text);
    }

    [Fact]
    public void The_lobby_raises_the_tab_of_each_new_page_and_never_takes_the_back_key()
    {
        var listener = new HudListener();
        EventBus.AddListener(listener);
        var panel = new GameObject("lobby").AddComponent<LobbyMainPanel>();
        Assert.Same(panel, LobbyMainPanel.instance);
        Assert.Contains(panel, BackPressHandler.registeredListeners);

        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        panel.goToPage(LobbyMainPanel.PAGE_WORLD_INDEX);
        panel.goToPage(LobbyMainPanel.PAGE_RESEARCH_INDEX);
        panel.goToPage(LobbyMainPanel.PAGE_ARTIFACT_INDEX);
        panel.goToPage(LobbyMainPanel.PAGE_SHOP_INDEX);
        panel.goToPage(9);
        Assert.Equal(new[] { LobbyHudTab.Battle, LobbyHudTab.Talent, LobbyHudTab.Challenge, LobbyHudTab.Shop, LobbyHudTab.Battle }, listener.Tabs);
        Assert.Equal(9, panel.currentPageIndex);

        Assert.False(panel.onBackPress());
        panel.gameObject.SetActive(false);
        Assert.DoesNotContain(panel, BackPressHandler.registeredListeners);
    }
}
