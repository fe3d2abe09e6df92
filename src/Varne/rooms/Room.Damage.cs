using System.Collections;
using Varne.Engine;

namespace Varne;

// The door's protection and repair, its hit fx and HP listeners, the room's stones, the enemies at the door
// and the breaking of the room.
public partial class Room
{
    /// <summary>How long the hero's shield prop protects the door, in match seconds.</summary>
    public const float propShieldSeconds = 10f;
    /// <summary>The repair prop mends this share of the door's max HP per match second.</summary>
    public const float propRepairRatePerSecond = 0.1f;
    /// <summary>Engine seconds from a hit to its fx at the door.</summary>
    public const float doorHitFxDelay = 0.2f;

    static readonly Comparison<Player> byHpValueHighestFirst =
        (a, b) => b.outterBuff.getTotalHpValue().CompareTo(a.outterBuff.getTotalHpValue());
    static readonly Comparison<Player> byHpBuffHighestFirst =
        (a, b) => b.outterBuff.getTotalHpBuff().CompareTo(a.outterBuff.getTotalHpBuff());

    /// <summary>Added to 1 in the repair rate; only a room template sets it.</summary>
    public float repairBonus;
    /// <summary>Match time until which the door ignores damage.</summary>
    public float invincibleUntil { get; private set; }
    /// <summary>The invincibility timer while it runs.</summary>
    public Routine? invincibleTimer { get; private set; }
    /// <summary>Stone items placed in the room.</summary>
    public int stoneCount { get; private set; }
    /// <summary>The cached stone item enemies strike.</summary>
    public RoomItemFridge? stone { get; private set; }
    public GameObject? fxRepair { get; private set; }
    public GameObject? fxProtect { get; private set; }

    Action? hpChangedListeners;
    // Room for the hits of the densest crowd within the fx delay (27 at one door of the crowded map), so that a
    // door struck by a growing crowd grows nothing mid-match.
    readonly Queue<float> doorHitFxDue = new(64);
    Routine? doorHitFxRoutine;

    static float matchTime => GcNistel.instance?.time ?? 0f;
    static float matchDeltaTime => GcNistel.instance?.deltaTime ?? 0f;

    // ---- shield ----

    public bool isInvincible => invincibleUntil > matchTime;

    public void onUsePropShield() => makeDoorInvincible(propShieldSeconds);

    /// <summary>
    /// Protects the door until match time + seconds; a shorter protection never cuts a longer one, and a running
    /// timer picks a later end up by itself.
    /// </summary>
    public void makeDoorInvincible(float seconds)
    {
        float until = matchTime + seconds;
        if (until < invincibleUntil) return;
        invincibleUntil = until;
        invincibleTimer ??= StartRoutine(invincibleTimerRoutine());
    }

    // Polls once a second of engine time, so the fx may outlast the protection by up to a second.
    IEnumerator invincibleTimerRoutine()
    {
        setFxProtect(true);
        while (invincibleUntil > matchTime) yield return GameConstants.waitOneSecond;
        setFxProtect(false);
        invincibleTimer = null;
    }

    public void setFxProtect(bool flag)
    {
        fxProtect ??= pullDoorFx(IngameResourceHolder.instance?.fxPropProtectPooler);
        fxProtect?.SetActive(flag);
    }

    // ---- repair ----

    /// <summary>One match frame of the repair prop: 10 % of the door's max HP per match second.</summary>
    public void OnUsePropRepairPerFrame() => door?.healByRate((repairBonus + 1f) * (matchDeltaTime * propRepairRatePerSecond));

    public void setFxRepair(bool flag)
    {
        fxRepair ??= pullDoorFx(IngameResourceHolder.instance?.fxPropRepairPooler);
        fxRepair?.SetActive(flag);
    }

    GameObject? pullDoorFx(ObjectPooler? pooler) => pooler?.pullObjectNSetPosition(tileDoor.transform.Position, true);

    // ---- door hits and HP ----

    /// <summary>
    /// The hit fx shows at the door a moment after the hit; the room keeps no hold on it. Every hit's due time
    /// goes into one queue that one routine drains, so a door struck many times a second starts nothing new.
    /// </summary>
    public void setFxDoorHit()
    {
        doorHitFxDue.Enqueue(Time.Now + doorHitFxDelay);
        if (doorHitFxRoutine == null || doorHitFxRoutine.IsDone) doorHitFxRoutine = StartRoutine(showDoorHitFxWhenDue());
    }

    // Waits on through the lulls between hits: ended at each lull, it would be made anew at the next hit.
    IEnumerator showDoorHitFxWhenDue()
    {
        while (true)
        {
            while (doorHitFxDue.Count > 0 && Time.Now >= doorHitFxDue.Peek())
            {
                doorHitFxDue.Dequeue();
                showDoorHitFx();
            }
            yield return null;
        }
    }

    void showDoorHitFx() => pullDoorFx(IngameResourceHolder.instance?.fxDoorHitPooler);

    public void addHpChangedListener(Action action) => hpChangedListeners += action;

    public void removeHpChangedListener(Action action) => hpChangedListeners -= action;

    public void onDoorHpChanged() => hpChangedListeners?.Invoke();

    /// <summary>The highest door HP bonus of the heroes inside; the hero list is left in that order.</summary>
    public float getMaxDoorHpValueBoost()
    {
        if (listPlayer.Count == 0) return 0f;
        listPlayer.Sort(byHpValueHighestFirst);
        return listPlayer[0].outterBuff.getTotalHpValue();
    }

    /// <summary>The highest door HP buff of the heroes inside; the hero list is left in that order.</summary>
    public float getMaxDoorHpBuff()
    {
        if (listPlayer.Count == 0) return 0f;
        listPlayer.Sort(byHpBuffHighestFirst);
        return listPlayer[0].outterBuff.getTotalHpBuff();
    }

    // ---- items and enemies ----

    /// <summary>Every placed item hears of the strike, in tile order.</summary>
    public void onDamageTaken(RoomDamageTakenData data)
    {
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].isPlaced && listTile[i].item is { } item) item.onDamageTaken(data);
    }

    /// <summary>Every placed item is asked, even after one has blocked, so each may act on the enemy.</summary>
    public bool checkToBlockEnemySkill(Enemy enemy, EnemySkillType skillType)
    {
        bool blocked = false;
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].isPlaced && listTile[i].item is { } item && item.checkToBlockEnemySkill(enemy, skillType)) blocked = true;
        return blocked;
    }

    /// <summary>The live enemies whose target is this room.</summary>
    public int countAttackingEnemies()
    {
        var enemies = GcNistel.instance?.listEnemy;
        if (enemies == null) return 0;
        int n = 0;
        for (int i = 0; i < enemies.Count; i++)
            if (ReferenceEquals(enemies[i].targetRoom, this)) n++;
        return n;
    }

    /// <summary>A new list of the enemies attacking this room, in the live list's order.</summary>
    public List<Enemy> getListAttackingBoss()
    {
        var attacking = new List<Enemy>();
        var enemies = GcNistel.instance?.listEnemy;
        if (enemies == null) return attacking;
        for (int i = 0; i < enemies.Count; i++)
            if (ReferenceEquals(enemies[i].targetRoom, this)) attacking.Add(enemies[i]);
        return attacking;
    }

    // ---- stones ----

    public void increasingRoomItemStone() => stoneCount++;

    public void decreasingRoomItemStone() => stoneCount--;

    public bool hasRoomItemStone() => stoneCount > 0;

    public void setCurrentRoomItemStone(RoomItemFridge? stone) => this.stone = stone;

    /// <summary>Caches the first placed stone when none is cached; a cached stone stays until it leaves its tile.</summary>
    public void findStoneItem()
    {
        if (stone != null) return;
        for (int i = 0; i < listTile.Count; i++)
        {
            if (listTile[i].isPlaced && listTile[i].itemType == RoomItemType.Fridge && listTile[i].item is RoomItemFridge found)
            {
                stone = found;
                return;
            }
        }
    }

    /// <summary>Every placed stone refills when a merge upgrades the door.</summary>
    public void updateRoomItemStoneOnMergeDoor()
    {
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].isPlaced && listTile[i].itemType == RoomItemType.Fridge && listTile[i].item is RoomItemFridge s) s.setFullHp();
    }

    // ---- breaking ----

    /// <summary>The door is gone: the room is broken for good, its shield fx goes off and its pending work stops.</summary>
    public void onDoorBroken()
    {
        // A second strike at a door already down breaks nothing more.
        if (isBroken) return;
        isBroken = true;
        brokenDoorMark?.SetActive(true);
        fxProtect?.SetActive(false);
        StopAllRoutines();
        invincibleTimer = null;
        doorHitFxDue.Clear();
        EventBus.TriggerEvent(new RoomDoorBroken { room = this });
    }
}
