using System.Globalization;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>A structured analytics event, sent to the native SDK in its map form.</summary>
public sealed class CustomEvent
{
    /// <summary>Events of these tags carry a price in their logs, which the native side wants as a number.</summary>
    public static readonly string[] PricedTags = { "purchase", "first_purchase", "subscription", "renewal" };
    public const string PriceKey = "price";

    public string? eventName = PravelSDKBase.DefaultText;
    public string? eventTag = PravelSDKBase.DefaultText;
    public Dictionary<string, object?>? partnerParameter;
    public Dictionary<string, object?>? callbackParameter;
    public Dictionary<string, object?>? revenue;
    public string? callbackId;
    public string? orderId;
    public string? productId;
    public string? purchaseToken;
    public Dictionary<string, object?>? logs;

    /// <summary>The event's map form: blank texts and absent maps are left out; a priced tag's price text becomes a number.</summary>
    public Dictionary<string, object?> ToDictionary()
    {
        var map = new Dictionary<string, object?>();
        AddText(map, nameof(eventName), eventName);
        AddText(map, nameof(eventTag), eventTag);
        AddText(map, nameof(callbackId), callbackId);
        AddText(map, nameof(orderId), orderId);
        AddText(map, nameof(productId), productId);
        AddText(map, nameof(purchaseToken), purchaseToken);
        if (partnerParameter != null) map[nameof(partnerParameter)] = partnerParameter;
        if (callbackParameter != null) map[nameof(callbackParameter)] = callbackParameter;
        if (revenue != null) map[nameof(revenue)] = revenue;
        if (logs != null) map[nameof(logs)] = Array.IndexOf(PricedTags, eventTag) >= 0 ? WithPriceNumber(logs) : logs;
        return map;
    }

    public string ToJson() => PravelSDKJson.Serialize(ToDictionary());

    static void AddText(Dictionary<string, object?> map, string key, string? value)
    {
        if (!string.IsNullOrWhiteSpace(value)) map[key] = value;
    }

    Dictionary<string, object?> WithPriceNumber(Dictionary<string, object?> source)
    {
        var copy = new Dictionary<string, object?>(source.Count);
        foreach (var (key, value) in source)
        {
            if (key != PriceKey || value is not string text)
            {
                copy[key] = value;
                continue;
            }
            // Prices are written by the game in its fixed culture, so they are read the same way on any device.
            if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double price)) copy[key] = price;
            else Log.Error($"Custom event {eventTag}: the price \"{text}\" is not a number and is left out.");
        }
        return copy;
    }
}
