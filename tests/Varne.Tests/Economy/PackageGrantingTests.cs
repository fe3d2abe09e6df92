/*
 * Checks how package lines are built, paid for and saved. The constructor authors a small
 * catalogue and initialises the resource stores, which the tests then share through static state.
 * Building tests call PackageItemBuilder and compare the lines with that catalogue; saving tests
 * read the matching store before and after; pricing tests count how often the paid callback runs.
 * Hero and relic ids are drawn from the catalogue, so it has to exist before a line is drawn.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class PackageGrantingTests : GameTest
{
    readonly PersistenceAsset data;

    public PackageGrantingTests()
    {
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        // The authored ids leave out 0, the item id of an undrawn line, so a line that was never
        // given a real hero or relic fails the id checks.
        foreach (int id in new[] { 4, 5, 7 }) data.listHero.Add(new HeroAsset { id = id });
        foreach (int id in new[] { 2, 9 }) data.listRelic.Add(new RelicAsset { id = id });
        data.listProductPackage.Add(new ProductPackageAsset
        {
            packageType = PackageType.Gold1,
            listPackage = { new PackageItem(RewardType.Gold, 100), new PackageItem(RewardType.Stamina, 5), new PackageItem(RewardType.Diamond, 3) },
        });
        // The stores are initialised before a test sets or reads a value, and the delivery checks
        // compare against the value held at that point.
        foreach (var store in new IStartupInit[] { ResourceDiamond.instance, ResourceCoin.instance, ResourceGoldenKey.instance,
                     ResourceMagicRune.instance, ResourceTimeRune.instance, ResourceGoldDungeonTicket.instance,
                     ResourceDiamondDungeonTicket.instance, ResourceTimeDungeonTicket.instance, ResourceFreeAdTicket.instance })
            store.init();
        StaminaMeta.init();
    }

    [Fact]
    public void A_line_scaled_to_nothing_gives_none()
    {
        // The amount is multiplied by the scale: 500 * 0.5 = 250. At 500 * 0 = 0 the result is
        // null instead of a line with amount zero, so callers have to handle null.
        Assert.Null(PackageItemBuilder.validatedPackageItem(new PackageItem(RewardType.Gold, 500), 0f));
        Assert.Equal(250, PackageItemBuilder.validatedPackageItem(new PackageItem(RewardType.Gold, 500), 0.5f)!.amount);
    }

    [Fact]
    public void A_random_hero_line_draws_its_amount_and_an_authored_hero_and_stays_as_authored()
    {
        // The fixed amount and id are both 0, so the values seen below can only come from the
        // draw.
        var authored = new PackageItem(RewardType.Hero, 0, 0) { randomAmount = true, rangedAmount = new MinMaxInt(2, 4) };
        var amounts = new HashSet<int>();
        // Sixty draws make it very unlikely that one of the three amounts never turns up. Seeing
        // 2, 3 and 4 shows that both ends of the range are included.
        for (int i = 0; i < 60; i++)
        {
            var line = PackageItemBuilder.validatedPackageItem(authored, 1f)!;
            Assert.InRange(line.amount, 2, 4);
            Assert.Contains(line.itemId, new[] { 4, 5, 7 });
            amounts.Add(line.amount);
        }
        Assert.Equal(3, amounts.Count);
        // The authored line is shared by later draws. If a draw wrote its result back, the next
        // one would start from a fixed amount and hero.
        Assert.Equal((0, 0, true), (authored.amount, authored.itemId, authored.randomAmount));
    }

    [Theory]
    [InlineData(QualityGrade.Common, 3)]
    [InlineData(QualityGrade.Epic, 2)]
    [InlineData(QualityGrade.Legendary, 1)]
    [InlineData(QualityGrade.Mythic, 1)]
    public void Cards_drawn_by_grade_name_an_authored_hero_or_relic(QualityGrade grade, int mostHeroCards)
    {
        for (int i = 0; i < 40; i++)
        {
            var hero = PackageItemBuilder.getPackageItemHero(grade);
            Assert.Equal(RewardType.Hero, hero.rewardType);
            Assert.Contains(hero.itemId, new[] { 4, 5, 7 });
            Assert.InRange(hero.amount, 1, mostHeroCards);
            var relic = PackageItemBuilder.getPackageItemRelic(grade);
            Assert.Contains(relic.itemId, new[] { 2, 9 });
            // This relies on the declared order of the grades: of those tested, only Common lies
            // below Rare and may give two relic cards.
            Assert.InRange(relic.amount, 1, grade < QualityGrade.Rare ? 2 : 1);
        }
    }

    [Fact]
    public void A_hero_card_drawn_by_grade_makes_a_real_hero_owned()
    {
        var grades = new WeightedRandomizer<QualityGrade>();
        grades.Add(QualityGrade.Common, 1f);
        // With Common as the only grade, each of the five draws brings 1 to 3 hero cards, which
        // gives the range of 5 to 15 below.
        var list = PackageItemBuilder.buildListPackageItemByGrade(grades, 5, PackageItemBuilder.getPackageItemHero);
        int cards = 0;
        foreach (var line in list) cards += line.amount;
        Assert.InRange(cards, 5, 15);
        InstanceHolder<HeroMeta>.instance.init();
        PackageItemBuilder.saveRewardList(list);
        // Hero 0 is not in the catalogue; owning it would mean that an undrawn id had been saved.
        Assert.False(HeroMeta.isOwned(0));
        Assert.All(list, line => Assert.True(HeroMeta.isOwned(line.itemId)));
    }

    [Fact]
    public void A_package_repeats_its_lines_and_a_kind_without_a_package_is_logged_and_grants_nothing()
    {
        var list = PackageItemBuilder.buildListPackageItem(PackageType.Gold1, 2);
        // Gold and diamonds are scaled within one line, 100 * 2 and 3 * 2, at the place of their
        // first appearance. Stamina keeps its amount of 5 and its line is repeated instead.
        Assert.Equal(new[] { "Gold 200", "Stamina 5", "Diamond 6", "Stamina 5" }, list.ConvertAll(i => $"{i.rewardType} {i.amount}"));
        Assert.Equal((100, 3), (PackageItemBuilder.getGoldAmount(data.listProductPackage[0]), PackageItemBuilder.getDiamondAmount(data.listProductPackage[0])));

        // Gold2 was not authored in the constructor, so the lookup fails: the list is empty rather
        // than null, and the log names the missing kind.
        Assert.Empty(PackageItemBuilder.buildListPackageItem(PackageType.Gold2, 1));
        Assert.True(LogLines.Contains(LogLevel.Error, "Gold2"));
    }

    [Theory]
    [InlineData(RewardType.Diamond)]
    [InlineData(RewardType.Gold)]
    [InlineData(RewardType.GoldenKey)]
    [InlineData(RewardType.MagicRune)]
    [InlineData(RewardType.RedBean)]
    [InlineData(RewardType.GoldDungeonTicket)]
    [InlineData(RewardType.SoulDungeonTicket)]
    [InlineData(RewardType.TimeDungeonTicket)]
    [InlineData(RewardType.FreeAdTicket)]
    [InlineData(RewardType.Stamina)]
    public void Each_kind_reaches_its_own_store(RewardType type)
    {
        // Some reward names differ from their stores: RedBean lands in ResourceTimeRune and
        // SoulDungeonTicket in ResourceDiamondDungeonTicket. The default arm serves Stamina.
        Func<int> read = type switch
        {
            RewardType.Diamond => () => ResourceDiamond.value,
            RewardType.Gold => () => ResourceCoin.value,
            RewardType.GoldenKey => () => ResourceGoldenKey.value,
            RewardType.MagicRune => () => ResourceMagicRune.value,
            RewardType.RedBean => () => ResourceTimeRune.value,
            RewardType.GoldDungeonTicket => () => ResourceGoldDungeonTicket.value,
            RewardType.SoulDungeonTicket => () => ResourceDiamondDungeonTicket.value,
            RewardType.TimeDungeonTicket => () => ResourceTimeDungeonTicket.value,
            RewardType.FreeAdTicket => () => ResourceFreeAdTicket.value,
            _ => () => StaminaMeta.stamina,
        };
        int before = read();
        PackageItemBuilder.saveReward(new PackageItem(type, 3));
        Assert.Equal(before + 3, read());
    }

    [Fact]
    public void The_ad_free_line_is_known_at_once_and_after_a_restart_once_loaded()
    {
        PackageItemBuilder.saveReward(new PackageItem(RewardType.AdFree, 1));
        Assert.True(PurchaseRecordMeta.isAdsFree());
        // The reset drops the static state as a restart would, while the saved record stays. The
        // answer is therefore false until init has read it back.
        GameStatics.ResetAll();
        Assert.False(PurchaseRecordMeta.isAdsFree());
        PurchaseRecordMeta.init();
        Assert.True(PurchaseRecordMeta.isAdsFree());
    }

    [Theory]
    [InlineData(CurrencyType.Free)]
    [InlineData(CurrencyType.Iap)]
    [InlineData(CurrencyType.Event)]
    [InlineData(CurrencyType.Stamina)]
    [InlineData((CurrencyType)99)]
    public void Prices_without_a_resource_succeed_at_once_and_cost_nothing(CurrencyType currency)
    {
        int diamonds = ResourceDiamond.value, stamina = StaminaMeta.stamina, paid = 0;
        var pricing = new PackagePricing(currency, 50);
        // The callback runs before the call returns, even for the undefined value 99, and the
        // price of 50 is not taken from diamonds or stamina.
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () => paid++);
        Assert.Equal((1, diamonds, stamina), (paid, ResourceDiamond.value, StaminaMeta.stamina));
        // The sufficiency check answers false for the same prices that the purchase call lets
        // through, so the two results are not interchangeable.
        Assert.False(PackageItemBuilder.checkSufficientResource(pricing));
    }

    [Fact]
    public void A_resource_price_is_taken_only_when_it_is_held()
    {
        // Holding 4 against a price of 5 leaves the keys untouched and the callback unrun.
        ResourceGoldenKey.setValue(4, alsoSave: true);
        int paid = 0;
        var pricing = new PackagePricing(CurrencyType.GoldenKey, 5);
        Assert.False(PackageItemBuilder.checkSufficientResource(pricing));
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () => paid++);
        Assert.Equal((0, 4), (paid, ResourceGoldenKey.value));

        // Holding exactly the price is enough, and 5 - 5 leaves 0. The null callback shows that
        // the price is taken even when nobody waits for the result.
        ResourceGoldenKey.setValue(5, alsoSave: true);
        Assert.True(PackageItemBuilder.checkSufficientResource(pricing));
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, null);
        Assert.Equal(0, ResourceGoldenKey.value);
    }

    [Fact]
    public void An_ad_price_grants_only_when_the_ad_pays_out()
    {
        int paid = 0;
        var pricing = new PackagePricing(CurrencyType.Ad, 0);
        // No UI root can show the ad: it fails.
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () => paid++);
        Assert.Equal(0, paid);

        // One free ad ticket stands in for the ad: it is used up, going from 1 to 0, and the
        // callback runs once.
        ResourceFreeAdTicket.setValue(1, alsoSave: true);
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () => paid++);
        Assert.Equal((1, 0), (paid, ResourceFreeAdTicket.value));
    }
}
