/*
 * Checks each protective item by placing it in the human's room and then either calling its
 * reaction directly or letting match time run with an enemy at the door. StartAtRoom has to come
 * first, because Place and DoorAt work on the room it sets up. The outcome hangs on two inputs the
 * tests control: the door's share of hp, set by DoorAt, and the random draws, scripted through
 * GameRandom.Source. Values changed with SetValue go into the item's asset before the item is
 * placed.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>Garlic, net, trap, crucifix and amulet in the human's room, against enemies at its door.</summary>
public class ProtectiveItemTests : EnemyAtDoorTest
{
    /// <summary>
    /// Used both to look up the asset and to spawn the boss, so that the change to the asset
    /// reaches that boss.
    /// </summary>
    const int Executioner = 4;

    /// <summary>
    /// Writes to the level 1 asset, the same level at which Place puts items into the room.
    /// </summary>
    static void SetValue(RoomItemType type, int index, float value) =>
        AssetProvider.getRoomItemAsset(type, 1)!.contenIncrement.listValue[index].value = value;

    T Place<T>(RoomItemType type, Player? owner = null) where T : RoomItem =>
        (T)room.getRandomEmptyTile()!.initItem(owner ?? Human, type, 1)!;

    /// <summary>
    /// changeHp takes a difference, not a target: with 100 of 100 hp and a rate of 0.3 it gets 30 -
    /// 100 = -70.
    /// </summary>
    void DoorAt(float rate) => room.door!.changeHp(rate * room.door.maxHp - room.door.hp);

    [Theory]
    [InlineData(0.79f, true)]
    [InlineData(0.81f, false)]
    public void A_crucifix_blocks_at_most_eight_in_ten_stuns_the_caster_and_the_cooldown_keeps_running(float draw, bool blocks)
    {
        StartAtRoom(extraEmptyTiles: 2);
        // Above the cap of 0.8 on purpose: a draw of 0.81 is below 0.9, so the skill getting
        // through shows that the cap applies.
        SetValue(RoomItemType.Cruxcifix, 0, 0.9f);
        var crucifix = Place<RoomCruxcifix>(RoomItemType.Cruxcifix);
        Data.getEnemySkillAsset(EnemySkillType.Sacrifice)!.effectStat = new EffectStat(EffectStackType.NoStackLonger, 1f, 0f, 1f);
        var released = new Recorder<OnBossSkillReleased>();
        // Keeps the boss's ordinary attacks out of the short time the test runs.
        Data.getEnemyAsset(Executioner)!.attackCooldown = 1000f;
        var boss = AtDoor(id: Executioner);
        // The first draw decides on the first cast; the second, 0.99, lets the cast after the stun
        // through.
        GameRandom.Source = new ScriptedRandomSource(draw, 0.99f);
        MatchSeconds(0.5f);
        Assert.Equal(blocks ? 0 : 1, released.heard.Count);
        Assert.Equal(blocks, boss.isStunning);
        if (!blocks) return;
        // Once the stun ends the finished cooldown fires at the next frame the crucifix lets it.
        MatchSeconds(crucifix.stunDuration + 0.6f);
        Assert.Single(released.heard);
    }

    [Fact]
    public void A_crucifix_under_low_morale_blocks_nothing()
    {
        StartAtRoom(extraEmptyTiles: 2);
        var crucifix = Place<RoomCruxcifix>(RoomItemType.Cruxcifix);
        crucifix.applyEffect(RoomItemEffectType.LowMorale, new EffectStat(EffectStackType.NoStackLonger, 1f, 10f, 0f));
        // A draw of 0 would pass any rate above zero, so the refusal has to come from the low
        // morale.
        GameRandom.Source = new ScriptedRandomSource(0f);
        Assert.False(crucifix.checkToBlockEnemySkill(Spawn(), EnemySkillType.Meteor));
    }

    [Theory]
    [InlineData(0.29f, false, true)]
    [InlineData(0.3f, false, false)]
    [InlineData(0.1f, true, false)]
    public void Garlic_rolls_to_the_door_and_goes_only_below_its_rate_and_never_for_a_leaving_boss(float doorRate, bool leaving, bool reacts)
    {
        StartAtRoom(extraEmptyTiles: 2);
        var garlic = Place<RoomItemGarlic>(RoomItemType.Garlic);
        var start = garlic.transform.Position;
        DoorAt(doorRate);
        // The flag marks a leaving boss. In the third row the door is far below 0.3, so only the
        // flag holds the garlic back.
        garlic.onDamageTaken(RoomDamageTakenData.make(leaving));
        Frame();
        Assert.Equal(reacts, garlic.transform.Position != start);
        // Time for the roll to end; a garlic that reacted is used up by then, and one that did not
        // is still there.
        MatchSeconds(2f);
        Assert.Equal(!reacts, garlic.IsAlive());
    }

    [Fact]
    public void Two_quick_hits_start_two_garlic_runs_and_the_first_to_end_takes_it()
    {
        StartAtRoom(extraEmptyTiles: 2);
        var garlic = Place<RoomItemGarlic>(RoomItemType.Garlic);
        DoorAt(0.1f);
        garlic.onDamageTaken(RoomDamageTakenData.make(false));
        Frame();
        // One frame after the first hit the garlic is still on its way, so this starts a second
        // run on the same item.
        garlic.onDamageTaken(RoomDamageTakenData.make(false));
        MatchSeconds(2f);
        Assert.False(garlic.IsAlive());
        Assert.True(RoomItemGarlic.anyGarlicMoved);
        // The second run outlives the garlic it moves and has to end without logging an error.
        Assert.DoesNotContain(LogLines.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0.39f, true)]
    [InlineData(0.4f, false)]
    public void A_net_holds_every_attacking_boss_only_strictly_below_its_rate_and_goes_0_6_s_later(float doorRate, bool nets)
    {
        StartAtRoom(extraEmptyTiles: 2);
        var net = Place<RoomItemNet>(RoomItemType.Net);
        Assert.Equal(3f, net.effectStat.duration);
        var first = AtDoor();
        var second = AtDoor();
        DoorAt(doorRate);
        // Passes the same leaving flag that holds garlic back; the net catches the bosses all the
        // same.
        net.onDamageTaken(RoomDamageTakenData.make(true));
        Assert.Equal(nets, first.isNetBlocked);
        Assert.Equal(nets, second.isNetBlocked);
        if (!nets) return;
        Assert.Equal(0f, first.speed);
        // Still there at 0.5 s and gone at 0.75 s, which brackets the 0.6 s removal.
        MatchSeconds(0.5f);
        Assert.True(net.IsAlive());
        MatchSeconds(0.25f);
        Assert.False(net.IsAlive());
    }

    [Fact]
    public void The_trap_reads_the_trigger_rate_buff_only_for_the_human_and_stuns_a_fleeing_enemy_later()
    {
        StartAtRoom(extraEmptyTiles: 2);
        SetValue(RoomItemType.Trap, 0, 0.3f);
        // The buff is added to the rate: 0.3 + 0.5 = 0.8 beats the draw of 0.6, whereas 0.3 × 1.5
        // = 0.45 would not.
        Human.outterBuff.groupStat.update(RoomItemType.Trap, StatType.TriggerRate, 0.5f);
        var trap = Place<RoomItemTrap>(RoomItemType.Trap);
        Assert.Equal(2f, trap.effectStat.duration);
        GameRandom.Source = new ScriptedRandomSource(0.6f, 0.6f);
        Assert.True(trap.isTriggered());
        var bot = new GameObject("bot").AddComponent<PlayerBot>();
        // The bot gets the same buff, so a failed roll at 0.6 shows that only the plain 0.3 counts
        // for it.
        bot.outterBuff.groupStat.update(RoomItemType.Trap, StatType.TriggerRate, 0.5f);
        trap.setPlayer(bot);
        Assert.False(trap.isTriggered());
        trap.setPlayer(Human);

        var enemy = AtDoor();
        GameRandom.Source = new ScriptedRandomSource(0f);
        // Taking 80 % of its hp makes the enemy flee; with a draw of 0 the trap is sure to
        // trigger, but the stun comes only after a delay.
        Hit(enemy, (long)(enemy.hp * 0.8f));
        Assert.False(enemy.isStunning);
        MatchSeconds(0.75f);
        Assert.True(enemy.isStunning);
    }

    [Fact]
    public void An_amulet_shows_its_fx_at_the_door_stays_put_and_loses_the_fx_when_the_door_breaks()
    {
        StartAtRoom(extraEmptyTiles: 2);
        // The pools have to exist before the amulet is placed, since it takes its fx from them
        // while being placed.
        DoorFxTemplates.addPools(IngameResourceHolder.instance!);
        var amulet = Place<RoomItemAmulet>(RoomItemType.Amulet);
        var fx = amulet.mirrorFx!;
        Assert.True(fx.ActiveSelf);
        Assert.Equal(room.tileDoor.transform.Position, fx.Transform.Position);
        Assert.False(amulet.canDrag());
        // Only the fx goes: it is switched off and the amulet lets go of it, while the amulet
        // itself stays alive on its tile.
        room.onDoorBroken();
        Assert.False(fx.ActiveSelf);
        Assert.Null(amulet.mirrorFx);
        Assert.True(amulet.IsAlive());
        Assert.True(amulet.isPlacedIntoTile);
    }
}
