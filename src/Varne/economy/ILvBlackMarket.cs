/*
 * Sells one offer for diamonds or gold. setData binds the offer and its index, and until then a
 * tap does nothing. A tap checks the purchase record, takes the price, records the sale, hands the
 * reward to the popup and redraws. The sold-out state is not kept here but read from
 * BlackMarketMeta by index.
 */
using Varne.Engine;

namespace Varne;

/// <summary>One black-market offer: the card, its price in diamonds or gold, and the sold-out mark once bought.</summary>
public class ILvBlackMarket : Behaviour
{
    public const string TEXT_DESCRIPTION = "Black market";

    /// <summary>Positive: the diamond icon; negative: the gold icon.</summary>
    public ItemNode? nodeIconDiamond_Gold;
    public Transform? itemResourceContainer;
    public ButtonText? buttonPrice;
    public GameObject? markerSoldOut;

    public BlackMarketPackageItem? packageItem { get; private set; }
    public int itemIndex { get; private set; }

    ItemResource? icon;

    public void setData(BlackMarketPackageItem packageItem, int itemIndex)
    {
        this.packageItem = packageItem;
        this.itemIndex = itemIndex;
        nodeIconDiamond_Gold?.setPositive(packageItem.priceCurrency == BlackMarketPackageItem.CurrencyDiamond);
        // A row can be bound again, so the previous icon goes first or it would stay beside the
        // new one; clearing the field drops the reference even when no new icon is made.
        if (icon.IsAlive()) GameObject.Destroy(icon!.gameObject);
        icon = null;
        if (itemResourceContainer != null)
        {
            icon = ItemResourceFactory.create((RewardType)packageItem.rewardType, itemResourceContainer);
            if (icon != null)
            {
                icon.alwaysAlignCenter = true;
                icon.setData(packageItem.toPackageItem());
            }
        }
        updateState();
    }

    public void onClick()
    {
        if (packageItem == null || BlackMarketMeta.isIndexPurchased(itemIndex)) return;
        if (payPrice()) onPaid();
    }

    /// <summary>
    /// Relies on onClick having ruled out a null packageItem.
    /// </summary>
    bool payPrice() => packageItem!.priceCurrency switch
    {
        BlackMarketPackageItem.CurrencyDiamond => ResourceDiamond.tryToConsume(packageItem.price),
        BlackMarketPackageItem.CurrencyGold => ResourceCoin.tryToConsume(packageItem.price),
        _ => true,
    };

    void onPaid()
    {
        // Recorded before updateState, which reads this record to shut the button, and onClick
        // reads it to refuse another tap.
        BlackMarketMeta.setPurchasedIndex(itemIndex);
        var reward = new List<PackageItem> { packageItem!.toPackageItem() };
        CanvasGlobal.instance?.showPopupListPackageReward(reward, TEXT_DESCRIPTION, alsoSaveReward: true);
        updateState();
    }

    public void updateState()
    {
        bool purchased = BlackMarketMeta.isIndexPurchased(itemIndex);
        if (buttonPrice != null)
        {
            buttonPrice.Interactable = !purchased;
            if (packageItem != null) buttonPrice.setText(NumberFormat.formatNumber(packageItem.price));
        }
        markerSoldOut?.SetActive(purchased);
    }
}
