using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A fitter that sizes its rect once at start, a frame later by default so that the layout around it has settled.
/// </summary>
public abstract class StartFitter : Behaviour
{
    public bool fitDelayed = true;
    public bool matchFromParent = true;

    protected override void OnStarted()
    {
        if (fitDelayed) StartRoutine(FitNextFrame());
        else fit();
    }

    IEnumerator FitNextFrame()
    {
        yield return null;
        fit();
    }

    public abstract void fit();
}
