using Varne.Engine;

namespace Varne;

/// <summary>Number texts with a prefix and a suffix, signs, shortened amounts, level labels and highlight markup.</summary>
public static class NumberFormat
{
    // Placeholders of the number formats: 0 prefix, 1 number, 2 suffix.
    internal const string plainFormat = "{0}{1:#,0.##}{2}";
    internal const string signedFormat = "{0}{1:+#,0.##;-#,0.##;0}{2}";
    internal const string oneDecimalFormat = "{0}{1:#,0.0}{2}";
    internal const string twoDecimalFormat = "{0}{1:#,0.00}{2}";
    internal const string wholeNumberFormat = "{0:#,0}";
    const string wholeNumberPattern = "#,0";

    internal const string unitThousands = "K";
    internal const string unitMillions = "M";
    internal const string unitBillions = "B";
    internal const string noUnit = "";

    // Opening: colour part, then the size in percent; closing: the colour-closing part.
    internal const string highlightOpenFormat = "{0}<size={1:0.##}%>";
    internal const string highlightColorOpenStart = "<color=";
    internal const string highlightColorOpenEnd = ">";
    internal const string highlightCloseFormat = "</size>{0}";
    internal const string highlightColorClose = "</color>";

    const long thousand = 1_000;
    const long million = 1_000_000;
    const long billion = 1_000_000_000;

    public static string formatNumber(int number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(plainFormat, prefix, number, suffix);

    public static string formatNumber(float number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(plainFormat, prefix, number, suffix);

    public static string formatNumber(double number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(plainFormat, prefix, number, suffix);

    public static string formatSignedNumber(double number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(signedFormat, prefix, number, suffix);

    public static string formatNumberPointSingleDigit(double number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(oneDecimalFormat, prefix, number, suffix);

    public static string formatNumberPointDoubleDigit(double number, string? prefix = null, string? suffix = null) =>
        CommonUtils.FormatString(twoDecimalFormat, prefix, number, suffix);

    public static string formatNumber(double number, SignOption signOption, string? prefix = null, string? suffix = null)
    {
        string inner = signOption switch
        {
            SignOption.Never => formatNumber(Math.Abs(number), noUnit, noUnit),
            SignOption.Always => formatSignedNumber(number, noUnit, noUnit),
            SignOption.AlwaysPositive => formatSignedNumber(Math.Abs(number), noUnit, noUnit),
            _ => formatNumber(number, noUnit, noUnit),
        };
        return CommonUtils.GetString(prefix, inner, suffix);
    }

    public static string formatNumber(float number, SignOption signOption, string? prefix = null, string? suffix = null)
    {
        string inner = signOption switch
        {
            SignOption.Never => formatNumber(MathF.Abs(number), noUnit, noUnit),
            SignOption.Always => formatSignedNumber(number, noUnit, noUnit),
            SignOption.AlwaysPositive => formatSignedNumber(Math.Abs((double)number), noUnit, noUnit),
            _ => formatNumber(number, noUnit, noUnit),
        };
        return CommonUtils.GetString(prefix, inner, suffix);
    }

    public static string formatLevel(int level, string? prefix = null) => CommonUtils.GetString(prefix, level);

    /// <summary>The unit an amount is shortened to: billions and millions only from the threshold on; below the
    /// threshold or below a thousand the amount shows whole. Shared by every shortening form.</summary>
    internal static long shortenDivisor(double amount, double threshold)
    {
        if (amount >= billion && amount >= threshold) return billion;
        if (amount >= million && amount >= threshold) return million;
        if (amount < threshold || amount < thousand) return 1;
        return thousand;
    }

    internal static string unitText(long divisor) => divisor switch
    {
        billion => unitBillions,
        million => unitMillions,
        thousand => unitThousands,
        _ => noUnit,
    };

    /// <summary>Whole-number shortening: the remainder is dropped (15,500 at threshold 10,000 shows 15K).</summary>
    public static string shortenAmountLong(long amount, string? prefix, long threshold)
    {
        Span<char> text = stackalloc char[shortenedAmountMaxLength + (prefix?.Length ?? 0)];
        return new string(text[..writeShortenedAmountLong(text, amount, prefix, threshold)]);
    }

    /// <summary>The longest shortened amount without its prefix: a long with group separators and a unit.</summary>
    public const int shortenedAmountMaxLength = 32;

    /// <summary>
    /// <see cref="shortenAmountLong"/> written into a span (prefix length + <see cref="shortenedAmountMaxLength"/>
    /// at least), returning its length: a counter compares it with what it shows and makes no string when equal.
    /// </summary>
    public static int writeShortenedAmountLong(Span<char> into, long amount, string? prefix, long threshold)
    {
        long divisor = shortenDivisor(amount, threshold);
        return writeWholeNumber(into, amount / divisor, prefix, unitText(divisor));
    }

    /// <summary>
    /// A whole number with group separators between a prefix and a suffix, written into a span (their lengths +
    /// <see cref="shortenedAmountMaxLength"/> at least), returning its length: <c>formatNumber</c>'s text of a whole
    /// number, for a label that takes characters.
    /// </summary>
    public static int writeWholeNumber(Span<char> into, long number, string? prefix, string? suffix)
    {
        var head = prefix.AsSpan();
        head.CopyTo(into);
        // Formatted straight into the span, without boxing or a format string.
        number.TryFormat(into[head.Length..], out int written, wholeNumberPattern, GameConstants.gameCulture);
        int length = head.Length + written;
        var tail = suffix.AsSpan();
        tail.CopyTo(into[length..]);
        return length + tail.Length;
    }

    /// <summary>Shows <see cref="shortenAmountLong"/>'s text on a label without making a string.</summary>
    public static void showShortenedAmount(this Label label, long amount, string? prefix, long threshold)
    {
        Span<char> text = stackalloc char[(prefix?.Length ?? 0) + shortenedAmountMaxLength];
        label.SetText(text[..writeShortenedAmountLong(text, amount, prefix, threshold)]);
    }

    /// <summary>Shows <see cref="writeWholeNumber"/>'s text on a label without making a string.</summary>
    public static void showWholeNumber(this Label label, long number, string? prefix, string? suffix)
    {
        Span<char> text = stackalloc char[(prefix?.Length ?? 0) + shortenedAmountMaxLength + (suffix?.Length ?? 0)];
        label.SetText(text[..writeWholeNumber(text, number, prefix, suffix)]);
    }

    public static string shortenAmount1K(long amount, string? prefix = null) => shortenAmountLong(amount, prefix, 1_000);
    public static string shortenAmount10K(long amount, string? prefix = null) => shortenAmountLong(amount, prefix, 10_000);
    public static string shortenAmount100K(long amount, string? prefix = null) => shortenAmountLong(amount, prefix, 100_000);
    public static string shortenAmount1M(long amount, string? prefix = null) => shortenAmountLong(amount, prefix, million);
    public static string shortenAmount10M(long amount, string? prefix = null) => shortenAmountLong(amount, prefix, 10_000_000);

    /// <summary>Shortening with exact division, shown with one decimal (15,500 at threshold 10,000 shows 15.5K).</summary>
    public static string shortenAmountDouble(double amount, string? prefix, long threshold)
    {
        long divisor = shortenDivisor(amount, threshold);
        return formatNumberPointSingleDigit(amount / divisor, prefix, unitText(divisor));
    }

    /// <summary>Billions above one billion (exactly one billion shows whole); the whole form carries no prefix.</summary>
    public static string shortenAmount1Bs(long amount, string? prefix = null)
    {
        if (amount > billion) return formatNumber(amount / (float)billion, prefix, unitBillions);
        return CommonUtils.FormatString(wholeNumberFormat, amount);
    }

    public static Pair<string, string> getHighlightedPrefixSuffix(string? colorCode, float scale)
    {
        bool colored = !string.IsNullOrEmpty(colorCode);
        string colorPart = colored ? CommonUtils.GetString(highlightColorOpenStart, colorCode, highlightColorOpenEnd) : "";
        string opening = CommonUtils.FormatString(highlightOpenFormat, colorPart, scale * 100f);
        string closing = CommonUtils.FormatString(highlightCloseFormat, colored ? highlightColorClose : "");
        return new Pair<string, string>(opening, closing);
    }

    /// <summary>Wraps every element of <paramref name="args"/> in the highlight markup, in place; returns the same array.</summary>
    public static object?[] getHighlightedText(string? colorCode, float highlightScale, object?[] args)
    {
        var tags = getHighlightedPrefixSuffix(colorCode, highlightScale);
        for (int i = 0; i < args.Length; i++) args[i] = CommonUtils.GetString(tags.value1, args[i], tags.value2);
        return args;
    }

    public static object?[] getHighlightedText(string? colorCode, object?[] args) => getHighlightedText(colorCode, 1f, args);
}
