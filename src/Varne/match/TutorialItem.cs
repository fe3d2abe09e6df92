using Varne.Engine;

namespace Varne;

/// <summary>One step of a tutorial: a panel shown by a fade, after its own delay.</summary>
public class TutorialItem : Behaviour
{
    /// <summary>Seconds (real time) before the step shows.</summary>
    public float delay;
    public CanvasGroup? canvasGroup;
    /// <summary>Ends the whole tutorial; none when the step cannot be skipped.</summary>
    public Button? buttonSkip;
    /// <summary>A tap does not pass this step: only code moves on.</summary>
    public bool pauseSerie;
    /// <summary>The step goes at once and the next one shows at once.</summary>
    public bool instantFadeOut;

    /// <summary>Takes the step's own canvas group and the first button among its children, as an authored reset does.</summary>
    public void reset()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        buttonSkip = GetComponentInChildren<Button>(includeInactive: true);
    }
}
