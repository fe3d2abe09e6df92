using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The hero the person plays; every other part reaches it through <see cref="instance"/>. It walks by the
/// on-screen stick until it lies on its bed; then the stick gives way to dragging and the counters appear.
/// </summary>
public class PlayerMain : Player
{
    public static PlayerMain? instance { get; private set; }

    /// <summary>The last normalised stick direction.</summary>
    public Vector2 moveDirection;

    [StaticReset]
    static void resetInstance() => instance = null;

    /// <summary>
    /// What holds the walk: while it holds, the hero stands still, whatever the stick and the match speed say. Only
    /// a pause holds it: the first match's tutorial holds the clock yet asks the hero to walk to its bed.
    /// </summary>
    public static WaitCondition? walkGate => GcNistel.instance?.waitWhilePausing;

    public static bool isWalkHeld => walkGate?.KeepWaiting == true;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnStarted()
    {
        JoystickMainPlayer.instance?.displayJoystick();
        IngameResourceHolder.instance?.propsMainPlayerContainer?.SetActive(false);
        StartRoutine(updateMovement());
    }

    public override void buildBuffs()
    {
        outterBuff = StageContext.buildOutterBuff(heroAsset!.id);
        heroEffectBuff = HeroMeta.buildMainHeroEffectBuff(heroAsset);
    }

    /// <summary>Every gold or energy change refreshes the counters.</summary>
    public override void onResourceUpdated() => PlayerResourceUpdatedEvent.trigger();

    public override void reachBed(RoomItemBed bed)
    {
        base.reachBed(bed);
        JoystickMainPlayer.instance?.setUiDragging();
        // The building starts with the whole room in sight, clear of the head-up display.
        if (room != null) MetaMapDragging.instance?.frame(room);
        CanvasLocal.instance?.setActiveUIResourcesInGame(true);
        IngameResourceHolder.instance?.propsMainPlayerContainer?.SetActive(true);
        onResourceUpdated();
    }

    /// <summary>The walk's velocity at the match speed; none while asleep or while the walk is held.</summary>
    public override void onTimeScaleChanged()
    {
        if (isSleeping || rb == null) return;
        rb.Velocity = isWalkHeld ? Vector2.Zero : moveDirection * (MOV_SPEED * StageContext.timeScale);
    }

    public override float getPropRepairCooldownTotal() => heroEffectBuff.getRepairCooldown(propCooldownSeconds);

    // One step a frame while the walk is free. While it is held the hero is kept standing each frame, so
    // neither the stick nor a speed change moves it until the gate opens.
    IEnumerator updateMovement()
    {
        heroModel?.startTrackingFaceDirection();
        while (true)
        {
            moveDirection = JoystickMainPlayer.instance != null ? JoystickMainPlayer.instance.getDirectionNomalized() : Vector2.Zero;
            updateAnimationState(moveDirection.X, moveDirection.Y);
            onTimeScaleChanged();
            do yield return null;
            while (holdStill());
        }
    }

    bool holdStill()
    {
        if (!isWalkHeld) return false;
        onTimeScaleChanged();
        return true;
    }

    /// <summary>A pause stops the hero at once, before the next physics step.</summary>
    public override void setPaused(bool isPause) => onTimeScaleChanged();

    /// <summary>A direction with exactly one zero component keeps what plays.</summary>
    public void updateAnimationState(float x, float y)
    {
        if (x != 0f && y != 0f)
        {
            if (animationState == AnimationState.Run) return;
            playMovement();
            animationState = AnimationState.Run;
        }
        else if (x == 0f && y == 0f && animationState != AnimationState.Idle)
        {
            playIdle();
            animationState = AnimationState.Idle;
        }
    }
}
