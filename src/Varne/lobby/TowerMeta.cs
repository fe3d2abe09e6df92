namespace Varne;

/// <summary>
/// The tower store: the picked tower and the towers owned. Held by <see cref="InstanceHolder{T}"/> but kept out of
/// the start-up's list, so whoever uses it calls <see cref="init"/> first; nothing reads it yet.
/// </summary>
public sealed class TowerMeta : IStartupInit
{
    public const int DefaultTowerId = 1;

    readonly PrefKey prefKey = new(PrefKeyKind.TowerHelper);
    readonly CurrentPickSlot<TowerMeta> currentPick = new();
    readonly OwnedLevelItem levels = new("tower level");

    /// <summary>Tower 1 is owned and picked on the first run.</summary>
    public void init()
    {
        currentPick.init(DefaultTowerId, null, prefKey);
        levels.init(new[] { DefaultTowerId }, 1, prefKey);
    }

    public void lateInit() { }

    static TowerMeta store => InstanceHolder<TowerMeta>.instance;

    public static PrefKey mPrefKey => store.prefKey;
    public static CurrentPickSlot<TowerMeta> mCurrentPick => store.currentPick;
    /// <summary>Tower id → 1 when owned.</summary>
    public static OwnedLevelItem mLevel => store.levels;

    public static TowerAsset? getTowerAsset(int id) => PersistenceAsset.instance?.getTowerAsset(id);

    public static string getStringTowerEffect(TowerAsset towerAsset) => towerAsset.effect.getFormattedContent();

    /// <summary>Towers bring nothing into a match yet, whichever is picked.</summary>
    public static OuterBuffSet buildTowerBuff() => new();
}
