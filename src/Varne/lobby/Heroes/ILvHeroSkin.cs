/*
 * Drives one skin tile from display to purchase. setData stores the ids and draws the tile, and
 * updateUi redraws it from the unlock, pick and ownership state in HeroMeta. A tap shows a toast
 * when the hero is not owned, picks the skin when it is unlocked, and otherwise opens a purchase
 * popup whose closing may lead to the same pick. Picking stores the choice before the chooser
 * popup is told.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// A skin of the skin chooser: its picture, the picked marker, and while locked its price (and a lock while the
/// hero itself is not owned). A tap picks an unlocked skin or offers a locked one for sale.
/// </summary>
public class ILvHeroSkin : Behaviour
{
    public const string TextHeroNotOwned = "Unlock this hero first";

    public GameObject? markerPickedUp;
    public Image? icon;
    public GameObject? groupPrice;
    public Transform? iconCurrencyContainer;
    public Label? textPrice;
    public GameObject? markerLocked;

    public int heroId { get; private set; }
    public int skinId { get; private set; }
    public HeroSkinInfo? skinInfo { get; private set; }

    ItemResource? currencyIcon;
    Action? purchaseClosedAction;

    public void setData(int heroId, int skinId, HeroSkinInfo skinInfo)
    {
        this.heroId = heroId;
        this.skinId = skinId;
        this.skinInfo = skinInfo;
        if (icon != null) icon.Sprite = skinInfo.iconFullBody;
        updateUi();
    }

    public bool isUnlocked => HeroMeta.isSkinUnlocked(heroId, skinId);

    public void updateUi()
    {
        if (skinInfo == null) return;
        markerPickedUp?.SetActive(HeroMeta.isSkinPickedUp(heroId, skinId));
        if (isUnlocked)
        {
            groupPrice?.SetActive(false);
            markerLocked?.SetActive(false);
            return;
        }
        groupPrice?.SetActive(true);
        // A refresh of a locked skin builds a new icon, so the previous one goes first; otherwise
        // icons would pile up in the container.
        if (currencyIcon.IsAlive()) GameObject.Destroy(currencyIcon!.gameObject);
        currencyIcon = iconCurrencyContainer == null ? null
            : ItemResourceFactory.create(PackageItemBuilder.currencyToRewardType(skinInfo.pricing.priceCurrency), iconCurrencyContainer);
        if (currencyIcon != null)
        {
            currencyIcon.hideTextAmount();
            currencyIcon.interactable = false;
        }
        if (textPrice != null) textPrice.Text = NumberFormat.formatNumber(skinInfo.pricing.price);
        markerLocked?.SetActive(!HeroMeta.isOwned(heroId));
    }

    public void onClick()
    {
        if (skinInfo == null) return;
        // Tested before the unlock because skin 1 of every authored hero is unlocked by default,
        // so its tile would otherwise be pickable for a hero not owned.
        if (!HeroMeta.isOwned(heroId))
        {
            CanvasGlobal.instance?.showToast(TextHeroNotOwned, HeroToasts.Seconds);
            return;
        }
        if (isUnlocked)
        {
            pick();
            return;
        }
        // Hero and skin travel as one number: hero 8 with skin 2 becomes 8 × 10 + 2 = 82, the form
        // setSkinUnlocked takes.
        var item = new PackageItem { rewardType = RewardType.HeroSkin, amount = 1, itemId = HeroMeta.buildSkinLevelId(heroId, skinId) };
        purchaseClosedAction ??= onPurchaseClosed;
        CanvasGlobal.instance?.showPopupPurchaseItem(item, skinInfo.pricing, skinInfo.purchasingGuide).setOnClosedListener(purchaseClosedAction);
    }

    void onPurchaseClosed()
    {
        // The callback carries no result, so the stored unlock tells whether the skin was
        // obtained; if it is still locked, the pick stays as it was.
        if (isUnlocked) pick();
    }

    void pick()
    {
        HeroMeta.setPickedUpSkin(heroId, skinId);
        PopupSelectHeroSkin.instance?.onSkinChanged(this);
    }
}
