using Varne.Engine;

namespace Varne;

/// <summary>A step-by-step tutorial made from a template; it reports its end or skip through its callback.</summary>
public class TutorialDirector : Behaviour
{
    /// <summary>Run when the tutorial ends or is skipped.</summary>
    public Action? onTutEndedOrSkipped;
    /// <summary>The touch receiver that advances the tutorial.</summary>
    public TouchDownOneTime? touchReceiver;
}
