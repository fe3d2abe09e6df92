using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A hero of a match: the human hero (<see cref="PlayerMain"/>) or a bot (<see cref="PlayerBot"/>). It walks to a
/// free bed and takes that bed's room; from then on it owns the room's items, holds the match's gold and energy,
/// its buffs, its turrets' projectile pools and the cooldowns of the shield and repair props.
/// </summary>
public abstract class Player : Behaviour,
    IEventListener<OnGameplayPauseEvent>, IEventListener<OnTimeScaleChangedEvent>, IEventListener<OnNewRoundStart>
{
    /// <summary>The human hero's walking speed, in world units a second at match speed 1.</summary>
    public const float MOV_SPEED = 3.5f;
    public const float propCooldownSeconds = 30f;
    /// <summary>How long a repair keeps mending the room.</summary>
    public const float propRepairDuration = 10f;
    public const int magicLampAdUses = 5;
    public const int shovelAdUses = 3;

    public HeroModelSpine? heroModel;
    public RigidBody2D? rb;
    public readonly List<Transform> listEnemyTarget = new();
    public readonly PlayerStatFloats skillUpgradeBuff = new();
    public readonly PlayerScalarBox roomItemSkillUpgrade = new();
    public int currencyFateCard { get; private set; }
    public float roadLength;
    public Vector3 spawningPoint;
    public UserProfile? user;
    public readonly GroupStatBuffFlags spellTrainingBuff = new();
    public readonly HeroCombatBuff equipmentBuff = new();
    public readonly BuffGroupSet waveBonusBuff = new();
    public readonly BuffGroupSet fateBuff = new();
    public readonly List<SpellUpgradeAsset> listSpellTraining = new();
    public readonly List<EquipmentAsset> listEquipment = new();
    public OuterBuffSet outterBuff { get; protected set; } = new();
    public HeroEffectBuff heroEffectBuff { get; protected set; } = new();
    public HeroAsset? heroAsset { get; private set; }
    /// <summary>From 1.</summary>
    public int skinId { get; private set; }
    public List<HeroAsset> listHeroAsset = new();
    public readonly List<HeroTalentAsset> listHeroTalentAsset = new();
    /// <summary>The boss the HUD tracks for this hero.</summary>
    public Enemy? finalBoss;
    public WeightedRandomizer<int>? spawnHeroLevelRate { get; private set; }
    public readonly List<Enemy> listEnemyNearby = new();
    readonly Dictionary<(RoomItemType, int), ObjectPooler> projectilePoolers = new();
    public double gold { get; private set; }
    public double energy { get; private set; }
    /// <summary>Whole-number mirrors of gold and energy, truncated toward zero.</summary>
    public long goldLong { get; private set; }
    public long energyLong { get; private set; }
    public int externalKilledCountInLevelingWave;
    public int internalKilledCountInLevelingWave;
    public int totalKilledEnemy;
    public int bossKilledCount;
    public bool isAlive { get; private set; }
    public bool isSleeping { get; private set; }
    public int doorReviveCount;
    public int maxRankOre { get; private set; }
    public int maxRankBed { get; private set; } = 1;
    public int maxRankDoor { get; private set; } = 1;
    public int maxRankEnergy { get; private set; } = 1;
    public int maxRankTurret { get; private set; } = 1;
    /// <summary>The highest rank over all kinds.</summary>
    public int maxItemRank { get; protected set; } = 1;
    /// <summary>The hero's room; none until it reaches a bed.</summary>
    public Room? room;
    public Room? checkingRoom;
    public RoomItemMagicLamp? magicLampItem { get; private set; }
    public RoomTile? tileBed { get; private set; }
    /// <summary>Seconds left; 0 = ready.</summary>
    public float propRepairCooldownTime { get; private set; }
    public float propShieldCooldownTime { get; private set; }
    public int magicLampAdCountLeft;
    public int shovelAdCountLeft;
    public AnimationState animationState;
    public float cachedAttackBuff { get; private set; }
    /// <summary>When set, the lamp spawns from it instead of the stage table (the gameplay tutorial).</summary>
    public WeightedRandomizer<RoomItemType>? controlledSpawningRate { get; private set; }

    GameFrameStep? gameFrameStep;
    Routine? repairRoutine;
    bool hasDied;

    // ---- events and lifecycle ----

    public void OnEvent(OnGameplayPauseEvent e) => setPaused(e.isPause);

    public void OnEvent(OnTimeScaleChangedEvent e) => onTimeScaleChanged();

    /// <summary>Every wave from the second on pays the hero its gold per wave.</summary>
    public void OnEvent(OnNewRoundStart e)
    {
        var gc = GcNistel.instance;
        // The wave's gold has always reached the wallet through a float.
        if (gc != null && gc.comingWaveIndex > 1) updateGold((float)outterBuff.coinBuff.goldPerWave);
    }

    protected override void OnEnabled()
    {
        gameFrameStep ??= new GameFrameStep(onGameFrame);
        GcNistel.instance?.onGameFrame.add(gameFrameStep);
        this.StartEventListener<OnGameplayPauseEvent>();
        this.StartEventListener<OnTimeScaleChangedEvent>();
        this.StartEventListener<OnNewRoundStart>();
    }

    protected override void OnDisabled()
    {
        GcNistel.instance?.onGameFrame.remove(gameFrameStep);
        this.StopEventListener<OnGameplayPauseEvent>();
        this.StopEventListener<OnTimeScaleChangedEvent>();
        this.StopEventListener<OnNewRoundStart>();
    }

    public virtual void playIdle() => heroModel?.playAnimIdle();

    protected override void OnCreated() => rb = GetComponent<RigidBody2D>();

    /// <summary>Spawns a batch from the controlled table when one is set, else from the stage's table.</summary>
    public virtual void invokeMagicLampSpawning()
    {
        if (room == null) return;
        if (controlledSpawningRate != null) room.spawnItemsAtSpawningPoint(this, controlledSpawningRate, true);
        else room.spawnItemsAtSpawningPoint(this, StageContext.getSpawningRate(this), false);
    }

    public abstract void onTimeScaleChanged();

    public virtual void playMovement() => heroModel?.playAnimMovement();

    public virtual void setPaused(bool isPause) { }

    public virtual Player updateGoldEnergy(double goldAmount, double energyAmount)
    {
        gold += goldAmount;
        energy += energyAmount;
        mirrorResources();
        return this;
    }

    public virtual void initMatchState()
    {
        isAlive = true;
        cachedAttackBuff = outterBuff.getTotalAttackBuff();
        heroModel?.setSkin(getSkinInfo().skinName);
        magicLampAdCountLeft = magicLampAdUses;
        shovelAdCountLeft = shovelAdUses;
    }

    /// <summary>Adds gold (negative to pay); nothing floors or caps it.</summary>
    public virtual Player updateGold(double amount)
    {
        gold += amount;
        mirrorResources();
        return this;
    }

    public virtual void onGameFrame() { }

    public virtual void onResourceUpdated() { }

    /// <summary>
    /// The hero is killed: the controller and its room drop it, its bed goes, and its object is destroyed. Runs
    /// once; a second killer finds it dead already.
    /// </summary>
    public virtual void die()
    {
        if (hasDied) return;
        hasDied = true;
        isAlive = false;
        GcNistel.instance?.onPlayerDie(this);
        if (room != null)
        {
            room.onPlayerDie(this);
            if (tileBed != null)
            {
                tileBed.item?.destroySelf();
                GameObject.Destroy(tileBed.gameObject);
            }
        }
        OnPlayerDie.trigger(this);
        GameObject.Destroy(gameObject);
    }

    /// <summary>Lies down on the bed and takes its room.</summary>
    public virtual void reachBed(RoomItemBed bed)
    {
        if (heroModel != null)
        {
            heroModel.stopTrackingFaceDirection();
            heroModel.setSleepingState(true);
        }
        tileBed = bed.roomTile;
        room = tileBed?.room ?? bed.room;
        room.onPlayerReachBed(this, bed);
        isSleeping = true;
        var bedPosition = bed.transform.Position;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.Position = new Vector2(bedPosition.X, bedPosition.Y);
        }
        transform.Position = bedPosition;
        magicLampItem = getMagicLamp();
    }

    public virtual Player updateEnergy(double amount)
    {
        energy += amount;
        mirrorResources();
        return this;
    }

    /// <summary>Bots bring no lobby buffs and their own effect at a random level 1 to 3.</summary>
    public virtual void buildBuffs()
    {
        outterBuff = new OuterBuffSet();
        heroEffectBuff = HeroMeta.buildHeroEffectBuff(heroAsset!, GameRandom.Range(1, 4));
    }

    // A bed trigger of a free bed takes the hero to it; a sleeping or dead hero keeps to the bed it has. A bed of
    // a room another hero holds is not free: the room stays its owner's.
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isSleeping || !isAlive || !other.gameObject.CompareTag(GameConstants.tagBed)) return;
        var bed = other.gameObject.GetComponentInParent<RoomItemBed>();
        if (bed == null || bed.player != null) return;
        var bedRoom = bed.roomTile?.room ?? bed.room;
        if (bedRoom != null && bedRoom.isHeldByAnother(this))
        {
            onBedRefused();
            return;
        }
        reachBed(bed);
    }

    /// <summary>The hero came to a bed of a room another hero holds and stays up.</summary>
    protected virtual void onBedRefused() { }

    void mirrorResources()
    {
        goldLong = (long)gold;
        energyLong = (long)energy;
        onResourceUpdated();
    }

    // ---- set-up ----

    /// <summary>Called by the match controller right after it has made the hero.</summary>
    public void setData(HeroAsset heroAsset, int skinId)
    {
        this.heroAsset = heroAsset ?? throw new ArgumentNullException(nameof(heroAsset));
        this.skinId = skinId;
        buildBuffs();
        initMatchState();
    }

    public bool isMain() => this is PlayerMain;

    /// <summary>The hero's skin record; a skin the hero does not have is an error naming both.</summary>
    public HeroSkinInfo getSkinInfo() => heroAsset?.getSkin(skinId)
        ?? throw new InvalidOperationException($"Hero {heroAsset?.id} has no skin {skinId}.");

    // ---- currencies and counters ----

    public void updateFateCard(int amount)
    {
        currencyFateCard += amount;
        EventBus.TriggerEvent(new OnIngameFateCardUpdatedEvent());
    }

    /// <summary>Called on the killer by a dying enemy.</summary>
    public void onEnemyDied(Enemy enemy)
    {
        externalKilledCountInLevelingWave++;
        internalKilledCountInLevelingWave++;
        totalKilledEnemy++;
        // Only the human hero's kills train it: a bot's kills must not fill the training bar.
        if (isMain()) EventBus.TriggerEvent(new OnMainPlayerKilledEnemy());
    }

    public void onItemUpgraded(RoomTile roomTile) => checkToSetMaxRankItem(roomTile);

    /// <summary>Records the rank of a bed, door, turret, energy tower or ore; other kinds change nothing.</summary>
    public void checkToSetMaxRankItem(RoomTile roomTile)
    {
        var item = roomTile.item;
        if (item == null) return;
        int rank = item.rank;
        int reached;
        switch (item.itemType)
        {
            case RoomItemType.Bed: reached = maxRankBed = Math.Max(maxRankBed, rank); break;
            case RoomItemType.Door: reached = maxRankDoor = Math.Max(maxRankDoor, rank); break;
            case RoomItemType.Turret: reached = maxRankTurret = Math.Max(maxRankTurret, rank); break;
            case RoomItemType.EnergyTower: reached = maxRankEnergy = Math.Max(maxRankEnergy, rank); break;
            case RoomItemType.Ore: reached = maxRankOre = Math.Max(maxRankOre, rank); break;
            default: return;
        }
        maxItemRank = Math.Max(maxItemRank, reached);
    }

    // ---- pools and buffs ----

    /// <summary>The hero's pool of the projectiles of a kind and level, made on first request.</summary>
    public ObjectPooler getProjectilePooler(RoomItemType itemType, int level)
    {
        if (projectilePoolers.TryGetValue((itemType, level), out var pooler) && pooler.IsAlive()) return pooler;
        var holder = IngameResourceHolder.instance
            ?? throw new InvalidOperationException("The match has no resource holder to make projectile pools under.");
        var poolTemplate = holder.projectilePooler
            ?? throw new InvalidOperationException("The resource holder has no projectile pool template.");
        var projectile = AssetProvider.getTemplateProjectilePooler(itemType, level)
            ?? throw new InvalidOperationException($"No projectile template for {itemType} at level {level}.");
        pooler = GameObject.Instantiate(poolTemplate, holder.projectileContainer).GetComponent<ObjectPooler>()
            ?? throw new InvalidOperationException("The projectile pool template holds no pool.");
        projectilePoolers[(itemType, level)] = pooler;
        pooler.setTemplate(projectile);
        return pooler;
    }

    /// <summary>The lobby's attack buff, plus a placed booster tower's.</summary>
    public float getAttackBuff()
    {
        float buff = cachedAttackBuff;
        if (tryGetRoomItem<RoomItemBoosterTower>(out var tower)) buff += tower.itemAsset.contenIncrement.firstValue;
        return buff;
    }

    /// <summary>The item of the first placed tile of the room that is this hero's and holds a T.</summary>
    public bool tryGetRoomItem<T>(out T item) where T : RoomItem
    {
        if (room != null)
        {
            var tiles = room.listTile;
            for (int i = 0; i < tiles.Count; i++)
            {
                var tile = tiles[i];
                if (ReferenceEquals(tile.player, this) && tile.isPlaced && tile.item is T found)
                {
                    item = found;
                    return true;
                }
            }
        }
        item = null!;
        return false;
    }

    public virtual bool hasLampMaster() => hasPlacedItemOf(RoomItemType.LampMaster);
    public virtual bool hasEnergyTower() => hasPlacedItemOf(RoomItemType.EnergyTower);
    public bool hasTurret() => hasPlacedItemOf(RoomItemType.Turret);
    public bool hasObservatory() => hasPlacedItemOf(RoomItemType.Telescope);

    bool hasPlacedItemOf(RoomItemType type)
    {
        if (room == null) return false;
        var tiles = room.listTile;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (ReferenceEquals(tile.player, this) && tile.isPlaced && tile.itemType == type) return true;
        }
        return false;
    }

    public virtual RoomItemMagicLamp? getMagicLamp() => room?.magicLampItem;

    // ---- props ----

    public bool canUsePropShield() => room != null && !room.isBroken && propShieldCooldownTime <= 0f;

    public bool canUsePropRepair() => room != null && !room.isBroken && propRepairCooldownTime <= 0f;

    /// <summary>
    /// The whole repair cooldown, the one the repair counts down and the HUD's fill shows. Bots wait the full
    /// 30 s; the human hero's own effect may shorten it.
    /// </summary>
    public virtual float getPropRepairCooldownTotal() => propCooldownSeconds;

    /// <summary>Raises the room's shield; its cooldown runs on the controller so that it outlives the hero.</summary>
    public void usePropShield()
    {
        GcNistel.instance?.StartRoutine(countPropShieldCooldown());
        room?.onUsePropShield();
    }

    public void usePropRepair()
    {
        // A repair still mending when a shortened cooldown lets the button be used again gives way to the new one.
        StopRoutine(repairRoutine);
        repairRoutine = StartRoutine(countPropRepairCooldown());
    }

    // Match time: the repair mends for 10 s, or for the whole cooldown when that is shorter, so it never outlasts
    // the moment the button is ready again; it is ready when its cooldown has run out.
    IEnumerator countPropRepairCooldown()
    {
        var gc = GcNistel.instance!;
        float total = getPropRepairCooldownTotal();
        float mendingSeconds = MathF.Min(propRepairDuration, total);
        propRepairCooldownTime = total;
        float elapsed = 0f;
        while (propRepairCooldownTime > 0f || elapsed < mendingSeconds)
        {
            yield return gc.waitWhilePausing;
            float step = gc.deltaTime;
            propRepairCooldownTime = MathF.Max(0f, propRepairCooldownTime - step);
            elapsed += step;
            bool mending = elapsed < mendingSeconds;
            if (room == null) continue;
            if (mending) room.OnUsePropRepairPerFrame();
            room.setFxRepair(mending);
        }
        room?.setFxRepair(false);
        repairRoutine = null;
    }

    // Scaled engine time: the match speed does not shorten the shield's cooldown.
    IEnumerator countPropShieldCooldown()
    {
        var gc = GcNistel.instance!;
        var engineTime = gc.gameObject.Engine.Time;
        propShieldCooldownTime = propCooldownSeconds;
        while (propShieldCooldownTime > 0f)
        {
            yield return gc.waitWhilePausing;
            propShieldCooldownTime -= engineTime.DeltaTime;
        }
    }

    // ---- lists and plain setters ----

    public void addToListNearby(Enemy enemy) => listEnemyNearby.Add(enemy);

    public void removeFromListNearby(Enemy enemy) => listEnemyNearby.Remove(enemy);

    public void setIsAlive(bool isAlive) => this.isAlive = isAlive;

    public void setSpawnHeroLevelRate(WeightedRandomizer<int>? table) => spawnHeroLevelRate = table;

    public void setControlledSpawningRate(WeightedRandomizer<RoomItemType>? table) => controlledSpawningRate = table;

    // Hooks no hero kind acts on.
    public virtual void addWaveBonus(WaveBonusAsset waveBonus) { }
    public virtual void onClearItem(RoomTile roomTile) { }
    public virtual void onEnemyMiniDie() { }
    public virtual void checkRemoveBoostHero() { }
}
