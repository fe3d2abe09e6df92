namespace Varne;

/// <summary>
/// The relic store: owned relics with their levels, reserved relic cards and the formation slots, bound on the
/// late start-up step. Held by <see cref="InstanceHolder{T}"/>; the tables come with relic progression.
/// </summary>
public sealed class RelicMeta : IStartupInit
{
    public void init() { }
    public void lateInit() { }

    static readonly ReservedCardStore reservedCards = new("Relic.ReservedCard.{0}");

    /// <summary>A relic id drawn uniformly from the authored relics; 1 without any.</summary>
    public static int getRandomRelicId() => ReservedCardStore.randomIdOf(PersistenceAsset.instance?.listRelic, 1);

    /// <summary>Keeps granted relic cards; relic progression turns the first card of a new relic into the relic.</summary>
    public static void updateReservedCard(int relicId, int amount) => reservedCards.updateReservedCard(relicId, amount);

    public static int getReservedCard(int relicId) => reservedCards.getReservedCard(relicId);

    /// <summary>The buffs the owned relics bring into a match; none until buff formations apply them.</summary>
    public static OuterBuffSet buildOutterBuff() => new();
}
