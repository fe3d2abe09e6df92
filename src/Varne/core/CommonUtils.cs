using System.Buffers.Binary;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Numerics;
using System.Text;
using Varne.Engine;

namespace Varne;

/// <summary>The composite formatter behind the texts shown, and small text, byte and direction utilities.</summary>
public static class CommonUtils
{
    static readonly StringBuilder getStringBuilder = new(64);
    static readonly StringBuilder formatBuilder = new(128);
    static readonly Lock formatLock = new();

    const string noTimeText = "--:--";
    // Countdown formats, filled in the current culture: days and hours, hours and minutes, minutes and seconds.
    const string timerDaysHoursFormat = "{0}d {1}h";
    const string timerHoursMinutesFormat = "{0}h {1}m";
    const string timerMinutesSecondsFormat = "{0:00}:{1:00}";
    const string shortThousandsFormat = "{0}K";
    const string shortMillionsFormat = "{0}M";
    const string shortBillionsFormat = "{0}B";
    const string cutFormat = "{0}...";
    // The platform escaping writes a space as '+'; links want it percent-encoded.
    const string urlReplaced = "+";
    const string urlReplacing = "%20";
    const string byteFormat = "X2";
    const string hexRemovedText = " ";
    const string hexLogInput = "strToHexByte in: ";
    const string hexLogCleaned = "strToHexByte cleaned: ";
    const string hexLogResult = " -> ";
    const float degreesToRadians = 0.017453292f;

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

    /// <summary>A countdown by range: days and hours, hours and minutes, or minutes and seconds (current culture).</summary>
    public static string formatTimer(long timeSecond)
    {
        if (timeSecond < 0) return noTimeText;
        float t = timeSecond;
        int days = (int)(t / 86_400f);
        int hours = (int)(t / 3_600f % 24f);
        int minutes = (int)(t / 60f % 60f);
        long seconds = timeSecond % 60;
        var culture = CultureInfo.CurrentCulture;
        if (days >= 1) return string.Format(culture, timerDaysHoursFormat, days, hours);
        if (hours >= 1) return string.Format(culture, timerHoursMinutesFormat, hours, minutes);
        return string.Format(culture, timerMinutesSecondsFormat, minutes, seconds);
    }

    /// <summary>
    /// A number that changes exactly when the text of <see cref="formatTimer"/> does, so a countdown that ticks every
    /// second makes a new text only when the shown units move (once a minute above an hour).
    /// </summary>
    public static long formatTimerKey(long timeSecond)
    {
        if (timeSecond < 0) return -1;
        float t = timeSecond;
        int days = (int)(t / 86_400f);
        int hours = (int)(t / 3_600f % 24f);
        int minutes = (int)(t / 60f % 60f);
        if (days >= 1) return 3_000_000L + days * 100L + hours;
        if (hours >= 1) return 2_000_000L + hours * 100L + minutes;
        return 1_000_000L + minutes * 100L + timeSecond % 60;
    }

    /// <summary>Hours (not limited to 24), minutes and seconds through <paramref name="format"/>; zeros when negative.</summary>
    public static string formatTimerHours(long timeSecond, string format)
    {
        if (timeSecond < 0) return FormatString(format, 0, 0, 0);
        return FormatString(format, timeSecond / 3_600, (int)(timeSecond / 60f % 60f), timeSecond % 60);
    }

    /// <summary>Minutes (not limited to 60) and seconds through <paramref name="format"/>; zeros when negative.</summary>
    public static string formatTimerMins(long timeSecond, string format)
    {
        if (timeSecond < 0) return FormatString(format, 0, 0);
        return FormatString(format, (int)(timeSecond / 60f), timeSecond % 60);
    }

    /// <summary>Thousands, millions or billions with the given numeric format, in the current culture.</summary>
    public static string shortenAmount(long amount, long threshold, string format)
    {
        long divisor = NumberFormat.shortenDivisor(amount, threshold);
        var culture = CultureInfo.CurrentCulture;
        if (divisor == 1) return amount.ToString(format, culture);
        string scaled = (amount / (float)divisor).ToString(format, culture);
        string unitFormat = divisor switch
        {
            1_000_000_000 => shortBillionsFormat,
            1_000_000 => shortMillionsFormat,
            _ => shortThousandsFormat,
        };
        return FormatString(unitFormat, scaled);
    }

    /// <summary>The text itself when it fits, else its first <paramref name="maxlength"/> − 3 characters and a mark.</summary>
    public static string CutString(string str, int maxlength)
    {
        if (str.Length <= maxlength) return str;
        if (maxlength < 3) throw new ArgumentOutOfRangeException(nameof(maxlength), maxlength, "A cut text needs room for its 3-character mark.");
        return FormatString(cutFormat, str.Substring(0, maxlength - 3));
    }

    public static string escapeStringToUrl(string s) => WebUtility.UrlEncode(s).Replace(urlReplaced, urlReplacing);

    public static string ToHexString(byte[]? bytes)
    {
        if (bytes == null) return "";
        var builder = new StringBuilder(bytes.Length * 2);
        foreach (var b in bytes) builder.Append(b.ToString(byteFormat, CultureInfo.InvariantCulture));
        return builder.ToString();
    }

    /// <summary>Reads pairs of hex digits (either case); an odd count gets a "0" before its last digit.
    /// A pair that is not hex fails with its parse error.</summary>
    public static byte[] strToHexByte(string hexString)
    {
        ArgumentNullException.ThrowIfNull(hexString);
        Log.Info(hexLogInput + hexString);
        string cleaned = hexString.Replace(hexRemovedText, "");
        if (cleaned.Length % 2 != 0) cleaned = cleaned.Insert(cleaned.Length - 1, "0");
        var bytes = new byte[cleaned.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = byte.Parse(cleaned.AsSpan(2 * i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        Log.Info(hexLogCleaned + cleaned + hexLogResult + ToHexString(bytes));
        return bytes;
    }

    /// <summary>The 8 bytes of the value, most significant first.</summary>
    public static byte[] UlongToByte(ulong ul)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, ul);
        return bytes;
    }

    // Truncated toward zero, not rounded: 2.789 gives 2.7, −2.789 gives −2.7.
    public static float GetFloat1(float f) => (int)(f * 10f) / 10f;
    public static float GetFloat2(float f) => (int)(f * 100f) / 100f;
    public static float GetFloat3(float f) => (int)(f * 1000f) / 1000f;

    /// <summary>The vector turned by <paramref name="angleOffset"/> degrees about the z axis.</summary>
    public static Vector3 getDirectionFromBaseAndAngleOffet(Vector3 baseDirection, float angleOffset)
    {
        float a = angleOffset * degreesToRadians;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector3(baseDirection.X * cos - baseDirection.Y * sin, baseDirection.X * sin + baseDirection.Y * cos, baseDirection.Z);
    }

    public static FourDirection getOppositeFourDirection(FourDirection direction) => direction switch
    {
        FourDirection.Left => FourDirection.Right,
        FourDirection.Right => FourDirection.Left,
        FourDirection.Front => FourDirection.Back,
        FourDirection.Back => FourDirection.Front,
        _ => FourDirection.Left,
    };

    /// <summary>A uniformly chosen value of the enumeration, from a generator of its own (not the game's).</summary>
    public static T getRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[new System.Random().Next(values.Length)];
    }

    public static void print(object? content) => Log.Info(content?.ToString() ?? "null");

    /// <summary>Runs the callback after <paramref name="delay"/> seconds of scaled time, on the run-long host so
    /// that it survives scene changes. A missing callback does nothing.</summary>
    public static void scheduledCallback(float delay, Action? callback)
    {
        if (callback == null) return;
        SharedRoutineHost.startRoutine(internalScheduledCallback(delay, callback));
    }

    static IEnumerator internalScheduledCallback(float delay, Action callback)
    {
        yield return new WaitSeconds(delay);
        callback();
    }
}
