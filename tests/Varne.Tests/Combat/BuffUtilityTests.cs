/*
 * Checks how a buff described by type, amount, target and percentage flag is added to a holder,
 * and how the same description becomes player text. The first half calls the addBuff methods of
 * BuffUtility and reads the holder's parts: item stats, coins and enemy buffs. The second half
 * compares exact strings, so spaces, size and color tags and line breaks count as part of the
 * result. Increments go through both halves, with their amount worked out from a level first.
 */
namespace Varne.Tests.Combat;

public class BuffUtilityTests : GameTest
{
    /// <summary>
    /// The item defaults to None for buffs that are not aimed at a room item, such as coins and
    /// enemies.
    /// </summary>
    static BuffAffectedTarget target(StatType stat, RoomItemType item = RoomItemType.None) => new(stat, item);

    /// <summary>
    /// The flag picks the field, not the Buff or Value ending of the stat name: AttackBuff without
    /// the flag lands in attackValue, and HpValue with it lands in hpBuff. The last four columns
    /// are the expected attackValue, attackBuff, hpValue and hpBuff, and the three fields not
    /// chosen must stay 0.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackBuff, false, 0.1f, 0f, 0f, 0f)]
    [InlineData(StatType.AttackBuff, true, 0f, 0.1f, 0f, 0f)]
    [InlineData(StatType.AttackValue, true, 0f, 0.1f, 0f, 0f)]
    [InlineData(StatType.HpBuff, false, 0f, 0f, 0.1f, 0f)]
    [InlineData(StatType.HpValue, true, 0f, 0f, 0f, 0.1f)]
    public void Room_item_stat_resolves_attack_and_hp_by_the_percentage_flag(StatType stat, bool percentage,
        float attackValue, float attackBuff, float hpValue, float hpBuff)
    {
        var set = new OuterBuffSet();
        BuffUtility.addBuffTo(set, BuffType.RoomItemStat, 0.1f, target(stat, RoomItemType.Turret), percentage);
        var turret = set.groupStat.pullStatBuff(RoomItemType.Turret);
        Assert.Equal(attackValue, turret.attackValue, 5);
        Assert.Equal(attackBuff, turret.attackBuff, 5);
        Assert.Equal(hpValue, turret.hpValue, 5);
        Assert.Equal(hpBuff, turret.hpBuff, 5);
    }

    [Fact]
    public void A_single_formation_applies_as_a_percentage_and_a_list_by_each_flag()
    {
        // This formation says it is not a percentage. The overload for a single formation passes
        // over that and puts 50 in hpBuff, while the list method follows the flag and adds 50 + 50
        // = 100 to hpValue.
        var hp = new BuffFormation(BuffType.RoomItemStat, 50f, false, target(StatType.HpValue, RoomItemType.Door));
        var single = new OuterBuffSet();
        BuffUtility.addBuffTo(single, hp);
        Assert.Equal(50f, single.groupStat.pullStatBuff(RoomItemType.Door).hpBuff);
        Assert.Equal(0f, single.groupStat.pullStatBuff(RoomItemType.Door).hpValue);

        var listed = new OuterBuffSet();
        BuffUtility.addBuffToList(listed, new ListBuffFormation { list = { hp, hp } });
        Assert.Equal(100f, listed.groupStat.pullStatBuff(RoomItemType.Door).hpValue);
    }

    [Fact]
    public void Coin_enemy_and_increment_buffs_add_and_gold_by_attack_changes_nothing()
    {
        var set = new OuterBuffSet();
        // Gold is kept in whole coins and the fraction is dropped, not rounded: 15.9 adds 15 and
        // 7.8 adds 7.
        BuffUtility.addBuffTo(set, BuffType.StartGold, 15.9f, target(StatType.None), false);
        BuffUtility.addBuffTo(set, BuffType.GoldGainPerWave, 7.8f, target(StatType.None), false);
        BuffUtility.addBuffTo(set, BuffType.GoldGainPerSecond, 0.2f, target(StatType.None), true);
        BuffUtility.addBuffTo(set, BuffType.Enemy, -0.1f, target(StatType.MovSpeed), true);
        BuffUtility.addBuffTo(set, BuffType.AtkIncrementByGold, 5f, target(StatType.AttackBuff, RoomItemType.Turret), true);
        // At level 2 the increment is worth 10 + 5 × 2 = 20, which on top of the 15 already there
        // gives 35.
        var increment = new BuffIncrement { buffType = BuffType.StartGold, buffValue = { value = 10f, incrementValue = 5f, incrementInterval = 1 } };
        BuffUtility.addBuffToIncrement(set, increment, 2);

        Assert.Equal(35, set.coinBuff.startGold);
        Assert.Equal(7, set.coinBuff.goldPerWave);
        Assert.Equal(0.2f, set.coinBuff.acquisitionBuff, 5);
        Assert.Equal(-0.1f, set.enemyBuff.movSpeed, 5);
        // AtkIncrementByGold is accepted without an error but must not even create an empty Turret
        // record. It still has a text of its own, checked next.
        Assert.Empty(set.groupStat.statBuffByItemType);
        Assert.NotEqual("", BuffUtility.getStringBuffEffect(new BuffFormation(BuffType.AtkIncrementByGold, 5f, true, target(StatType.None))));
    }

    [Fact]
    public void A_buff_whose_part_the_holder_lacks_is_an_error_naming_both()
    {
        var bonus = new BossBonusBuff();
        BuffUtility.addBuffTo(bonus, BuffType.Enemy, 0.1f, target(StatType.AttackSpeed), true);
        // BuffType.None is passed over quietly; only a real type whose part is absent from the
        // holder throws.
        BuffUtility.addBuffTo(bonus, BuffType.None, 1f, target(StatType.None), true);
        Assert.Equal(0.1f, bonus.enemyBuff.attackSpeed, 5);
        // BossBonusBuff has an enemy part but none for coins. The message has to carry the buff
        // type and the holder's type, so that a wrongly configured buff can be found from the log.
        var error = Assert.Throws<InvalidOperationException>(() =>
            BuffUtility.addBuffTo(bonus, BuffType.StartGold, 10f, target(StatType.None), false));
        Assert.Contains(nameof(BuffType.StartGold), error.Message);
        Assert.Contains(nameof(BossBonusBuff), error.Message);
    }

    /// <summary>
    /// The long form prints the size of the change and leaves the sign to a word, so -0.1 reads 10%
    /// slower. The short form has no such word and prints the sign itself. An empty color adds no
    /// color tag, while a given one wraps the size tag.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, "", "Enemies attack <size=100%>10%</size> faster")]
    [InlineData(false, -0.1f, "", "Enemies attack <size=100%>10%</size> slower")]
    [InlineData(true, -0.1f, "", "Enemy attack speed: <size=100%>-10%</size>")]
    [InlineData(true, 0.1f, "#ff0000", "Enemy attack speed: <color=#ff0000><size=100%>+10%</size></color>")]
    public void Lines_take_the_short_or_long_form_and_the_sign_word_of_the_value(bool isShort, float value, string color, string expected)
    {
        var formation = new BuffFormation(BuffType.Enemy, value, true, target(StatType.AttackSpeed)) { isShortDesc = isShort };
        Assert.Equal(expected, BuffUtility.getStringBuffEffect(formation, color));
    }

    /// <summary>
    /// The sign word depends on the stat: less or more for damage and hit points, faster or slower
    /// for speeds.
    /// </summary>
    [Theory]
    [InlineData(StatType.AttackBuff, -0.1f, "Enemies deal 10% less damage")]
    [InlineData(StatType.DmgTaken, -0.1f, "Enemies take 10% less damage")]
    [InlineData(StatType.HpValue, 0.15f, "Enemies have 15% more hit points")]
    [InlineData(StatType.MovSpeed, 0.1f, "Enemies move 10% faster")]
    public void A_curse_reads_as_a_plain_sentence(StatType stat, float value, string expected)
    {
        var formation = new BuffFormation(BuffType.Enemy, value, true, target(stat));
        // Removes the tags, from an opening bracket to the next closing one, so that only the
        // wording is compared.
        Assert.Equal(expected, System.Text.RegularExpressions.Regex.Replace(BuffUtility.getStringBuffEffect(formation), "<[^>]+>", ""));
    }

    [Fact]
    public void Item_keys_damage_taken_and_lists_each_end_in_a_break()
    {
        // The key is the item's name, a space and the stat's word. AttackValue adds no word, so
        // its key ends in the space, and a lookup must use it exactly so.
        Assert.Equal("Magic lamp attack", target(StatType.AttackBuff, RoomItemType.MagicLamp).getDescKey());
        Assert.Equal("Turret ", target(StatType.AttackValue, RoomItemType.Turret).getDescKey());
        var pair = BuffUtility.getBuffDescKeyPair(BuffType.Enemy, target(StatType.DmgTaken));
        Assert.Equal(("enemy damage taken", ""), (pair.value1, pair.value2));

        var f = new BuffFormation(BuffType.GoldGainPerWave, 10f, false, target(StatType.None));
        string text = BuffUtility.getStringBuffEffectList(new ListBuffFormation { list = { f, f, f } });
        var lines = text.Split('\n');
        // A break follows the last line too, so three formations split into four pieces, the last
        // of them empty.
        Assert.Equal(4, lines.Length);
        Assert.Equal("", lines[3]);
        Assert.Equal("Increase gold per wave by <size=100%>10</size>", lines[0]);
    }

    [Fact]
    public void Increment_lines_show_the_value_at_the_level_and_its_growth_when_asked()
    {
        var inc = new BuffIncrement
        {
            buffType = BuffType.RoomItemStat, isShortDesc = true, affectedTarget = target(StatType.AttackBuff, RoomItemType.Turret),
            buffValue = { value = 0.1f, incrementValue = 0.05f, incrementInterval = 1, isPercentage = true },
        };
        // At level 2 the value is 0.1 + 0.05 × 2 = 0.2, shown as +20%. Asking for the growth adds
        // the 5% step in brackets, and only that step carries the size tag.
        Assert.Equal("Turret attack: +20%", BuffUtility.getStringBuffEffect(inc, 2, false));
        Assert.Equal("Turret attack: +20% (<size=100%>+5%</size> per level)", BuffUtility.getStringBuffEffect(inc, 2, true));
        // At level 1 the value is 0.1 + 0.05 = 0.15, and both lines end in a break, as in the
        // formation list.
        Assert.Equal("Turret attack: +15%\nTurret attack: +15%\n",
            BuffUtility.getStringBuffEffectIncrements(new List<BuffIncrement> { inc, inc }, 1, false));
    }
}
