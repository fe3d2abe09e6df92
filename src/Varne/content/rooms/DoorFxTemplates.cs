using Varne.Engine;

namespace Varne;

/// <summary>
/// The door's effects and their pools on the match resource holder: the shield's ring, the repair's sparks and
/// the amulets' glints loop while they are kept on; the hit's burst plays once and switches itself off.
/// </summary>
internal static class DoorFxTemplates
{
    const int FxOrder = RoomItemTemplates.ItemOrder + 6;
    const int PoolSize = 2;
    const int HitPoolSize = 6;

    public static readonly Template protect = new("FxPropProtect", root => emitter(root, e =>
    {
        e.Sprite = EffectSprites.Bubble;
        e.StartColor = new Color(0.55f, 0.8f, 1f, 0.8f);
        e.EndColor = new Color(0.55f, 0.8f, 1f, 0f);
        e.Loop = true;
        e.Burst = 0;
        e.RatePerSecond = 24f;
        e.StartSize = 0.25f;
        e.EndSize = 0.45f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 0.9f;
    }));

    public static readonly Template repair = new("FxPropRepair", root => emitter(root, e =>
    {
        e.Sprite = EffectSprites.Spark;
        e.StartColor = new Color(0.45f, 1f, 0.45f, 0.9f);
        e.EndColor = new Color(0.45f, 1f, 0.45f, 0f);
        e.Loop = true;
        e.Burst = 0;
        e.RatePerSecond = 14f;
        e.StartSize = 0.18f;
        e.EndSize = 0.05f;
        e.Direction = 90f;
        e.Spread = 60f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.2f;
    }));

    public static readonly Template doorHit = new("FxDoorHit", root => emitter(root, e =>
    {
        e.Sprite = EffectSprites.Shard;
        e.StartColor = new Color(1f, 0.55f, 0.3f, 1f);
        e.EndColor = new Color(1f, 0.3f, 0.2f, 0f);
        e.Duration = 0.3f;
        e.Burst = 10;
        e.LifetimeMin = 0.2f;
        e.LifetimeMax = 0.45f;
        e.StopAction = ParticleStopAction.Disable;
    }));

    public static readonly Template mirror = new("FxMirror", root => emitter(root, e =>
    {
        e.Sprite = EffectSprites.Shard;
        e.StartColor = new Color(0.95f, 0.85f, 0.4f, 0.85f);
        e.EndColor = new Color(0.95f, 0.85f, 0.4f, 0f);
        e.Loop = true;
        e.Burst = 0;
        e.RatePerSecond = 10f;
        e.StartSize = 0.2f;
        e.EndSize = 0.35f;
        e.SpeedMin = 0.3f;
        e.SpeedMax = 0.5f;
    }));

    static void emitter(GameObject root, Action<ParticleEmitter> look)
    {
        var e = root.AddComponent<ParticleEmitter>();
        e.SortingOrder = FxOrder;
        look(e);
    }

    /// <summary>
    /// The pools under the holder. A room keeps the shield and repair fx it pulls, so those come from plain pools;
    /// hit fx and the mirror's fx switch off and are handed out again.
    /// </summary>
    public static void addPools(IngameResourceHolder holder)
    {
        holder.fxPropProtectPooler = pool<ObjectPooler>(holder, "FxPropProtectPooler", protect, PoolSize);
        holder.fxPropRepairPooler = pool<ObjectPooler>(holder, "FxPropRepairPooler", repair, PoolSize);
        holder.fxDoorHitPooler = pool<ObjectPoolerInactive>(holder, "FxDoorHitPooler", doorHit, HitPoolSize);
        holder.fxMirror = pool<ObjectPoolerInactive>(holder, "FxMirrorPooler", mirror, PoolSize);
    }

    static T pool<T>(IngameResourceHolder holder, string name, Template template, int size) where T : ObjectPooler, new()
    {
        var pooler = new GameObject(name, holder.transform).AddComponent<T>();
        pooler.initSize = size;
        pooler.setTemplate(template);
        return pooler;
    }
}
