using System.Text.Json;
using Varne.Engine;

namespace Varne;

/// <summary>Records to JSON text and back. Public fields are written and read as well as properties.</summary>
public static class JsonHelper
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>The text read as a T; on a failure an error is logged and T's default returned.</summary>
    public static T? decode<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, options);
        }
        catch (Exception e)
        {
            Log.Error($"Could not read the text as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    public static string encode<T>(T value) => JsonSerializer.Serialize(value, options);
}
