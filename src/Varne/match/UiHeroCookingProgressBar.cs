using Varne.Engine;

namespace Varne;

/// <summary>The hero's cooking bar in the world.</summary>
public class UiHeroCookingProgressBar : Behaviour
{
    public ProgressBarNonCanvasSliced? progressBar;

    public void setCookingPercent(float percent) => progressBar?.setValue(percent);

    public void setVisible(bool visible) => gameObject.SetActive(visible);
}
