using Varne.Engine;

namespace Varne;

/// <summary>The match controller. Until the match flow is built it holds the paused flag that popups resume.</summary>
public class GcNistel : SingletonBehaviour<GcNistel>
{
    public bool isPaused;

    /// <summary>Clears the paused flag and tells the match it runs again.</summary>
    public void resume()
    {
        isPaused = false;
        EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = false });
    }
}
