using System.Numerics;
using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// Plays the human's seat in place of a person. Until the hero lies on a bed it steers the stick along a grid path
/// to the nearest free bed; the bed's own trigger takes the hero in, as it would a person's walk. In its room it
/// plays with the bots' own decisions, acted out as a person acts: the HUD's prop buttons, the drop a drag ends
/// with (placing, merging, digging with a shovel), the lamp's click when its price is covered.
/// </summary>
internal sealed class Autopilot : Behaviour
{
    /// <summary>How often the walk looks for its bed and path again (engine seconds).</summary>
    const float ReplanSeconds = 1.5f;
    /// <summary>A path point nearer than this (world units) counts as passed.</summary>
    const float PointReach = 0.2f;

    /// <summary>Match seconds between two decisions: the quickest bots' pace.</summary>
    static readonly float DecisionSeconds = BotAiLevelTable.rows[BotAiLevelTable.rowCount - 1].decisionDelay;
    /// <summary>A merge may make an item that merges again; this many in a row at most.</summary>
    const int MergeChain = 8;
    /// <summary>Engine seconds between two tutorial actions: a person reads the card first.</summary>
    const float TutorialActSeconds = 0.8f;

    PlayerMain hero = null!;
    UiDirectorPropShield? shieldButton;
    UiDirectorPropRepair? repairButton;
    float nextDecision;
    Seeker seeker = null!;
    RoomTile? bed;
    int pointIndex;
    float nextPlan;
    bool following;
    float nextTutorialAct;
    TutorialGameplay? tutorial;

    protected override void OnStarted()
    {
        hero = GetComponent<PlayerMain>() ?? throw new InvalidOperationException("The autopilot sits on the human hero.");
        seeker = gameObject.AddComponent<Seeker>();
        shieldButton = gameObject.Engine.FindFirst<UiDirectorPropShield>(includeInactive: true);
        repairButton = gameObject.Engine.FindFirst<UiDirectorPropRepair>(includeInactive: true);
    }

    protected override void OnUpdate()
    {
        var stick = JoystickMainPlayer.instance?.joystick;
        if (stick == null || hero.isSleeping || !hero.isAlive)
        {
            stick?.SetDirection(Vector2.Zero);
            if (hero.isSleeping && hero.isAlive) play();
            return;
        }
        stick.SetDirection(walkDirection());
    }

    // ---- in the room ----

    void play()
    {
        var gc = GcNistel.instance;
        var room = hero.room;
        if (gc == null || room == null || gc.gameResult != GameResult.None) return;
        if (gc.isMetaFeaturing && !gc.isPaused)
        {
            playTutorial(room);
            return;
        }
        if (gc.waitWhileBusy.KeepWaiting) return;
        if (DraggableBlock.draggingOne != null || gc.time < nextDecision) return;
        nextDecision = gc.time + DecisionSeconds;
        useProps();
        var unplaced = room.listRoomItemUnPlaced;
        for (int i = unplaced.Count - 1; i >= 0; i--)
        {
            if (i < unplaced.Count) placeItem(room, unplaced[i]);
        }
        var lamp = hero.magicLampItem;
        if (lamp != null && lamp.IsAlive() && lamp.isEnoughResource()) lamp.onClick();
    }

    // ---- the tutorial ----

    void playTutorial(Room room)
    {
        float now = Time.UnscaledTime;
        if (now < nextTutorialAct || DraggableBlock.draggingOne != null) return;
        if (!tutorial.IsAlive()) tutorial = gameObject.Engine.FindFirst<TutorialGameplay>();
        if (tutorial == null || tutorial.isEnded || tutorial.isTransitioning) return;
        nextTutorialAct = now + TutorialActSeconds;
        switch (tutorial.currentStep)
        {
            case TutorialGameplay.StepLampSpawn:
                buy();
                break;
            case TutorialGameplay.StepPlaceItem:
                if (!placeAfloat(room)) buy();
                break;
            case TutorialGameplay.StepMerge:
                if (!mergeAfloat(room) && !placeAfloat(room)) buy();
                break;
            case TutorialGameplay.StepShovel:
                var shovel = afloat(room, RoomItemType.Shovel);
                var blocked = room.getRandomBlockedTile();
                if (shovel != null && blocked != null) dropOn(shovel, blocked);
                else buy();
                break;
            case TutorialGameplay.StepDrawer:
                var item = afloat(room, null);
                var slot = UiItemDrawer.instance?.firstEmptySlot();
                if (item != null && slot != null) dropAt(item, slot.transform.Position);
                else buy();
                break;
        }
    }

    void buy()
    {
        var lamp = hero.magicLampItem;
        if (lamp != null && lamp.IsAlive() && lamp.isEnoughResource()) lamp.onClick();
    }

    /// <summary>The human's first item afloat of the kind (any kind but a shovel when none is named).</summary>
    static RoomItem? afloat(Room room, RoomItemType? kind)
    {
        foreach (var item in room.listRoomItemUnPlaced)
        {
            if (!TutorialGameplay.isFloatingOwn(item)) continue;
            if (kind == null ? item.itemType != RoomItemType.Shovel : item.itemType == kind) return item;
        }
        return null;
    }

    bool placeAfloat(Room room)
    {
        var item = afloat(room, null);
        var tile = item != null ? PlayerBot.findEmptyTileForRoomItem(room, item) : null;
        if (tile == null) return false;
        dropOn(item!, tile);
        return true;
    }

    static bool mergeAfloat(Room room)
    {
        foreach (var item in room.listRoomItemUnPlaced)
        {
            if (!TutorialGameplay.isFloatingOwn(item)) continue;
            var tile = PlayerBot.findMergeTile(room, item);
            if (tile == null) continue;
            dropOn(item, tile);
            return true;
        }
        return false;
    }

    void useProps()
    {
        switch (PlayerBot.chooseProp(hero))
        {
            case PlayerBot.PropChoice.Shield: shieldButton?.onClick(); break;
            case PlayerBot.PropChoice.Repair: repairButton?.onClick(); break;
        }
    }

    // A shovel digs a blocked tile; any other item merges with an equal placed one, else takes the empty tile the
    // bots would give it.
    void placeItem(Room room, RoomItem item)
    {
        if (!item.IsAlive() || !item.isBelongToMainPlayer() || !item.canDrag()) return;
        if (item.itemType == RoomItemType.Shovel)
        {
            var blocked = room.getRandomBlockedTile();
            if (blocked != null) dropOn(item, blocked);
            return;
        }
        var merge = PlayerBot.findMergeTile(room, item);
        if (merge != null)
        {
            dropOn(item, merge);
            mergeOn(room, merge);
            return;
        }
        var empty = item.roomTile == null ? PlayerBot.findEmptyTileForRoomItem(room, item) : null;
        if (empty != null) dropOn(item, empty);
    }

    // The merged item may equal another placed one: it is dragged on, as the bots merge again.
    void mergeOn(Room room, RoomTile tile)
    {
        for (int i = 0; i < MergeChain; i++)
        {
            var item = tile.item;
            if (item == null || !item.IsAlive() || !item.canDrag()) return;
            var next = PlayerBot.findMergeTile(room, item);
            if (next == null) return;
            dropOn(item, next);
            tile = next;
        }
    }

    /// <summary>A drag from where the item is onto the tile, ended with the same drop a person's release takes.</summary>
    static void dropOn(RoomItem item, RoomTile tile) => dropAt(item, tile.transform.Position);

    static void dropAt(RoomItem item, Vector3 at)
    {
        item.dragTo(at);
        if (item.isDragging && item.isBelongToMainPlayer()) item.onEndDrag();
    }

    Vector2 walkDirection()
    {
        float now = Time.UnscaledTime;
        var at = position;
        if (now >= nextPlan || bed == null || isTaken(bed))
        {
            nextPlan = now + ReplanSeconds;
            bed = nearestFreeBed(at);
            following = false;
            if (bed == null) return Vector2.Zero;
            var goal = bed.transform.Position;
            seeker.StartPath(at, new Vector2(goal.X, goal.Y));
        }
        if (!following)
        {
            if (!seeker.IsDone || !seeker.PathFound) return straightToBed(at);
            following = true;
            pointIndex = 0;
        }
        while (pointIndex < seeker.PointCount - 1 && Vector2.Distance(at, seeker.GetPoint(pointIndex)) < PointReach) pointIndex++;
        if (pointIndex >= seeker.PointCount) return straightToBed(at);
        var step = seeker.GetPoint(pointIndex) - at;
        return step.LengthSquared() > 1e-6f ? Vector2.Normalize(step) : Vector2.Zero;
    }

    // Before the grid is scanned, or when no path is found, the hero heads straight for the bed.
    Vector2 straightToBed(Vector2 at)
    {
        if (bed == null) return Vector2.Zero;
        var goal = bed.transform.Position;
        var step = new Vector2(goal.X, goal.Y) - at;
        return step.LengthSquared() > 1e-6f ? Vector2.Normalize(step) : Vector2.Zero;
    }

    Vector2 position => new(transform.Position.X, transform.Position.Y);

    static bool isTaken(RoomTile tile) => tile.item is not RoomItemBed free || free.player != null;

    static RoomTile? nearestFreeBed(Vector2 from) => PlayerBot.findNearestFreeBed(new Vector3(from, 0f));
}
