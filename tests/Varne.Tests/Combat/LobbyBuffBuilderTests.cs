/*
 * Checks how a hero's level becomes a buff value in the slot of that hero's id, and that the stage
 * context hands out separate buff records. The main hero's level comes from the lobby stores,
 * which must be started first.
 */
namespace Varne.Tests;

public class LobbyBuffBuilderTests : GameTest
{
    static HeroAsset hero(int id, float value, float increment)
    {
        var asset = new HeroAsset { id = id };
        asset.heroEffect.listValue.Add(new ValueIncrement { value = value, incrementValue = increment, incrementInterval = 1 });
        return asset;
    }

    /// <summary>
    /// Level 1 takes the plain value and each further level adds one increment, so level 3 gives
    /// 0.1 + 2 × 0.05 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.15f)]
    [InlineData(3, 0.2f)]
    public void Hero_effect_is_the_first_value_at_level_minus_one_in_the_heros_slot(int level, float expected)
    {
        var buff = HeroMeta.buildHeroEffectBuff(hero(4, 0.1f, 0.05f), level);
        Assert.Equal(expected, buff.getValue(4), 5);
        Assert.Equal(0f, buff.getValue(1));
    }

    [Fact]
    public void The_main_hero_effect_uses_the_stored_level_and_a_hero_without_values_gets_nothing()
    {
        LobbyStores.start();
        HeroMeta.mLevel.setLevel(7, 3);
        Assert.Equal(0.2f, HeroMeta.buildMainHeroEffectBuff(hero(7, 0.1f, 0.05f)).getValue(7), 5);
        Assert.Equal(0f, HeroMeta.buildHeroEffectBuff(new HeroAsset { id = 2 }, 3).getValue(2));
    }

    [Fact]
    public void Outer_buff_of_the_stage_context_is_a_fresh_record_each_time()
    {
        var first = StageContext.buildOutterBuff(1);
        // The first record is changed before the second is built, so a shared record would show 5
        // there.
        first.coinBuff.updateGoldPerWave(5);
        Assert.Equal(0, StageContext.buildOutterBuff(1).coinBuff.goldPerWave);
        Assert.Equal(0f, first.getTotalAttackBuff());
    }
}
