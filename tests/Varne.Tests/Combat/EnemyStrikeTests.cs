/*
 * Checks when an enemy at a door strikes, and what makes it stop: leaving by chance, breaking the
 * room, retreating or dying. Each test builds the room, sets what it needs, and lets AtDoor bring
 * an enemy whose strikes take exactly 10 HP, so the door's HP serves as a strike counter. One
 * frame is a quarter of a second, and loops over frames are bounded so that a failure ends in an
 * assertion.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

/// <summary>Enemies at the door of the human's room, met through the door's own trigger, on a clock of exact steps.</summary>
public class EnemyStrikeTests : EnemyAtDoorTest
{
    [Fact]
    public void The_first_strike_comes_after_0_7_of_an_interval_and_a_frame_exactly_at_the_interval_does_not_strike()
    {
        StartAtRoom();
        // Quarter-second steps and this interval are exact in binary, so the frame at the interval
        // really tests equality.
        Asset.attackCooldown = 0.5f;
        long full = DoorHp;
        AtDoor();
        // The body met the door before this step's clock tick of 0.25 s.
        float arrival = Controller.time - 0.25f;
        Assert.Equal(full, DoorHp); // 0.25 after arrival: under 0.7 × 0.5
        Frame();
        Assert.Equal(full - 10, DoorHp); // 0.5 after arrival
        Frame(); // 0.25 after the strike
        Frame(); // exactly one interval after it: no strike
        Assert.Equal(full - 10, DoorHp);
        Frame();
        Assert.Equal(full - 20, DoorHp);
        // Two frames to the first strike, then three to the second, as the equal one is passed
        // over.
        Assert.Equal(0.5f + 0.75f, Controller.time - arrival, 4);
    }

    [Fact]
    public void An_enemy_never_leaves_before_its_eleventh_strike_and_then_leaves_an_unbroken_room_at_one_in_ten()
    {
        StartAtRoom();
        // A draw of zero passes any chance above zero, so only the strike count can keep the enemy
        // at the door.
        GameRandom.Source = new ScriptedRandomSource(0f);
        var leaves = new List<BossRoomInteraction>();
        var enemy = AtDoor();
        long full = DoorHp;
        // Stops after ten strikes, with the enemy still there; the next loop runs until it leaves,
        // which must cost the door exactly one strike more.
        for (int i = 0; i < 400 && DoorHp > full - 10 * 10; i++) Frame();
        Assert.True(enemy.isReachedDoor);
        Assert.Null(enemy.previousRoom);
        for (int i = 0; i < 400 && enemy.isReachedDoor; i++) Frame();
        Assert.Equal(full - 11 * 10, DoorHp);
        Assert.Same(room, enemy.previousRoom);
        Assert.Null(enemy.targetRoom);
    }

    [Fact]
    public void A_strike_that_breaks_the_room_never_leaves_it()
    {
        StartAtRoom();
        GameRandom.Source = new ScriptedRandomSource(0f);
        var enemy = AtDoor();
        // Brings the door to 110 HP, so that the eleventh strike, the first that could end in
        // leaving, is also the one that breaks it.
        room.door!.changeHp(10 * 11 - room.door.hp);
        for (int i = 0; i < 400 && !room.isBroken; i++) Frame();
        Assert.True(room.isBroken);
        Assert.Null(enemy.previousRoom);
        Assert.Same(room, enemy.targetRoom);
    }

    [Fact]
    public void A_hit_below_30_percent_at_the_door_sends_the_enemy_away_and_the_door_is_no_longer_struck()
    {
        StartAtRoom();
        var escapes = new Recorder<OnBossInteractRoomEvent>();
        var enemy = AtDoor();
        // 29 of 100 HP remain. The retreat must clear both the door contact and the target, and
        // report the escape with the room it left.
        Hit(enemy, 71);
        Assert.Equal(EnemyActionState.Recovering, enemy.actionState);
        Assert.False(enemy.isReachedDoor);
        Assert.Null(enemy.targetRoom);
        Assert.Contains(escapes.heard, e => e.interaction == BossRoomInteraction.Escape && e.room == room);
        long hp = DoorHp;
        // Three seconds, time enough for strikes to show if they went on.
        Frames(12);
        Assert.Equal(hp, DoorHp);
    }

    [Fact]
    public void A_dead_enemy_at_the_door_strikes_no_more_while_it_waits_for_its_pool()
    {
        StartAtRoom();
        Asset.attackCooldown = 0.25f;
        var enemy = AtDoor();
        Frames(2);
        Kill(enemy, Human);
        // Read after the kill, so that only a strike by the dead enemy could change the door's HP
        // or its own level.
        long hp = DoorHp;
        int level = enemy.level;
        Frames(2); // 0.5 s of engine time, six strike intervals at speed 3
        Assert.Equal(hp, DoorHp);
        Assert.Equal(level, enemy.level);
    }
}
