using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The black market's popup: the six offers of the show-up, its countdown (the popup closes when the market does)
/// and the re-roll by rewarded ad, three times a show-up.
/// </summary>
public class PopupBlackMarket : Popup
{
    public const string AD_PLACEMENT = "black_market_refresh";
    public const string TEXT_TIME_LEFT_FORMAT = "{0:00}:{1:00}:{2:00}";
    /// <summary>Highlight colour, refreshes left, refreshes a show-up.</summary>
    public const string TEXT_REFRESH_FORMAT = "<color={0}>{1}</color>/{2}";

    static PopupBlackMarket? current;

    [StaticReset]
    static void resetStatics() => current = null;

    public static PopupBlackMarket? instance => current;

    public Label? textTimeLeft;
    public ButtonText? buttonRefresh;
    /// <summary>May be absent: the refresh button's second label.</summary>
    public Label? textRefreshCount;
    public readonly List<ILvBlackMarket> listItem = new();

    Routine? countdown;
    Action? onRefreshed;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        current = this;
    }

    /// <summary>Every show binds the offers and starts the countdown (the base open stops the routines first).</summary>
    public override void Open()
    {
        base.Open();
        refreshView();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (ReferenceEquals(current, this)) current = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) refreshView();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) refreshView();
    }

    public void refreshView()
    {
        var offers = BlackMarketMeta.getListPackageFromCache();
        for (int i = 0; i < listItem.Count && i < offers.Count; i++) listItem[i].setData(offers[i], i);
        if (countdown != null) StopRoutine(countdown);
        countdown = isActiveAndEnabled ? StartRoutine(countDown(BlackMarketMeta.secondsLeftOfWindow())) : null;
        int left = BlackMarketMeta.getRefreshCountLeft();
        if (buttonRefresh != null) buttonRefresh.Interactable = left > 0;
        if (textRefreshCount != null)
        {
            string highlight = left > 0 ? GameConstants.textCountAvailable : GameConstants.textCountExhausted;
            textRefreshCount.Text = CommonUtils.FormatString(TEXT_REFRESH_FORMAT, highlight, left, BlackMarketMeta.refreshCount);
        }
    }

    IEnumerator countDown(long left)
    {
        while (left >= 0)
        {
            if (textTimeLeft != null) textTimeLeft.Text = CommonUtils.formatTimerHours(left, TEXT_TIME_LEFT_FORMAT);
            left--;
            yield return GameConstants.waitOneSecond;
        }
        countdown = null;
        Close();
    }

    public void onClickButtonRefresh()
    {
        if (BlackMarketMeta.getRefreshCountLeft() <= 0) return;
        AdHelper.showRewardedVideoValidated(AD_PLACEMENT, onRefreshed ??= onRefreshRewarded);
    }

    void onRefreshRewarded()
    {
        BlackMarketMeta.refreshListPackage();
        BlackMarketMeta.decreaseRefreshCountLeft();
        refreshView();
    }
}
