using Varne.Engine;

namespace Varne;

/// <summary>
/// The first match's tutorial: reach the bed, buy from the lamp, place an item, merge, use the shovel, use the
/// drawer. Each step is also passed by its match event (through the start and transition gates); an action done
/// before its step comes up passes that step at once. While the lamp step shows, the lamp spawns a shovel or doors.
/// When it ends, the claim popup offers its reward.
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

    public bool mergeDone;
    public bool shovelDone;
    public bool drawerDone;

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
        if (currentStep == StepReachBed && isMain(e.player)) checkToShowNextTut(false);
    }

    public void OnEvent(MagicLampSpawnItem e)
    {
        if (currentStep == StepLampSpawn && isMain(e.player)) checkToShowNextTut(false);
    }

    public void OnEvent(OnMainRoomItemPlacedIntoTile e)
    {
        if (currentStep == StepPlaceItem && e.roomItem != null && e.roomItem.isBelongToMainPlayer()) checkToShowNextTut(false);
    }

    /// <summary>A merge by any hero counts.</summary>
    public void OnEvent(OnRoomItemMergedEvent e)
    {
        if (currentStep == StepMerge) checkToShowNextTut(false);
        else mergeDone = true;
    }

    /// <summary>Only the human's shovel passes the step; any other use marks the action done.</summary>
    public void OnEvent(OnShovelUsedEvent e)
    {
        if (currentStep == StepShovel && isMain(e.player)) checkToShowNextTut(false);
        else shovelDone = true;
    }

    public void OnEvent(OnMainRoomItemPlacedIntoDrawer e)
    {
        if (currentStep == StepDrawer) checkToShowNextTut(false);
        else drawerDone = true;
    }

    static bool isMain(Player? player) => player != null && player.isMain();

    /// <summary>A step whose action was done before it came up is passed before it shows.</summary>
    protected override void onPrepareStep(int index)
    {
        if ((index == StepMerge && mergeDone) || (index == StepShovel && shovelDone) || (index == StepDrawer && drawerDone))
            checkToShowNextTut(true);
    }

    /// <summary>While the lamp step shows, the lamp spawns a shovel one time in three and doors otherwise.</summary>
    protected override void onShowStep(int index)
    {
        if (currentStep != StepLampSpawn) return;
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

    protected override void onTutEnded()
    {
        base.onTutEnded();
        CanvasGlobal.instance?.showPopup<PopupClaimReward>(null).setDataByType(RewardType.Diamond, RewardDiamonds, RewardContent);
    }

    static Player? mainPlayer => GcNistel.instance is { } controller && controller.IsAlive() ? controller.mainPlayer : null;
}
