using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>Animates the loading label: the base text with 0, 1, 2, 3, 0... dots, one step every 0.3 s.</summary>
public sealed class UiTextLoading : Behaviour
{
    public const float StepSeconds = 0.3f;
    public const int MaxDots = 3;
    public const string BaseText = "Loading";
    public const string DotText = ".";

    static readonly WaitSeconds waitStep = new(StepSeconds);
    // Every text it shows, made once: a step allocates nothing.
    static readonly string[] texts = makeTexts();

    /// <summary>The label of its own object when none is authored.</summary>
    public Label? textLoading;

    static string[] makeTexts()
    {
        var made = new string[MaxDots + 1];
        for (int dots = 0; dots <= MaxDots; dots++) made[dots] = BaseText + string.Concat(Enumerable.Repeat(DotText, dots));
        return made;
    }

    protected override void OnCreated() => textLoading ??= GetComponent<Label>();

    protected override void OnStarted() => StartRoutine(animate());

    IEnumerator animate()
    {
        int dots = 0;
        while (true)
        {
            if (textLoading != null) textLoading.Text = texts[dots];
            yield return waitStep;
            dots++;
            if (dots > MaxDots) dots = 0;
        }
    }
}
