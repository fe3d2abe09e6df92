using Varne.Engine;

namespace Varne;

/// <summary>Previous and next buttons over an index in [0, maxCount); each button hides at its end of the range.</summary>
public class UiPrevNext : Behaviour
{
    public GameObject? buttonPrev;
    public GameObject? buttonNext;
    public int maxCount;
    public Action? onSwitchCallback;

    public int currentIndex { get; private set; }

    /// <summary>The buttons follow at the next index change.</summary>
    public UiPrevNext setMaxCount(int maxCount)
    {
        this.maxCount = maxCount;
        return this;
    }

    public void init(int itemIndex, Action? onSwitchCallback)
    {
        setIndex(itemIndex);
        this.onSwitchCallback = onSwitchCallback;
    }

    public void onClickButtonNext()
    {
        setIndex(Math.Min(currentIndex + 1, maxCount - 1));
        onSwitchCallback?.Invoke();
    }

    public void onClickButtonPrev()
    {
        setIndex(Math.Max(currentIndex - 1, 0));
        onSwitchCallback?.Invoke();
    }

    void setIndex(int index)
    {
        currentIndex = index;
        buttonPrev?.SetActive(index > 0);
        buttonNext?.SetActive(index < maxCount - 1);
    }
}
