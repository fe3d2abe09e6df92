/*
 * Opens the economy's popups on the global canvas, each method naming its popup type; those that
 * need data hand it over in a setData callback, and several return the popup so that the caller
 * can keep it.
 */
namespace Varne;

// The economy's show operations, beside its popups.
public partial class CanvasGlobal
{
    public void showPopupBuyStamina() => open<PopupBuyStamina>();
    public void showPopupGetDiamond() => open<PopupGetDiamond>();
    public Popup showPopupBuyIapPackage() => open<PopupBuyIapPackage>();
    public Popup showPopupBlackMarket() => open<PopupBlackMarket>();
    public Popup showPopupDailyDeal() => open<PopupDailyDeal>();
    public Popup showPopupQuest() => open<PopupQuest>();
    public void showPopupRaidTicket() => open<PopupRaidTicket>();
    public Popup showPopupRating() => open<PopupRating>();
    public Popup showPopupDailyReward() => open<PopupDailyReward>();

    public Popup showPopupListPackageReward(List<PackageItem> listReward, string description, bool alsoSaveReward) =>
        openWith<PopupListPackageReward>(p => p.setData(listReward, description, alsoSaveReward));

    /// <summary>
    /// Wraps the one reward in a new list with item id 0, so it fits rewards counted by amount
    /// alone; a hero, relic or skin is identified by its item id.
    /// </summary>
    public Popup showPopupListPackageRewardSingle(RewardType reward, int amount, string description, bool alsoSaveReward) =>
        showPopupListPackageReward(new List<PackageItem> { new PackageItem(reward, amount, 0) }, description, alsoSaveReward);

    public Popup showPopupPurchaseItem(PackageItem packageItem, PackagePricing pricing, string content) =>
        openWith<PopupPurchaseItem>(p => p.setData(packageItem, pricing, content));
}
