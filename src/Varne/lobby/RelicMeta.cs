using Varne.Engine;

namespace Varne;

/// <summary>
/// The relic store: owned relics with their levels, reserved relic cards and the formation slots, bound on the
/// late start-up step. Held by <see cref="InstanceHolder{T}"/>; the tables come with relic progression.
/// </summary>
public sealed class RelicMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }

    const string reservedCardKeyFormat = "Relic.ReservedCard.{0}";

    /// <summary>A relic id drawn uniformly from the authored relics; 1 without any.</summary>
    public static int getRandomRelicId()
    {
        var relics = PersistenceAsset.instance?.listRelic;
        if (relics == null || relics.Count == 0) return 1;
        return relics[GameRandom.Range(0, relics.Count)].id;
    }

    /// <summary>Keeps granted relic cards; relic progression turns the first card of a new relic into the relic.</summary>
    public static void updateReservedCard(int relicId, int amount)
    {
        var key = CommonUtils.FormatString(reservedCardKeyFormat, relicId);
        Settings.SetInt(key, Settings.GetInt(key, 0) + amount);
        Settings.Save();
    }

    public static int getReservedCard(int relicId) => Settings.GetInt(CommonUtils.FormatString(reservedCardKeyFormat, relicId), 0);
}
