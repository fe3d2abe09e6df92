/*
 * Checks the text and rate helpers behind spell trainings, equipment and fates, mostly by calling
 * them directly on records built in the test. The constructor fills the authored spell list that
 * the group lookup reads, and Training builds a sample upgrade for whichever group a test needs.
 * Training texts come out in two parts: a line naming the group's spells, then the description
 * with its values filled in. The lookup keeps static state, so the test of its caching resets the
 * statics first.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class SpellTrainingTests : GameTest
{
    readonly PersistenceAsset data;

    public SpellTrainingTests()
    {
        // Two spells share the FireBall group with an Ice Bolt between them, so the lookup has to
        // filter by group and still keep list order.
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listSpell.Add(new SpellAsset { displayName = "Fire Ball", spellGroup = SpellGroup.FireBall, spellClass = SpellClass.Vegetable });
        data.listSpell.Add(new SpellAsset { displayName = "Ice Bolt", spellGroup = SpellGroup.IceBolt, spellClass = SpellClass.Seafood });
        data.listSpell.Add(new SpellAsset { displayName = "Fire Wall", spellGroup = SpellGroup.FireBall, spellClass = SpellClass.Meat });
    }

    /// <summary>
    /// The two values cover both number styles: 0.1 flagged true reads 10%, and 2 flagged false
    /// reads 2.
    /// </summary>
    static SpellUpgradeAsset Training(SpellGroup group) => new()
    {
        displayName = "Drill",
        grade = RarityGrade.Blue,
        affectedGroup = group,
        description = "Damage {0}, range {1}.",
        buffEffect = new StringFormation { listValue = { new ValueFormation(0.1f, true), new ValueFormation(2f, false) } },
    };

    [Fact]
    public void A_training_names_the_spells_of_its_group_in_authored_order_then_its_filled_description()
    {
        Assert.Equal("Trains: Fire Ball, Fire Wall\nDamage 10%, range 2.", SpellTrainingMeta.getSpellTrainingDescription(Training(SpellGroup.FireBall)));
    }

    [Fact]
    public void A_group_without_spells_reads_as_an_empty_list_rather_than_failing()
    {
        // No listed spell has the Tornado group, so the name list is an empty string and the
        // description keeps its heading with nothing after it.
        Assert.Equal("", SpellTrainingMeta.buildStringListSpellInGroup(SpellGroup.Tornado));
        Assert.Equal("Trains: \nDamage 10%, range 2.", SpellTrainingMeta.getSpellTrainingDescription(Training(SpellGroup.Tornado)));
    }

    [Fact]
    public void The_table_waits_for_the_authored_lists_before_it_is_kept()
    {
        // The reset drops the asset made in the constructor, so the next lookup finds no lists at
        // all.
        GameStatics.ResetAll();
        Assert.Equal("", SpellTrainingMeta.buildStringListSpellInGroup(SpellGroup.IceBolt)); // no lists yet
        var later = new GameObject("data").AddComponent<PersistenceAsset>();
        later.listSpell.Add(new SpellAsset { displayName = "Ice Bolt", spellGroup = SpellGroup.IceBolt });
        // If the earlier empty result had been kept, this lookup would still return an empty
        // string; the table may be cached only once the lists exist.
        Assert.Equal("Ice Bolt", SpellTrainingMeta.buildStringListSpellInGroup(SpellGroup.IceBolt));
    }

    /// <summary>
    /// Rates fall from Green to Red, but Cyan breaks the pattern: training and fate go back to 1
    /// while equipment drops to 0.04. None and White both give 1 everywhere.
    /// </summary>
    [Theory]
    [InlineData(RarityGrade.None, 1f, 1f, 1f)]
    [InlineData(RarityGrade.White, 1f, 1f, 1f)]
    [InlineData(RarityGrade.Green, 0.8f, 0.75f, 0.9f)]
    [InlineData(RarityGrade.Blue, 0.5f, 0.5f, 0.8f)]
    [InlineData(RarityGrade.Purple, 0.3f, 0.25f, 0.7f)]
    [InlineData(RarityGrade.Red, 0.1f, 0.08f, 0.6f)]
    [InlineData(RarityGrade.Cyan, 1f, 0.04f, 1f)]
    public void Training_equipment_and_fate_rates_by_grade(RarityGrade grade, float training, float equipment, float fate)
    {
        Assert.Equal(training, SpellTrainingMeta.getSpellTrainingDropRateByGrade(grade));
        Assert.Equal(equipment, EquipmentMeta.getEquipmentDropRateByGrade(grade));
        Assert.Equal(fate, FateHelper.getFateRateByGrade(grade));
    }

    /// <summary>
    /// The same 0.15 reads 15 for fate 3, being multiplied by 100, and 0.15 for fate 2, which is
    /// not scaled; fate 2 needs a stored 15 to read 15.
    /// </summary>
    [Theory]
    [InlineData(2, 15f, "Gain 15 gold.")]
    [InlineData(3, 0.15f, "Gain 15 gold.")]
    [InlineData(2, 0.15f, "Gain 0.15 gold.")]
    public void Fate_two_shows_its_value_as_it_stands_every_other_fate_times_100(int id, float value1, string expected)
    {
        Assert.Equal(expected, FateHelper.getStringFateEffect(new FateAsset { id = id, value1 = value1, description = "Gain {0} gold." }));
    }

    [Fact]
    public void Equipment_fills_its_description_with_its_values_and_keeps_it_unchanged_without_a_list()
    {
        var charm = new EquipmentAsset { description = "Spells deal {0} more damage.", listValue = new() { new ValueFormation(0.04f, true) } };
        Assert.Equal("Spells deal 4% more damage.", EquipmentMeta.getEquipmentEffect(charm));
        // Without a value list the {0} placeholder stays in the text instead of causing a failure.
        Assert.Equal("Spells deal {0} more damage.", EquipmentMeta.getEquipmentEffect(new EquipmentAsset { description = "Spells deal {0} more damage." }));
    }

    [Fact]
    public void A_learned_upgrade_becomes_an_equipment_record_with_its_name_grade_and_training_text()
    {
        var upgrade = Training(SpellGroup.IceBolt);
        var equipment = EquipmentMeta.trainingAssetToEquipmentAsset(upgrade);
        Assert.Equal(("Drill", RarityGrade.Blue), (equipment.displayName, equipment.grade));
        // The converted record goes through the ordinary equipment formatter, so the training line
        // has to be part of what the conversion stored. The Ice Bolt name comes from the
        // constructor's list.
        Assert.Equal("Trains: Ice Bolt\nDamage 10%, range 2.", EquipmentMeta.getEquipmentEffect(equipment));
        // An upgrade converted this way has no icon, so code that shows the record must accept
        // null.
        Assert.Null(equipment.icon);
    }

    [Fact]
    public void Class_names_level_ups_and_training_effects()
    {
        Assert.Equal(SpellTrainingMeta.TextClassSeafood, SpellTrainingMeta.getSpellClassName(data.listSpell[1]));
        // A spell whose class was never set has no class name: the result is null, not an empty
        // string.
        Assert.Null(SpellTrainingMeta.getSpellClassName(new SpellAsset()));
        Assert.Equal("Meat", SpellTrainingMeta.getSpellClassName(SpellClass.Meat));
        Assert.False(SpellTrainingMeta.isUpgradeAssetBelongToLevelUpgrade(Training(SpellGroup.FireBall)));
        // Having a spellId marks an upgrade as a level upgrade; the training built above sets only
        // a group and is not one.
        Assert.True(SpellTrainingMeta.isUpgradeAssetBelongToLevelUpgrade(new SpellUpgradeAsset { spellId = SpellId.Trap }));
        // Here the template sits in the formation's own content, not in a separate description as
        // in Training.
        var training = new SpellTrainingAsset { buffEffect = new StringFormation { content = "Damage {0}", listValue = { new ValueFormation(0.05f, true) } } };
        Assert.Equal("Damage 5%", SpellTrainingText.getStringSpellTrainingEffect(training));
    }
}
