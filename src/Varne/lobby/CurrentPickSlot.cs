using Varne.Engine;

namespace Varne;

/// <summary>One picked id of an owner store (the selected hero, tower or formation), read once at init.</summary>
public sealed class CurrentPickSlot<TOwner> where TOwner : class
{
    readonly TableKey key;

    public CurrentPickSlot() : this(typeof(TOwner).Name + " current-pick") { }

    internal CurrentPickSlot(string tableName) => key = new TableKey(PrefKeyKind.CurrentPick, tableName);

    public int currentId { get; private set; }

    /// <summary>Called after the pick changes.</summary>
    public Action? updatedCallback { get; private set; }

    public PrefKey mPrefKey => key.prefKey;

    /// <summary>The composed key text; the stored id sits under it with nothing added.</summary>
    public string keyText => key.text;

    /// <summary>Loads the stored pick, the default when none is stored; writes nothing.</summary>
    public void init(int defaultId, Action? updatedCallback, params PrefKey[] childPrefKeys)
    {
        key.compose(childPrefKeys);
        currentId = Settings.GetInt(key.text, defaultId);
        this.updatedCallback = updatedCallback;
    }

    /// <summary>Stores a new pick and tells the callback; the current id again does nothing.</summary>
    public void setId(int id)
    {
        string stored = key.text;
        if (id == currentId) return;
        currentId = id;
        Settings.SetInt(stored, id);
        Settings.Save();
        updatedCallback?.Invoke();
    }

    public bool isPickedUp(int id) => id == currentId;
}
