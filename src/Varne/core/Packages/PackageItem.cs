namespace Varne;

/// <summary>
/// One reward line of a package, offer or reward. Authored lines belong to their record and are never changed:
/// clone a line before rolling or scaling it.
/// </summary>
public class PackageItem
{
    public RewardType rewardType;
    /// <summary>The amount is drawn from <see cref="rangedAmount"/> when granted; a Hero or Artifact line also picks a random id.</summary>
    public bool randomAmount;
    public int amount;
    /// <summary>The inclusive range of a random amount.</summary>
    public MinMaxInt rangedAmount;
    /// <summary>The hero, relic or skin id of a Hero, Artifact or HeroSkin line; 0 for the other kinds.</summary>
    public int itemId;

    public PackageItem() { }

    /// <summary>A line with a fixed amount.</summary>
    public PackageItem(RewardType rewardType, int amount, int itemId = 0)
    {
        this.rewardType = rewardType;
        this.amount = amount;
        this.itemId = itemId;
    }

    public PackageItem clone() => new()
    {
        rewardType = rewardType,
        randomAmount = randomAmount,
        amount = amount,
        rangedAmount = rangedAmount,
        itemId = itemId,
    };

    /// <summary>Adds to the fixed amount (merging equal lines of a reward list), held at the integer's limit.</summary>
    public void addAmount(int n) => amount = StoredValues.AddSaturated(amount, n);
}
