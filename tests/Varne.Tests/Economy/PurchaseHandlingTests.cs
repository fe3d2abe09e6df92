/*
 * Checks what a completed sandbox purchase leaves behind: granted resources, purchase records,
 * quest and achievement steps, the toast and the reward popup. Where amounts matter, a test notes
 * the balance after the store has started and compares only the difference. Tests that need known
 * package contents replace the item list before StartedStore runs. The Buy helper presses the
 * sandbox checkout, while the test with two purchases sets the payment outcome beforehand and
 * enters the lobby only after both have arrived.
 */
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

public class PurchaseHandlingTests : StoreTest
{
    /// <summary>Buys through the sandbox's checkout with the lobby open, and lets the delivery arrive.</summary>
    void Buy(PackageType type)
    {
        PurchaseRecordMeta.buyProduct(type);
        // Frames must pass on both sides of the checkout press, so that the assertions after Buy
        // see the delivered purchase.
        Frames(2);
        Sandbox.Checkout.Buy();
        Frames(3);
    }

    [Fact]
    public void The_first_diamond_pack_gives_double_with_a_toast_and_the_second_its_own_amount()
    {
        Data.getProductPackage(PackageType.Diamond3)!.listPackage = new List<PackageItem> { new(RewardType.Diamond, 500) };
        StartedStore();
        Open(SceneNames.Lobby);
        int before = ResourceDiamond.value;
        Buy(PackageType.Diamond3);
        Assert.Equal(IapMeta.FirstPurchaseBonusToast, ToastText);
        var popup = OpenRewardPopup()!;
        // The popup holds a single line of 500 x 2 = 1000, so the bonus is merged into the amount
        // and not listed as a second item.
        Assert.Equal("Diamond 1000", Assert.Single(popup.listReward!.ConvertAll(i => $"{i.rewardType} {i.amount}")));
        Assert.Equal(1000, ResourceDiamond.value - before);
        Assert.Equal(1, PurchaseRecordMeta.getPurchasedCount(PackageType.Diamond3));
        Assert.Equal(DateTimeMeta.getNowDateInt(), PurchaseRecordMeta.getLastDayPurchasedPackage(PackageType.Diamond3));
        CloseRewardPopup();
        // Clears the first toast, since its old text would hide whether the second purchase shows
        // one. That purchase adds a plain 500, which makes the total gain 1500.
        Root.toast!.textMessage!.Text = "";

        Buy(PackageType.Diamond3);
        Assert.Equal(1500, ResourceDiamond.value - before);
        Assert.Equal("", ToastText);
        Assert.Equal(2, PurchaseRecordMeta.getPurchasedCount(PackageType.Diamond3));
    }

    [Fact]
    public void A_random_amount_is_drawn_once_and_the_popup_shows_what_was_granted()
    {
        var heart = Data.getProductPackage(PackageType.HeartBundle)!;
        heart.listPackage = new List<PackageItem> { new(RewardType.Gold, 0) { randomAmount = true, rangedAmount = new MinMaxInt(100, 900) } };
        StartedStore();
        Open(SceneNames.Lobby);
        int before = ResourceCoin.value;
        Buy(PackageType.HeartBundle);
        var line = Assert.Single(OpenRewardPopup()!.listReward!);
        // The draw can't be predicted, so the test checks its range and then that popup and
        // balance agree.
        Assert.InRange(line.amount, 100, 900);
        Assert.Equal(line.amount, ResourceCoin.value - before);
        // Granting must leave the shared package item random, or later purchases would stop
        // drawing.
        Assert.True(heart.listPackage[0].randomAmount);
    }

    [Theory]
    [InlineData(PackageType.Diamond1, false)]
    [InlineData(PackageType.StarterPack, true)]
    public void Both_kinds_count_the_quest_step_and_the_achievement_and_grant_their_list(PackageType type, bool oneTime)
    {
        StartedStore();
        Open(SceneNames.Lobby);
        int quest = TimedRewardMeta.getRewardSnapshot(TimedRewardId.QdMakeIap).availableCount;
        int before = ResourceDiamond.value;
        Buy(type);
        // availableCount holds the units left, so one counted step lowers it by one.
        Assert.Equal(quest - 1, TimedRewardMeta.getRewardSnapshot(TimedRewardId.QdMakeIap).availableCount);
        Assert.Equal(1f, AchievementMeta.getCurrentValue(AchievementType.MakeInAppPurchase));
        Assert.Equal(oneTime, PurchaseRecordMeta.isOneTimeProductPurchased(Pid(type)));
        Assert.Equal(1, PurchaseRecordMeta.getPurchasedCount(type));
        Assert.True(ResourceDiamond.value > before);
        Assert.NotNull(OpenRewardPopup());
    }

    [Fact]
    public void The_ad_free_pack_sets_the_flag_through_its_reward_and_it_holds_after_a_restart()
    {
        StartedStore();
        Buy(PackageType.AdFree);
        Assert.True(PurchaseRecordMeta.isAdsFree());
        Assert.True(PurchaseRecordMeta.isOneTimeProductPurchased(Pid(PackageType.AdFree)));
        Restart();
        Frames(1);
        Assert.True(PurchaseRecordMeta.isAdsFree());
    }

    [Fact]
    public void Two_purchases_show_their_popups_one_after_the_other()
    {
        StartedStore();
        Open(SceneNames.Match);
        // Set before each purchase in place of pressing the checkout, as Buy would do.
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
        Frames(3);
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        PurchaseRecordMeta.buyProduct(PackageType.Diamond2);
        Frames(3);
        Assert.Equal(2, IapMeta.unshownRewardCount);
        Open(SceneNames.Lobby);
        Assert.Equal(200, OpenRewardPopup()!.listReward![0].amount);
        CloseRewardPopup();
        Assert.Equal(1100, OpenRewardPopup()!.listReward![0].amount);
        // The second popup is still open here, so a reward leaves the count when it is shown, not
        // when it is closed.
        Assert.Equal(0, IapMeta.unshownRewardCount);
    }
}
