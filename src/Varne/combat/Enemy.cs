using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A monster of a match and the base of the bosses. The match controller pulls it from its id's pool, fills its
/// stat record and level and calls <see cref="init"/>; from then on it hunts on its own: it walks by path to a hero
/// outside a room or to a room's door, strikes the door on its cadence, retreats to a recovery spot when badly
/// hurt, and dies or expires. This file holds the data, the stats, the target search and the movement; the
/// attacks, the retreat and the end of its life are in the other part of the class.
/// </summary>
public partial class Enemy : Behaviour, IEventListener<OnGameplayPauseEvent>, IEventListener<OnPlayerDie>,
    IEventListener<RoomDoorBroken>, IEventListener<OnNewRoundStart>, IEventListener<OnTimeScaleChangedEvent>, IEffectGateWatcher
{
    /// <summary>Max HP grows by this factor per level above 1.</summary>
    public const float hpGrowthPerLevel = 1.3f;
    /// <summary>Attack grows by this factor per level above 1.</summary>
    public const float attackGrowthPerLevel = 1.15f;
    /// <summary>Match seconds between two searches when no hero with a room exists.</summary>
    public const float findRoomRetryDelay = 0.5f;
    /// <summary>Match seconds between two path updates of a chase.</summary>
    public const float chaseStepDelay = 0.1f;
    /// <summary>Engine seconds after a move before its path is searched again, this time with its arrival.</summary>
    public const float secondSearchDelay = 0.2f;
    /// <summary>Match seconds from a trap's catch to its stun.</summary>
    public const float trapStunDelay = 0.5f;
    const string levelMarkerName = "LevelMarker";
    const float levelMarkerFontSize = 0.28f;
    static readonly Vector3 levelMarkerOffset = new(0f, 0.22f, 0f);
    const string textEffectTickFailed = "An enemy's effects failed this frame: ";
    const string textNoTargetRoom = "An enemy was sent to the beds of a room it does not have.";


    // ---- set in the editor ----

    /// <summary>Where damage numbers and hits aim.</summary>
    public Transform? centerPoint;

    /// <summary>The world position of the aim point; the enemy's own without one.</summary>
    public Vector3 centerPosition => (centerPoint ?? transform).Position;
    public EnemyModelSpine? enemyModel;
    public UiEnemyHp? uiEnemyHp;
    public EffectBehaviourEnemy? effectBehaviour;
    public CollisionTrigger2DListener? bodyCollisionListener;

    // ---- found when enabled ----

    InterpolatingMover? mover;
    Seeker? seeker;
    DestinationSetter? destinationSetter;

    // ---- state ----

    public bool isAlive { get; internal set; }
    public bool canBeAttacked => isAlive;
    public long attackPower { get; private set; }
    public readonly StatBuilderLong statMaxHp = new();
    /// <summary>The current movement speed: buffs, slow and the match speed applied.</summary>
    public float speed { get; private set; }
    public long hp { get; private set; }
    public EnemyAsset? enemyAsset { get; private set; }
    public readonly StatBuilder statAttackSpeed = new();
    public bool isFrozen { get; private set; }
    public bool isNetBlocked { get; private set; }
    public bool isTrapped { get; private set; }
    public bool isStunning { get; private set; }
    /// <summary>The hero who hit it last.</summary>
    public Player? player { get; private set; }
    public EnemyStatRecord? stat { get; private set; }
    public int level { get; private set; }
    public readonly EnemyBuffState enemyBuff = new();
    public Room? targetRoom { get; private set; }
    public bool isReachedDoor { get; private set; }
    public readonly List<EnemySkillType> listSkillType = new();

    float lastAttackTime;
    int strikeCount;
    Vector3 lastLocalPosition;
    bool isFaceTracking;
    bool isFindRoomPending;
    float findRoomAt;
    bool isSecondSearchPending;
    float secondSearchAt;
    Routine? recoveryRoutine;
    Routine? moveToPlayerRoutine;
    public EnemyActionState actionState { get; private set; }
    /// <summary>Match time at which the enemy expires; the largest float when it lives until killed.</summary>
    float lifetimeEnd = float.MaxValue;
    public bool isInvulnerable { get; private set; }
    public Player? killer { get; private set; }
    public bool isInsideRoom { get; private set; }
    public Room? previousRoom { get; private set; }
    /// <summary>Where the body stood when it left <see cref="previousRoom"/>'s door.</summary>
    Vector3 previousRoomLeftAt;
    /// <summary>How far the body may be from where it left a door and still count as standing at it (under half a tile).</summary>
    const float stillAtDoorDistance = 0.25f;
    public Player? targetPlayer { get; private set; }
    public int maxLevel { get; private set; }
    bool isInitialised;
    /// <summary>The pooled marker the destination setter follows.</summary>
    GameObject? targetMarker;
    public bool isLeaving { get; private set; }

    /// <summary>Set from the moment its return to the pool is scheduled until it is spawned again.</summary>
    internal bool isPoolReturnPending;
    // Counts spawns, so that a step scheduled in one life never acts in the next.
    int lifeCount;
    WorldText? levelMarker;

    // Made once, so that subscribing, searching and catching allocate nothing.
    GameFrameStep? gameFrameStep;
    Action? reachedRecoverySpotStep;
    Action? caughtChasedHeroStep;
    Action? caughtHeroInRoomStep;
    Action? findRoomDelayedStep;
    Action? moveToAllBedsStep;
    Action? pendingArrival;

    public float hpPercent => (float)(hp / statMaxHp.value);
    public bool isFreezing => isFrozen || isNetBlocked || isTrapped || isStunning;

    static GcNistel controller => GcNistel.instance ?? throw new InvalidOperationException("An enemy acts outside a match.");

    // ---- life ----

    protected override void OnCreated()
    {
        gameFrameStep = new GameFrameStep(onGameFrame);
        reachedRecoverySpotStep = onReachedRecoverySpot;
        caughtChasedHeroStep = () => killPlayer(targetPlayer, findRoomDelayedStep);
        caughtHeroInRoomStep = () => killPlayer(targetPlayer, moveToAllBedsStep);
        findRoomDelayedStep = findRoomDelayed;
        moveToAllBedsStep = moveToAllBedsInRoom;
        if (uiEnemyHp != null) levelMarker = createLevelMarker(uiEnemyHp.transform);
    }

    protected override void OnEnabled()
    {
        GcNistel.instance?.onGameFrame.add(gameFrameStep!);
        mover = GetComponent<InterpolatingMover>();
        seeker = GetComponent<Seeker>();
        destinationSetter = GetComponent<DestinationSetter>();
        this.StartEventListener<OnGameplayPauseEvent>();
        this.StartEventListener<OnPlayerDie>();
        this.StartEventListener<RoomDoorBroken>();
        this.StartEventListener<OnNewRoundStart>();
        this.StartEventListener<OnTimeScaleChangedEvent>();
    }

    protected override void OnDisabled()
    {
        GcNistel.instance?.onGameFrame.remove(gameFrameStep);
        this.StopEventListener<OnGameplayPauseEvent>();
        this.StopEventListener<OnPlayerDie>();
        this.StopEventListener<RoomDoorBroken>();
        this.StopEventListener<OnNewRoundStart>();
        this.StopEventListener<OnTimeScaleChangedEvent>();
    }

    /// <summary>Starts a life: called by the controller after <see cref="setLevel"/>.</summary>
    public virtual void init(EnemyAsset asset, EnemyStatRecord record)
    {
        enemyAsset = asset;
        stat = record;
        if (!isInitialised)
        {
            isInitialised = true;
            initOnce();
        }
        updateAttackStats();
        resetState();
        enemyModel?.resetToSpawningState();
        updateMovementSpeed();
        refreshHpBar();
        onSpawned();
    }

    /// <summary>Wires the effect holder and the body trigger once per object.</summary>
    protected virtual void initOnce()
    {
        effectBehaviour?.setCallback(onEffectChanged)?.setGlobalValidate(canApplyEffect);
        bodyCollisionListener?.setCallback(onBodyTriggerEnter, onBodyTriggerExit);
    }

    /// <summary>
    /// A fresh life. The action state, the previous room, invulnerability, the last attacker and the killer are
    /// kept from the last life.
    /// </summary>
    void resetState()
    {
        hp = statMaxHp.valueLong;
        speed = stat!.movSpeed;
        if (mover != null) mover.canMove = true;
        isAlive = true;
        isReachedDoor = false;
        isLeaving = false;
        isPoolReturnPending = false;
        lifeCount++;
        uiEnemyHp?.setVisible(false);
        effectBehaviour?.resetAllSkillEffects();
        restartSkillCooldowns();
        lifetimeEnd = float.MaxValue;
    }

    protected virtual void onSpawned()
    {
        targetMarker = EnemyTarget.instance?.targetPooler?.pullObject(true);
        findRoom();
        if (controller.isPaused) setPaused(true);
        OnBossLifeEvent.trigger(this, BossLifeStage.Spawn);
    }

    /// <summary>Stores the level and shows it on the HP bar's level marker.</summary>
    public Enemy setLevel(int newLevel)
    {
        level = newLevel;
        // Written as a number, without a string: a strike may level the enemy up.
        levelMarker?.SetNumber(newLevel, MarkerLevel.ShortPrefix);
        return this;
    }

    static WorldText createLevelMarker(Transform parent)
    {
        var go = new GameObject(levelMarkerName);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = levelMarkerOffset;
        var text = go.AddComponent<WorldText>();
        text.FontSize = levelMarkerFontSize;
        return text;
    }

    // ---- stats ----

    /// <summary>Attack speed, max HP and attack power from the level, the record and the buffs.</summary>
    public void updateAttackStats()
    {
        updateAttackSpeed();
        updateMaxHp();
        updateAttackPower();
    }

    protected void updateAttackSpeed() =>
        statAttackSpeed.reset().updateBaseValue(1f / enemyAsset!.attackCooldown).updateBuff(getAttackSpeedBuff());

    void updateMaxHp() =>
        statMaxHp.reset().updateBaseValue(MathF.Pow(hpGrowthPerLevel, level - 1) * stat!.hp).updateBuff(getHpBuff());

    protected void updateAttackPower() =>
        attackPower = (long)(MathF.Pow(attackGrowthPerLevel, level - 1) * stat!.attack * (1f + getAttackBuff()));

    /// <summary>Seconds between two strikes.</summary>
    public float attackInterval => statAttackSpeed.inverseValue;

    // Buffs are the enemy's own plus the match's boss bonus.
    static EnemyBuffState? bossBonus => GcNistel.instance?.bossBonusBuff.enemyBuff;

    protected virtual float getAttackSpeedBuff() => enemyBuff.attackSpeed + (bossBonus?.attackSpeed ?? 0f);
    protected virtual float getAttackBuff() => enemyBuff.attackDamage + (bossBonus?.attackDamage ?? 0f);
    protected virtual float getMovementSpeedBuff() => enemyBuff.movSpeed + (bossBonus?.movSpeed ?? 0f);
    float getHpBuff() => enemyBuff.hp + (bossBonus?.hp ?? 0f);

    /// <summary>Speed 0 under any hold; else the base with buffs and slow, never below 0, times the match speed.</summary>
    public void updateMovementSpeed()
    {
        if (stat == null) return;
        if (isFreezing)
        {
            speed = 0f;
            enemyModel?.setTimeScale(0f);
        }
        else
        {
            float slow = effectBehaviour?.getEffectValue(EnemyEffectType.Slow) ?? 0f;
            speed = MathF.Max(0f, stat.movSpeed * (1f + getMovementSpeedBuff() + slow));
            enemyModel?.setTimeScale(StageContext.timeScale);
            speed *= StageContext.timeScale;
        }
        if (mover == null) return;
        mover.speed = speed;
        mover.canMove = speed > 0f;
    }

    // ---- health ----

    public void updateHp(long amount)
    {
        hp = Math.Clamp(hp + amount, 0L, statMaxHp.valueLong);
        refreshHpBar();
    }

    public void updateHpPercent(float fraction) => updateHp((long)(statMaxHp.value * fraction));

    /// <summary>The bar shows only while the enemy is hurt.</summary>
    public void refreshHpBar()
    {
        if (uiEnemyHp == null) return;
        float value = (float)(hp / statMaxHp.value);
        uiEnemyHp.setHpPercent(value);
        uiEnemyHp.setVisible(value < 1f);
    }

    public void setLifetime(float seconds) => lifetimeEnd = controller.time + seconds;

    public void setIsInvulnerable(bool invulnerable) => isInvulnerable = invulnerable;

    public void setIsInsideRoom(bool inside) => isInsideRoom = inside;

    public void setTargetRoom(Room? room) => targetRoom = room;

    /// <summary>A facing collider's order: the way the model faces and where the enemy sorts among its siblings.</summary>
    public void updateFacingOrder(FacingOrder order)
    {
        if (enemyModel != null)
        {
            if (order.faceDirection == FaceDirection.Right) enemyModel.faceRight();
            else enemyModel.faceLeft();
        }
        if (order.reorder == SiblingReorder.LastSibling) transform.SetAsLastSibling();
        else if (order.reorder == SiblingReorder.FirstSibling) transform.SetAsFirstSibling();
    }

    // ---- the game frame ----

    /// <summary>Effects, strikes and the lifetime, on the match clock; a dead enemy waiting for its pool does nothing.</summary>
    protected virtual void onGameFrame()
    {
        if (!isAlive) return;
        var effects = effectBehaviour;
        if (effects != null)
        {
            try { effectGate.step(effects, this); }
            catch (Exception e) { Log.Error(textEffectTickFailed + e.Message); }
        }
        checkToStrike();
        checkLifetime();
        runDelayedSteps();
    }

    // The delayed search, the second path search and the face tracking are steps of the game frame, not routines:
    // an enemy starts them at every walk and every change of room, and a routine each time would allocate in a
    // crowded match. Stopping the enemy's routines stops them too.
    // The holder's gate as last seen here: most enemies' effects rest, and the holder is then not even read.
    EffectGateCopy effectGate;

    void IEffectGateWatcher.stepGateOpened() => effectGate.opened();

    void runDelayedSteps()
    {
        if (isFindRoomPending && controller.time > findRoomAt)
        {
            isFindRoomPending = false;
            findRoom();
        }
        if (isSecondSearchPending && Time.Now >= secondSearchAt)
        {
            isSecondSearchPending = false;
            searchPathAgain();
        }
        if (isFaceTracking) trackFaceDirection();
    }

    void checkLifetime()
    {
        if (isAlive && controller.time > lifetimeEnd) expire();
    }

    // ---- effects ----

    /// <summary>Skills fire only while the enemy stands at a door and nothing holds it.</summary>
    public bool canApplyEffect() => isReachedDoor && !isFreezing;

    protected virtual void onEffectChanged(EnemyEffectType type, EffectEvent effectEvent)
    {
        switch (type)
        {
            case EnemyEffectType.Slow: break;
            case EnemyEffectType.Stun: isStunning = isEffectActive(type); break;
            case EnemyEffectType.Frozen: isFrozen = isEffectActive(type); break;
            case EnemyEffectType.Net: isNetBlocked = isEffectActive(type); break;
            case EnemyEffectType.Trap: isTrapped = isEffectActive(type); break;
            default: return;
        }
        updateMovementSpeed();
    }

    public bool isEffectActive(EnemyEffectType type) => effectBehaviour != null && effectBehaviour.isEffectActivating(type);

    /// <summary>The net item holds the enemy.</summary>
    public void applyNetBlock(EffectStat netStat) => effectBehaviour?.applyEffect(EnemyEffectType.Net, netStat);

    /// <summary>A trap caught the retreating enemy: it is stunned half a second of match time later, if it still lives.</summary>
    public void onGotTrapped(EffectStat trapStat)
    {
        int life = lifeCount;
        controller.waitThenInvoke(trapStunDelay, () =>
        {
            if (isAlive && life == lifeCount) effectBehaviour?.applyEffect(EnemyEffectType.Stun, trapStat);
        });
    }

    // ---- target search ----

    /// <summary>Chases a hero outside a room, or walks to a random hero's door; retries while no hero has a room.</summary>
    public virtual void findRoom()
    {
        stopRoutines();
        isInsideRoom = false;
        var chased = findPlayerNotSleeping();
        if (previousRoom == null && chased != null)
        {
            moveToPlayerRoutine = StartRoutine(moveToPlayer(chased));
            return;
        }
        var players = controller.listPlayer;
        var picked = players.Count > 0 ? players[GameRandom.Range(0, players.Count)] : null;
        if (picked.IsAlive() && picked!.isAlive && picked.room != null) moveToRoom(picked.room);
        else findRoomDelayed(findRoomRetryDelay);
    }

    /// <summary>The first hero up and about; else the first hero of a broken room; else none.</summary>
    Player? findPlayerNotSleeping()
    {
        var gc = controller;
        foreach (var hero in gc.listPlayer)
            if (hero.IsAlive() && hero.isAlive && !hero.isSleeping) return hero;
        var rooms = gc.stageMap?.listRoom;
        if (rooms == null) return null;
        foreach (var room in rooms)
            if (room.isBroken && room.listPlayer.Count > 0) return room.listPlayer[0];
        return null;
    }

    /// <summary>Searches again after half a second of match time (the garlic sends enemies away so).</summary>
    public void findRoomDelayed() => findRoomDelayed(findRoomRetryDelay);

    /// <summary>Searches on the first game frame whose match time is past now plus the seconds.</summary>
    void findRoomDelayed(float seconds)
    {
        findRoomAt = controller.time + seconds;
        isFindRoomPending = true;
    }

    public void moveToRoom(Room room)
    {
        targetRoom = room;
        // Picking the door it has just left again: it still stands there, so it strikes on. Once it has moved away
        // (retreated, chased, or spawned again elsewhere) it walks back as to any other door.
        if (room == previousRoom && isStillAtPreviousDoor())
        {
            startAttackingRoom();
            return;
        }
        actionState = EnemyActionState.Attacking;
        // The attack begins when the body meets the door's collider.
        moveTo(room.tileDoor.transform.Position, null);
    }

    bool isStillAtPreviousDoor() =>
        Vector3.DistanceSquared(transform.Position, previousRoomLeftAt) <= stillAtDoorDistance * stillAtDoorDistance;

    /// <summary>Walks to the point; the path is searched now and again 0.2 s later with the arrival.</summary>
    public void moveTo(Vector3 point, Action? arrival)
    {
        placeTargetMarker(point);
        startFaceTracking();
        enemyModel?.playAnimMovement();
        if (mover != null)
        {
            mover.speed = speed;
            mover.canMove = true;
            mover.enabled = true;
            mover.SearchPath();
        }
        pendingArrival = arrival;
        secondSearchAt = Time.Now + secondSearchDelay;
        isSecondSearchPending = true;
    }

    void searchPathAgain()
    {
        if (mover == null) return;
        if (pendingArrival != null) mover.SearchPath(pendingArrival);
        else mover.SearchPath();
    }

    void placeTargetMarker(Vector3 point)
    {
        if (targetMarker == null) return;
        targetMarker.Transform.Position = point;
        if (destinationSetter == null) return;
        destinationSetter.Target = targetMarker.Transform;
        destinationSetter.enabled = true;
    }

    IEnumerator moveToPlayer(Player hero)
    {
        targetPlayer = hero;
        actionState = EnemyActionState.Attacking;
        moveTo(hero.transform.Position, null);
        yield return controller.wait(chaseStepDelay);
        while (hero.IsAlive() && hero.isAlive && (!hero.isSleeping || hero.room == targetRoom))
        {
            placeTargetMarker(hero.transform.Position);
            mover?.SearchPath(caughtChasedHeroStep!);
            yield return controller.wait(chaseStepDelay);
        }
        yield return controller.wait(chaseStepDelay);
        moveToPlayerRoutine = null;
        findRoom();
    }

    /// <summary>Inside a broken room: goes for a random hero of it, and on to the next once it is caught.</summary>
    public void moveToAllBedsInRoom()
    {
        stopRoutines();
        if (targetRoom == null)
        {
            Log.Error(textNoTargetRoom);
            findRoomDelayed(findRoomRetryDelay);
            return;
        }
        actionState = EnemyActionState.Attacking;
        var heroes = targetRoom.listPlayer;
        targetPlayer = heroes.Count > 0 ? heroes[GameRandom.Range(0, heroes.Count)] : null;
        if (targetPlayer != null)
        {
            startFaceTracking();
            enemyModel?.playAnimMovement();
            moveTo(targetPlayer.transform.Position, caughtHeroInRoomStep);
        }
        else
        {
            stopFaceTracking();
            findRoom();
        }
    }

    // ---- facing ----

    void startFaceTracking()
    {
        lastLocalPosition = transform.LocalPosition;
        isFaceTracking = true;
    }

    void stopFaceTracking() => isFaceTracking = false;

    /// <summary>Turns the model to the way it walks, one step per game frame.</summary>
    void trackFaceDirection()
    {
        var position = transform.LocalPosition;
        var model = enemyModel;
        if (model != null)
        {
            if (model.isFacingLeft() && position.X > lastLocalPosition.X) model.faceRight();
            else if (!model.isFacingLeft() && position.X < lastLocalPosition.X) model.faceLeft();
        }
        lastLocalPosition = position;
    }

    /// <summary>Stops every routine of the enemy; the handles kept for them are dropped with them.</summary>
    void stopRoutines()
    {
        StopAllRoutines();
        isFaceTracking = false;
        isFindRoomPending = false;
        isSecondSearchPending = false;
        recoveryRoutine = null;
        moveToPlayerRoutine = null;
    }

    // ---- the body trigger ----

    protected virtual void onBodyTriggerEnter(Collider2D other)
    {
        if (!isAlive || actionState != EnemyActionState.Attacking) return;
        if (other.tag == GameConstants.tagDoor)
        {
            var door = other.GetComponentInParent<RoomItemDoor>();
            if (door == null) return;
            targetRoom = door.room;
            startAttackingRoom();
        }
        else if (other.tag == GameConstants.tagCheckingInRoom)
        {
            var area = other.GetComponentInParent<ColliderCheckingInRoom>();
            if (area?.room == null) return;
            targetRoom = area.room;
            if (!isReachedDoor) moveToAllBedsInRoom();
        }
    }

    protected virtual void onBodyTriggerExit(Collider2D other)
    {
        if (!isAlive || other.tag != GameConstants.tagDoor) return;
        isReachedDoor = false;
        if (mover != null) mover.canMove = mover.speed > 0f;
        enemyModel?.playAnimMovement();
    }

    // ---- events ----

    public virtual void OnEvent(OnGameplayPauseEvent e) => setPaused(e.isPause);

    /// <summary>A pause holds the walk and the animation; the walk goes on after it unless the enemy stands at a door.</summary>
    public void setPaused(bool isPause)
    {
        if (isPause)
        {
            if (mover != null) mover.canMove = false;
            enemyModel?.setTimeScale(0f);
            return;
        }
        enemyModel?.setTimeScale(StageContext.timeScale);
        if (mover != null && !isReachedDoor) mover.canMove = true;
    }

    public virtual void OnEvent(OnPlayerDie e)
    {
        if (!isAlive) return;
        if (e.player.isMain()) stopRoutines();
        else if (e.player == targetPlayer) findRoom();
    }

    public virtual void OnEvent(RoomDoorBroken e)
    {
        if (isAlive && e.room == targetRoom) moveToAllBedsInRoom();
    }

    public virtual void OnEvent(OnNewRoundStart e) => maxLevel = controller.calculateEnemyLevel();

    public virtual void OnEvent(OnTimeScaleChangedEvent e) => updateMovementSpeed();
}
