namespace Varne;

/// <summary>
/// One soul-ritual track: its kind, the id of its last item and the pass package sold for it. Item ids run on
/// from one track to the next, so a track holds the items after the previous track's last one.
/// </summary>
public sealed class SoulRitualPassRecord
{
    public readonly SoulRitualType ritualType;
    public readonly int lastItemId;
    public readonly PackageType packageType;

    public SoulRitualPassRecord(SoulRitualType ritualType, int lastItemId, PackageType packageType)
    {
        this.ritualType = ritualType;
        this.lastItemId = lastItemId;
        this.packageType = packageType;
    }

    /// <summary>The tracks in order; a track opens once the one before it has its last item unlocked.</summary>
    public static readonly IReadOnlyList<SoulRitualPassRecord> table = new[]
    {
        new SoulRitualPassRecord(SoulRitualType.Mage, 20, PackageType.SoulRitualMage),
        new SoulRitualPassRecord(SoulRitualType.Dragon, 30, PackageType.SoulRitualDragon),
        new SoulRitualPassRecord(SoulRitualType.King, 40, PackageType.SoulRitualKing),
        new SoulRitualPassRecord(SoulRitualType.Divine, 70, PackageType.SoulRitualDivine),
    };
}
