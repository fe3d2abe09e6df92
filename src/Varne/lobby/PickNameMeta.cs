using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>On the lobby: a player without a stored name is asked for one a second after the lobby starts.</summary>
public class PickNameMeta : Behaviour
{
    public const float AskDelaySeconds = 1f;
    static readonly WaitSeconds waitAsk = new(AskDelaySeconds);
    static readonly Action raiseUserDataUpdated = () => EventBus.TriggerEvent(new OnUserDataUpdated());

    protected override void OnStarted() => StartRoutine(askForName());

    IEnumerator askForName()
    {
        yield return waitAsk;
        // Closing the popup without a valid name leaves the key absent, so the next lobby asks again.
        if (UserProfileMeta.hasStoredUsername())
        {
            GameObject.Destroy(this);
            yield break;
        }
        var popup = CanvasGlobal.instance?.showPopupNickName();
        popup?.setOnClosedListener(raiseUserDataUpdated);
    }
}
