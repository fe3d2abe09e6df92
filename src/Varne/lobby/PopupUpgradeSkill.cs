using Varne.Engine;

namespace Varne;

/// <summary>
/// Offers the local hero a choice of talents drawn by weight, one per card: a card costs 15 match gold, the cards
/// can be drawn again once for a rewarded ad, and the popup closes for another ad. The back key never closes it.
/// </summary>
public class PopupUpgradeSkill : Popup
{
    public const string AdItemIdRefresh = "UpgradeSkillRefresh";
    public const string AdItemIdClose = "UpgradeSkillClose";
    public const int CardPrice = 15;
    public const float SlideDelay = 0.3f;
    public const float SlideDelayPerCard = 0.1f;
    public const float FirstSlideSeconds = 3 * 0.2f - 0.05f;
    public const float SlideSecondsLessPerCard = 0.2f;
    public const float RedrawDelaySeconds = 0.3f;

    static PopupUpgradeSkill? live;

    [StaticReset]
    static void resetInstance() => live = null;

    public static PopupUpgradeSkill? instance => live.IsAlive() ? live : null;

    public CanvasGroup? canvasGroup;
    public readonly List<ILvUpgradeSkill> listItem = new();
    public ButtonText? buttonRefreshAd;
    public GameObject? buttonClose;

    public WeightedRandomizer<HeroTalentAsset>? listRatedAsset;
    /// <summary>What the cards are drawn from: the offered talents the hero may still take.</summary>
    public readonly WeightedRandomizer<HeroTalentAsset> workingSet = new();
    public readonly List<float> listCardX = new();
    public readonly List<HeroTalentAsset> listClaimed = new();
    public bool adRefreshUsed;
    public bool enforceToBuy;
    public bool canHaveStuffs;

    Action? redrawAction, closeForAdAction;

    protected override void OnCreated() => live = this;

    public void setData(WeightedRandomizer<HeroTalentAsset> listRatedAsset, bool enforceToBuy, bool canHaveStuffs)
    {
        this.listRatedAsset = listRatedAsset ?? throw new ArgumentNullException(nameof(listRatedAsset));
        this.enforceToBuy = enforceToBuy;
        this.canHaveStuffs = canHaveStuffs;
        buttonClose?.SetActive(!enforceToBuy);
        if (listCardX.Count == 0)
            foreach (var card in listItem) listCardX.Add(card.transform.LocalPosition.X);
        fillWorkingSet();
        showCards();
    }

    /// <summary>The back key does not close this popup.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;

    /// <summary>True while the local hero holds fewer of the talent than its limit; always for a talent without one.</summary>
    public static bool isMaxCountValid(HeroTalentAsset talent) => talent.canBeOffered(ILvUpgradeSkill.heldCount(talent));

    void fillWorkingSet()
    {
        workingSet.clear();
        if (listRatedAsset == null) return;
        foreach (var entry in listRatedAsset)
            if (entry.obj != null && isMaxCountValid(entry.obj)) workingSet.Add(entry.obj, entry.weight);
    }

    /// <summary>Deals one talent per card while the working set lasts (a card left without one is hidden), then slides them in.</summary>
    public void showCards()
    {
        buttonRefreshAd?.setActive(!adRefreshUsed);
        if (workingSet.Count == 0)
        {
            closeRequest();
            return;
        }
        float entryX = UiWidthScaler.MatchedWidthInCanvas;
        for (int i = 0; i < listItem.Count; i++)
        {
            var card = listItem[i];
            card.stopTweens();
            if (workingSet.Count == 0)
            {
                card.gameObject.SetActive(false);
                continue;
            }
            card.gameObject.SetActive(true);
            card.setData(workingSet.TakeRandomObject());
            var at = card.transform.LocalPosition;
            card.transform.LocalPosition = at with { X = entryX };
            card.transform.TweenLocalX(listCardX[i], slideSeconds(i)).SetDelay(slideDelay(i)).SetId(card).SetLink(gameObject);
        }
    }

    public static float slideDelay(int index) => SlideDelay + SlideDelayPerCard * index;

    public static float slideSeconds(int index) => Math.Max(0f, FirstSlideSeconds - SlideSecondsLessPerCard * index);

    /// <summary>A card was taken: the popup keeps the choice; the card itself has charged the gold.</summary>
    public void onCardClaimed(ILvUpgradeSkill card)
    {
        if (card.talent != null) listClaimed.Add(card.talent);
    }

    /// <summary>Bound to the redraw button: for a rewarded ad the cards are drawn again, once per popup.</summary>
    public void onClickButtonRefreshAd() => AdHelper.showRewardedVideoValidated(AdItemIdRefresh, redrawAction ??= onRedrawRewarded);

    void onRedrawRewarded()
    {
        foreach (var card in listItem) card.stopTweens();
        buttonRefreshAd?.setActive(false);
        workingSet.clear();
        this.invokeDelayed(RedrawDelaySeconds, () =>
        {
            adRefreshUsed = true;
            fillWorkingSet();
            showCards();
        });
    }

    /// <summary>Bound to the close button: the popup closes for a rewarded ad.</summary>
    public void onClickButtonWatchAdClaimAll() => AdHelper.showRewardedVideoValidated(AdItemIdClose, closeForAdAction ??= onCloseRewarded);

    void onCloseRewarded()
    {
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = false;
        closeRequest();
    }
}
