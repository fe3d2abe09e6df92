using Varne.Engine;

namespace Varne;

/// <summary>
/// A hero of a match: the human hero (<see cref="PlayerMain"/>) or a bot (<see cref="PlayerBot"/>). The match
/// controller makes it from the hero's template and gives it its hero record and skin.
/// </summary>
public class Player : Behaviour
{
    /// <summary>The hero's room; none until it reaches a bed.</summary>
    public Room? room;

    public HeroAsset? heroAsset { get; private set; }
    /// <summary>From 1.</summary>
    public int skinId { get; private set; }

    /// <summary>The highest item rank this hero has reached over all kinds; starts at 1.</summary>
    public int maxItemRank { get; protected set; } = 1;

    public bool isMain() => this is PlayerMain;

    /// <summary>The match currencies; nothing clamps them.</summary>
    public double gold { get; private set; }
    public double energy { get; private set; }
    /// <summary>Whole-number mirrors of gold and energy, truncated.</summary>
    public long goldLong { get; private set; }
    public long energyLong { get; private set; }
    public int externalKilledCountInLevelingWave;
    public int totalKilledEnemy;
    public int bossKilledCount;
    public bool isAlive { get; private set; }
    /// <summary>Set once the hero lies on its bed.</summary>
    public bool isSleeping;
    bool hasDied;

    /// <summary>Called by the match controller right after it has made the hero.</summary>
    public virtual void setData(HeroAsset heroAsset, int skinId)
    {
        this.heroAsset = heroAsset ?? throw new ArgumentNullException(nameof(heroAsset));
        this.skinId = skinId;
        initMatchState();
    }

    protected virtual void initMatchState() => isAlive = true;

    public void setIsAlive(bool alive) => isAlive = alive;

    /// <summary>Adds the amounts (negative to pay) and rewrites the whole-number mirrors.</summary>
    public virtual Player updateGoldEnergy(long goldAmount, long energyAmount)
    {
        gold += goldAmount;
        energy += energyAmount;
        goldLong = (long)gold;
        energyLong = (long)energy;
        onResourceUpdated();
        return this;
    }

    protected virtual void onResourceUpdated() { }

    /// <summary>Called on the killer by a dying enemy.</summary>
    public void onEnemyDied(Enemy enemy)
    {
        externalKilledCountInLevelingWave++;
        totalKilledEnemy++;
        EventBus.TriggerEvent(new OnMainPlayerKilledEnemy());
    }

    /// <summary>Caught by an enemy: the match and the room lose the hero, and its object goes. A hero dies once.</summary>
    public virtual void die()
    {
        if (hasDied) return;
        hasDied = true;
        GcNistel.instance?.onPlayerDie(this);
        room?.onPlayerDie(this);
        OnPlayerDie.trigger(this);
        GameObject.Destroy(gameObject);
    }

    /// <summary>Records the rank a tile's item reached (the hero's highest ranks come with the hero base).</summary>
    public void onItemUpgraded(RoomTile roomTile) => checkToSetMaxRankItem(roomTile);

    public void checkToSetMaxRankItem(RoomTile roomTile) { }

    // A hero holds items only once it has a room; until then it owns neither tower, lamp master nor lamp.

    /// <summary>Whether a placed tile of the hero's room holds an energy tower.</summary>
    public virtual bool hasEnergyTower() => false;

    /// <summary>Whether a placed tile of the hero's room holds a lamp master.</summary>
    public virtual bool hasLampMaster() => false;

    /// <summary>The magic lamp on the room's lamp tile, or none.</summary>
    public virtual RoomItemMagicLamp? getMagicLamp() => null;
}
