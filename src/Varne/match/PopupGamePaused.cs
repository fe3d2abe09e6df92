namespace Varne;

/// <summary>
/// The pause screen of the match: the match stands still while it is open. A match that was paused already (an
/// offer on screen) is left paused when it closes.
/// </summary>
public class PopupGamePaused : Popup
{
    /// <summary>This popup paused the match, and so resumes it when it closes.</summary>
    public bool pausedTheMatch { get; private set; }

    public override void Open()
    {
        base.Open();
        var gc = GcNistel.instance;
        if (gc == null || gc.isPaused || gc.gameResult != GameResult.None) return;
        gc.pause();
        pausedTheMatch = true;
    }

    protected override void onPopupAction(PopupAction action)
    {
        if (action != PopupAction.Closed || !pausedTheMatch) return;
        pausedTheMatch = false;
        var gc = GcNistel.instance;
        if (gc != null && gc.isPaused && gc.gameResult == GameResult.None) gc.resume();
    }
}
