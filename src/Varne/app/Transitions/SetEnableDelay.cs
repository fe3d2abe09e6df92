using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Switches a list of behaviours on <see cref="delay"/> seconds after its object starts, once. The authored
/// scene keeps those behaviours off until then.
/// </summary>
public sealed class SetEnableDelay : Behaviour
{
    public float delay;
    public List<Behaviour> listBehaviour = new();

    protected override void OnStarted() => StartRoutine(EnableAfterDelay());

    IEnumerator EnableAfterDelay()
    {
        yield return new WaitSeconds(delay);
        foreach (var behaviour in listBehaviour)
            if (behaviour.IsAlive()) behaviour.enabled = true;
    }
}
