using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One row of a reward list: the reward's icon with its amount, popping in as it appears.</summary>
public class ILvPackageReward : Behaviour
{
    public const float popInScale = 1.4f;
    public const float popInDuration = 0.4f;

    public Transform? iconHolder;
    public PackageItem? packageReward { get; private set; }
    public ItemResource? rewardIcon { get; private set; }

    /// <summary>Shows the entry with the icon of its kind, then pops in.</summary>
    public void setData(PackageItem entry)
    {
        packageReward = entry;
        var template = AssetProvider.getTemplateItemResource(entry.rewardType);
        if (template != null)
        {
            rewardIcon = GameObject.Instantiate(template, iconHolder ?? transform).GetComponent<ItemResource>();
            rewardIcon?.setData(entry);
        }
        popIn();
    }

    /// <summary>The doubled reward: the figure shows twice the amount and pops in again; the caller grants the second share.</summary>
    public void onClaimOnceMore()
    {
        if (packageReward == null) return;
        rewardIcon?.setAmount(packageReward.amount * 2, null);
        popIn();
    }

    void popIn()
    {
        transform.LocalScale = new Vector3(popInScale, popInScale, popInScale);
        transform.TweenScale(1f, popInDuration).SetLink(gameObject);
    }
}
