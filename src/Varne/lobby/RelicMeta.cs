namespace Varne;

/// <summary>
/// The relic store: owned relics with their levels, reserved relic cards and the formation slots, bound on the
/// late start-up step. Held by <see cref="InstanceHolder{T}"/>; the tables come with relic progression.
/// </summary>
public sealed class RelicMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }
}
