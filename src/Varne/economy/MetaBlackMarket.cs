using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's black-market button: shown with its countdown while the market is open, hidden otherwise. It checks
/// when it starts and when the application comes back from a pause; a countdown that runs out hides it until then.
/// </summary>
public sealed class MetaBlackMarket : Behaviour
{
    public const string TEXT_TIME_LEFT_FORMAT = "Closes in {0}";

    public GameObject? buttonBlackMarket;
    public Label? textTimeLeft;

    protected override void OnStarted() => checkShowUp();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) this.invokeDelayedOneFrame(checkShowUp);
    }

    public void checkShowUp()
    {
        long left = BlackMarketMeta.checkShowUp();
        StopAllRoutines();
        if (left <= 0)
        {
            buttonBlackMarket?.SetActive(false);
            return;
        }
        StartRoutine(countDown(left));
    }

    IEnumerator countDown(long left)
    {
        buttonBlackMarket?.SetActive(true);
        long shownKey = long.MinValue;
        while (left >= 0)
        {
            long key = CommonUtils.formatTimerKey(left);
            if (key != shownKey && textTimeLeft != null) textTimeLeft.Text = CommonUtils.FormatString(TEXT_TIME_LEFT_FORMAT, CommonUtils.formatTimer(left));
            shownKey = key;
            left--;
            yield return GameConstants.waitOneSecond;
        }
        buttonBlackMarket?.SetActive(false);
    }

    public void onClick() => CanvasGlobal.instance?.showPopupBlackMarket();
}
