/*
 * Drives the claim popup through its public methods: setData or setDataByType fills it,
 * onClickButtonClaim grants the reward and starts the closing animation. The tests cover the
 * single grant, the replacing of text and icon, the back key, and the refresh of on-screen
 * counters. Resources are static, so balances are compared with a value read beforehand or set to
 * a known start.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class ClaimRewardPopupTests : UiRootTest
{
    public ClaimRewardPopupTests()
    {
        RewardIconTemplates.register(Engine);
        ResourceDiamond.instance.init();
    }

    PopupClaimReward Open() => Root.showPopup<PopupClaimReward>(null);

    [Fact]
    public void TheClaimClosesThePopupAndGrantsTheRewardOnce()
    {
        var popup = Open();
        popup.setDataByType(RewardType.Diamond, 100, "Well played");
        Assert.Equal((RewardType.Diamond, 100, 0), (popup.packageItem!.rewardType, popup.packageItem.amount, popup.packageItem.itemId));
        Assert.Equal("Well played", popup.textContent!.Text);
        Assert.Contains("100", popup.uiItemResource!.itemResource!.textAmount!.Text);
        // Read after the popup is filled and before the claim, so the difference is what the claim
        // alone grants.
        int before = ResourceDiamond.value;

        popup.onClickButtonClaim();
        popup.onClickButtonClaim(); // a second press while it closes grants nothing more
        Assert.Equal(before + 100, ResourceDiamond.value);
        // The grant has already happened while the closing animation still runs; the popup object
        // is gone within the next half second.
        Assert.True(popup.isAnimating);
        Seconds(0.5f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void AnEmptyContentKeepsTheTextAndASecondRewardReplacesTheIcon()
    {
        var popup = Open();
        // Stands for text set in the layout, which an empty content argument must leave in place.
        popup.textContent!.Text = "Authored";
        popup.setData(new PackageItem(RewardType.Gold, 5), "");
        popup.setData(new PackageItem(RewardType.Gold, 7), "");
        Frame();
        Assert.Equal("Authored", popup.textContent.Text);
        // The container is searched rather than the itemResource field, because a leftover first
        // icon would show up only as a second child.
        var icons = new List<ItemResource>();
        popup.uiItemResource!.iconContainer.GetComponentsInChildren(icons);
        Assert.Single(icons);
    }

    [Fact]
    public void TheBackKeyNeitherClosesNorClaims()
    {
        var popup = Open();
        popup.setDataByType(RewardType.Diamond, 100, "");
        Seconds(0.4f);
        int before = ResourceDiamond.value;
        PressBack();
        Seconds(0.5f);
        Assert.True(popup.IsAlive() && popup.gameObject.ActiveSelf);
        Assert.Equal(before, ResourceDiamond.value);
    }

    /// <summary>
    /// Diamonds and gold are set to 1 before the claim, so 100 more gives 101. Stamina starts at 30
    /// and reaches 130, which shows that the grant may exceed the starting amount.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, "101")]
    [InlineData(RewardType.Gold, "101")]
    [InlineData(RewardType.Stamina, "130")]
    public void A_claimed_reward_redraws_every_counter_of_its_resource_on_screen(RewardType type, string shown)
    {
        ResourceCoin.instance.init();
        StaminaMeta.init();
        ResourceDiamond.setValue(1, alsoSave: true);
        ResourceCoin.setValue(1, alsoSave: true);
        var counters = new List<Label>();
        // Two counters of the same kind are built, so a redraw that reached just one of them would
        // fail.
        for (int i = 0; i < 2; i++)
        {
            var counter = GameObject.CreateUi("Counter", null);
            var label = GameObject.CreateUi("Value", counter.Transform).AddComponent<Label>();
            switch (type)
            {
                case RewardType.Diamond: counter.AddComponent<UiResourceDiamond>().textValue = label; break;
                case RewardType.Gold: counter.AddComponent<UiResourceCoin>().textValue = label; break;
                default: counter.AddComponent<UiResourceStamina>().textValue = label; break;
            }
            counters.Add(label);
        }
        Frame();
        var popup = Open();
        popup.setDataByType(type, 100, "");
        popup.onClickButtonClaim();
        // No frame runs after the claim, so the labels must have been rewritten during the claim
        // call itself.
        Assert.All(counters, label => Assert.Equal(shown, label.Text));
    }
}
