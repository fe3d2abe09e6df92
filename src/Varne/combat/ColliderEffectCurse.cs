using Varne.Engine;

namespace Varne;

/// <summary>A curse area's collider: turrets inside it take its stat as their Cursed effect.</summary>
public class ColliderEffectCurse : Behaviour
{
    public EffectStat cursedStat;

    public void setEffect(TimedEffect effect) => cursedStat = effect.effectStat;
}
