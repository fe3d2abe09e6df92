using Varne.Engine;

namespace Varne;

/// <summary>Invokes its callback <see cref="delay"/> seconds after each enable.</summary>
public sealed class DelayedInvoker : Behaviour
{
    public float delay;
    /// <summary>The actions bound in the object's settings.</summary>
    public Action? callback;

    readonly Action invokeCallback;

    public DelayedInvoker() => invokeCallback = () => callback?.Invoke();

    protected override void OnEnabled() => this.invokeDelayed(delay, invokeCallback);
}
