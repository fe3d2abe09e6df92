namespace Varne;

/// <summary>
/// The hero store: owned heroes with their levels, reserved hero cards, the current pick and the owned skins.
/// Held by <see cref="InstanceHolder{T}"/>; the tables it binds come with hero progression.
/// </summary>
public sealed class HeroMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }
}
