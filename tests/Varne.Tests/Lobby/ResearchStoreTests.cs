/*
 * Tests the research store on its own, without opening the page: ability prices, soul ritual
 * progress, chests and passes, trait research and the buff built from learned abilities. Most
 * tests write a value through ResearchMeta and read it back, then check that a neighbouring track,
 * target or id has not changed. Two of them also create a small PersistenceAsset, since passes and
 * ability buffs are looked up in the game data.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class ResearchStoreTests : GameTest
{
    /// <summary>
    /// Gold rises by 8,500 per ring from 1,500, so ring 2 costs 1,500 + 2 × 8,500 = 18,500. Beans
    /// rise by 10 every second ring: rings 0 and 1 cost 10, rings 2 and 3 cost 20, ring 4 costs 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, 10)]
    [InlineData(1, 10000, 10)]
    [InlineData(2, 18500, 20)]
    [InlineData(3, 27000, 20)]
    [InlineData(4, 35500, 30)]
    public void A_ring_prices_its_abilities_in_gold_and_red_beans(int ring, int gold, int beans)
    {
        Assert.Equal(gold, ResearchMeta.getAbilityGoldPrice(ring));
        Assert.Equal(beans, ResearchMeta.getAbilityPointPrice(ring));
    }

    /// <summary>
    /// The tracks form a chain from Mage to Dragon, King and Divine. Each row names the last item
    /// id of the track before, which is the one that opens the next.
    /// </summary>
    [Theory]
    [InlineData(SoulRitualType.Dragon, SoulRitualType.Mage, 20)]
    [InlineData(SoulRitualType.King, SoulRitualType.Dragon, 30)]
    [InlineData(SoulRitualType.Divine, SoulRitualType.King, 40)]
    public void A_ritual_track_opens_once_the_track_before_has_its_last_item(SoulRitualType track, SoulRitualType previous, int lastId)
    {
        // Mage has no track before it and is open from the start.
        Assert.True(ResearchMeta.isSoulRitualUnlocked(SoulRitualType.Mage));
        Assert.False(ResearchMeta.isSoulRitualUnlocked(track));
        // One item short of the end, 19 of 20 for Mage, must not open the next track.
        ResearchMeta.setSoulRitualMaxIdUnlocked(previous, lastId - 1);
        Assert.False(ResearchMeta.isSoulRitualUnlocked(track));
        ResearchMeta.setSoulRitualMaxIdUnlocked(previous, lastId);
        Assert.True(ResearchMeta.isSoulRitualUnlocked(track));
        Assert.True(ResearchMeta.isSoulRitualItemUnlocked(previous, lastId));
    }

    [Fact]
    public void A_lower_ritual_id_lowers_the_progress_and_each_chest_is_claimed_on_its_own()
    {
        ResearchMeta.setSoulRitualMaxIdUnlocked(SoulRitualType.Mage, 20);
        // The stored id is overwritten even by a smaller one. Going from 20 back to 7 locks item 8
        // again and closes the Dragon track that 20 had opened, so callers must not pass an older
        // id.
        ResearchMeta.setSoulRitualMaxIdUnlocked(SoulRitualType.Mage, 7);
        Assert.Equal(7, ResearchMeta.getSoulRitualMaxUnlockedId(SoulRitualType.Mage));
        Assert.False(ResearchMeta.isSoulRitualItemUnlocked(SoulRitualType.Mage, 8));
        Assert.False(ResearchMeta.isSoulRitualUnlocked(SoulRitualType.Dragon));

        // A claim is kept per track and chest, so chest 3 of Mage says nothing about chest 3 of
        // Dragon or chest 4 of Mage.
        ResearchMeta.setSoulRitualChestClaimed(SoulRitualType.Mage, 3);
        Assert.True(ResearchMeta.isSoulRitualChestClaimed(SoulRitualType.Mage, 3));
        Assert.False(ResearchMeta.isSoulRitualChestClaimed(SoulRitualType.Dragon, 3));
        Assert.False(ResearchMeta.isSoulRitualChestClaimed(SoulRitualType.Mage, 4));
        // Written at once: a new run reads the same values.
        Assert.Equal(7, Store.GetInt("Research.SoulRitual.Mage"));
    }

    [Fact]
    public void Ritual_records_and_their_pass_packages_follow_the_table()
    {
        // The values follow the enum's order, so inserting or moving a track changes this list.
        Assert.Equal(new[] { 20, 30, 40, 70 }, Enum.GetValues<SoulRitualType>().Select(t => ResearchMeta.getSoulRitualInfo(t)!.lastItemId));
        Assert.Equal(PackageType.SoulRitualKing, ResearchMeta.getPackageTypeFromSoulRitualType(SoulRitualType.King));
        // An undefined track gives a null record and counts as locked instead of throwing.
        Assert.Null(ResearchMeta.getSoulRitualInfo((SoulRitualType)9));
        Assert.False(ResearchMeta.isSoulRitualUnlocked((SoulRitualType)9));
        Assert.Equal("Dragon" + ResearchMeta.PassNameSuffix, ResearchMeta.getSoulRitualPassName(SoulRitualType.Dragon));

        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        // A pass has no flag of its own. It counts as bought once the product id of its track's
        // package is recorded as purchased, so the package must be in the data.
        data.listProductPackage.Add(new ProductPackageAsset { packageType = PackageType.SoulRitualDragon, packagePricing = new PackagePricing { priceCurrency = CurrencyType.Iap, pid = "varne.ritual.dragon" } });
        Assert.False(ResearchMeta.isRitualPassPurchased(SoulRitualType.Dragon));
        PurchaseRecordMeta.setPurchasedOneTimeProduct("varne.ritual.dragon");
        Assert.True(ResearchMeta.isRitualPassPurchased(SoulRitualType.Dragon));
        Assert.False(ResearchMeta.isRitualPassPurchased(SoulRitualType.Mage));
    }

    [Fact]
    public void Trait_research_is_kept_per_target_and_id()
    {
        // The key joins target and id: Spell 2 opens neither Hero 2 nor Spell 3.
        ResearchMeta.setTraitResearchUnlocked(ResearchTarget.Spell, 2);
        Assert.True(ResearchMeta.isTraitResearchUnlocked(ResearchTarget.Spell, 2));
        Assert.False(ResearchMeta.isTraitResearchUnlocked(ResearchTarget.Hero, 2));
        Assert.False(ResearchMeta.isTraitResearchUnlocked(ResearchTarget.Spell, 3));
    }

    [Fact]
    public void The_research_buff_holds_the_learned_abilities_of_the_authored_web_without_a_board()
    {
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        // An ability's id is its position in this list. The blank entry takes id 0, so the 10 gold
        // ability is 1 and the 100 gold ability is 2.
        data.listAbilityAsset.Add(new AbilityAsset());
        data.listAbilityAsset.Add(new AbilityAsset { ringIndex = 1, buffFormation = new BuffFormation(BuffType.StartGold, 10, false, new BuffAffectedTarget()) });
        data.listAbilityAsset.Add(new AbilityAsset { ringIndex = 1, buffFormation = new BuffFormation(BuffType.StartGold, 100, false, new BuffAffectedTarget()) });
        Assert.Equal(0, ResearchMeta.buildResearchBuff().coinBuff.startGold);
        ResearchMeta.setAbilityUnlocked(2);
        // The result is 100 and not 110, because ability 1 has not been learned and adds nothing.
        Assert.Equal(100, ResearchMeta.buildResearchBuff().coinBuff.startGold);
        // The match's outer buff leaves research out.
        Assert.Equal(0, TalentMeta.buildOutterBuff().coinBuff.startGold);
    }
}
