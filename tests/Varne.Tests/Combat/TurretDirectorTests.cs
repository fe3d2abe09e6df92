/*
 * Checks how a turret's attacking director picks targets, times its shots, builds its stats and
 * shows its range in a running match. Each test starts with StartWithRoom, places turrets, puts
 * enemies inside or outside the range and then runs frames, because range triggers, rotors and
 * shots advance with the frames. Stats are built when a turret is placed: a test sets buffs before
 * placing it, or calls updateStats after a later change. Shots are seen through the pool's live
 * copies, the next attack time or the enemy's health.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class TurretDirectorTests : TurretTest
{
    static readonly Vector3 InRange = new(1f, -2f, 0f);
    static readonly Vector3 FarAway = new(30f, 30f, 0f);

    [Fact]
    public void A_turret_above_level_12_takes_the_level_12_projectile_pool()
    {
        StartWithRoom();
        var turret = PlaceTurret(level: 15);
        Assert.Same(Hero.getProjectilePooler(RoomItemType.Turret, 12), turret.attackingDirector!.projectilePooler);
    }

    [Fact]
    public void The_first_enemy_in_range_stays_the_target_while_in_range_and_alive_then_the_next_listed_one()
    {
        StartWithRoom();
        var director = PlaceTurret().attackingDirector!;
        var first = EnemyAt(InRange);
        // The frames let the range trigger notice the first enemy before the second one exists,
        // which fixes their order in the list.
        Frames(2);
        var second = EnemyAt(InRange + new Vector3(0.5f, 0f, 0f));
        Frames(2);
        Assert.Equal(new[] { first, second }, director.listEnemyInAttackRange);
        Assert.Same(first, director.getTargetForProjectile(0));
        // A projectile index beyond the number of enemies still gets the current target.
        Assert.Same(first, director.getTargetForProjectile(5));

        // No frame runs between the death and the next lookup, so the director must pass over the
        // dead enemy at once.
        first.die(Hero);
        Assert.Same(second, director.getTargetForProjectile(0));
    }

    [Fact]
    public void When_the_last_enemy_leaves_the_range_the_rotor_points_straight_up()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var enemy = EnemyAt(new Vector3(3f, -1f, 0f));
        // The rotor first has to turn visibly away from straight up, or the check after the enemy
        // leaves would prove nothing.
        Host.RunSeconds(0.3f);
        Assert.True(Vector3.Distance(Vector3.UnitY, turret.rotor!.Up) > 0.1f);

        Hold(enemy, FarAway);
        Frames(2);
        Assert.Empty(turret.attackingDirector!.listEnemyInAttackRange);
        Assert.True(Vector3.Distance(Vector3.UnitY, turret.rotor.Up) < 1e-4f);
    }

    [Fact]
    public void LowMorale_holds_every_attack_and_the_first_frame_after_it_ends_attacks()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var effects = Effects(turret);
        effects.applyEffect(RoomItemEffectType.LowMorale, 1f, 100f);
        var enemy = EnemyAt(InRange);
        Host.RunSeconds(2f);
        // Two seconds with an enemy in range would be enough for several shots, so untouched
        // health shows that the effect held them all.
        Assert.Equal(SturdyHp, enemy.hp);

        effects.deactivate(RoomItemEffectType.LowMorale);
        Assert.True(turret.isControlFree);
        // A single frame is enough: the time spent under the effect leaves no further wait before
        // the first shot.
        Frame();
        var pool = turret.attackingDirector!.projectilePooler!;
        Assert.Equal(1, OutOfPool(pool));
    }

    /// <summary>
    /// Two real seconds are 2 match seconds at speed 1 and 4 at speed 2, so waits of 0.5 allow
    /// about 4 and 8 shots. The lower bound is one less, for the time lost to whole frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 7)]
    public void Two_attacks_a_second_leave_every_half_second_of_match_time(float speed, int leastShotsInTwoRealSeconds)
    {
        StartWithRoom();
        registerRecord(RoomItemType.Turret, 2, 1f, 2f, 3f);
        var turret = PlaceTurret(level: 2);
        var director = turret.attackingDirector!;
        StageContext.setTimeScale(speed);
        EnemyAt(InRange);
        Frames(2);
        int shots = 0;
        float firstShot = -1f, lastShot = 0f;
        float before = director.nextAttackTime;
        for (float t = 0f; t < 2f; t += Host.Step)
        {
            Frame();
            // The next attack time moves only when an attack is made, so a change counts as one
            // shot.
            if (director.nextAttackTime != before)
            {
                shots++;
                lastShot = Controller.time;
                if (firstShot < 0f) firstShot = lastShot;
                before = director.nextAttackTime;
            }
        }
        Assert.Equal(0.5f, director.attackCooldown, 5);
        // Whole frames round each wait up, by at most two frames of match time.
        Assert.InRange(shots, leastShotsInTwoRealSeconds, leastShotsInTwoRealSeconds + 1);
        // This is the mean gap over shots - 1 waits. A frame covers Host.Step * speed of match
        // time, so the tolerance grows with the speed.
        Assert.InRange((lastShot - firstShot) / (shots - 1), 0.5f, 0.5f + 2f * Host.Step * speed);
    }

    [Fact]
    public void A_bots_turret_takes_its_heros_crit_rate_terms_and_none_of_the_human_only_terms()
    {
        StartWithRoom(human: false);
        // The buffs go in before the turret is placed, so its first stats already include whatever
        // applies to a bot.
        var entry = Hero.outterBuff.groupStat.pullStatBuff(RoomItemType.Turret);
        entry.critRate = 0.1f;
        entry.critDamage = 0.4f;
        entry.attackSpeed = 0.5f;
        entry.attackRange = 2f;
        Hero.heroEffectBuff.update(2, 0.2f);
        var director = PlaceTurret().attackingDirector!;

        // The base 0.05, the turret entry's 0.1 and the hero effect's 0.2 add up to 0.35. The
        // entry's other terms are ignored: crit damage stays 0.5, speed 2 and range 3.
        Assert.Equal(0.05f + 0.1f + 0.2f, director.critRate, 5);
        Assert.Equal(0.5f, director.critDamage, 5);
        Assert.Equal(2f, director.statAttackSpeed.value, 5);
        Assert.Equal(3, director.attackRange);
    }

    [Fact]
    public void A_human_turret_adds_the_turret_entry_to_crit_damage_attack_speed_and_range()
    {
        StartWithRoom();
        var entry = Hero.outterBuff.groupStat.pullStatBuff(RoomItemType.Turret);
        entry.critDamage = 0.4f;
        entry.attackSpeed = 0.5f;
        entry.attackRange = 0.5f;
        entry.attackValue = 7f;
        var director = PlaceTurret().attackingDirector!;

        // Crit damage adds up, 0.5 + 0.4, while attack speed is scaled, 2 * 1.5 = 3.
        Assert.Equal(0.9f, director.critDamage, 5);
        Assert.Equal(3f, director.statAttackSpeed.value, 5);
        // The range of 3 + 0.5 becomes the whole number 4, and the range object is scaled to twice
        // that, 8.
        Assert.Equal(4, director.attackRange);
        Assert.Equal(new Vector3(8f), director.attackRangeScale!.LocalScale);
        // The entry's flat 7 comes on top of the base attack of 100.
        Assert.Equal(107, director.attackPower);
    }

    [Fact]
    public void Fear_lowers_the_attack_buff_by_at_most_a_tenth_and_a_small_curse_lowers_attack_speed_by_itself()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var effects = Effects(turret);
        effects.applyEffect(RoomItemEffectType.Fear, 0.3f, 100f);
        effects.applyEffect(RoomItemEffectType.Cursed, 0.1f, 100f);
        // Fear of 0.3 is cut to 0.1, while the curse of 0.1 is below its own limit and counts in
        // full.
        Assert.Equal(-0.1f, turret.getAttackBuff(), 5);
        Assert.Equal(-0.1f, turret.getAttackSpeedBuff(), 5);

        var director = turret.attackingDirector!;
        // The director keeps the stats it last built, so the effects reach its damage and speed
        // through this call.
        director.updateStats();
        Assert.Equal(-0.1, director.damageBuffSkill, 5);
        Assert.Equal(2f * 0.9f, director.statAttackSpeed.value, 5);
    }

    [Fact]
    public void A_turret_in_hand_drops_its_range_trigger_and_shows_its_range()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var director = turret.attackingDirector!;
        // The collider finds the enemies and the preview only draws the range, so the two are
        // switched separately.
        Assert.True(director.attackRangeCollider!.ActiveSelf);
        Assert.False(director.attackRangePreview!.ActiveSelf);

        turret.onBeginDrag();
        Assert.False(director.attackRangeCollider.ActiveSelf);
        Assert.True(director.attackRangePreview.ActiveSelf);
        turret.onEndDrag();
        Assert.False(director.attackRangePreview.ActiveSelf);
    }

    [Fact]
    public void A_shot_without_a_target_takes_nothing_out_of_the_pool()
    {
        StartWithRoom();
        var director = PlaceTurret().attackingDirector!;
        director.fireProjectile(0);
        Assert.Equal(0, OutOfPool(director.projectilePooler!));
    }

    [Fact]
    public void The_damage_record_carries_base_crit_skill_and_monster_terms()
    {
        StartWithRoom();
        Hero.waveBonusBuff.enemyBuff.dmgTaken = 0.5f;
        var director = PlaceTurret().attackingDirector!;
        // The enemy stands out of range on purpose: the damage record depends on the enemy and the
        // crit flag, not on targeting.
        var enemy = EnemyAt(FarAway);
        var hit = director.getDamageData(enemy, true);
        Assert.Equal(100d, hit.baseDamage);
        Assert.True(hit.isCrit);
        Assert.Equal(0.5d, hit.damageBuffCrit, 5);
        Assert.Equal(0.5d, hit.damageBuffMonster, 5);
        // The crit and monster terms multiply, 100 * 1.5 * 1.5 = 225. Adding them would give 200.
        Assert.Equal(225, hit.damage);
    }

    [Fact]
    public void A_steady_frame_of_turrets_firing_pooled_projectiles_allocates_nothing()
    {
        StartWithRoom();
        for (int tile = 1; tile <= 4; tile++) PlaceTurret(tile: tile);
        for (int i = 0; i < 3; i++) EnemyAt(InRange + new Vector3(i, 0f, 0f));
        // The damage numbers fill their own pool up to its cap over a longer time: they are not measured here.
        DamageNumberDirector.instance!.enabled = false;
        // Within the preparation time, so that no wave walks in.
        StageContext.setTimeScale(2f);
        // The warm-up lets the pools and first-use paths do their allocating before the count
        // starts. At speed 2 it covers 10 match seconds, and the measured run 5 more.
        Host.RunSeconds(5f);
        // The counter covers the current thread only, and it is read last so that no set-up is
        // included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunSeconds(2.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The first enemy must have lost more than 4,000 health, worth over 40 plain hits of 100.
        // Without this, turrets that never fired would pass too.
        Assert.True(SturdyHp - EnemyHpOfFirst() > 40 * 100);
    }

    long EnemyHpOfFirst() => Controller.listEnemy[0].hp;

    /// <summary>
    /// Lets a test choose the strength of the queen's fear, with a duration long enough to outlast
    /// the test.
    /// </summary>
    sealed class TestQueen : BossQueen
    {
        public void setFear(float value) => effectStatFear = new EffectStat(EffectStackType.NoStackLonger, value, 100f, 0f);
    }

    [Fact]
    public void A_queens_spawn_fears_every_turret_and_a_turret_placed_while_she_lives_is_feared_at_once()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var queen = new GameObject("queen").AddComponent<TestQueen>();
        queen.setFear(0.3f);
        // Neither a queen's death nor the spawn of an ordinary enemy may cause fear; it takes both
        // a queen and the Spawn stage.
        OnBossLifeEvent.trigger(queen, BossLifeStage.Die);
        OnBossLifeEvent.trigger(EnemyAt(FarAway), BossLifeStage.Spawn);
        Assert.False(turret.isEffectActive(RoomItemEffectType.Fear));

        OnBossLifeEvent.trigger(queen, BossLifeStage.Spawn);
        Assert.Equal(-0.1f, turret.getAttackBuff(), 5);

        // The queen was made by hand, so the match does not list her yet. A turret placed later
        // hears no spawn event and gets its fear from her being in the match.
        Controller.addEnemyToList(queen);
        var later = PlaceTurret(tile: 2);
        Assert.True(later.isEffectActive(RoomItemEffectType.Fear));
    }

    [Fact]
    public void A_curse_area_over_the_turret_slows_its_attacks_while_it_stands_inside()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var area = new GameObject("curse") { Tag = GameConstants.tagColliderCursed };
        // A kinematic body takes part in trigger contacts but is not moved by forces, so the area
        // stays where the test puts it.
        area.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
        var trigger = area.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // The negative duration sets no end, so only leaving the area can lift the curse.
        area.AddComponent<ColliderEffectCurse>().cursedStat = new EffectStat(EffectStackType.StackValue, 0.4f, -1f, 0f);
        area.Transform.Position = turret.transform.Position;
        Frames(2);
        // The curse of 0.4 is cut to the limit of 0.25.
        Assert.Equal(-0.25f, turret.getAttackSpeedBuff(), 5);

        area.Transform.Position = FarAway;
        Frames(2);
        Assert.Equal(0f, turret.getAttackSpeedBuff(), 5);
    }

    [Fact]
    public void A_clicked_turret_shows_its_range_until_its_info_popup_starts_to_close()
    {
        StartWithRoom();
        var turret = PlaceTurret();
        var preview = turret.attackingDirector!.attackRangePreview!;
        turret.onClick();
        Assert.True(preview.ActiveSelf);
        turret.hideRangePreview();
        Assert.False(preview.ActiveSelf);
        // Unlike a drag, a click leaves the trigger on, so the turret keeps finding enemies while
        // its range is shown.
        Assert.True(turret.attackingDirector.attackRangeCollider!.ActiveSelf);
    }

    [Fact]
    public void Rotors_turn_on_the_match_clock_and_stand_still_while_it_is_paused()
    {
        StartWithRoom();
        var rotor = new GameObject("rotor").AddComponent<ProjectileRotor>();
        rotor.rotateVector = new Vector3(0f, 0f, 90f);
        var list = new GameObject("list").AddComponent<ListProjectileRotor>();
        var spun = new GameObject("spun").Transform;
        list.listRotor!.Add(new Rotor { objRotate = spun, rotateVector = new Vector3(0f, 0f, -45f) });
        StageContext.setTimeScale(2f);
        float start = Controller.time;
        Host.RunSeconds(0.5f);
        float turned = Controller.time - start;
        // The expected angle comes from the match time that really passed, about 1 second here.
        // Local angles are read within 0 to 360, so a turn of -45 degrees shows as 315.
        Assert.Equal(90f * turned, rotor.transform.LocalEulerAngles.Z, 1);
        Assert.Equal(360f - 45f * turned, spun.LocalEulerAngles.Z, 1);

        Controller.pause();
        var before = rotor.transform.LocalEulerAngles.Z;
        Host.RunSeconds(0.5f);
        Assert.Equal(before, rotor.transform.LocalEulerAngles.Z);
    }
}
