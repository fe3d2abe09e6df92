using Varne.Engine;

namespace Varne;

/// <summary>
/// The cards of each item of one owner store held beyond ownership: the first card of an unowned item unlocks it,
/// every further card goes to the reserve that upgrades spend.
/// </summary>
public sealed class ReservedCardStore<TOwner> where TOwner : class
{
    readonly TableKey key = new(PrefKeyKind.ReservedCard, typeof(TOwner).Name + " reserved-card");

    public IOwnedSet? ownedHelper { get; private set; }

    public PrefKey mPrefKey => key.prefKey;

    public void init(IOwnedSet ownedHelper, params PrefKey[] childPrefKeys)
    {
        this.ownedHelper = ownedHelper ?? throw new ArgumentNullException(nameof(ownedHelper));
        key.compose(childPrefKeys);
    }

    public int getReservedCards(int id) => StoredValues.GetCount(key.keyOf(id), 0);

    public void setReservedCards(int id, int count)
    {
        Settings.SetInt(key.keyOf(id), count);
        Settings.Save();
    }

    /// <summary>Adds cards (a negative amount spends them); a card of an unowned item is first spent on owning it.</summary>
    public void updateReservedCard(int id, int amount)
    {
        // Read first: a store used before its init fails here, before anything is written.
        string cardKey = key.keyOf(id);
        var owned = ownedHelper!;
        if (!owned.isOwned(id))
        {
            owned.setOwned(id);
            amount--;
            if (amount <= 0) return;
        }
        setReservedCards(id, StoredValues.AddSaturated(StoredValues.GetCount(cardKey, 0), amount));
    }
}
