using Varne.Engine;

namespace Varne;

/// <summary>One panel of the story popup; its next button appears only once its text is complete.</summary>
public class UiStory : Behaviour
{
    public GameObject? buttonNext;

    /// <summary>Called when the panel's text has fully appeared.</summary>
    public void onFadedInEntireText() => buttonNext?.SetActive(true);

    /// <summary>Shows all of the panel's text at once.</summary>
    public void skipTextAnimation() => onFadedInEntireText();
}
