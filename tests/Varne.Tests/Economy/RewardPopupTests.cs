/*
 * Checks the popup that lists rewards and the popup that sells one item. Rewards go into the
 * stores as the list popup opens, while its rows appear over the next frames and the coin counter
 * on screen keeps its old text until the popup closes. The purchase popup pays and grants on the
 * tap itself, so its tests tap several times and compare balances before and after. Price, stock
 * and counters all use the same static resource stores.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class RewardPopupTests : UiRootTest
{
    public RewardPopupTests()
    {
        RewardIconTemplates.register(Engine);
        ResourceDiamond.instance.init();
        ResourceCoin.instance.init();
        ResourceGoldenKey.instance.init();
    }

    /// <summary>
    /// Builds a counter by hand. The label is attached after the component is added, so a test must
    /// run a frame before it reads the text.
    /// </summary>
    Label Counter<T>() where T : UiResource<T>, new()
    {
        var counter = GameObject.CreateUi("Counter", null);
        var label = GameObject.CreateUi("Value", counter.Transform).AddComponent<Label>();
        counter.AddComponent<T>().textValue = label;
        return label;
    }

    [Fact]
    public void A_granted_list_is_stored_at_once_shows_its_rows_one_by_one_and_redraws_the_counters_on_close()
    {
        var coins = Counter<UiResourceCoin>();
        Frame();
        string shownBefore = coins.Text;
        int coinsBefore = ResourceCoin.value, keysBefore = ResourceGoldenKey.value;
        var list = new List<PackageItem> { new(RewardType.Gold, 300), new(RewardType.GoldenKey, 2), new(RewardType.Gold, 5) };
        var popup = (PopupListPackageReward)Root.showPopupListPackageReward(list, "", alsoSaveReward: true);
        // Checked before any frame runs: the grant does not wait for the rows. The two gold lines
        // add 300 + 5.
        Assert.Equal((coinsBefore + 305, keysBefore + 2), (ResourceCoin.value, ResourceGoldenKey.value));

        var appeared = new List<float>();
        float start = Engine.Time.Time;
        // The one-second bound ends the loop if a row never comes, and the count check below then
        // reports it.
        while (appeared.Count < 3 && Engine.Time.Time - start < 1f)
        {
            Frame();
            while (appeared.Count < popup.listRow.Count) appeared.Add(Engine.Time.Time - start);
        }
        Assert.Equal(3, appeared.Count);
        // Each row waits 0.09 s and a frame; at 60 frames a second every wait ends on the frame after its time.
        int row = 0;
        // The allowance grows by two frames a row, because each wait may end late and push the
        // next one back. The first row may come from 0.39 to about 0.46 s, the third from 0.57 to
        // about 0.70 s.
        foreach (var (at, expected) in appeared.Zip(new[] { 0.39f, 0.48f, 0.57f })) Assert.InRange(at, expected, expected + (++row + 1) * 2f / 60f);
        // Rows keep the order of the list, and the two gold lines stay separate rows.
        Assert.Equal(list, popup.listRow.ConvertAll(r => r.packageReward!));
        // A row pops in from larger than its size.
        Assert.True(popup.listRow[2].transform.LocalScale.X > 1f);
        // The store already holds 305 more coins, yet the counter must still show the old amount.
        Assert.Equal(shownBefore, coins.Text);

        popup.Close();
        Seconds(0.5f);
        // The counter writes thousands separators, so they are removed before the comparison.
        Assert.Equal(ResourceCoin.value.ToString(), coins.Text.Replace(",", ""));
    }

    [Fact]
    public void An_empty_description_keeps_the_authored_text_and_a_shown_list_grants_nothing()
    {
        int coins = ResourceCoin.value;
        var popup = (PopupListPackageReward)Root.showPopupListPackageReward(new List<PackageItem> { new(RewardType.Gold, 9) }, "", false);
        Assert.Equal(RewardPopupTemplates.TextRewardsDescription, popup.textDescription!.Text);
        Root.showPopupListPackageReward(new List<PackageItem> { new(RewardType.Gold, 9) }, "Well played", false);
        // The variable still holds the popup of the first opening, so this also shows that the
        // second call reuses that object.
        Assert.Equal("Well played", popup.textDescription.Text);
        Assert.Equal(coins, ResourceCoin.value);
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_stays_open_and_grants_nothing()
    {
        ResourceDiamond.setValue(10, alsoSave: true);
        int keys = ResourceGoldenKey.value;
        var popup = (PopupPurchaseItem)Root.showPopupPurchaseItem(new PackageItem(RewardType.GoldenKey, 1), new PackagePricing(CurrencyType.Diamond, 50), "");
        Frame();
        popup.onClickButtonPurchase();
        Seconds(0.5f);
        Assert.True(popup.gameObject.ActiveInHierarchy);
        // Ten diamonds cannot pay the price of 50, so neither balance may move.
        Assert.Equal((10, keys), (ResourceDiamond.value, ResourceGoldenKey.value));
        Assert.Equal(RewardPopupTemplates.TextPurchaseContent, popup.textContent!.Text);
        Assert.Contains("50", popup.buttonPrice!.m_Text!.Text);
    }

    [Fact]
    public void A_paid_purchase_grants_once_however_often_it_is_tapped_while_it_closes()
    {
        ResourceDiamond.setValue(200, alsoSave: true);
        int keys = ResourceGoldenKey.value;
        var popup = (PopupPurchaseItem)Root.showPopupPurchaseItem(new PackageItem(RewardType.GoldenKey, 1), new PackagePricing(CurrencyType.Diamond, 50), "Buy a key?");
        Frame();
        popup.onClickButtonPurchase();
        popup.onClickButtonPurchase();
        Frame();
        popup.onClickButtonPurchase();
        // Three taps cost one price: 200 - 50 leaves 150, with one key more. The second tap comes
        // in the same frame and the third one frame later, while the popup is still closing.
        Assert.Equal((150, keys + 1), (ResourceDiamond.value, ResourceGoldenKey.value));
        Seconds(0.5f);
        // A popup that was destroyed and one that is only hidden both count as closed.
        Assert.False(popup.IsAlive() && popup.gameObject.ActiveInHierarchy);

        // The next opening sells again.
        popup = (PopupPurchaseItem)Root.showPopupPurchaseItem(new PackageItem(RewardType.GoldenKey, 1), new PackagePricing(CurrencyType.Diamond, 50), "");
        popup.onClickButtonPurchase();
        Assert.Equal((100, keys + 2), (ResourceDiamond.value, ResourceGoldenKey.value));
    }
}
