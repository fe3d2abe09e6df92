using Varne.Engine;

namespace Varne;

/// <summary>Offers a faster match for a watched ad; a skipped ad changes nothing and the popup stays.</summary>
public class PopupGameSpeedBoost : Popup
{
    public const string TEXT_GUIDE_FORMAT = "Watch an ad to play {0} times faster";
    public const string AD_ITEM_ID = "speed_boost";
    public const int SPEED_IN_GUIDE = 10;

    public Label? textGuide;
    /// <summary>Run after a watched ad.</summary>
    public Action? onWatchAdCallback;

    Action? watchedStep;

    public override void Open()
    {
        base.Open();
        if (textGuide != null) textGuide.Text = CommonUtils.FormatString(TEXT_GUIDE_FORMAT, SPEED_IN_GUIDE);
    }

    /// <summary>The watch button.</summary>
    public void onClickWatch()
    {
        watchedStep ??= onWatched;
        AdHelper.showRewardedVideoValidated(AD_ITEM_ID, watchedStep);
    }

    void onWatched()
    {
        onWatchAdCallback?.Invoke();
        Close();
    }
}
