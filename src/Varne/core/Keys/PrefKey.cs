namespace Varne;

/// <summary>
/// A stored-settings key: a base text, composed once with child keys when its owner starts.
/// Owners build their entry keys from the composed text.
/// </summary>
public sealed class PrefKey
{
    /// <summary>Stands once between the base and the first child.</summary>
    public const string joiningText = "_";

    public PrefKey(PrefKeyKind kind) => keyText = kind.ToString();

    public PrefKey(string text) => keyText = text ?? throw new ArgumentNullException(nameof(text));

    /// <summary>The base until <see cref="init"/>, then the composed key.</summary>
    public string keyText { get; private set; }

    /// <summary>Appends the joining text and every child's current text. Owners call it once; a second call appends again.</summary>
    public void init(params PrefKey[] childPrefKeys)
    {
        ArgumentNullException.ThrowIfNull(childPrefKeys);
        var parts = new object[childPrefKeys.Length + 2];
        parts[0] = keyText;
        parts[1] = joiningText;
        for (int i = 0; i < childPrefKeys.Length; i++) parts[i + 2] = childPrefKeys[i].keyText;
        keyText = CommonUtils.GetString(parts);
    }

    /// <summary>A new array of the given keys in their order with this key last; the given array is left as it is.</summary>
    public PrefKey[] addTo(params PrefKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var result = new PrefKey[keys.Length + 1];
        Array.Copy(keys, result, keys.Length);
        result[keys.Length] = this;
        return result;
    }

    public override string ToString() => keyText;
}
