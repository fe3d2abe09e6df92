using Varne.Engine;

namespace Varne;

/// <summary>
/// Turns a paid chest tile into the chest popup. The chest is drawn and granted, with the tile's limit step and
/// the quest step, in one save the moment it is paid, so neither quitting before the popup runs nor a queue of
/// chests can lose a chest or pass the limit; the popup, queued behind any other lobby popup, only shows the list.
/// </summary>
public sealed class ItemShopChest : Behaviour
{
    const string Prefix = "[Shop] ";

    public void onClickButtonPurchase(ItemPackageNonIap tile) => tile.checkToBuyProduct(() => onPaid(tile));

    static void onPaid(ItemPackageNonIap tile)
    {
        var packageType = tile.packageType;
        int count = tile.stackCount;
        List<PackageItem> rewards;
        Settings.BeginBatch();
        try
        {
            rewards = ChestDraw.draw(packageType, count);
            PackageItemBuilder.saveRewardList(rewards, refreshCounters: false);
            tile.countLimitStep();
            QuestProgressMeta.onOpenShopChest(packageType);
        }
        finally
        {
            if (!Settings.EndBatch()) Log.Error(Prefix + $"The {packageType} chest was granted but the save failed.");
        }
        tile.updateUi();

        var step = new QueuedAction(done =>
        {
            var canvas = CanvasGlobal.instance;
            if (canvas == null)
            {
                done();
                return;
            }
            var popup = (PopupOpenChest)canvas.showPopupOpenChest(packageType, count);
            popup.setGrantedRewards(rewards);
            popup.setOnClosedListener(() =>
            {
                if (tile.IsAlive()) tile.redrawRewarded();
                done();
            });
        });
        var queue = PopupQueueMeta.instance;
        if (queue != null) queue.addToQueue(step);
        else step.start(null);
    }
}
