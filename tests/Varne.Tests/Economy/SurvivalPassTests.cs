/*
 * Checks the survival pass, where spent stamina opens levels and each reward track remembers its
 * last claimed level. Every 30 stamina completes one level. A level's status is 0 while locked, 1
 * when it can be claimed and 2 once claimed. Progress, claims and bought packs are kept in the
 * store, and some tests write or read its keys directly.
 */
namespace Varne.Tests.Economy;

public class SurvivalPassTests : GameTest
{
    static int[] Statuses(Func<int, int> status) => new[] { status(0), status(1), status(2) };

    [Fact]
    public void Thirty_spent_stamina_complete_a_level()
    {
        Assert.Equal(0, SurvivalPassMeta.getPassFreeRewardStatus(0));
        SurvivalPassMeta.onSpendStamina(29);
        Assert.Equal((0, 29, 0), (SurvivalPassMeta.getPassFreeRewardStatus(0), SurvivalPassMeta.currentLevelStaminaProgress, SurvivalPassMeta.nextPassIndexRounded));

        // The 30th point moves the level index to 1 and the progress within the level back to 0.
        // Level 0 opens on the premium track too, although no pack was bought.
        SurvivalPassMeta.onSpendStamina(1);
        Assert.Equal((1, 0, 1), (SurvivalPassMeta.getPassFreeRewardStatus(0), SurvivalPassMeta.currentLevelStaminaProgress, SurvivalPassMeta.nextPassIndexRounded));
        Assert.Equal(1, SurvivalPassMeta.getPassPremiumRewardStatus(0));
        Assert.Equal(0, SurvivalPassMeta.getPassFreeRewardStatus(1));
    }

    [Fact]
    public void Claims_are_kept_per_track()
    {
        SurvivalPassMeta.onSpendStamina(95);
        // 95 / 30 is 3.1666667: three whole levels and 5 stamina towards the fourth.
        Assert.Equal((3.1666667f, 3, 5), (SurvivalPassMeta.nextPassIndex, SurvivalPassMeta.nextPassIndexRounded, SurvivalPassMeta.currentLevelStaminaProgress));
        // The index is inclusive: 1 marks levels 0 and 1 as claimed, on the free track only.
        SurvivalPassMeta.setLastClaimedPassFreeIndex(1);
        Assert.Equal(new[] { 2, 2, 1 }, Statuses(SurvivalPassMeta.getPassFreeRewardStatus));
        Assert.Equal(new[] { 1, 1, 1 }, Statuses(SurvivalPassMeta.getPassVipRewardStatus));
        Assert.Equal(new[] { 1, 1, 1 }, Statuses(SurvivalPassMeta.getPassPremiumRewardStatus));
    }

    [Fact]
    public void The_first_use_loads_the_stored_progress_so_a_spend_adds_to_it()
    {
        Store.SetInt("SurvivalPass.SpentStamina", 58);
        Store.SetInt("SurvivalPass.LastClaimedVip", 0);
        // 58 + 3 is 61, two levels and 1 over. Without the load before the first spend, the stored
        // total would become 3.
        SurvivalPassMeta.onSpendStamina(3);
        Assert.Equal(61, Store.GetInt("SurvivalPass.SpentStamina"));
        Assert.Equal((2, 1), (SurvivalPassMeta.nextPassIndexRounded, SurvivalPassMeta.currentLevelStaminaProgress));
        // The free track has no stored claim and reads -1, since 0 already means that level 0 is
        // claimed.
        Assert.Equal((-1, 0), (SurvivalPassMeta.lastClaimedPassFreeIndex, SurvivalPassMeta.lastClaimedPassVipIndex));
    }

    [Fact]
    public void A_reset_locks_every_level_and_takes_both_packs_back()
    {
        SurvivalPassMeta.onSpendStamina(90);
        SurvivalPassMeta.setLastClaimedPassFreeIndex(0);
        SurvivalPassMeta.setLastClaimedPassPremiumIndex(2);
        SurvivalPassMeta.setPurchasedVipPack();
        SurvivalPassMeta.setPurchasedPremiumPack();
        Assert.True(SurvivalPassMeta.isPurchasedVipPack() && SurvivalPassMeta.isPurchasedPremiumPack());

        SurvivalPassMeta.resetSurvivalPass();
        // Premium had claimed up to level 2, so a reset that left the claims alone would not read
        // 0 here.
        Assert.Equal(new[] { 0, 0, 0 }, Statuses(SurvivalPassMeta.getPassFreeRewardStatus));
        Assert.Equal(new[] { 0, 0, 0 }, Statuses(SurvivalPassMeta.getPassPremiumRewardStatus));
        Assert.False(SurvivalPassMeta.isPurchasedVipPack() || SurvivalPassMeta.isPurchasedPremiumPack());
        Assert.False(Store.HasKey("SurvivalPass.VipPackBought"));
        Assert.Equal((0, -1), (Store.GetInt("SurvivalPass.SpentStamina"), Store.GetInt("SurvivalPass.LastClaimedPremium")));
    }
}
