using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The first match's tutorial: reach the bed, buy from the lamp, place an item, merge, use the shovel, use the
/// drawer. Each step is passed by the player's own match event (through the start and transition gates); an action
/// done before its step comes up passes that step at once. While the lamp step shows, the lamp spawns a shovel and
/// doors, and the human hero finds the gold the lamp steps cost. An arrow in the world points at what the step asks
/// for. When it ends, the claim popup offers its reward with the match paused.
/// </summary>
public class TutorialGameplay : TutorialDirector,
    IEventListener<OnPlayerReachBed>, IEventListener<MagicLampSpawnItem>, IEventListener<OnMainRoomItemPlacedIntoTile>,
    IEventListener<OnRoomItemMergedEvent>, IEventListener<OnShovelUsedEvent>, IEventListener<OnMainRoomItemPlacedIntoDrawer>
{
    public const int StepReachBed = 0;
    public const int StepLampSpawn = 1;
    public const int StepPlaceItem = 2;
    public const int StepMerge = 3;
    public const int StepShovel = 4;
    public const int StepDrawer = 5;
    public const int RewardDiamonds = 100;
    public const string RewardContent = "You know the way around a room now. Take these diamonds for the road.";

    /// <summary>World units from the view's edge within which a target counts as outside the view.</summary>
    const float PointerEdgeMargin = 0.7f;
    /// <summary>How far above its target the arrow hovers, and how far it bobs.</summary>
    const float PointerLift = 0.85f;
    const float PointerBob = 0.15f;
    const float PointerBobSpeed = 6f;
    /// <summary>How far from the view's middle the arrow stands when what it points at lies outside the view.</summary>
    const float PointerAwayFromCentre = 1.6f;

    public bool mergeDone;
    public bool shovelDone;
    public bool drawerDone;
    /// <summary>Gold the human hero finds when the lamp step comes: what the lamp steps cost (authored).</summary>
    public int startGold;
    /// <summary>The world arrow that points at what a step asks for (authored; it goes with the tutorial).</summary>
    public Transform? pointer;

    bool startGoldGiven;
    /// <summary>The step whose action came while the gates were shut; -1 for none.</summary>
    int pendingStep = -1;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnPlayerReachBed>();
        this.StartEventListener<MagicLampSpawnItem>();
        this.StartEventListener<OnMainRoomItemPlacedIntoTile>();
        this.StartEventListener<OnRoomItemMergedEvent>();
        this.StartEventListener<OnShovelUsedEvent>();
        this.StartEventListener<OnMainRoomItemPlacedIntoDrawer>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnPlayerReachBed>();
        this.StopEventListener<MagicLampSpawnItem>();
        this.StopEventListener<OnMainRoomItemPlacedIntoTile>();
        this.StopEventListener<OnRoomItemMergedEvent>();
        this.StopEventListener<OnShovelUsedEvent>();
        this.StopEventListener<OnMainRoomItemPlacedIntoDrawer>();
    }

    public void OnEvent(OnPlayerReachBed e)
    {
        if (currentStep == StepReachBed && isMain(e.player)) pass(StepReachBed);
    }

    public void OnEvent(MagicLampSpawnItem e)
    {
        if (currentStep == StepLampSpawn && isMain(e.player)) pass(StepLampSpawn);
    }

    public void OnEvent(OnMainRoomItemPlacedIntoTile e)
    {
        if (currentStep == StepPlaceItem && e.roomItem != null && e.roomItem.isBelongToMainPlayer()) pass(StepPlaceItem);
    }

    /// <summary>A merge by any hero counts.</summary>
    public void OnEvent(OnRoomItemMergedEvent e)
    {
        if (currentStep == StepMerge) pass(StepMerge);
        else mergeDone = true;
    }

    /// <summary>Only the human's shovel passes the step; any other use marks the action done.</summary>
    public void OnEvent(OnShovelUsedEvent e)
    {
        if (currentStep == StepShovel && isMain(e.player)) pass(StepShovel);
        else shovelDone = true;
    }

    public void OnEvent(OnMainRoomItemPlacedIntoDrawer e)
    {
        if (currentStep == StepDrawer) pass(StepDrawer);
        else drawerDone = true;
    }

    /// <summary>
    /// Passes the step through the gates. No tap can pass these steps, so an action done while its step still
    /// fades in is kept and passes the step once the fade is over, instead of being lost.
    /// </summary>
    void pass(int step)
    {
        checkToShowNextTut(false);
        pendingStep = !isEnded && currentStep == step ? step : -1;
    }

    static bool isMain(Player? player) => player != null && player.isMain();

    /// <summary>A step whose action was done before it came up is passed before it shows.</summary>
    protected override void onPrepareStep(int index)
    {
        if ((index == StepMerge && mergeDone) || (index == StepShovel && shovelDone) || (index == StepDrawer && drawerDone))
            checkToShowNextTut(true);
    }

    /// <summary>
    /// While the lamp step shows, the lamp's next batch is a shovel and two doors (a controlled table gives each
    /// entry once), and the human hero finds the gold of the lamp steps, once.
    /// </summary>
    protected override void onShowStep(int index)
    {
        if (currentStep != StepLampSpawn) return;
        var hero = mainPlayer;
        if (hero != null && !startGoldGiven && startGold > 0)
        {
            startGoldGiven = true;
            hero.updateGold(startGold);
        }
        var table = new WeightedRandomizer<RoomItemType>();
        table.Add(RoomItemType.Shovel, 1f);
        table.Add(RoomItemType.Door, 1f);
        table.Add(RoomItemType.Door, 1f);
        mainPlayer?.setControlledSpawningRate(table);
    }

    protected override void onHideStep(int index)
    {
        if (currentStep == StepLampSpawn) mainPlayer?.setControlledSpawningRate(null);
    }

    /// <summary>The reward waits its turn in the match's queue and holds the match while it shows.</summary>
    protected override void onTutEnded()
    {
        base.onTutEnded();
        if (pointer.IsAlive()) GameObject.Destroy(pointer!.gameObject);
        var queue = MetaPopupQueueIngame.instance;
        if (queue.IsAlive()) queue!.addPopupToQueue(openRewardPausing);
        else openReward();
    }

    static Popup openRewardPausing()
    {
        var popup = openReward();
        GcNistel.instance?.pause();
        return popup!;
    }

    static Popup? openReward()
    {
        var popup = CanvasGlobal.instance?.showPopup<PopupClaimReward>(null);
        popup?.setDataByType(RewardType.Diamond, RewardDiamonds, RewardContent);
        return popup;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (pointer.IsAlive()) GameObject.Destroy(pointer!.gameObject);
    }

    static Player? mainPlayer => GcNistel.instance is { } controller && controller.IsAlive() ? controller.mainPlayer : null;

    // ---- the arrow ----

    protected override void OnLateUpdate()
    {
        if (pendingStep >= 0 && !isTransitioning)
        {
            if (pendingStep == currentStep) pass(pendingStep);
            else pendingStep = -1;
        }
        if (!pointer.IsAlive()) return;
        var target = isEnded || isTransitioning ? null : pointTarget();
        var camera = IngameResourceHolder.instance?.gameCamera;
        if (target == null || !camera.IsAlive())
        {
            if (pointer!.gameObject.ActiveSelf) pointer.gameObject.SetActive(false);
            return;
        }
        if (!pointer!.gameObject.ActiveSelf) pointer.gameObject.SetActive(true);
        placePointer(pointer, target.Value, camera!, Time.UnscaledTime);
    }

    /// <summary>
    /// Over the target, pointing down at it; when the target lies outside the view, near the middle of the view
    /// (where the walking hero stands), pointing its way, so that the screen's bars never hide it. It bobs along
    /// the way it points.
    /// </summary>
    static void placePointer(Transform arrow, Vector3 target, Camera2D camera, float now)
    {
        var centre = new Vector2(camera.transform.Position.X, camera.transform.Position.Y);
        var half = camera.ViewSize * 0.5f - new Vector2(PointerEdgeMargin);
        var above = new Vector2(target.X, target.Y + PointerLift);
        var at = above;
        var direction = -Vector2.UnitY;
        bool inView = MathF.Abs(above.X - centre.X) <= half.X && MathF.Abs(above.Y - centre.Y) <= half.Y;
        var toward = new Vector2(target.X, target.Y) - centre;
        if (!inView && toward.LengthSquared() > 1e-6f)
        {
            direction = Vector2.Normalize(toward);
            at = centre + direction * PointerAwayFromCentre;
        }
        at += direction * (MathF.Sin(now * PointerBobSpeed) * PointerBob);
        arrow.Position = new Vector3(at, arrow.Position.Z);
        // The arrow's picture points to the right: turn it to the direction.
        float degrees = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        arrow.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    /// <summary>What the step shown asks the player to act on; the lamp whenever the room lacks what the step needs.</summary>
    Vector3? pointTarget()
    {
        var hero = mainPlayer;
        if (hero == null || !hero.IsAlive()) return null;
        if (currentStep == StepReachBed)
            return hero.isSleeping ? null : PlayerBot.findNearestFreeBed(hero.transform.Position)?.transform.Position;
        var room = hero.room;
        if (room == null) return null;
        var lamp = hero.magicLampItem;
        Vector3? atLamp = lamp.IsAlive() ? lamp!.transform.Position : null;
        switch (currentStep)
        {
            case StepLampSpawn:
                return atLamp;
            case StepPlaceItem:
                return nearestTileTo(floatingItem(room, shovel: false), room, hero, RoomTileState.Empty) ?? atLamp;
            case StepMerge:
            {
                for (int i = 0; i < room.listRoomItemUnPlaced.Count; i++)
                {
                    var item = room.listRoomItemUnPlaced[i];
                    if (!isFloatingOwn(item) || item.itemType == RoomItemType.Shovel) continue;
                    var tile = PlayerBot.findMergeTile(room, item);
                    if (tile != null) return tile.transform.Position;
                }
                // Two equal items afloat: one of them goes onto a tile first.
                return nearestTileTo(floatingItem(room, shovel: false), room, hero, RoomTileState.Empty) ?? atLamp;
            }
            case StepShovel:
                return nearestTileTo(floatingItem(room, shovel: true), room, hero, RoomTileState.Blocked) ?? atLamp;
            case StepDrawer:
                return floatingItem(room, shovel: false) != null ? UiItemDrawer.instance?.firstEmptySlot()?.transform.Position ?? atLamp : atLamp;
            default:
                return null;
        }
    }

    /// <summary>An item of the human's that floats in its room, free to be dragged.</summary>
    public static bool isFloatingOwn(RoomItem item) =>
        item.IsAlive() && item.roomTile == null && !item.isInDrawer && item.isBelongToMainPlayer() && item.canDrag();

    /// <summary>The first of the human's items afloat: a shovel, or any other kind.</summary>
    static RoomItem? floatingItem(Room room, bool shovel)
    {
        var items = room.listRoomItemUnPlaced;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (isFloatingOwn(item) && (item.itemType == RoomItemType.Shovel) == shovel) return item;
        }
        return null;
    }

    /// <summary>The hero's tile in that state nearest the item; none without an item or such a tile.</summary>
    static Vector3? nearestTileTo(RoomItem? item, Room room, Player hero, RoomTileState state)
    {
        if (item == null) return null;
        var from = item.transform.Position;
        var tiles = room.listTile;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile.tileState != state || !ReferenceEquals(tile.player, hero)) continue;
            var at = tile.transform.Position;
            float d = Vector3.DistanceSquared(from, at);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = at;
        }
        return best;
    }
}
