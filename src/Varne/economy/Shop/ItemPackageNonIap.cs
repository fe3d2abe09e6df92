using Varne.Engine;

namespace Varne;

/// <summary>
/// A tile paid in a game currency or with a rewarded ad: once paid, the reward popup grants the package
/// <see cref="stackCount"/> times over.
/// </summary>
public class ItemPackageNonIap : ItemPackage
{
    public int stackCount = 1;
    public bool overridePricing;
    public PackagePricing newPricing = new();
    public PackagePricing pricing { get; private set; } = new();

    Action? claimAction;
    Action claim => claimAction ??= claimPackage;

    public override void buildPackage()
    {
        if (isBuilt) return;
        base.buildPackage();
        pricing = overridePricing ? newPricing : packageAsset?.packagePricing ?? newPricing;
    }

    public override void updatePriceText()
    {
        if (pricing.priceCurrency == CurrencyType.Ad || textPrice == null) return;
        textPrice.Text = NumberFormat.formatNumber(pricing.price, ShopTexts.PricePrefix, ItemResource.AmountAffix);
    }

    public override void updateUi()
    {
        updatePriceText();
        updateLockMarker(PackageItemBuilder.checkSufficientResource(pricing));
    }

    /// <summary>Shows the locked marker while the price cannot be paid, on a tile that has markers.</summary>
    public void updateLockMarker(bool sufficient)
    {
        if (gameObject.tryGetInterface<IMarkerManager>(out var markers)) markers!.setMarkerLocked(!sufficient);
    }

    public virtual void onClick() => checkToBuyProduct(claim);

    public virtual void checkToBuyProduct(Action? onSuccess) => PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, onSuccess);

    /// <summary>The paid step: the reward popup grants the lines as it opens.</summary>
    public void claimPackage()
    {
        CanvasGlobal.instance?.showPopupListPackageReward(PackageItemBuilder.buildListPackageItem(packageType, stackCount),
            ShopTexts.RewardDescription, alsoSaveReward: true);
        onRewarded();
    }

    /// <summary>Takes what one purchase uses of the tile's limit; nothing on a tile without one.</summary>
    public virtual void countLimitStep() { }

    public virtual void onRewarded()
    {
        countLimitStep();
        redrawRewarded();
    }

    /// <summary>Tells the lobby a package was rewarded and redraws the tile.</summary>
    public void redrawRewarded()
    {
        EventBus.TriggerEvent(new OnProductPackageRewarded());
        updateUi();
    }
}
