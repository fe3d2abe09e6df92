using Varne.Engine;

namespace Varne;

/// <summary>The HP bar over an enemy, filled and shown by the enemy itself.</summary>
public class UiEnemyHp : Behaviour
{
    public ProgressBarNonCanvasSliced? progressBar;
    public WorldText? textHp;

    public void setHpPercent(float value) => progressBar?.setValue(value);

    public void setVisible(bool visible) => gameObject.SetActive(visible);
}
