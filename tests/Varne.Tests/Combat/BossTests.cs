/*
 * Drives the skills of enemies and bosses and checks what they do to hp, attack, items and
 * movement. A typical test writes the skill's numbers into the shared Data assets with Skill,
 * brings a boss to the door with Boss, then runs match time and reads the result. The data is
 * written before the boss is spawned, so that its set up already sees the new numbers. Releases
 * and deaths are heard through Recorder, which must exist before the event it is to catch.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>The skills of enemies and the four bosses, at the door of the human's room.</summary>
public class BossTests : EnemyAtDoorTest
{
    /// <summary>
    /// Ids under which the bosses stand in the enemy data; the template test below ties each one to
    /// its class.
    /// </summary>
    const int Queen = 1, Zombie = 2, Lizard = 3, Executioner = 4;

    /// <summary>
    /// Changes the shared asset in place. The first entry of listValue must already exist, or the
    /// index throws. For a sacrifice, firstValue multiplies the strike: 3 with attack 20 takes 60
    /// from the door.
    /// </summary>
    void Skill(EnemySkillType type, float value, float duration, float cooldown, float firstValue = 2f)
    {
        var asset = Data.getEnemySkillAsset(type)!;
        asset.effectStat = new EffectStat(EffectStackType.NoStackLonger, value, duration, cooldown);
        asset.valueFormation.listValue[0].value = firstValue;
    }

    /// <summary>A boss that strikes only by its skills.</summary>
    Enemy Boss(int id, long attack = 10)
    {
        // A cooldown of 1000 seconds keeps ordinary strikes out of these short runs, so damage at
        // the door comes from a skill. It has to be set before AtDoor spawns the boss.
        Data.getEnemyAsset(id)!.attackCooldown = 1000f;
        return AtDoor(attack, id);
    }

    [Fact]
    public void Templates_make_the_boss_classes_and_the_ghost_a_plain_enemy()
    {
        StartMatch();
        // The ghost has to be in the list before the templates are registered from it, or its id
        // would have no template to spawn from.
        Data.listEnemy.Add(new EnemyAsset { id = BossZombie.ZOMBIE_GHOST_ID, attack = 1, hp = 10, attackCooldown = 1f, movSpeed = 1f });
        EnemyTemplates.registerTemplates(Engine.Resources, Data.listEnemy);
        Assert.IsType<BossQueen>(Spawn(id: Queen));
        Assert.IsType<BossZombie>(Spawn(id: Zombie));
        var lizard = Assert.IsType<BossLizard>(Spawn(id: Lizard));
        Assert.IsType<BossExecutioner>(Spawn(id: Executioner));
        Assert.IsType<Enemy>(Spawn(id: BossZombie.ZOMBIE_GHOST_ID));
        // Sorted by enum value, so the check does not depend on the order in which the boss lists
        // its skills.
        Assert.Equal(new[] { EnemySkillType.Curse, EnemySkillType.LifeDrain }, lizard.listSkillType.OrderBy(s => s));
        Assert.Equal(GameConstants.tagColliderCursed, lizard.colliderCurse!.gameObject.Tag);
        Assert.Equal(Data.getEnemySkillAsset(EnemySkillType.Curse)!.effectStat.value, lizard.colliderCurse.cursedStat.value);
    }

    [Fact]
    public void A_skill_fires_one_cooldown_after_set_up_only_at_a_door_and_again_on_each_cooldown()
    {
        StartAtRoom();
        Skill(EnemySkillType.Sacrifice, 1f, 0f, 2f);
        var released = new Recorder<OnBossSkillReleased>();
        Data.getEnemyAsset(Executioner)!.attackCooldown = 1000f;
        // Spawned away from the door instead of through Boss, because the walk itself is under
        // test.
        var boss = Spawn(id: Executioner);
        MatchSeconds(3f); // walking: the cooldown runs out on the way
        Assert.False(boss.isReachedDoor);
        Assert.Empty(released.heard);
        // After three seconds the cooldown of two has run out, so the skill is due and waits only
        // for the door. The frame that notices the arrival also releases it.
        boss.transform.Position = room.tileDoor.transform.Position;
        Frame();
        Assert.True(boss.isReachedDoor);
        Assert.Single(released.heard, e => e.effect == EnemySkillType.Sacrifice && e.enemy == boss);

        // Measured in match time from the first release; the loop ends on the frame that records
        // the second.
        float at = Controller.time;
        while (released.heard.Count < 2) Frame();
        Assert.Equal(2f, Controller.time - at, 3);
    }

    [Fact]
    public void A_blocked_skill_raises_nothing_and_a_held_enemy_releases_nothing()
    {
        StartAtRoom();
        Skill(EnemySkillType.Meteor, 1f, 3f, 1f);
        var released = new Recorder<OnBossSkillReleased>();
        var boss = Boss(Executioner);
        // The stun lasts far longer than the test. The one-second cooldown runs out under it, and
        // the release is held back, not lost: it comes on the first frame after the stun is
        // lifted.
        boss.effectBehaviour!.applyEffect(EnemyEffectType.Stun, 1f, 100f);
        MatchSeconds(2f);
        Assert.Empty(released.heard);
        boss.effectBehaviour.deactivate(EnemyEffectType.Stun);
        Frame();
        // The room of only its bed, door and lamp has nothing a meteor may take: the release stands, no mark is made.
        Assert.Single(released.heard);
        foreach (var tile in room.listTile)
            Assert.False(tile.item!.effectBehaviour!.isEffectActivating(RoomItemEffectType.MeteorMark));
    }

    [Fact]
    public void A_meteor_marks_a_placed_item_which_goes_when_the_mark_ends()
    {
        StartAtRoom(extraEmptyTiles: 2);
        // The telescope is an item a meteor may take, unlike the bed, the door and the lamp, so
        // the mark has to land on it.
        var placed = room.getRandomEmptyTile()!.initItem(Human, RoomItemType.Telescope, 1)!;
        // The mark lasts half a second: it ends before the next release.
        Skill(EnemySkillType.Meteor, 1f, 0.5f, 1f);
        Boss(Executioner);
        MatchSeconds(0.5f);
        Assert.True(placed.effectBehaviour!.isEffectActivating(RoomItemEffectType.MeteorMark));
        // Longer than the half second of the mark, so the mark has ended and taken the item with
        // it.
        MatchSeconds(0.75f);
        Assert.False(placed.IsAlive());
    }

    /// <summary>
    /// 1000 hp halves to 500. Halving 1 in whole numbers would give 0 and kill the boss, so hp
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1000L, 500L)]
    [InlineData(1L, 1L)]
    public void A_sacrifice_halves_hp_without_a_death_and_strikes_by_its_first_value(long hpBefore, long hpAfter)
    {
        StartAtRoom();
        Skill(EnemySkillType.Sacrifice, 1f, 0f, 0.5f, firstValue: 3f);
        var boss = Boss(Executioner, attack: 20);
        // updateHp takes a change, not a new value; the difference brings the boss to exactly
        // hpBefore.
        boss.updateHp(hpBefore - boss.hp);
        long door = DoorHp;
        while (DoorHp == door) Frame();
        Assert.Equal(hpAfter, boss.hp);
        Assert.True(boss.isAlive);
        Assert.Equal(door - 60, DoorHp);
    }

    [Fact]
    public void Life_drain_heals_by_each_strike_up_to_full_hp_and_still_strikes()
    {
        StartAtRoom();
        Skill(EnemySkillType.LifeDrain, 1f, 100f, 1000f);
        // This test needs ordinary strikes, so it sets a short cooldown and calls AtDoor itself
        // instead of Boss.
        Data.getEnemyAsset(Lizard)!.attackCooldown = 0.5f;
        var lizard = AtDoor(attack: 30, id: Lizard);
        // Applied by hand, because the skill's own cooldown of 1000 seconds would not run out
        // here.
        lizard.effectBehaviour!.applyEffect(EnemyEffectType.LifeDrain, Data.getEnemySkillAsset(EnemySkillType.LifeDrain)!.effectStat);
        lizard.updateHp(-40);
        long door = DoorHp;
        while (DoorHp == door) Frame();
        // 40 hp are missing and the strike of 30 gives 30 back, which leaves 10 missing. The next
        // strike could heal 30 again but fills only those 10.
        Assert.Equal(lizard.statMaxHp.valueLong - 10, lizard.hp);
        door = DoorHp;
        while (DoorHp == door) Frame();
        Assert.Equal(lizard.statMaxHp.valueLong, lizard.hp);
        Assert.Equal(door - 30, DoorHp);
    }

    [Fact]
    public void The_queen_never_fears_herself_and_low_morale_takes_the_one_controllable_item()
    {
        StartAtRoom();
        Skill(EnemySkillType.Fear, 0.1f, 5f, 0.25f);
        Skill(EnemySkillType.LowMorale, 1f, 2f, 1f);
        // Fixes the random draws at 0.99, so the outcome does not change from run to run.
        GameRandom.Source = new ScriptedRandomSource(0.99f);
        var queen = (BossQueen)Boss(Queen);
        Assert.Equal(0.1f, queen.effectStatFear.value);
        // Long enough for the fear cooldown of 0.25 to run out several times and for low morale to
        // come due once.
        MatchSeconds(1.25f);
        Assert.False(queen.isEffectActive(EnemyEffectType.Fear));
        var bed = room.listTileBed[0].item!;
        Assert.False(bed.isControlFree);
        Assert.True(room.magicLampItem!.isControlFree);
        Assert.True(room.door!.isControlFree);
    }

    [Fact]
    public void Frenzy_raises_attack_for_its_time_and_a_raised_ghost_cannot_be_hurt_and_expires_without_a_kill()
    {
        StartAtRoom();
        Data.listEnemy.Add(new EnemyAsset { id = BossZombie.ZOMBIE_GHOST_ID, attack = 1, hp = 10, attackCooldown = 1f, movSpeed = 1f });
        EnemyTemplates.registerTemplates(Engine.Resources, Data.listEnemy);
        Skill(EnemySkillType.Frenzy, 0.5f, 3f, 0.5f);
        Skill(EnemySkillType.Necromancy, 1f, 0.5f, 1f);
        var zombie = Boss(Zombie, attack: 100);
        // Just past the frenzy cooldown of 0.5 seconds: attack 100 raised by 0.5 gives 150.
        MatchSeconds(0.6f);
        Assert.Equal(150, zombie.attackPower);
        // Single also proves that exactly one ghost has been raised by now.
        var ghost = Controller.listEnemy.Single(e => e.enemyAsset!.id == BossZombie.ZOMBIE_GHOST_ID);
        Assert.True(ghost.isInvulnerable);
        // Both ways of being hurt are tried, a hit and a mirror's reflection, each with 100 times
        // the ghost's 10 hp.
        Hit(ghost, 1000);
        ghost.reflectDamageByMirror(1000);
        Assert.True(ghost.isAlive);
        // Made only now, so it hears the time in which the ghost expires. An expiry must not raise
        // OnEnemyDie, or it would count as a kill.
        var died = new Recorder<OnEnemyDie>();
        MatchSeconds(3.1f);
        Assert.False(ghost.isAlive);
        Assert.Empty(died.heard);
        // With a cooldown shorter than its duration, frenzy can still be running here. It is ended
        // by hand to show that attack returns to exactly 100, with nothing left over from repeated
        // frenzies.
        zombie.effectBehaviour!.deactivate(EnemyEffectType.Frenzy);
        Assert.Equal(100, zombie.attackPower);
    }

    [Fact]
    public void A_trapped_enemy_is_stunned_half_a_second_later_unless_dead_and_a_net_outlasts_a_freeze()
    {
        StartMatch();
        var stat = new EffectStat(EffectStackType.NoStackLonger, 1f, 5f, 0f);
        var caught = Spawn();
        var dead = Spawn();
        caught.onGotTrapped(stat);
        dead.onGotTrapped(stat);
        // Dies between the trap and its delayed stun, so the delayed step has to look again at
        // whether the enemy lives.
        Kill(dead);
        // The checks at 0.4 and 0.6 seconds enclose the delay of half a second.
        MatchSeconds(0.4f);
        Assert.False(caught.isStunning);
        MatchSeconds(0.2f);
        Assert.True(caught.isStunning);
        Assert.False(dead.isStunning);

        var held = Spawn();
        held.effectBehaviour!.applyEffect(EnemyEffectType.Frozen, 1f, 5f);
        // The net is laid over a freeze that ends first. Speed must stay 0 because the net still
        // holds, so the end of one hold may not simply restore movement.
        held.applyNetBlock(stat);
        held.effectBehaviour.deactivate(EnemyEffectType.Frozen);
        Assert.True(held.isNetBlocked);
        Assert.Equal(0f, held.speed);
    }
}
