/*
 * Checks the arithmetic of the buff records, with no match or scene behind it. BuffStat and
 * HeroEffectBuff hold slots that update adds to and getValue reads, and stackBuff adds one record
 * to another. OuterBuffSet gathers several such records and forms totals across them. The tests
 * hold them to common rules: values add up and do not replace each other, unknown keys change
 * nothing, and a record stacked into itself doubles.
 */
namespace Varne.Tests;

public class BuffRecordTests
{
    /// <summary>
    /// Truncation goes toward zero and happens on each update: 1.7 given twice makes 1 + 1 = 2,
    /// while truncating the sum of 3.4 would make 3. In the same way -1.7 counts as -1, not -2.
    /// </summary>
    [Theory]
    [InlineData(StatType.ProjectileCount, 1.7f, 1f)]
    [InlineData(StatType.ProjectileCount, -1.7f, -1f)]
    [InlineData(StatType.Penetration, 2.9f, 2f)]
    [InlineData(StatType.Range, 0.5f, 0.5f)]
    [InlineData(StatType.AttackValue, 3f, 3f)]
    [InlineData(StatType.HpBuff, 0.25f, 0.25f)]
    public void Update_adds_to_the_addressed_stat_whole_numbers_truncated(StatType stat, float value, float expected)
    {
        var buff = new BuffStat();
        buff.update(stat, value);
        buff.update(stat, value);
        Assert.Equal(2 * expected, buff.getValue(stat), 5);
    }

    [Fact]
    public void Update_of_range_writes_the_projectile_range_and_none_changes_nothing()
    {
        var buff = new BuffStat();
        buff.update(StatType.Range, 0.5f);
        buff.update(StatType.None, 4f);
        // A number outside the enum has to be ignored like None, both here and when read back,
        // without an exception.
        buff.update((StatType)99, 4f);
        Assert.Equal(0.5f, buff.projectileRange);
        Assert.Equal(0f, buff.attackRange);
        Assert.Equal(0f, buff.getValue(StatType.None));
        Assert.Equal(0f, buff.getValue((StatType)99));
        buff.update(StatType.Penetration, 2.9f);
        Assert.Equal(2, buff.penetration);
    }

    [Fact]
    public void Every_stat_reads_back_what_it_was_given_and_stacking_into_itself_doubles_all()
    {
        var buff = new BuffStat();
        // Each stat gets its own enum number, so two stats sharing or swapping a slot would read
        // back wrong. Whole numbers also pass the truncation unchanged.
        foreach (StatType stat in Enum.GetValues<StatType>()) buff.update(stat, (int)stat);
        foreach (StatType stat in Enum.GetValues<StatType>()) Assert.Equal((int)stat, buff.getValue(stat));

        buff.stackBuff(new BuffStat());
        // Source and target are the same object here, so each slot is read and written in one pass
        // and must come out at exactly twice its value.
        buff.stackBuff(buff);
        foreach (StatType stat in Enum.GetValues<StatType>()) Assert.Equal(2 * (int)stat, buff.getValue(stat));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Hero_effect_outside_heroes_1_to_7_changes_nothing(int heroId)
    {
        var buff = new HeroEffectBuff();
        buff.update(heroId, 1f);
        // Looks at all seven slots, so an id outside the range cannot have landed in a
        // neighbouring one.
        for (int id = 1; id <= 7; id++) Assert.Equal(0f, buff.getValue(id));
    }

    [Fact]
    public void Hero_effect_slots_add_and_stack_into_themselves()
    {
        var buff = new HeroEffectBuff();
        buff.update(1, 0.1f);
        buff.update(7, 0.3f);
        buff.update(7, 0.2f);
        buff.stackBuff(buff);
        Assert.Equal(0.2f, buff.getValue(1), 5);
        Assert.Equal(1f, buff.getValue(7), 5);
    }

    /// <summary>
    /// The cooldown is the base times one minus the slot, with the slot held between 0 and 0.8. A
    /// slot of 0.9 counts as 0.8 and gives 30 * 0.2 = 6 seconds; -0.2 counts as 0 and leaves 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(0.5f, 15f)]
    [InlineData(0.9f, 6f)]
    [InlineData(-0.2f, 30f)]
    public void Repair_cooldown_is_shortened_by_slot_7_at_most_80_percent(float slot, float seconds)
    {
        var buff = new HeroEffectBuff();
        buff.update(7, slot);
        Assert.Equal(seconds, buff.getRepairCooldown(30f), 4);
    }

    [Fact]
    public void Totals_truncate_the_flat_parts_and_sum_the_buffs()
    {
        var set = new OuterBuffSet();
        set.heroAttack.updateValue(10.6f);
        set.groupStat.update(RoomItemType.Turret, StatType.AttackValue, 5.6f);
        // The sum is truncated, not its parts: 10.6 + 5.6 = 16.2 gives 16, where 10 + 5 would give
        // 15.
        Assert.Equal(16, set.getTotalAttackValue());

        set.heroAttack.updateBuff(0.1f);
        set.spellStat.buffStat.update(StatType.AttackBuff, 0.2f);
        set.groupStat.update(RoomItemType.Turret, StatType.AttackBuff, 0.3f);
        // Hero, spell and turret each add their share: 0.1 + 0.2 + 0.3.
        Assert.Equal(0.6f, set.getTotalAttackBuff(), 5);

        set.spellStat.buffStat.update(StatType.HpValue, 2.5f);
        set.groupStat.update(RoomItemType.Door, StatType.HpValue, 3.9f);
        set.groupStat.update(RoomItemType.Door, StatType.HpBuff, 0.05f);
        // Again the sum is cut: 2.5 + 3.9 = 6.4 gives 6. Hp takes its group part from the door, as
        // attack does from the turret.
        Assert.Equal(6, set.getTotalHpValue());
        Assert.Equal(0.05f, set.getTotalHpBuff(), 5);
    }

    [Fact]
    public void Stacking_an_outer_set_adds_every_part_and_into_itself_doubles()
    {
        var from = new OuterBuffSet();
        from.groupStat.update(RoomItemType.Bed, StatType.ResourceGain, 0.1f);
        from.heroAttack.updateBuff(0.2f);
        from.heroAttack.updateValue(3f);
        from.coinBuff.updateGoldPerWave(50);
        from.coinBuff.updateStartGold(10);
        from.coinBuff.updateAcquisitionBuff(0.5f);
        from.coinBuff.updateDropRate(0.25f);
        from.spellStat.buffStat.update(StatType.CritRate, 0.05f);
        from.enemyBuff.update(StatType.MovSpeed, -0.1f);

        var set = new OuterBuffSet();
        // An empty set must add nothing, so the values below come only from the two calls that
        // follow.
        set.stackBuff(new OuterBuffSet());
        set.stackBuff(from);
        // Doubles what was just added, for example 50 gold per wave to 100. The per-item stats are
        // read from and written to the same collection here.
        set.stackBuff(set);

        Assert.Equal(0.2f, set.groupStat.pullStatBuff(RoomItemType.Bed).resourceGain, 5);
        Assert.Equal(0.4f, set.heroAttack.buff, 5);
        Assert.Equal(6f, set.heroAttack.value);
        Assert.Equal((20, 100, 1f, 0.5f), (set.coinBuff.startGold, set.coinBuff.goldPerWave, set.coinBuff.acquisitionBuff, set.coinBuff.dropRate));
        Assert.Equal(0.1f, set.spellStat.buffStat.critRate, 5);
        Assert.Equal(-0.2f, set.enemyBuff.movSpeed, 5);
        // from is read, never written
        Assert.Equal(50, from.coinBuff.goldPerWave);
        Assert.Single(from.groupStat.statBuffByItemType);
    }

    [Fact]
    public void Drop_rate_buff_adds_and_stacks_into_itself()
    {
        var drop = new DropRateBuff();
        drop.updateDropRate(0.1f);
        // 0.1 added to itself gives 0.2.
        drop.stackBuff(drop);
        Assert.Equal(0.2f, drop.dropRate, 5);
    }
}
