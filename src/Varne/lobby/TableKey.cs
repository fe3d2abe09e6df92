namespace Varne;

/// <summary>
/// The key of one stored table: the kind's bare text until its owner composes it with child keys. Every table of
/// a kind shares that bare text (a hero level and a relic level would land on one value), so using the key before
/// it is composed is an error naming the table.
/// </summary>
internal sealed class TableKey
{
    /// <summary>The per-id key: the composed key text, then the id.</summary>
    public const string perIdFormat = "{0}.{1}";

    readonly PrefKeyKind kind;
    readonly string tableName;

    public TableKey(PrefKeyKind kind, string tableName)
    {
        this.kind = kind;
        this.tableName = tableName;
        prefKey = new PrefKey(kind);
    }

    public PrefKey prefKey { get; private set; }

    public bool isComposed { get; private set; }

    /// <summary>Composes from the bare kind each time, so a second init lands on the same key rather than a longer one.</summary>
    public void compose(PrefKey[]? childPrefKeys)
    {
        var key = new PrefKey(kind);
        key.init(childPrefKeys ?? Array.Empty<PrefKey>());
        prefKey = key;
        isComposed = true;
    }

    /// <summary>The composed key text.</summary>
    public string text => isComposed
        ? prefKey.keyText
        : throw new InvalidOperationException($"The {tableName} table was used before its init composed its key.");

    public string keyOf(int id) => CommonUtils.FormatString(perIdFormat, text, id)!;
}
