using Varne.Engine;

namespace Varne;

/// <summary>A cursed area: turrets whose curse trigger meets it read its stat.</summary>
public class ColliderEffectCurse : Behaviour
{
    public EffectStat cursedStat;

    public void setEffect(TimedEffect effect) => cursedStat = effect.effectStat;
}
