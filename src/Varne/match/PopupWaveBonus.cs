using Varne.Engine;

namespace Varne;

/// <summary>
/// The wave bonus of the match: a choice of one card among bonuses drawn from its randomizer, with one refresh of
/// the offer for a rewarded ad. Whoever opens it fills <see cref="bonusRandomizer"/> first; an empty randomizer
/// closes the popup as it starts. It cannot be dismissed with the back key.
/// </summary>
public class PopupWaveBonus : PopupLearnedSpell
{
    public const string adItemIdRefresh = "WaveBonusRefresh";
    public const float CardSlideSeconds = 0.3f;
    public const float CardSlideDelay = 0.3f;
    public const float CardSlideDelayPerCard = 0.1f;
    public const float CloseAfterChoiceSeconds = 0.95f;
    public const float RefreshDelaySeconds = 0.3f;

    static PopupWaveBonus? live;

    [StaticReset]
    static void resetInstance() => live = null;

    public static PopupWaveBonus? instance => live.IsAlive() ? live : null;

    public CanvasGroup? canvasGroup;
    public readonly List<ILvWaveBonus> listItem = new();
    public ButtonText? buttonRefreshAd;
    public readonly WeightedRandomizer<WaveBonusAsset> bonusRandomizer = new();
    public readonly List<float> listCardX = new();
    public bool isRefreshUsed;

    Action? refreshAction;

    protected override void OnCreated() => live = this;

    protected override void OnStarted()
    {
        base.OnStarted();
        listCardX.Clear();
        foreach (var card in listItem) listCardX.Add(card.IsAlive() ? card.transform.LocalPosition.X : 0f);
        showCards();
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;

    /// <summary>Deals one bonus per card (a card left without one goes), then slides the cards in one after another.</summary>
    public void showCards()
    {
        if (buttonRefreshAd != null) buttonRefreshAd.Interactable = !isRefreshUsed;
        if (bonusRandomizer.Count == 0)
        {
            Close();
            return;
        }
        for (int i = 0; i < listItem.Count; i++)
        {
            var card = listItem[i];
            if (!card.IsAlive()) continue;
            if (bonusRandomizer.Count > 0) card.setData(bonusRandomizer.TakeRandomObject());
            else GameObject.Destroy(card.gameObject);
        }
        float offScreenX = UiWidthScaler.MatchedWidthInCanvas;
        for (int i = 0; i < listItem.Count; i++)
        {
            var card = listItem[i];
            if (!card.IsAlive()) continue;
            var at = card.transform.LocalPosition;
            card.transform.LocalPosition = at with { X = offScreenX };
            card.transform.TweenLocalX(listCardX[i], CardSlideSeconds)
                .SetDelay(CardSlideDelay + CardSlideDelayPerCard * i)
                .SetLink(card.gameObject);
        }
    }

    /// <summary>The card's choice: every card animates, the bonus goes into the history, the popup closes a moment later.</summary>
    public void onSelectCard(ILvWaveBonus chosen)
    {
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = false;
        foreach (var card in listItem)
            if (card.IsAlive()) card.showSelectedAnimation(ReferenceEquals(card, chosen));
        var history = MetaWaveBonus.instance;
        if (chosen.waveBonusAsset != null && history.IsAlive()) history!.addToHistory(chosen.waveBonusAsset);
        this.invokeDelayed(CloseAfterChoiceSeconds, closeRequest);
    }

    /// <summary>Bound to the refresh button: for a rewarded ad the offer is dealt again, once per popup.</summary>
    public void onClickButtonRefreshAd() => AdHelper.showRewardedVideoValidated(adItemIdRefresh, onRefreshGranted);

    void onRefreshGranted()
    {
        bonusRandomizer.clear();
        this.invokeDelayed(RefreshDelaySeconds, refreshAction ??= refresh);
    }

    void refresh()
    {
        isRefreshUsed = true;
        showCards();
    }
}
