using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Opens a chest: the chest shakes for two seconds, bursts, and the popup hands its cards to the reward list. A
/// chest paid in the shop comes with its list already drawn and granted, which the reward list only shows; one
/// opened without a list draws it here and the reward list grants it. It cannot be dismissed with the back key.
/// </summary>
public class PopupOpenChest : Popup
{
    public const float ShakeSeconds = 2f;
    public const float BurstSeconds = 0.2f;
    public const string RewardDescription = "Your chest held:";
    /// <summary>Degrees either way and seconds per swing of the shake.</summary>
    const float ShakeAngle = 8f;
    const float ShakeSwingSeconds = 0.08f;
    static readonly WaitSeconds waitShake = new(ShakeSeconds);
    static readonly WaitSeconds waitBurst = new(BurstSeconds);

    /// <summary>State 1, 2, 3 for the normal, premium and special chest.</summary>
    public ItemNode3? nodeChestModel;
    public GameObject? fxExplosion;
    public GameObject? chest;

    public PackageType packageType { get; private set; }
    public int count { get; private set; }
    public List<PackageItem>? listAdditionalItem { get; private set; }
    public WeightedRandomizer<QualityGrade>? heroRandomizer { get; private set; }
    public WeightedRandomizer<QualityGrade>? relicRandomizer { get; private set; }
    /// <summary>The list drawn and granted when the chest was paid; none when this popup draws and grants it.</summary>
    public List<PackageItem>? grantedRewards { get; private set; }
    Tween? shakeTween;

    public void setData(PackageType packageType, int count)
    {
        this.packageType = packageType;
        this.count = count;
        listAdditionalItem = null;
        grantedRewards = null;
        var state = packageType switch
        {
            PackageType.NormalChest => TriState.State1,
            PackageType.PremiumChest => TriState.State2,
            PackageType.SpecialChest => TriState.State3,
            _ => (TriState?)null,
        };
        if (state == null) return;
        nodeChestModel?.setState(state.Value);
        heroRandomizer = ChestDraw.heroGrades(packageType);
        relicRandomizer = ChestDraw.relicGrades(packageType);
    }

    public void setAdditionalItem(List<PackageItem>? listAdditionalItem) => this.listAdditionalItem = listAdditionalItem;

    /// <summary>Shows this list, granted already, instead of drawing one.</summary>
    public void setGrantedRewards(List<PackageItem> rewards) => grantedRewards = rewards;

    public override void Open()
    {
        base.Open();
        chest?.SetActive(true);
        fxExplosion?.SetActive(false);
        StartRoutine(openChest());
    }

    IEnumerator openChest()
    {
        var shaking = chest?.Transform;
        shakeTween?.Kill();
        if (shaking != null)
        {
            shakeTween = Tweens.Float(-ShakeAngle, ShakeAngle, ShakeSwingSeconds, angle => shaking.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, angle))
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuart).SetLink(gameObject);
        }
        yield return waitShake;
        shakeTween?.Kill();
        shakeTween = null;
        if (shaking != null) shaking.LocalEulerAngles = System.Numerics.Vector3.Zero;
        fxExplosion?.SetActive(true);
        yield return waitBurst;
        chest?.SetActive(false);
        Close();

        bool drawHere = grantedRewards == null;
        var rewards = grantedRewards ?? ChestDraw.draw(packageType, count, listAdditionalItem);
        CanvasGlobal.instance?.showPopupListPackageReward(rewards, RewardDescription, alsoSaveReward: drawHere);
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
