using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A hero played by the game. It walks by path to a free bed and takes that room; then one routine decides about
/// the shield and repair props, and another buys from the room's lamp, places the items (turrets nearest the
/// door), merges equal ones and digs blocked tiles with shovels. How quickly it decides is its skill row.
/// </summary>
public class PlayerBot : Player
{
    public const float startDelaySeconds = 0.5f;
    public const float startWaitMin = 0.5f, startWaitMax = 4f;
    public const float bedCheckSeconds = 0.5f;
    public const float afterPurchaseSeconds = 1f;
    public const float shieldHpRate = 0.2f, repairHpRate = 0.5f;
    public const float confirmChance = 0.5f;
    public const float shovelAdChance = 0.2f;

    public int aiLevelIndex;
    public BotAiLevel aiLevel = BotAiLevelTable.rows[0];
    public DestinationSetter? destinationSetter;
    public InterpolatingMover? mover;
    /// <summary>The marker the destination setter follows, from the enemies' target pool; back there at the bed.</summary>
    public GameObject? walkTarget;
    /// <summary>The current placing step has finished; the buying routine waits on it.</summary>
    public bool isPlacingDone;

    static readonly WaitSeconds bedCheck = new(bedCheckSeconds);
    static readonly List<RoomTile> freeBeds = new();

    Routine? walkRoutine;
    /// <summary>The item the current placing step moves; a step whose item is destroyed meanwhile ends.</summary>
    RoomItem? placingItem;

    [StaticReset]
    static void resetScratch() => freeBeds.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        destinationSetter = GetComponent<DestinationSetter>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        mover = GetComponent<InterpolatingMover>();
    }

    protected override void OnStarted() => StartRoutine(findRoomDelayed());

    public override void initMatchState()
    {
        base.initMatchState();
        walkTarget = EnemyTarget.instance?.targetPooler?.pullObject(true);
        if (destinationSetter != null && walkTarget != null) destinationSetter.Target = walkTarget.Transform;
        int rows = Math.Clamp(GcNistel.instance?.stageAsset?.maxAiLevel ?? 1, 1, BotAiLevelTable.rowCount);
        aiLevelIndex = GameRandom.Range(0, rows);
        aiLevel = BotAiLevelTable.rows[aiLevelIndex];
    }

    public override void onTimeScaleChanged()
    {
        if (mover != null) mover.speed = StageContext.timeScale * MOV_SPEED;
    }

    public override void setPaused(bool isPause)
    {
        if (mover != null) mover.canMove = !isPause;
    }

    public override void onGameFrame() { }

    public override void reachBed(RoomItemBed bed)
    {
        if (walkTarget != null)
        {
            EnemyTarget.instance?.targetPooler?.pushObject(walkTarget);
            walkTarget = null;
        }
        // The walk ends here: a later check must not steer the marker, which may guide an enemy by now.
        StopRoutine(walkRoutine);
        walkRoutine = null;
        if (mover != null)
        {
            mover.canMove = false;
            mover.enabled = false;
        }
        if (destinationSetter != null) destinationSetter.enabled = false;
        base.reachBed(bed);
        StartRoutine(aiPlayRoutine());
        StartRoutine(aiBuyAndPlaceRoutine());
    }

    /// <summary>Arrived at a bed of a room taken meanwhile: on at once to the nearest free bed.</summary>
    protected override void onBedRefused() => collectFreeBedTiles(true);

    public static bool isRandomlyConfirmed() => GameRandom.Value < confirmChance;

    // ---- small queries ----

    public bool isPastStartDelay => GcNistel.instance?.time > startDelaySeconds;

    public bool canBuyFromLamp => magicLampItem != null && magicLampItem.IsAlive() && magicLampItem.isEnoughResource();

    public float sqrDistanceToSelf(RoomTile tile) => Vector3.DistanceSquared(transform.Position, tile.transform.Position);

    public float sqrDistanceToDoor(RoomTile tile) => sqrDistanceToDoor(room!, tile);

    static float sqrDistanceToDoor(Room r, RoomTile tile) => Vector3.DistanceSquared(r.tileDoor.transform.Position, tile.transform.Position);

    // ---- finding a bed ----

    IEnumerator findRoomDelayed()
    {
        while (!isPastStartDelay) yield return null;
        var gc = GcNistel.instance;
        if (gc != null) yield return gc.waitWhileBusy;
        yield return new WaitSeconds(GameRandom.Range(startWaitMin, startWaitMax));
        if (isSleeping) yield break;
        heroModel?.startTrackingFaceDirection();
        playMovement();
        collectFreeBedTiles(false);
    }

    /// <summary>Walks to a free bed of the map: the nearest one, or one drawn at random; with none it stays.</summary>
    public void collectFreeBedTiles(bool nearest)
    {
        if (!collectFreeBeds()) return;
        var chosen = nearest ? nearestOf(freeBeds, transform.Position) : freeBeds[GameRandom.Range(0, freeBeds.Count)];
        freeBeds.Clear();
        StopRoutine(walkRoutine);
        walkRoutine = StartRoutine(moveToBed(chosen));
    }

    // The decisions below are static so that the autopilot of the match harness plays the human's seat with the
    // bots' own choices.

    /// <summary>The free bed nearest a point (the first in map order on a tie); none when every bed is taken.</summary>
    public static RoomTile? findNearestFreeBed(Vector3 from)
    {
        if (!collectFreeBeds()) return null;
        var chosen = nearestOf(freeBeds, from);
        freeBeds.Clear();
        return chosen;
    }

    // Every bed tile without an owner hero, over the rooms of the map in order and each room's beds in order.
    static bool collectFreeBeds()
    {
        freeBeds.Clear();
        var map = GcNistel.instance?.stageMap;
        if (map == null) return false;
        var rooms = map.listRoom;
        for (int r = 0; r < rooms.Count; r++)
        {
            var beds = rooms[r].listTileBed;
            for (int b = 0; b < beds.Count; b++)
                if (isFreeBed(beds[b])) freeBeds.Add(beds[b]);
        }
        return freeBeds.Count > 0;
    }

    static RoomTile nearestOf(List<RoomTile> beds, Vector3 from)
    {
        var chosen = beds[0];
        float best = Vector3.DistanceSquared(from, chosen.transform.Position);
        for (int i = 1; i < beds.Count; i++)
        {
            float d = Vector3.DistanceSquared(from, beds[i].transform.Position);
            if (d < best)
            {
                best = d;
                chosen = beds[i];
            }
        }
        return chosen;
    }

    // A room's tiles all pass to the hero that lies down in it, so its other bed is owned too: a bot that took it
    // would share the room and take the tiles from their owner.
    static bool isFreeBed(RoomTile tile) =>
        tile.IsAlive() && tile.player == null && tile.item is RoomItemBed bed && bed.IsAlive() && bed.player == null;

    IEnumerator moveToBed(RoomTile tileBed)
    {
        if (walkTarget != null) walkTarget.Transform.Position = tileBed.transform.Position;
        onTimeScaleChanged();
        mover?.SearchPath();
        while (true)
        {
            yield return bedCheck;
            if (isFreeBed(tileBed)) continue;
            // Taken meanwhile: on to the nearest free one.
            walkRoutine = null;
            collectFreeBedTiles(true);
            yield break;
        }
    }

    // ---- props ----

    IEnumerator aiPlayRoutine()
    {
        var wait = new MatchClockWait();
        while (true)
        {
            yield return wait.restart(aiLevel.decisionDelay);
            thinkUseProps();
        }
    }

    /// <summary>A room shared with the human hero leaves the props to the human.</summary>
    public void thinkUseProps()
    {
        if (room == null || room.hasMainPlayer) return;
        switch (chooseProp(this))
        {
            case PropChoice.Shield: usePropShield(); break;
            case PropChoice.Repair: usePropRepair(); break;
        }
    }

    public enum PropChoice { None, Shield, Repair }

    /// <summary>
    /// The prop a hero's room calls for: the shield (on a confirming draw) below 20 % of the door's HP, else the
    /// repair below 50 %, each only when ready and while the room stands.
    /// </summary>
    public static PropChoice chooseProp(Player hero)
    {
        var r = hero.room;
        if (r == null || r.isBroken) return PropChoice.None;
        float hpRate = r.door?.hpRate ?? 1f;
        if (hero.propShieldCooldownTime <= 0f && hpRate < shieldHpRate && isRandomlyConfirmed()) return PropChoice.Shield;
        if (hero.propRepairCooldownTime <= 0f && hpRate < repairHpRate) return PropChoice.Repair;
        return PropChoice.None;
    }

    // ---- buying and placing ----

    IEnumerator aiBuyAndPlaceRoutine()
    {
        var wait = new MatchClockWait();
        while (true)
        {
            var r = room!;
            if (shovelAdCountLeft > 0 && !hasEmptyTile(r) && GameRandom.Value < shovelAdChance)
            {
                r.spawnItemsAtSpawningPoint(this, StageContext.getSpawningRateShovelAd(), false);
                shovelAdCountLeft--;
                yield return wait.restart(aiLevel.decisionDelay);
            }
            else
            {
                isPlacingDone = true;
                while (!canBuyFromLamp) yield return null;
                magicLampItem!.buyItem();
                yield return wait.restart(afterPurchaseSeconds);
            }

            var unplaced = r.listRoomItemUnPlaced;
            for (int i = unplaced.Count - 1; i >= 0; i--)
            {
                if (i >= unplaced.Count) continue;
                isPlacingDone = false;
                checkPlaceRoomItem(unplaced[i]);
                while (!isPlacingDone)
                {
                    // An item destroyed on its way (a meteor) never arrives: its step is over.
                    if (!placingItem.IsAlive()) endPlacing(placingItem);
                    else yield return null;
                }
            }
            yield return wait.restart(aiLevel.decisionDelay);
        }
    }

    static bool hasEmptyTile(Room r)
    {
        for (int i = 0; i < r.listTile.Count; i++)
            if (r.listTile[i].isEmpty) return true;
        return false;
    }

    public void checkPlaceRoomItem(RoomItem? item)
    {
        placingItem = item;
        // Destroyed meanwhile (expired, merged, meteor): no item, and off the list.
        if (item == null || !item.IsAlive())
        {
            endPlacing(item);
            return;
        }
        if (item.itemType == RoomItemType.Shovel)
        {
            var blocked = room!.getRandomBlockedTile();
            if (blocked == null) isPlacingDone = true;
            else item.moveTo(blocked.transform.Position, () => onShovelArrived(item, blocked));
            return;
        }
        if (checkMerging(item)) return;
        var tile = findEmptyTileForRoomItem(item);
        if (item.roomTile == null && tile != null) spawnItem(item, tile);
        else isPlacingDone = true;
    }

    void endPlacing(RoomItem? item)
    {
        if (item is not null) room?.removeRoomItemFromListUnPlaced(item);
        placingItem = null;
        isPlacingDone = true;
    }

    void onShovelArrived(RoomItem shovel, RoomTile tile)
    {
        // The tile may have been dug meanwhile: the shovel then stays for the next pass.
        if (shovel.IsAlive() && tile.IsAlive() && tile.isBlocked)
        {
            tile.markEmpty();
            room?.removeRoomItemFromListUnPlaced(shovel);
            shovel.destroySelf();
        }
        isPlacingDone = true;
    }

    /// <summary>Starts a merge with the first placed equal item of the room; false when there is none.</summary>
    public bool checkMerging(RoomItem item)
    {
        var tile = findMergeTile(room!, item);
        if (tile == null) return false;
        item.moveTo(tile.transform.Position, () => onMergeArrived(item, tile));
        return true;
    }

    /// <summary>The first placed tile of the room, in tile order, whose item the item merges with; none without one.</summary>
    public static RoomTile? findMergeTile(Room room, RoomItem item)
    {
        var tiles = room.listTile;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile.isPlaced && tile.item != null && item.isSameItemWith(tile.item)) return tile;
        }
        return null;
    }

    void onMergeArrived(RoomItem item, RoomTile tile)
    {
        // The tile's item may have changed on the way: then nothing merges and the item stays for the next pass.
        if (!item.IsAlive() || !tile.IsAlive() || room == null || room.isBroken || !tile.isPlaced || tile.item == null || !item.isSameItemWith(tile.item))
        {
            isPlacingDone = true;
            return;
        }
        room.removeRoomItemFromListUnPlaced(item);
        item.mergeTo(tile);
        checkPlaceRoomItem(tile.item);
    }

    /// <summary>A turret takes the empty tile nearest the door (the first on a tie); any other kind a random empty tile.</summary>
    public RoomTile? findEmptyTileForRoomItem(RoomItem item) => findEmptyTileForRoomItem(room!, item);

    public static RoomTile? findEmptyTileForRoomItem(Room r, RoomItem item)
    {
        if (item.itemType != RoomItemType.Turret) return r.getRandomEmptyTile();
        RoomTile? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < r.listTile.Count; i++)
        {
            var tile = r.listTile[i];
            if (!tile.isEmpty) continue;
            float d = sqrDistanceToDoor(r, tile);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = tile;
            }
        }
        return best;
    }

    public void spawnItem(RoomItem item, RoomTile tile) => item.moveTo(tile.transform.Position, () => onPlaceArrived(item, tile));

    void onPlaceArrived(RoomItem item, RoomTile tile)
    {
        // Taken meanwhile, or the room broke: the item stays unplaced for the next pass.
        if (item.IsAlive() && tile.IsAlive() && tile.isEmpty && room != null && !room.isBroken)
        {
            tile.initItem(this, item);
            room.removeRoomItemFromListUnPlaced(item);
        }
        isPlacingDone = true;
    }

    /// <summary>
    /// A reusable wait in match time, as the controller's: it ends on the first frame whose clock is strictly past
    /// the clock at its start plus the seconds, so pause and match speed stretch it; it makes nothing per wait.
    /// </summary>
    sealed class MatchClockWait : WaitCondition
    {
        float end;

        public MatchClockWait restart(float seconds)
        {
            end = (GcNistel.instance?.time ?? 0f) + seconds;
            return this;
        }

        public override bool KeepWaiting => GcNistel.instance is { } gc && !(gc.time > end);
    }
}
