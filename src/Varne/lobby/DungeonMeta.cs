namespace Varne;

/// <summary>The raid-dungeon store: the cleared stages of each dungeon. Held by <see cref="InstanceHolder{T}"/>; its table comes with the dungeons.</summary>
public sealed class DungeonMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }
}
