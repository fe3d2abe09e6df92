/*
 * Checks through a small coin counter that a UiResource shows its amount when enabled and shortens
 * it from its threshold on.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class LobbyStandInsTests : GameTest
{
    sealed class CoinCounter : UiResource<CoinCounter>
    {
        public override int readValue() => ResourceCoin.value;
    }

    static CoinCounter Counter(int threshold = 1000)
    {
        var go = GameObject.CreateUi("coins");
        // Kept inactive until the label and threshold are set, because enabling the counter makes
        // it write its text.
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
        // Shortening cuts off rather than rounds: 1500 becomes 1K, while a threshold of 10000
        // leaves it as 1,500.
        Assert.Equal("1K", counter.textValue.Text);

        var wide = Counter(threshold: 10000);
        Assert.Equal("1,500", wide.textValue!.Text);
    }
}
