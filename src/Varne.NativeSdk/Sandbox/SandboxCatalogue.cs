using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varne.NativeSdk;

/// <summary>One product the sandbox store sells: its id, its price in hundredths and whether it is bought only once.</summary>
public sealed class SandboxProduct
{
    [JsonPropertyName("itemId")] public string ItemId { get; init; } = "";
    [JsonPropertyName("price")] public int Price { get; init; }
    [JsonPropertyName("oneTime")] public bool OneTime { get; init; }

    /// <summary>The price as a store shows it: hundredths as a money amount.</summary>
    public string FormattedPrice => "$" + (Price / 100m).ToString("0.00", CultureInfo.InvariantCulture);
    public string ItemType => OneTime ? SandboxCatalogue.OneTimeItemType : SandboxCatalogue.ConsumableItemType;
}

/// <summary>The sandbox store's products, read from the catalogue shipped inside this assembly.</summary>
public static class SandboxCatalogue
{
    /// <summary>The product kinds as the store names them in a catalogue entry.</summary>
    public const string ConsumableItemType = "CONSUMABLE";
    public const string OneTimeItemType = "NON_CONSUMABLE";
    const string ResourceName = "Varne.NativeSdk.Sandbox.sandbox-catalogue.json";

    static readonly Lazy<IReadOnlyList<SandboxProduct>> products = new(Load);

    public static IReadOnlyList<SandboxProduct> Products => products.Value;

    public static SandboxProduct? Find(string? itemId)
    {
        if (string.IsNullOrEmpty(itemId)) return null;
        foreach (var p in Products)
            if (p.ItemId == itemId) return p;
        return null;
    }

    static IReadOnlyList<SandboxProduct> Load()
    {
        using var stream = typeof(SandboxCatalogue).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The sandbox catalogue is not inside the assembly.");
        return JsonSerializer.Deserialize<List<SandboxProduct>>(stream) ?? new List<SandboxProduct>();
    }
}
