using Varne.Engine;

namespace Varne;

/// <summary>A sprite bar with a gold and an energy fill side by side in one width.</summary>
public class HpBarNcUpdate : Behaviour
{
    public SpriteRenderer barFillGold = null!;
    public SpriteRenderer barFilEnergy = null!;
    public float maxWidth = 1f;

    /// <summary>Both fills as in <see cref="HpBarNc"/>, at the gold fill's current height.</summary>
    public void setValue(float gold, float energy)
    {
        float height = barFillGold.Size.Y;
        HpBarNc.setFillWidth(barFilEnergy, energy, maxWidth, height);
        HpBarNc.setFillWidth(barFillGold, gold, maxWidth, height);
    }
}
