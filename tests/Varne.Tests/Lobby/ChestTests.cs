/*
 * Checks chest opening in two layers: the grade tables and reward lists that ChestDraw gives, and
 * the popup that shakes a chest and passes its list on to the reward popup. The draw tests script
 * GameRandom.Source and cut the data down to a few heroes and relics, so a whole list can be
 * compared as one string through Lines. The popup tests open the lobby scene and move time on with
 * Seconds, so their assertions follow the animation and can't be reordered.
 */
using Varne.Engine;
using Varne.Tests.Economy;

namespace Varne.Tests.Lobby;

public class ChestTests : StoreTest
{
    static HeroAsset Hero(int id) => new() { id = id, listSkin = { new HeroSkinInfo { iconFullBody = $"hero_{id}_skin_1_body" } } };

    /// <summary>One hero and one relic authored, so every drawn card of a kind is the same card.</summary>
    void OneHeroOneRelic(PackageType chest)
    {
        Data.listHero = new List<HeroAsset> { Hero(1) };
        Data.listRelic = new List<RelicAsset> { new() { id = 7 } };
        // With the chest's own package emptied, the result holds just the drawn cards and whatever
        // list the caller passes in.
        Data.getProductPackage(chest)!.listPackage = new List<PackageItem>();
    }

    /// <summary>
    /// Keeps the list's order, so a comparison also catches cards that were not merged or came out
    /// in another order.
    /// </summary>
    static string Lines(List<PackageItem> list) => string.Join(", ", list.ConvertAll(i => $"{i.rewardType} {i.itemId} x{i.amount}"));

    [Theory]
    [InlineData(PackageType.NormalChest, QualityGrade.Epic, QualityGrade.Epic)]
    [InlineData(PackageType.PremiumChest, QualityGrade.Legendary, QualityGrade.Legendary)]
    [InlineData(PackageType.SpecialChest, QualityGrade.Mythic, QualityGrade.Mythic)]
    public void The_highest_draw_of_a_chest_reaches_its_top_grade_and_no_further(PackageType chest, QualityGrade hero, QualityGrade relic)
    {
        // 1 is the top of the random range, so the draw must land on the last grade of the table.
        GameRandom.Source = new ScriptedRandomSource(1f);
        Assert.Equal(hero, ChestDraw.heroGrades(chest)!.getRandomObject());
        Assert.Equal(relic, ChestDraw.relicGrades(chest)!.getRandomObject());
        GameRandom.Source = new ScriptedRandomSource(0f);
        Assert.True(ChestDraw.heroGrades(chest)!.getRandomObject() <= hero);
        Assert.Null(ChestDraw.heroGrades(PackageType.GoldAd));
    }

    [Fact]
    public void Three_premium_chests_draw_three_hero_and_three_relic_cards_merged()
    {
        OneHeroOneRelic(PackageType.PremiumChest);
        var source = new ScriptedRandomSource(0f);
        GameRandom.Source = source;
        var list = ChestDraw.draw(PackageType.PremiumChest, 3, new List<PackageItem> { new(RewardType.Gold, 50) });
        // The lowest grades give 1 card a draw: three draws of each kind, one line each.
        Assert.Equal("Hero 1 x3, Artifact 7 x3, Gold 0 x50", Lines(list));
        // Per card: a grade, an amount and an id.
        Assert.Equal(18, source.Draws);
    }

    /// <summary>
    /// The rows sit on both sides of the half: 0.49 adds the hero card and exactly 0.5 no longer
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0.49f, "Artifact 7 x1, Hero 1 x1")]
    [InlineData(0.5f, "Artifact 7 x1")]
    public void The_free_relic_package_adds_one_relic_card_and_below_half_a_card_of_an_owned_hero(float draw, string expected)
    {
        Data.listHero = new List<HeroAsset> { Hero(1), Hero(5) };
        Data.listRelic = new List<RelicAsset> { new() { id = 7 } };
        Data.getProductPackage(PackageType.Artifact)!.listPackage = new List<PackageItem>();
        Assert.True(HeroMeta.isOwned(1) && !HeroMeta.isOwned(5));
        // The relic id, the half draw, then the owned hero: the top of the range would name hero 5 if it counted.
        GameRandom.Source = new ScriptedRandomSource(0f, draw, 0.99f);
        Assert.Equal(expected, Lines(ChestDraw.draw(PackageType.Artifact, 1)));
    }

    [Fact]
    public void The_popup_shakes_two_seconds_bursts_and_shows_the_granted_list_without_granting_it_again()
    {
        Open(SceneNames.Lobby);
        var granted = new List<PackageItem> { new(RewardType.Gold, 700) };
        int gold = ResourceCoin.value;
        var popup = (PopupOpenChest)Root.showPopupOpenChest(PackageType.SpecialChest, 1);
        // Has to come before the shake ends: a popup without a list draws and grants one itself,
        // and the gold check below would then prove nothing.
        popup.setGrantedRewards(granted);
        Assert.True(popup.nodeChestModel!.item3!.ActiveSelf && !popup.nodeChestModel.item1!.ActiveSelf);
        // Back is pressed during the shake and must not close the popup, which is still active 1.9
        // seconds in.
        PressBack();
        Seconds(1.9f);
        Assert.True(popup.gameObject.ActiveSelf && popup.chest!.ActiveSelf && !popup.fxExplosion!.ActiveSelf);
        Assert.NotEqual(0f, popup.chest.Transform.LocalEulerAngles.Z);
        // This reaches 2.05 seconds, just past the shake: the burst is on and the chest stands
        // straight again, but it is hidden only by 2.25.
        Seconds(0.15f);
        Assert.True(popup.fxExplosion.ActiveSelf);
        Assert.Equal(0f, popup.chest.Transform.LocalEulerAngles.Z);
        Seconds(0.2f);
        Assert.False(popup.chest.ActiveSelf);
        var rewards = OpenRewardPopup()!;
        Assert.Same(granted, rewards.listReward);
        Assert.Equal(gold, ResourceCoin.value);
        Seconds(1f);
        Assert.False(popup.gameObject.ActiveInHierarchy);
        Assert.Single(rewards.listRow);
    }

    [Fact]
    public void A_popup_opened_without_a_list_draws_and_grants_it()
    {
        OneHeroOneRelic(PackageType.NormalChest);
        InstanceHolder<RelicMeta>.instance.lateInit();
        Open(SceneNames.Lobby);
        GameRandom.Source = new ScriptedRandomSource(0f);
        Root.showPopupOpenChest(PackageType.NormalChest, 1);
        Seconds(2.5f);
        Assert.Equal("Hero 1 x1, Artifact 7 x1", Lines(OpenRewardPopup()!.listReward!));
        // Ownership is the proof of granting, since the reward list alone would look the same for
        // cards that were merely shown.
        Assert.True(RelicMeta.isOwned(7));
    }
}
