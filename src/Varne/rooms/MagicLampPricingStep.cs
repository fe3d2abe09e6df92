namespace Varne;

/// <summary>A run of the lamp's price levels that each last the same number of purchases.</summary>
public sealed class MagicLampPricingStep
{
    public readonly int purchasesPerLevel;
    public readonly int levelCount;

    public MagicLampPricingStep(int purchasesPerLevel, int levelCount)
    {
        this.purchasesPerLevel = purchasesPerLevel;
        this.levelCount = levelCount;
    }

    public int totalPurchases => purchasesPerLevel * levelCount;
}
