/*
 * Checks how the human hero moves and goes to bed, and how the controls, the camera and the drawer
 * change with it. Stick input is simulated through the engine's pointer and becomes a direction,
 * then a body velocity, then a new position on the next physics step. Beds are reached by moving
 * the body onto them and letting physics report the touch, except where a bot is sent to its bed
 * by a direct call. Frames must run between an input or a move and the check that depends on it.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class HumanHeroTests : HeroTest
{
    /// <summary>
    /// The rooms stand well above the spawning point at y = −6, so the hero touches no bed until a
    /// test moves it.
    /// </summary>
    static readonly Vector3 RoomOrigin = new(-1f, 3f, 0f);

    [Fact]
    public void The_match_starts_with_the_stick_shown_the_drag_surface_hidden_and_the_camera_on_the_hero()
    {
        StartMatch(bots: 2);
        Assert.True(Input.joystick!.gameObject.ActiveInHierarchy);
        Assert.False(Input.dragReceiver!.ActiveSelf);
        Assert.False(IngameResourceHolder.instance!.propsMainPlayerContainer!.ActiveSelf);
        Assert.Same(MainHero.transform, GameCamera.GetComponent<ObjectFollower2D>()!.target);
        Assert.Equal(SpawnPoint.X, GameCamera.transform.Position.X, 4);
        Assert.All(Controller.listPlayer, p => Assert.Equal(SpawnPoint, p.transform.Position));
    }

    [Fact]
    public void The_human_reaching_its_bed_sleeps_there_and_the_controls_switch_to_dragging()
    {
        StartMatch();
        var room = BedRoom(RoomOrigin);
        MainHero.updateGold(120f).updateEnergy(30f);
        // The recorder starts after the gold and energy were added, so the refreshes it hears come
        // from going to bed.
        var refreshes = new Recorder<PlayerResourceUpdatedEvent>();
        var bed = BedOf(room, 0);
        // The hero lands 0.2 to the side of the bed, so finding it exactly on the bed afterwards
        // shows that sleeping moved it there.
        Teleport(MainHero, bed.transform.Position + new Vector3(0.2f, 0f, 0f));

        Assert.True(MainHero.isSleeping);
        Assert.Same(room, MainHero.room);
        Assert.Same(room.listTileBed[0], MainHero.tileBed);
        Assert.Same(MainHero, bed.player);
        Assert.Equal(bed.transform.Position, MainHero.transform.Position);
        Assert.Equal(Vector2.Zero, MainHero.rb!.Velocity);
        Assert.Same(room.magicLampItem, MainHero.magicLampItem);
        // The comparison above would also pass if room and hero both had no lamp, so this rules
        // that out.
        Assert.NotNull(MainHero.magicLampItem);
        Assert.False(MainHero.heroModel!.isTrackingFaceDirection);
        Assert.False(MainHero.heroModel.nodeAwake_Asleep!.itemPositive!.ActiveSelf);

        Assert.False(Input.joystick!.gameObject.ActiveSelf);
        Assert.True(Input.dragReceiver!.ActiveSelf);
        // The follower is gone from the camera altogether, so it no longer pulls the view back to
        // the hero while the player drags.
        Assert.Null(GameCamera.GetComponent<ObjectFollower2D>());
        Assert.True(CanvasLocal.instance!.uiIngameGold!.gameObject.ActiveSelf);
        Assert.True(IngameResourceHolder.instance!.propsMainPlayerContainer!.ActiveSelf);
        Assert.NotEmpty(refreshes.heard);
        Assert.True(Drawer.isOpened);
        Assert.True(Drawer.panelTransporter!.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_bot_reaching_a_bed_leaves_the_drawer_and_the_stick_alone()
    {
        StartMatch(bots: 1);
        var room = BedRoom(RoomOrigin);
        // The call skips the physics touch but takes the room in the same way. The human is still
        // awake, so its stick and the camera's follower must stay.
        Bot(0).reachBed(BedOf(room, 0));
        Frame();
        Assert.Same(room, Bot(0).room);
        Assert.False(Drawer.isOpened);
        Assert.False(Drawer.panelTransporter!.gameObject.ActiveSelf);
        Assert.True(Input.joystick!.gameObject.ActiveSelf);
        Assert.NotNull(GameCamera.GetComponent<ObjectFollower2D>());
    }

    [Fact]
    public void A_taken_bed_the_other_bed_of_a_held_room_and_a_hero_already_asleep_ignore_each_other()
    {
        StartMatch(bots: 1);
        var room = BedRoom(RoomOrigin);
        var taken = BedOf(room, 0);
        Bot(0).reachBed(taken);
        // The human is put on the very bed the bot holds: the touch must neither put it to sleep
        // nor replace the bed's player.
        Teleport(MainHero, taken.transform.Position);
        Assert.False(MainHero.isSleeping);
        Assert.Same(Bot(0), taken.player);

        // The room stays the bot's: its other bed does not take the human in.
        Teleport(MainHero, BedOf(room, 1).transform.Position);
        Assert.False(MainHero.isSleeping);
        Assert.Null(BedOf(room, 1).player);
        Assert.Equal(new[] { Bot(0) }, room.listPlayer);
        // Taking a room places a lamp in it, so a second lamp would show that the human's touch
        // had run the takeover again.
        Assert.Single(room.listTile, t => t.item is RoomItemMagicLamp);
        Assert.All(room.listTile, t => Assert.Same(Bot(0), t.player));

        var own = BedRoom(RoomOrigin + new Vector3(6f, 0f, 0f));
        Teleport(MainHero, BedOf(own, 1).transform.Position);
        Assert.True(MainHero.isSleeping);
        // Counted once the hero sleeps, so that a second takeover through the neighbouring bed
        // would show as an extra lamp.
        int lamps = own.listTile.Count(t => t.item is RoomItemMagicLamp);
        // The neighbouring bed touches the sleeping hero too: nothing changes.
        MainHero.rb!.Position = new Vector2(BedOf(own, 0).transform.Position.X + 0.5f, BedOf(own, 0).transform.Position.Y);
        Frames(2);
        Assert.Single(own.listPlayer);
        Assert.Equal(lamps, own.listTile.Count(t => t.item is RoomItemMagicLamp));
        Assert.Same(own.listTileBed[1], MainHero.tileBed);
    }

    [Fact]
    public void A_dead_hero_ignores_beds()
    {
        StartMatch();
        var room = BedRoom(RoomOrigin);
        // The hero is dead before it touches the bed, so the touch itself has to check for life.
        MainHero.setIsAlive(false);
        Teleport(MainHero, BedOf(room, 0).transform.Position);
        Assert.False(MainHero.isSleeping);
        Assert.Null(BedOf(room, 0).player);
    }

    [Fact]
    public void The_stick_walks_the_hero_at_3_5_units_a_second_times_the_match_speed_from_the_next_step()
    {
        StartMatch();
        // The push of 200 canvas units becomes a direction of length 1, so the speed doesn't grow
        // with the distance pushed.
        PushStick(new Vector2(200f, 0f));
        Assert.Equal(new Vector2(1f, 0f), MainHero.moveDirection);
        Assert.Equal(new Vector2(3.5f, 0f), MainHero.rb!.Velocity);

        // The change of time scale reaches the velocity at once, without a frame: 3.5 × 2 = 7. The
        // position follows on the next physics step.
        StageContext.setTimeScale(2f);
        Assert.Equal(new Vector2(7f, 0f), MainHero.rb.Velocity);
        float x = MainHero.transform.Position.X;
        Frame();
        Assert.Equal(7f * Engine.Time.DeltaTime, MainHero.transform.Position.X - x, 3);
    }

    [Fact]
    public void A_push_under_the_dead_length_stops_the_hero_and_idles_it()
    {
        StartMatch();
        // The push is diagonal because the run animation needs both components to be non-zero; a
        // straight push would leave the hero idling as it walks.
        PushStick(new Vector2(100f, 100f));
        Assert.Equal(AnimationState.Run, MainHero.animationState);
        Assert.Equal(HeroTemplates.AnimMove, MainHero.heroModel!.skeletonAnimation!.AnimationState.GetCurrent(0)!.AnimationName);

        // The pointer goes back to where it was pressed but stays held, so the offset is zero
        // without the stick being released.
        Engine.Input.SetPointer(StickPress, held: true);
        Frames(2);
        Assert.Equal(Vector2.Zero, MainHero.moveDirection);
        Assert.Equal(Vector2.Zero, MainHero.rb!.Velocity);
        Assert.Equal(AnimationState.Idle, MainHero.animationState);
        Assert.Equal(HeroTemplates.AnimIdle, MainHero.heroModel.skeletonAnimation.AnimationState.GetCurrent(0)!.AnimationName);
    }

    /// <summary>
    /// A direction with both components set starts the run, while (1, 0) and (0, −1) leave the idle
    /// in place.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, AnimationState.Idle)]
    [InlineData(0f, -1f, AnimationState.Idle)]
    [InlineData(0.6f, 0.8f, AnimationState.Run)]
    public void A_direction_with_one_zero_component_keeps_what_plays(float x, float y, AnimationState expected)
    {
        StartMatch();
        MainHero.updateAnimationState(x, y);
        Assert.Equal(expected, MainHero.animationState);
        // The second call shows the same rule from the other side: after a run has started, (1, 0)
        // keeps it running rather than idling it. The row with x = 0 gets a zero direction and
        // stays idle.
        MainHero.updateAnimationState(x == 0f ? 0f : 1f, 0f);
        Assert.Equal(expected, MainHero.animationState);
    }

    [Fact]
    public void The_hero_stands_still_while_the_match_is_paused_and_walks_under_a_tutorial()
    {
        StartMatch();
        PushStick(new Vector2(0f, 150f));
        Assert.NotEqual(Vector2.Zero, MainHero.rb!.Velocity);

        Controller.pause();
        Frame();
        Assert.Equal(Vector2.Zero, MainHero.rb.Velocity);
        var at = MainHero.transform.Position;
        // Setting the time scale recomputes the velocity, so this checks that doing so during a
        // pause doesn't set the hero moving.
        StageContext.setTimeScale(3f);
        Frames(30);
        Assert.Equal(Vector2.Zero, MainHero.rb.Velocity);
        Assert.Equal(at, MainHero.transform.Position);

        // The stick is still held, so the walk comes back by itself, at the speed set during the
        // pause: 3.5 × 3 = 10.5.
        Controller.resume();
        Frames(2);
        Assert.Equal(new Vector2(0f, 10.5f), MainHero.rb.Velocity);

        // The tutorial holds the clock, not the walk: its first step asks for the walk to a bed.
        Controller.setIsMetaFeaturing(true);
        Frames(2);
        Assert.Equal(new Vector2(0f, 10.5f), MainHero.rb.Velocity);
    }

    [Fact]
    public void The_walk_turns_the_model_and_the_camera_follows_within_the_limits()
    {
        StartMatch();
        PushStick(new Vector2(-200f, 0f));
        // Half a second at 3.5 units a second takes the hero about 1.75 units left, enough for the
        // turn and the camera to follow.
        Host.RunSeconds(0.5f);
        Assert.True(MainHero.heroModel!.isFacingLeft());
        Assert.Equal(-1f, MainHero.heroModel.flipXTransform!.LocalScale.X);
        var camera = GameCamera.transform.Position;
        var limits = MetaMapDragging.instance!;
        // The camera keeps to the hero's x until the map's limit on either side, then stops there.
        Assert.Equal(Math.Clamp(MainHero.transform.Position.X, -limits.limitX, limits.limitX), camera.X, 4);
        // Below the map's limit by the bottom band's height: the band of buttons may cover the void, not a room.
        Assert.True(limits.bandBottomWorld > 0.5f);
        Assert.Equal(Math.Clamp(MainHero.transform.Position.Y, -limits.limitY - limits.bandBottomWorld, limits.limitY + limits.bandTopWorld), camera.Y, 4);
    }
}
