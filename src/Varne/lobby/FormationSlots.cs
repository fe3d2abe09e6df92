using Varne.Engine;

namespace Varne;

/// <summary>
/// Numbered formations of an owner store, each a fixed number of slots that are empty or hold one authored asset
/// (the equipped relics), and the list of the current formation. A formation is stored as the ids of its slots,
/// 0 for an empty one; a stored formation may be shorter than the slot count.
/// </summary>
public sealed class FormationSlots<TOwner, TAsset> where TOwner : class where TAsset : IdAsset
{
    /// <summary>The formation number, then the formation key.</summary>
    const string formationKeyFormat = "Formation{0}.{1}";
    const string setUpFlagText = "FormationSetUp.";

    readonly CurrentPickSlot<TOwner> mCurrentPick = new(typeof(TOwner).Name + " formation");
    readonly List<TAsset?> current = new();
    Func<int, TAsset?>? assetGetter;
    string? formationKey;

    public int maxFormationId { get; private set; }
    public int slotCount { get; private set; }

    /// <summary>The current formation id.</summary>
    public int id => mCurrentPick.currentId;

    /// <summary>The current formation, one entry per stored slot; none is an empty slot.</summary>
    public IReadOnlyList<TAsset?> listCurrentAsset => current;

    public void init(Func<int, TAsset?> assetGetter, int slotCount, int maxFormationId, params PrefKey[] childPrefKeys)
    {
        this.assetGetter = assetGetter ?? throw new ArgumentNullException(nameof(assetGetter));
        this.maxFormationId = maxFormationId;
        this.slotCount = slotCount;
        mCurrentPick.init(1, loadCurrentFormation, new PrefKey(PrefKeyKind.FormationHelper).addTo(childPrefKeys));
        formationKey = mCurrentPick.keyText;
        loadCurrentFormation();
    }

    public bool isPickedUp(TAsset asset) => indexOf(asset) >= 0;

    /// <summary>Puts the asset into the first empty slot, or appends it while the stored list is shorter than the slots; −1 when every slot is taken.</summary>
    public int addToEmptySlot(TAsset asset)
    {
        requireKey();
        for (int index = 0; index < slotCount; index++)
        {
            if (index < current.Count)
            {
                if (current[index] != null) continue;
                current[index] = asset;
            }
            else current.Add(asset);
            saveCurrentFormation();
            return index;
        }
        return -1;
    }

    /// <summary>Empties the slot; an index outside the list does nothing.</summary>
    public void remove(int index)
    {
        if (index < 0 || index >= current.Count) return;
        current[index] = null;
        saveCurrentFormation();
    }

    public void remove(TAsset asset) => remove(indexOf(asset));

    /// <summary>Puts the asset into the slot; an asset already in the formation swaps places with the slot's entry.</summary>
    public void replace(int index, TAsset newAsset)
    {
        if (index < 0 || index >= current.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The formation has slots 0 to {current.Count - 1}.");
        int from = indexOf(newAsset);
        if (from >= 0)
        {
            current[from] = current[index];
            current[index] = newAsset;
        }
        else current[index] = newAsset;
        saveCurrentFormation();
    }

    /// <summary>Replaces the asset where it stands; an asset not in the formation changes nothing.</summary>
    public void replace(TAsset fromAsset, TAsset newAsset)
    {
        int index = indexOf(fromAsset);
        if (index >= 0) replace(index, newAsset);
    }

    public void save(List<TAsset?> listAsset) => saveFormation(listAsset, id);

    /// <summary>Picks another formation; a change loads it.</summary>
    public void setFormationId(int newId)
    {
        if (newId < 1 || newId > maxFormationId)
            throw new ArgumentOutOfRangeException(nameof(newId), newId, $"Formations are numbered 1 to {maxFormationId}.");
        mCurrentPick.setId(newId);
    }

    /// <summary>Writes the default formation into every formation once per install; false when there is none or it was done.</summary>
    public bool setupDefault(IReadOnlyList<int>? listDefaultId)
    {
        if (listDefaultId == null) return false;
        string flagKey = setUpFlagText + requireKey();
        if (ExtendedPrefs.GetBool(flagKey, false)) return false;
        ExtendedPrefs.SetBool(flagKey, true);
        Settings.Save();
        var list = new List<TAsset?>(listDefaultId.Count);
        for (int i = 0; i < listDefaultId.Count; i++) list.Add(assetGetter!(listDefaultId[i]));
        for (int f = 1; f <= maxFormationId; f++) saveFormation(list, f);
        return true;
    }

    void loadCurrentFormation()
    {
        current.Clear();
        foreach (int element in ExtendedPrefs.GetIntArray(keyOf(id)))
            current.Add(element > 0 ? assetGetter!(element) : null);
    }

    void saveFormation(List<TAsset?> list, int formationId)
    {
        // Copied rather than kept, so a caller changing its list later does not change the formation unsaved.
        if (formationId == id && !ReferenceEquals(list, current))
        {
            current.Clear();
            current.AddRange(list);
        }
        var ids = new int[list.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = list[i]?.id ?? 0;
        ExtendedPrefs.SetIntArray(keyOf(formationId), ids);
        Settings.Save();
    }

    void saveCurrentFormation() => saveFormation(current, id);

    int indexOf(TAsset asset)
    {
        for (int i = 0; i < current.Count; i++)
            if (current[i] is { } entry && entry.id == asset.id) return i;
        return -1;
    }

    string keyOf(int formationId) => CommonUtils.FormatString(formationKeyFormat, formationId, requireKey())!;

    string requireKey() => formationKey ?? throw new InvalidOperationException($"The {typeof(TOwner).Name} formation was used before its init composed its key.");
}
