namespace Varne;

/// <summary>The ad-free tile: its buy button while ads show, its activated state once they are off, after a restart too.</summary>
public class ItemPackageIapAdFree : ItemPackageIap
{
    /// <summary>Positive: the buy button; negative: the activated state.</summary>
    public ItemNode? nodeButtonBuy_Activated;

    public override void updateUi() => nodeButtonBuy_Activated?.setPositive(!PurchaseRecordMeta.isAdsFree());
}
