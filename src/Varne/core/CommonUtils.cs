using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Varne;

/// <summary>The composite formatter behind the texts shown, and small text, byte and direction utilities.</summary>
public static class CommonUtils
{
    static readonly StringBuilder getStringBuilder = new(64);
    static readonly StringBuilder formatBuilder = new(128);
    static readonly Lock formatLock = new();

    /// <summary>
    /// Fills a composite format in the game's fixed culture. Any failure (an index beyond the values, a malformed
    /// or missing format) gives back the format itself, so a bad text never takes a screen down.
    /// </summary>
    [return: NotNullIfNotNull(nameof(format))]
    public static string? FormatString(string? format, params ReadOnlySpan<object?> args)
    {
        lock (formatLock)
        {
            try
            {
                formatBuilder.Clear();
                formatBuilder.AppendFormat(GameConstants.gameCulture, format!, args);
                return formatBuilder.ToString();
            }
            catch (Exception)
            {
                return format;
            }
        }
    }

    /// <summary>The values' texts joined in order; a missing value adds nothing. Main thread only.</summary>
    public static string GetString(params ReadOnlySpan<object?> args)
    {
        getStringBuilder.Clear();
        foreach (var arg in args) getStringBuilder.Append(arg);
        return getStringBuilder.ToString();
    }
}
