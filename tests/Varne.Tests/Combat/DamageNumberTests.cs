/*
 * Checks the floating texts of combat and the combo praise. Damage, skill releases and income
 * reach DamageNumberDirector by a direct call or through a triggered event, and it shows a number
 * made from the template for that occasion. The tests find those numbers among the director's
 * children by template and compare the prepared text. The praise, FxWowCombo, is built by hand and
 * run until its callback.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class DamageNumberTests : EnemyTest
{
    /// <summary>
    /// Numbers of different templates share the director as parent, so they are told apart by
    /// Template, and those no longer live are left out.
    /// </summary>
    static List<DamageNumber> Numbers(DamageNumberTemplate? template)
    {
        var all = new List<DamageNumber>();
        DamageNumberDirector.instance!.GetComponentsInChildren(all);
        return all.FindAll(n => n.IsLive && n.Template == template);
    }

    [Theory]
    [InlineData(true, "150")]
    [InlineData(false, "150")]
    public void A_hit_shows_the_damage_taken_with_the_boss_bonus_in_its_critical_or_normal_template(bool critical, string shown)
    {
        StartMatch();
        // The shared bonus raises damage taken by half, so the hit of 100 must be shown as 150,
        // the damage after buffs and not the figure passed in.
        Controller.bossBonusBuff.enemyBuff.updateDamageTaken(0.5f);
        var enemy = Spawn();
        Asset.hp = 1000;
        enemy.takeDamage(Human, DamageInfo.make(100).setIsCritical(critical));
        Frame();
        var director = DamageNumberDirector.instance!;
        var number = Assert.Single(Numbers(critical ? director.criticalDamagePrefab : director.normalDamagePrefab));
        Assert.Equal(shown, number.Text.Prepared.Text);
        Assert.Same(enemy.transform, number.Following);
        Assert.Empty(Numbers(critical ? director.normalDamagePrefab : director.criticalDamagePrefab));
    }

    [Fact]
    public void A_door_hit_of_50_shows_minus_50()
    {
        StartMatch();
        var director = DamageNumberDirector.instance!;
        director.showDamageDoor(new Vector3(1f, 2f, 0f), 50);
        Assert.Equal("-50", Assert.Single(Numbers(director.doorDamagePrefab)).Text.Prepared.Text);
    }

    [Fact]
    public void A_released_skill_shows_its_name_and_income_its_amount()
    {
        StartMatch();
        var director = DamageNumberDirector.instance!;
        // The skill text is the enum member's own name, so renaming the member changes what the
        // player reads.
        OnBossSkillReleased.trigger(Spawn(), EnemySkillType.LifeDrain);
        OnIngameGoldUpdated.trigger(12f, Vector3.Zero);
        Assert.Equal("LifeDrain", Assert.Single(Numbers(director.bossSkill)).Text.Prepared.Text);
        Assert.Equal("+12", Assert.Single(Numbers(director.goldInGame)).Text.Prepared.Text);
    }

    [Theory]
    [InlineData(2, "x2")]
    [InlineData(3, "x3")]
    [InlineData(9, "none")] // beyond the pictures: said in the log, the praise still shows
    public void A_combo_shows_its_picture_combo_2_the_first(int combo, string sprite)
    {
        var go = new GameObject("wow");
        var root = new GameObject("root", go.Transform).AddComponent<CanvasGroup>();
        var wow = go.AddComponent<FxWowCombo>();
        wow.scaleRoot = root;
        wow.imageMultiply1 = new GameObject("image", go.Transform).AddComponent<Image>();
        // This start value shows whether show changed the picture. The list begins at combo 2, so
        // combo 3 takes entry 1, while combo 9 would need entry 7 of three and leaves the picture
        // as it was.
        wow.imageMultiply1.Sprite = "none";
        wow.listSpriteMultiply.AddRange(new[] { "x2", "x3", "x4" });
        bool done = false;
        wow.show(combo, () => done = true);
        Assert.Equal(sprite, wow.imageMultiply1.Sprite);
        // Time enough for the praise to finish, after which it reports to the caller and switches
        // its own object off.
        Host.RunSeconds(1.2f);
        Assert.True(done);
        Assert.False(go.ActiveSelf);
    }
}
