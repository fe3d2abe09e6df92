using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

// What an enemy does once it reaches its target: the strike cadence at a door, levelling up and giving up a room,
// catching heroes, taking damage, the retreat to a recovery spot, and the end of its life.
public partial class Enemy
{
    /// <summary>The first strike comes this share of an interval early, so 0.7 of an interval after arrival.</summary>
    public const float firstStrikeLead = 0.3f;
    public const float levelUpChance = 0.08f;
    /// <summary>A level-up heals this share of the new max HP.</summary>
    public const float levelUpHeal = 0.5f;
    /// <summary>An enemy gives up an unbroken room only after this many strikes.</summary>
    public const int strikesBeforeLeaving = 10;
    public const float leaveChance = 0.1f;
    /// <summary>Below this share of its max HP an attacking enemy retreats.</summary>
    public const float retreatHpFraction = 0.3f;
    /// <summary>A hurt enemy heals this far below its recovery spot.</summary>
    public const float recoverySpotDrop = 0.4f;
    public const float recoveryHealFraction = 0.15f;
    public const float recoveryHealDelay = 1f;
    public const float recoveryFullDelay = 0.5f;
    /// <summary>Engine seconds from catching a hero to its death.</summary>
    public const float killDelay = 0.5f;
    public const float shrinkDuration = 0.4f;
    public const long killGold = 100;
    public const long killEnergy = 20;

    static readonly WaitSeconds waitKill = new(killDelay);

    // ---- strikes ----

    /// <summary>At the door: the walk stops and the strike cadence starts.</summary>
    protected virtual void startAttackingRoom()
    {
        stopFaceTracking();
        isReachedDoor = true;
        if (mover != null)
        {
            mover.canMove = false;
            mover.enabled = false;
            // The marker stays where the walk put it until the next walk moves it and switches the setter on again:
            // until then the setter would copy the same point to a mover that is off, frame after frame.
            if (destinationSetter != null) destinationSetter.enabled = false;
        }
        lastAttackTime = controller.time - firstStrikeLead * attackInterval;
        enemyModel?.playAnimIdle();
        strikeCount = 0;
        targetRoom?.onBossAttack(this);
    }

    /// <summary>A strike once more than an interval has passed since the last, while the enemy stands free at a door.</summary>
    void checkToStrike()
    {
        if (!isReachedDoor || isFreezing || isLeaving) return;
        float now = controller.time;
        if (attackInterval < now - lastAttackTime)
        {
            lastAttackTime = now;
            strike();
        }
    }

    void strike()
    {
        var room = targetRoom;
        if (room == null) return;
        strikeCount++;
        enemyModel?.playAnimAttack();
        var result = strikeRoom(attackPower);
        if (level < maxLevel && GameRandom.Value < levelUpChance)
        {
            setLevel(level + 1);
            updateAttackStats();
            updateHpPercent(levelUpHeal);
        }
        if (room.hasMirror) reflectDamageByMirror(room.buffByMirror * attackPower);
        bool bossWillLeave = false;
        // An enemy that the mirror killed leaves nothing more.
        if (isAlive && !result.roomBroken && strikeCount > strikesBeforeLeaving && GameRandom.Value < leaveChance)
        {
            leaveToAnotherRoom();
            bossWillLeave = true;
        }
        room.onDamageTaken(RoomDamageTakenData.make(bossWillLeave));
    }

    /// <summary>The stone takes the hit while the room has one, else the door.</summary>
    protected virtual EnemyHitResult strikeRoom(long damage)
    {
        SoundManager.instance?.playBossScratch();
        var room = targetRoom!;
        if (room.hasRoomItemStone())
        {
            strikeStone(damage);
            return EnemyHitResult.make(false);
        }
        room.door?.takeDamage(this, damage);
        return EnemyHitResult.make(room.isBroken);
    }

    void strikeStone(long damage)
    {
        var room = targetRoom!;
        room.findStoneItem();
        room.stone?.takeDamage(this, damage);
    }

    void leaveToAnotherRoom()
    {
        var room = targetRoom;
        previousRoom = room;
        previousRoomLeftAt = transform.Position;
        targetRoom = null;
        isReachedDoor = false;
        room?.onBossInteract(this, BossRoomInteraction.LeaveToAnotherRoom);
        stopRoutines();
        findRoomDelayed(findRoomRetryDelay);
    }

    // ---- catching heroes ----

    /// <summary>
    /// Marks the hero not alive at once; it dies 0.5 s later on the controller, which outlives this enemy, and the
    /// enemy goes on with <paramref name="next"/> only if it still lives the same life and has not begun a retreat. A hero
    /// already caught is left alone.
    /// </summary>
    public void killPlayer(Player? hero, Action? next)
    {
        if (hero == null || !hero.IsAlive() || !hero.isAlive) return;
        StopRoutine(moveToPlayerRoutine);
        moveToPlayerRoutine = null;
        enemyModel?.playAnimAttack();
        hero.setIsAlive(false);
        controller.StartRoutine(killPlayerLater(hero, next, lifeCount));
    }

    IEnumerator killPlayerLater(Player hero, Action? next, int life)
    {
        yield return waitKill;
        // An enemy hurt into a retreat meanwhile has no hunt to go on with (the room it was in is no longer its target).
        bool hunting = isAlive && life == lifeCount && actionState == EnemyActionState.Attacking;
        if (hero.IsAlive()) hero.die();
        if (!hero.isMain() && next != null && hunting) next();
    }

    // ---- damage ----

    /// <summary>A hit of a turret or spell; the match's boss bonus raises what it takes.</summary>
    public void takeDamage(Player? fromPlayer, DamageInfo hit)
    {
        if (isInvulnerable || hp <= 0 || !isAlive) return;
        player = fromPlayer;
        hit.updateDamageBuffMonster(controller.bossBonusBuff.enemyBuff.dmgTaken);
        updateHp(-hit.damage);
        OnEnemyTakeDamageEvent.trigger(this, hit);
        checkDeath();
    }

    /// <summary>The mirror's share of the enemy's own strike; the last attacker keeps the kill.</summary>
    public void reflectDamageByMirror(double damage)
    {
        if (isInvulnerable || !isAlive) return;
        updateHp(-(long)damage);
        checkDeath();
    }

    void checkDeath()
    {
        if (hp <= 0) die(player);
        else checkToRetreat();
    }

    void checkToRetreat()
    {
        if (hpPercent < retreatHpFraction && actionState == EnemyActionState.Attacking) retreatFromRoom();
    }

    // ---- retreat and recovery ----

    void retreatFromRoom()
    {
        if (!isAlive) return;
        isLeaving = true;
        var room = targetRoom;
        if (room != null)
        {
            isReachedDoor = false;
            if (room.tryGetRoomItem<RoomItemTrap>(out var trap) && trap.isTriggered()) onGotTrapped(trap.effectStat);
            targetRoom = null;
            room.onBossInteract(this, BossRoomInteraction.Escape);
        }
        actionState = EnemyActionState.Recovering;
        stopRoutines();
        moveToRecoverySpot();
    }

    /// <summary>Walks at its base speed to just below the nearest recovery spot (the first of equals).</summary>
    void moveToRecoverySpot()
    {
        stopRoutines();
        var spot = nearestRecoverySpot();
        if (spot == null) return;
        var destination = spot.transform.Position - recoverySpotDrop * Vector3.UnitY;
        startFaceTracking();
        if (mover != null)
        {
            mover.canMove = mover.speed > 0f;
            mover.speed = stat!.movSpeed;
            mover.enabled = true;
        }
        enemyModel?.playAnimMovement();
        placeTargetMarker(destination);
        mover?.SearchPath(reachedRecoverySpotStep!);
    }

    HpRecoverySpot? nearestRecoverySpot()
    {
        var spots = controller.stageMap?.listHpRecoverySpot;
        if (spots == null) return null;
        HpRecoverySpot? nearest = null;
        float best = float.MaxValue;
        var from = transform.Position;
        foreach (var spot in spots)
        {
            float d = Vector3.DistanceSquared(spot.transform.Position, from);
            if (d >= best) continue;
            best = d;
            nearest = spot;
        }
        return nearest;
    }

    void onReachedRecoverySpot()
    {
        if (!isAlive) return;
        targetRoom = null;
        isReachedDoor = false;
        stopFaceTracking();
        StopRoutine(recoveryRoutine);
        recoveryRoutine = StartRoutine(recoveryHpAtSpot());
        enemyModel?.playAnimIdle();
    }

    IEnumerator recoveryHpAtSpot()
    {
        while (hp < statMaxHp.valueLong)
        {
            yield return controller.wait(recoveryHealDelay);
            updateHp((long)((float)statMaxHp.value * recoveryHealFraction));
        }
        yield return controller.wait(recoveryFullDelay);
        recoveryRoutine = null;
        afterRecovery();
    }

    protected virtual void afterRecovery()
    {
        findRoom();
        isLeaving = false;
    }

    // ---- the end of a life ----

    /// <summary>Killed: counted, rewarded and sent back to its pool. An enemy already dead ignores a second death.</summary>
    public void die(Player? fromPlayer)
    {
        if (!isAlive) return;
        hp = 0;
        isAlive = false;
        haltActions();
        var gc = controller;
        gc.onEnemyDie(this);
        OnEnemyDie.trigger(this);
        actionState = EnemyActionState.Die;
        shrinkAway();
        returnToPool();
        if (fromPlayer != null)
        {
            killer = fromPlayer;
            if (fromPlayer.IsAlive()) fromPlayer.onEnemyDied(this);
        }
        // Every death pays the human hero, whoever killed; once the human is gone it pays no one.
        var human = gc.mainPlayer;
        if (human.IsAlive()) human!.updateGoldEnergy(killGold, killEnergy);
        OnBossLifeEvent.trigger(this, BossLifeStage.Die);
        SoundManager.instance?.playBossDie();
    }

    /// <summary>The lifetime ran out: it leaves the match without a kill, a reward or a sound.</summary>
    public void expire()
    {
        if (!isAlive) return;
        hp = 0;
        isAlive = false;
        haltActions();
        controller.onEnemyExpired(this);
        actionState = EnemyActionState.Die;
        shrinkAway();
        returnToPool();
        OnLifeTimeEnemyDie.trigger(this);
    }

    /// <summary>Gives the object back to its pool (0.5 s later) and the marker back to its own.</summary>
    protected virtual void returnToPool()
    {
        controller.returnEnemyToPool(this);
        if (targetMarker != null)
        {
            EnemyTarget.instance?.targetPooler?.pushObject(targetMarker);
            targetMarker = null;
        }
        if (destinationSetter != null) destinationSetter.Target = null;
    }

    // A dead enemy strikes, walks and hunts no more while it waits for its pool.
    void haltActions()
    {
        isReachedDoor = false;
        stopRoutines();
        if (mover == null) return;
        mover.canMove = false;
        mover.enabled = false;
    }

    void shrinkAway() => transform.TweenScale(0f, shrinkDuration).SetEase(Ease.InBack).SetLink(gameObject);
}
