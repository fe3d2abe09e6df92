using Varne.Engine;

namespace Varne;

/// <summary>
/// Refills a stored resource that is its own timed value (the dungeon tickets). One instance per resource, the
/// newest made, reachable through <see cref="instance"/>; test it with IsAlive().
/// </summary>
public abstract class MetaRecoverResourceOverTime<T> : RefillOverTime where T : MetaResource<T>, ITimedResource, new()
{
    static MetaRecoverResourceOverTime<T>? registered;

    static MetaRecoverResourceOverTime() => GameStatics.RegisterGenericReset(() => registered = null);

    public static MetaRecoverResourceOverTime<T>? instance => registered;

    /// <summary>The resource it refills, taken when the component is created.</summary>
    public T? resourceHelper { get; private set; }

    protected override void OnCreated()
    {
        registered = this;
        resourceHelper = createResourceHelper();
    }

    protected abstract T createResourceHelper();

    T resource => resourceHelper ?? throw new InvalidOperationException($"{GetType().Name} has no resource before it is created.");

    protected override TimedRewardId refillTimedId => resource.timedId;
    protected override bool isFull => resource.isFullTimedValue;
    protected override int currentValue => resource.instanceValue;
    protected override int valueLimit => resource.getTimedValueLimit();
    protected override int amountPerStep => resource.recoveryAmountPerStep();

    // Overwritten, not added through update, so breaking into a full stock is not what happens here.
    protected override void writeRefilledValue(int value)
    {
        MetaResource<T>.setValue(value, alsoSave: true);
        MetaResource<T>.refreshUi();
    }
}
