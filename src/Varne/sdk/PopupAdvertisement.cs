using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The desktop's stand-in for an ad: a full-screen screen marked as an advertisement that counts down and then
/// finishes by itself. Closing it before the end skips the ad. Music and sound pause while it shows.
/// </summary>
public class PopupAdvertisement : Popup
{
    public const float AD_DURATION = 2f;
    /// <summary>Engine seconds after an ad closes before the match forgets that an ad interrupted it.</summary>
    public const float adSourceResetDelay = 0.5f;
    public const string TEXT_COUNTDOWN_FORMAT = "Reward in {0} s";
    public const string TEXT_NO_REWARD_FORMAT = "Ad ends in {0} s";

    public Label? textCountdown;
    public AdFormat adFormat;
    /// <summary>Whether the last showing ran to its end.</summary>
    public bool isCompleted { get; private set; }

    Action<bool>? onEnd;
    float endTime;
    bool isShowing;

    /// <summary>Starts the ad; <paramref name="onFinished"/> hears once whether it ran to its end.</summary>
    public void setData(AdFormat format, Action<bool> onFinished)
    {
        adFormat = format;
        onEnd = onFinished;
        isCompleted = false;
        isShowing = true;
        endTime = Time.UnscaledTime + AD_DURATION;
        refreshCountdown();
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, format);
        IngamePausingTracker.instance?.setPausingSource(IngamePausingSource.Ad, 0f);
        StartRoutine(countDown());
    }

    /// <summary>The back key skips the ad like its close button.</summary>
    public override bool onBackPress()
    {
        onClickClose();
        return BackPressHandler.BACK_PRESS_ENABLED;
    }

    public void onClickClose() => finish(false);

    // Real time: an ad runs its length whatever the game's speed.
    IEnumerator countDown()
    {
        while (Time.UnscaledTime < endTime)
        {
            yield return null;
            if (!isShowing) yield break;
            refreshCountdown();
        }
        finish(true);
    }

    void finish(bool completed)
    {
        if (!isShowing) return;
        isShowing = false;
        isCompleted = completed;
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, adFormat);
        IngamePausingTracker.instance?.resetPausingSourceDelayed(adSourceResetDelay);
        var end = onEnd;
        onEnd = null;
        Close();
        end?.Invoke(completed);
    }

    void refreshCountdown()
    {
        if (textCountdown == null) return;
        string format = adFormat == AdFormat.Rewarded ? TEXT_COUNTDOWN_FORMAT : TEXT_NO_REWARD_FORMAT;
        float left = Math.Max(endTime - Time.UnscaledTime, 0f);
        textCountdown.Text = CommonUtils.FormatString(format, (int)MathF.Ceiling(left));
    }
}
