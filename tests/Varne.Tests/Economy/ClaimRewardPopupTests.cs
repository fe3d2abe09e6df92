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
        int before = ResourceDiamond.value;

        popup.onClickButtonClaim();
        popup.onClickButtonClaim(); // a second press while it closes grants nothing more
        Assert.Equal(before + 100, ResourceDiamond.value);
        Assert.True(popup.isAnimating);
        Seconds(0.5f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void AnEmptyContentKeepsTheTextAndASecondRewardReplacesTheIcon()
    {
        var popup = Open();
        popup.textContent!.Text = "Authored";
        popup.setData(new PackageItem(RewardType.Gold, 5), "");
        popup.setData(new PackageItem(RewardType.Gold, 7), "");
        Frame();
        Assert.Equal("Authored", popup.textContent.Text);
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
}
