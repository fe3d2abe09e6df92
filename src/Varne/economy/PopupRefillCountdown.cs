using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The base of the popups that show when a refilling resource gains its next step: the full state, or a
/// countdown once a second from the refill's snapshot, restarted on every show, on focus and on resume.
/// </summary>
public abstract class PopupRefillCountdown : Popup
{
    public const string TEXT_LABEL_FORMAT = "Next {0} {1}";
    public const string TEXT_AMOUNT_FORMAT = "+{0}";
    public const string TEXT_PREFIX = "in ";
    public const string TEXT_SUFFIX = "";

    public Label? textCountdownTime;
    /// <summary>Positive while counting down, negative when full.</summary>
    public ItemNode? nodeCountdown_Full;

    Routine? countdown;

    protected abstract bool isFull { get; }
    /// <summary>The refill's snapshot without timing: 0 while it holds steps not yet credited.</summary>
    protected abstract long secondsLeft { get; }
    protected abstract string formatCountdown(long seconds);

    /// <summary>Every show starts from the resource as it is now.</summary>
    public override void Open()
    {
        base.Open();
        refreshCountdown();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) refreshCountdown();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) refreshCountdown();
    }

    public void refreshCountdown()
    {
        onRefresh();
        // Only the countdown is stopped: the popup's own open and close routines run on.
        if (countdown != null) StopRoutine(countdown);
        countdown = null;
        if (isFull)
        {
            nodeCountdown_Full?.setPositive(false);
            return;
        }
        nodeCountdown_Full?.setPositive(true);
        if (isActiveAndEnabled) countdown = StartRoutine(countDown(secondsLeft));
    }

    /// <summary>The countdown label: the next step of one, and the time given.</summary>
    protected static string countdownLabel(string time) =>
        CommonUtils.FormatString(TEXT_LABEL_FORMAT, CommonUtils.FormatString(TEXT_AMOUNT_FORMAT, 1), TEXT_PREFIX + time + TEXT_SUFFIX);

    /// <summary>What a refresh writes besides the countdown.</summary>
    protected virtual void onRefresh() { }

    IEnumerator countDown(long seconds)
    {
        while (seconds > 0)
        {
            writeCountdown(seconds);
            seconds--;
            yield return GameConstants.waitOneSecond;
        }
        writeCountdown(0);
        countdown = null;
    }

    void writeCountdown(long seconds)
    {
        if (textCountdownTime != null) textCountdownTime.Text = formatCountdown(seconds);
    }
}
