/*
 * Checks the containers that sum combat buffs: one keyed by spell class, one by index, and one
 * that holds a stat record for a kind of room item. The tests fill a table through update, merge
 * tables with addBuff or stackBuff, and read the sums back. Merging a table into itself is covered
 * along with merging two tables, because there the source changes while it is being read. The last
 * test reads a new BuffGroupSet, whose parts must exist and read zero before anything is added.
 */
namespace Varne.Tests;

public class BuffTableTests
{
    [Fact]
    public void Keyed_table_adds_per_class_and_a_zero_entry_is_not_valued()
    {
        var table = new KeyedBuffTable();
        table.update(SpellClass.Meat, 0.1f);
        table.update(SpellClass.Meat, 0.1f);
        Assert.Equal(0.2f, table.getBuffValue(SpellClass.Meat), 5);
        Assert.True(table.hasValuedBuff(SpellClass.Meat));

        Assert.False(table.hasValuedBuff(SpellClass.Seafood));
        // A zero update still creates the key, so hasValuedBuff has to judge the stored amount and
        // not the key's presence.
        table.update(SpellClass.Seafood, 0f);
        Assert.False(table.hasValuedBuff(SpellClass.Seafood));
        Assert.True(table.buffByClass.ContainsKey(SpellClass.Seafood));
        Assert.Equal(0f, table.getBuffValue(SpellClass.Vegetable));
    }

    [Fact]
    public void Keyed_tables_add_into_others_and_into_themselves()
    {
        var a = new KeyedBuffTable();
        a.update(SpellClass.Meat, 0.1f);
        a.update(SpellClass.Vegetable, 0.3f);
        var b = new KeyedBuffTable();
        b.update(SpellClass.Meat, 0.2f);

        b.addBuff(a);
        Assert.Equal(0.3f, b.getBuffValue(SpellClass.Meat), 5);
        Assert.Equal(0.3f, b.getBuffValue(SpellClass.Vegetable), 5);

        // Source and target are one table here. Both amounts must double once, 0.3 to 0.6, and the
        // two keys must stay two.
        b.addBuff(b);
        Assert.Equal(0.6f, b.getBuffValue(SpellClass.Meat), 5);
        Assert.Equal(0.6f, b.getBuffValue(SpellClass.Vegetable), 5);
        Assert.Equal(2, b.buffByClass.Count);
    }

    [Fact]
    public void Indexed_table_reads_zero_unless_valued_and_stacks_into_itself()
    {
        var table = new IndexedBuffTable();
        table.update(3, 0.5f);
        table.update(4, 0f);
        Assert.Equal(0.5f, table.getBuffValue(3));
        Assert.Equal(0f, table.getBuffValue(4));
        Assert.False(table.hasValuedBuff(4));
        table.stackBuff(table);
        Assert.Equal(1f, table.getBuffValue(3));
    }

    [Fact]
    public void Pulling_a_missing_kind_makes_one_empty_record_and_keeps_it()
    {
        var table = new StatBuffTable();
        var door = table.pullStatBuff(RoomItemType.Door);
        foreach (StatType stat in Enum.GetValues<StatType>()) Assert.Equal(0f, door.getValue(stat));
        Assert.Single(table.statBuffByItemType);
        // The pulled record is the stored one, so a caller may hold on to it and see later
        // updates.
        Assert.Same(door, table.pullStatBuff(RoomItemType.Door));
        Assert.Single(table.statBuffByItemType);
    }

    [Fact]
    public void Stat_tables_stack_kind_by_kind_into_others_and_into_themselves()
    {
        var from = new StatBuffTable();
        from.update(RoomItemType.Turret, StatType.AttackBuff, 0.1f);
        from.update(RoomItemType.Door, StatType.HpValue, 50f);
        var table = new StatBuffTable();
        table.update(RoomItemType.Turret, StatType.AttackBuff, 0.2f);

        // Turret attack goes 0.2 + 0.1 = 0.3 and then doubles to 0.6; door hit points start from a
        // missing record, 0 + 50, and double to 100. The source must still read 0.1, so stacking
        // may not write back into it.
        table.stackBuff(from);
        table.stackBuff(table);
        Assert.Equal(0.6f, table.pullStatBuff(RoomItemType.Turret).attackBuff, 5);
        Assert.Equal(100f, table.pullStatBuff(RoomItemType.Door).hpValue);
        Assert.Equal(0.1f, from.pullStatBuff(RoomItemType.Turret).attackBuff, 5);
        Assert.Equal(2, from.statBuffByItemType.Count);
    }

    [Fact]
    public void A_fresh_group_set_reads_zero_everywhere()
    {
        var set = new BuffGroupSet();
        foreach (StatType stat in Enum.GetValues<StatType>()) Assert.Equal(0f, set.spellStat.buffStat.getValue(stat));
        foreach (SpellClass spellClass in Enum.GetValues<SpellClass>()) Assert.Equal(0f, set.classDamage.getBuffValue(spellClass));
        Assert.Equal((0f, 0f), (set.heroAttack.buff, set.heroAttack.value));
        Assert.Equal((0f, 0f, 0f, 0f, 0f), (set.enemyBuff.dmgTaken, set.enemyBuff.movSpeed, set.enemyBuff.attackDamage, set.enemyBuff.attackSpeed, set.enemyBuff.hp));
    }
}
