using System.Text.Json;

namespace Varne.Engine;

/// <summary>
/// The record form of JSON: a record's public fields are its keys, spelled exactly. A missing key keeps the
/// field's initial value, an unknown key is ignored, nested objects and lists fill record and list fields, 64-bit
/// numbers read exactly. A text that does not read as the record fails with a <see cref="JsonException"/>.
/// </summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        PropertyNamingPolicy = null,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    public static T? FromJson<T>(string json) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options);
    }

    /// <summary>One JSON object with every field in declaration order.</summary>
    public static string ToJson<T>(T record) where T : class => JsonSerializer.Serialize(record, Options);
}
