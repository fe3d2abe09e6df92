/*
 * Follows room items through their lifetime, effects and moves. Floating spawns an item clear of
 * the tiles, and the tests then place, park, move, mark or drag it to see what changes. Time
 * mostly passes through MatchSeconds, which runs frames until the match clock has advanced. The
 * pause test counts plain frames and the speed test reads engine time, since there the two clocks
 * part. The last test measures allocations per frame.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Rooms;

public sealed class RoomItemTests : RoomTest
{
    /// <summary>A floating item of the human hero, away from the room's tiles.</summary>
    RoomItem Floating(Room room)
    {
        var item = Spawn(room, PlayerMain.instance, RoomItemType.Telescope);
        item.transform.Position = new Vector3(6f, 0f, 0f);
        return item;
    }

    [Fact]
    public void A_floating_item_blinks_once_after_12_s_of_match_time_and_goes_after_15_s()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var item = Floating(room);

        // The waits add up to 11.9, 12.1, 14.9 and 15.1 s, one check on either side of both the
        // blink and the end.
        MatchSeconds(11.9f);
        Assert.False(item.blinkStarted);
        MatchSeconds(0.2f);
        Assert.True(item.blinkStarted);
        Assert.True(Tweens.IsTweening(item.gameObject));
        MatchSeconds(2.8f);
        Assert.True(item.IsAlive());
        MatchSeconds(0.2f);
        Assert.False(item.IsAlive());
    }

    [Fact]
    public void A_pause_stops_the_lifetime_but_not_the_blink()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var item = Floating(room);
        // 13 s lies after the blink's start at 12 and before the end at 15, so the pause catches a
        // blinking item with about 2 s left.
        MatchSeconds(13f);
        float left = item.floatingLifetime;
        var picture = item.listSpriteRenderer[0];

        Controller.pause();
        var alphas = new HashSet<float>();
        // Frames are counted here because MatchSeconds waits for the match clock, which a paused
        // match does not advance.
        for (int i = 0; i < 60 * 20; i++)
        {
            Frame();
            alphas.Add(picture.Color.a);
        }

        Assert.True(item.IsAlive());
        Assert.Equal(left, item.floatingLifetime);
        // A stopped blink would leave one alpha in the set; several values show that the tween
        // goes on.
        Assert.True(alphas.Count > 5);
    }

    [Fact]
    public void An_item_on_a_tile_in_the_drawer_or_moving_never_expires()
    {
        var room = StartWithHumanRoom("bEE", ".D.");
        var placed = Floating(room);
        // Index 1 is the first empty cell; index 0 is the bed.
        placed.placeOnTile(Tile(room, 1));
        var parked = Floating(room);
        new GameObject("slot").AddComponent<DrawerSlot>().snapItem(parked);
        var moving = Floating(room);
        moving.moveTo(new Vector3(6f, 0f, 0f), null); // already there: the move still lasts 0.8 s
        // The control: it has nothing to hold its lifetime, so its end shows that enough time
        // passed for the others to expire.
        var floating = Floating(room);

        MatchSeconds(0.5f);
        Assert.True(moving.isMoving);
        Assert.Equal(RoomItem.floatingLifetimeFull, moving.floatingLifetime);
        MatchSeconds(20f);

        // The moving item is left out: its move ended after 0.8 s and it has been floating since.
        Assert.True(placed.IsAlive() && parked.IsAlive());
        Assert.Equal(RoomItem.floatingLifetimeFull, placed.floatingLifetime);
        Assert.False(floating.IsAlive());
    }

    [Fact]
    public void A_meteor_mark_that_runs_out_destroys_the_item_and_a_drag_takes_it_off()
    {
        var room = StartWithHumanRoom("bEE", ".D.");
        var marked = Floating(room);
        marked.placeOnTile(Tile(room, 1));
        var dragged = Floating(room);
        dragged.placeOnTile(Tile(room, 2));
        // Both items get the same 3 s mark, so the drag is what sets their fates apart.
        var mark = new EffectStat(EffectStackType.NoStackLonger, 1f, 3f, 0f);
        marked.applyEffect(RoomItemEffectType.MeteorMark, mark);
        dragged.applyEffect(RoomItemEffectType.MeteorMark, mark);
        Assert.True(marked.effectBehaviour!.mapSkillEffectMarker[RoomItemEffectType.MeteorMark].ActiveSelf);

        // The drag must begin before the 3 s are up; the 3.5 s that follow would otherwise destroy
        // this item too.
        dragged.onBeginDrag();
        MatchSeconds(3.5f);

        Assert.False(marked.IsAlive());
        Assert.True(Tile(room, 1).isEmpty);
        Assert.True(dragged.IsAlive());
        Assert.False(dragged.effectBehaviour!.isEffectActivating(RoomItemEffectType.MeteorMark));
    }

    [Fact]
    public void The_rooms_own_items_made_while_the_room_was_built_carry_the_meteor_chain_too()
    {
        var room = StartWithHumanRoom("bE", ".D");
        // This bed was made inside the room's build and not through Spawn, so it shows that the
        // build path links the mark's end to the item as well.
        var bed = room.listTileBed[0].item!;
        bed.applyEffect(RoomItemEffectType.MeteorMark, new EffectStat(EffectStackType.NoStackLonger, 1f, 1f, 0f));
        MatchSeconds(1.5f);
        Assert.False(bed.IsAlive());
    }

    [Fact]
    public void The_effect_holder_tells_the_item_of_every_change()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var item = Floating(room);
        Assert.True(item.isControlFree);
        // isControlFree has to turn false when the effect starts and true when its 2 s run out, so
        // the holder must report both.
        item.applyEffect(RoomItemEffectType.LowMorale, new EffectStat(EffectStackType.NoStackLonger, 1f, 2f, 0f));
        Assert.False(item.isControlFree);
        MatchSeconds(2.5f);
        Assert.True(item.isControlFree);
    }

    /// <summary>
    /// Seconds are distance² / 15 held to 0.8..1.5: 1 / 15 is raised to 0.8, 16 / 15 stays at about
    /// 1.07, and 100 / 15 is cut to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(4f, 16f / 15f)]
    [InlineData(10f, 1.5f)]
    public void A_move_lasts_its_squared_distance_over_15_within_its_bounds_of_match_time(float distance, float seconds)
    {
        var room = StartWithHumanRoom("bE", ".D");
        var item = Floating(room);
        float started = Controller.time;
        // Stays at -1 if the callback does not run, which makes the difference negative and fails
        // the range check.
        float ended = -1f;

        item.moveTo(item.transform.Position + new Vector3(distance, 0f, 0f), () => ended = Controller.time);
        MatchSeconds(2f);

        Assert.Equal(seconds, ended - started, 1);
        Assert.InRange(ended - started, seconds - 0.02f, seconds + 0.04f);
        Assert.False(item.isMoving);
    }

    [Fact]
    public void At_speed_2_a_move_takes_a_quarter_of_its_engine_time()
    {
        var room = StartWithHumanRoom("bE", ".D");
        var item = Floating(room);
        StageContext.setTimeScale(2f);
        float started = Engine.Time.Time;
        float ended = -1f;

        item.moveTo(item.transform.Position + new Vector3(10f, 0f, 0f), () => ended = Engine.Time.Time);
        Host.RunSeconds(1f);

        // The 10-unit move lasts 1.5 s at speed 1, so 1.5 / 4 = 0.375 s is due here. Speed 2
        // counts twice; a single halving would give 0.75 s.
        Assert.InRange(ended - started, 1.5f / 4f - 0.02f, 1.5f / 4f + 0.04f);
    }

    [Fact]
    public void A_frame_of_100_floating_items_allocates_nothing()
    {
        var room = StartWithHumanRoom("bE", ".D");
        for (int i = 0; i < 100; i++) Floating(room);
        // Warm-up: first-use allocations fall into these frames and stay out of the measured 120.
        Frames(60);
        // The counter is a running total for this thread, so the difference is what matters, and
        // work on other threads is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
