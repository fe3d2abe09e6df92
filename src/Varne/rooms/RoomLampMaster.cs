using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lamp master: pays a little gold every second, low morale or not, and after a set number of its owner's
/// lamp purchases spawns three free items at the room's spawning points.
/// </summary>
public class RoomLampMaster : RoomItem, IEventListener<MagicLampSpawnItem>
{
    public const float incomeInterval = 1f;
    /// <summary>Match seconds from the purchase that completes the count to the free batch.</summary>
    public const float freeSpawnDelay = 1f;
    /// <summary>Purchases counted, then purchases needed.</summary>
    public const string textFillFormat = "{0}/{1}";

    public HpBarNc? progressBarAutoSpawnItem;
    /// <summary>Authored text beside the bar; the code leaves it as it is.</summary>
    public WorldText? textMaxFullFill;
    public WorldText? textFill;

    PayoutRhythm rhythm;

    /// <summary>The owner's lamp purchases counted since the last free batch.</summary>
    public int lampPurchaseCount { get; private set; }
    public float lastIncomeTime => rhythm.lastPayoutTime;

    int purchasesPerBatch => (int)getValueAsset(1);

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        setProgressBarShown(false);
    }

    public override void onClick()
    {
        base.onClick();
        setProgressBarShown(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<MagicLampSpawnItem>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<MagicLampSpawnItem>();
    }

    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        setProgressBar();
    }

    public override void onInfoPopupClosed()
    {
        base.onInfoPopupClosed();
        setProgressBarShown(false);
    }

    /// <summary>The lamp master has no idle animation.</summary>
    public override void playIdleAnimation() { }

    public override void onGameFrame()
    {
        base.onGameFrame();
        var owner = player;
        if (!isPlacedIntoTile || owner == null || !rhythm.isDue(time, incomeInterval)) return;
        long gold = getValueLongAsset(0);
        playActivation(false);
        IncomePayout.payGold(this, owner, gold, PayoutOrder.ShowThenGain);
        PlayerResourceUpdatedEvent.trigger();
        rhythm.markPaid(time);
    }

    public override void init()
    {
        base.init();
        setProgressBarShown(false);
    }

    /// <summary>The count against the purchases a free batch needs, as text and bar.</summary>
    public void setProgressBar()
    {
        int needed = purchasesPerBatch;
        if (textFill != null) textFill.Text = CommonUtils.FormatString(textFillFormat, lampPurchaseCount, needed) ?? "";
        progressBarAutoSpawnItem?.setValue(needed > 0 ? (float)lampPurchaseCount / needed : 0f);
    }

    /// <summary>Only the owner's purchases count, and only while the lamp master stands on a tile.</summary>
    public void OnEvent(MagicLampSpawnItem e)
    {
        if (!isPlacedIntoTile || player == null || !ReferenceEquals(player, e.player)) return;
        lampPurchaseCount++;
        StartRoutine(countPurchase());
    }

    // A purchase landing while a free batch is pending overshoots the count; only the pending batch resets it.
    IEnumerator countPurchase()
    {
        setProgressBar();
        if (lampPurchaseCount != purchasesPerBatch) yield break;
        var gc = GcNistel.instance;
        if (gc != null) yield return gc.wait(freeSpawnDelay);
        var owner = player;
        if (owner != null) room.spawnItemsAtSpawningPoint(owner, StageContext.getSpawningRate(owner), false);
        lampPurchaseCount = 0;
        setProgressBar();
    }

    void setProgressBarShown(bool shown) => progressBarAutoSpawnItem?.gameObject.SetActive(shown);
}
