/*
 * Copies the match speed to its emitters on enable; a change while enabled needs a call to
 * updateTimeScale.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Runs its particle systems at the match speed.</summary>
public class TimedParticle : Behaviour
{
    public List<ParticleEmitter> listParticle = new();
    public float appliedSpeed;

    protected override void OnEnabled()
    {
        // With appliedSpeed still 0, a match speed of 1 differs and is applied.
        if (appliedSpeed != StageContext.timeScale) updateTimeScale();
    }

    public void updateTimeScale()
    {
        appliedSpeed = StageContext.timeScale;
        for (int i = 0; i < listParticle.Count; i++) listParticle[i].SimulationSpeed = appliedSpeed;
    }
}
