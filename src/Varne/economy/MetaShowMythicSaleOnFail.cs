using Varne.Engine;

namespace Varne;

/// <summary>After a lost match the lobby offers the mythic sale through its popup queue, until it is bought.</summary>
public sealed class MetaShowMythicSaleOnFail : Behaviour
{
    public const float Delay = 0.8f;

    protected override void OnStarted()
    {
        if (SessionRecorder.instance?.lastGameResult != GameResult.Lose) return;
        if (DailyPackageRewardMeta.isPurchasedPackage(PopupMythicSale.SalePackage)) return;
        this.invokeDelayed(Delay, queueOffer);
    }

    static void queueOffer()
    {
        var queue = PopupQueueMeta.instance;
        if (!queue.IsAlive()) return;
        queue!.addToQueue(PopupQueueMeta.popupEntry(static () => CanvasGlobal.instance!.showPopup<PopupMythicSale>(null)));
    }
}
