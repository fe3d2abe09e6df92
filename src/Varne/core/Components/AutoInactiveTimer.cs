using Varne.Engine;

namespace Varne;

/// <summary>Switches its object off <see cref="time"/> seconds after each enable; switching off early cancels the wait.</summary>
public sealed class AutoInactiveTimer : Behaviour
{
    public float time;

    readonly Action switchOff;

    public AutoInactiveTimer() => switchOff = () => gameObject.setActiveFalse();

    protected override void OnEnabled() => this.invokeDelayed(time, switchOff);
}
