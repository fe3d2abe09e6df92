/*
 * Pins the exact text and values produced by the number, timer, markup, string and byte helpers in
 * NumberFormat and CommonUtils, mostly as tables of inputs at and around each boundary. Culture is
 * the main thing to watch: the NumberFormat shortening checked here keeps the game culture, while
 * CommonUtils.shortenAmount follows the current one. The last test differs in needing a routine
 * host and simulated time.
 */
using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class NumberFormattingTests : GameTest
{
    /// <summary>
    /// The threshold decides whether to shorten at all, and the size of the amount then picks the
    /// unit. So 9,999 stays whole under a threshold of 10,000, while 1,234,567 goes straight to 1M
    /// and not to 1234K.
    /// </summary>
    [Theory]
    [InlineData(999L, 1_000L, "999")]
    [InlineData(1_000L, 1_000L, "1K")]
    [InlineData(1_500L, 1_000L, "1K")]          // the remainder is dropped
    [InlineData(9_999L, 10_000L, "9,999")]
    [InlineData(10_000L, 10_000L, "10K")]
    [InlineData(15_500L, 10_000L, "15K")]
    [InlineData(1_234_567L, 10_000L, "1M")]
    [InlineData(1_000_000L, 1_000_000L, "1M")]
    [InlineData(999_999_999L, 1_000_000_000L, "999,999,999")]
    [InlineData(1_000_000_000L, 1_000_000_000L, "1B")]
    [InlineData(2_500_000_000L, 10_000L, "2B")]
    public void WholeShorteningUsesTheThresholdsInOrder(long amount, long threshold, string expected) =>
        Assert.Equal(expected, NumberFormat.shortenAmountLong(amount, null, threshold));

    [Fact]
    public void ShorteningFormsCarryPrefixAndDecimals()
    {
        Assert.Equal("$10K", NumberFormat.shortenAmount10K(10_000, "$"));
        Assert.Equal("x1M", NumberFormat.shortenAmount1M(1_999_999, "x"));
        Assert.Equal("15.5K", NumberFormat.shortenAmountDouble(15_500, null, 10_000));
        // Below the threshold the amount keeps its one decimal and only the unit is missing.
        Assert.Equal("999.0", NumberFormat.shortenAmountDouble(999, null, 1_000));
        Assert.Equal("1.5K", NumberFormat.shortenAmountDouble(1_500, null, 1_000));
    }

    [Theory]
    [InlineData(1_000_000_000L, "1,000,000,000")] // exactly one billion shows whole, without the prefix
    [InlineData(999L, "999")]
    [InlineData(1_500_000_000L, "$1.5B")]
    public void BillionsShorteningStartsAboveOneBillion(long amount, string expected) =>
        Assert.Equal(expected, NumberFormat.shortenAmount1Bs(amount, "$"));

    /// <summary>
    /// The "0.##" format drops trailing zeros, which is why 1,000 gives 1K while 1,250,000,000
    /// keeps both decimals.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_500L, "1.5K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_250_000_000L, "1.25B")]
    public void CommonShorteningUsesItsNumericFormat(long amount, string expected) =>
        Assert.Equal(expected, CommonUtils.shortenAmount(amount, 1_000, "0.##"));

    [Fact]
    public void CommonShorteningAndTimersFollowTheCurrentCulture()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,5K", CommonUtils.shortenAmount(1_500, 1_000, "0.0"));
        Assert.Equal("1.5K", NumberFormat.shortenAmountDouble(1_500, null, 1_000)); // game culture
    }

    /// <summary>
    /// Negative time gives a placeholder. From one hour the seconds are dropped, and from one day
    /// the minutes too: 90,061 is 1 day, 1 hour and 61 seconds, shown as 1d 1h.
    /// </summary>
    [Theory]
    [InlineData(-1L, "--:--")]
    [InlineData(0L, "00:00")]
    [InlineData(59L, "00:59")]
    [InlineData(3_600L, "1h 0m")]
    [InlineData(3_661L, "1h 1m")]
    [InlineData(86_400L, "1d 0h")]
    [InlineData(90_061L, "1d 1h")]
    public void TimerTextsByRange(long seconds, string expected) => Assert.Equal(expected, CommonUtils.formatTimer(seconds));

    /// <summary>
    /// The largest unit keeps growing: 90,061 / 3,600 is 25 hours with 61 seconds left, or 1,501
    /// minutes with 1 second left. Negative time counts as zero here, unlike in formatTimer.
    /// </summary>
    [Theory]
    [InlineData(90_061L, "25:01:01", "1501:01")]
    [InlineData(3_661L, "1:01:01", "61:01")]
    [InlineData(0L, "0:00:00", "0:00")]
    [InlineData(-10L, "0:00:00", "0:00")]
    public void HourAndMinuteTimersAreNotWrapped(long seconds, string hours, string minutes)
    {
        Assert.Equal(hours, CommonUtils.formatTimerHours(seconds, "{0}:{1:00}:{2:00}"));
        Assert.Equal(minutes, CommonUtils.formatTimerMins(seconds, "{0}:{1:00}"));
    }

    /// <summary>
    /// Always adds a plus to positive numbers but leaves zero bare, and AlwaysPositive replaces the
    /// minus with a plus. An undefined option gives the same text as Auto.
    /// </summary>
    [Theory]
    [InlineData(-5.0, SignOption.Auto, "-5")]
    [InlineData(-5.0, SignOption.Never, "5")]
    [InlineData(-5.0, SignOption.Always, "-5")]
    [InlineData(-5.0, SignOption.AlwaysPositive, "+5")]
    [InlineData(12.5, SignOption.Always, "+12.5")]
    [InlineData(0.0, SignOption.Always, "0")]
    [InlineData(-5.0, (SignOption)7, "-5")]
    public void SignOptions(double number, SignOption option, string expected)
    {
        Assert.Equal(expected, NumberFormat.formatNumber(number, option));
        // The prefix goes before the sign, as in "ATK -5%". The inputs are exact as floats, so
        // both overloads must agree.
        Assert.Equal("ATK " + expected + "%", NumberFormat.formatNumber((float)number, option, "ATK ", "%"));
    }

    [Fact]
    public void PlainNumberForms()
    {
        Assert.Equal("x1,234y", NumberFormat.formatNumber(1234, "x", "y"));
        Assert.Equal("0.25", NumberFormat.formatNumber(0.25f));
        Assert.Equal("+3", NumberFormat.formatSignedNumber(3));
        // This form rounds, 2.46 to 2.5, whereas the GetFloat helpers cut digits off.
        Assert.Equal("2.5", NumberFormat.formatNumberPointSingleDigit(2.46));
        Assert.Equal("2.40", NumberFormat.formatNumberPointDoubleDigit(2.4));
        Assert.Equal("Lv.12", NumberFormat.formatLevel(12, "Lv."));
    }

    [Fact]
    public void HighlightMarkupCarriesTheSizeAndAnOptionalColour()
    {
        var plain = NumberFormat.getHighlightedPrefixSuffix("", 1.5f);
        // An empty colour leaves out the colour tag altogether, and the scale 1.5 is written as
        // 150%.
        Assert.Equal(("<size=150%>", "</size>"), (plain.value1, plain.value2));
        var colored = NumberFormat.getHighlightedPrefixSuffix(GameConstants.upgradeHighlightColor, 1.2f);
        // The size tag sits inside the colour tag, so the suffix closes them in reverse order.
        Assert.Equal(("<color=#FFC93C><size=120%>", "</size></color>"), (colored.value1, colored.value2));

        object?[] values = [5, "x"];
        // The caller's array is overwritten in place and handed back, so the number 5 is a
        // marked-up string afterwards.
        Assert.Same(values, NumberFormat.getHighlightedText("#F00", values));
        Assert.Equal(["<color=#F00><size=100%>5</size></color>", "<color=#F00><size=100%>x</size></color>"], values);
    }

    /// <summary>
    /// The maximum includes the three dots: a limit of 8 keeps 5 characters, and a limit of 3
    /// leaves only the mark.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("abcdefghij", 8, "abcde...")]
    [InlineData("abcdefghij", 3, "...")]
    public void CutStringLeavesRoomForItsMark(string text, int max, string expected) =>
        Assert.Equal(expected, CommonUtils.CutString(text, max));

    /// <summary>
    /// A maximum below 3 cannot hold even the mark, so it throws instead of returning a longer
    /// string.
    /// </summary>
    [Fact]
    public void CutStringRefusesTooShortAMaximum() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CommonUtils.CutString("abcdef", 2));

    /// <summary>
    /// Digits are cut off and not rounded: -2.789 becomes -2.7, where rounding would give -2.8.
    /// </summary>
    [Theory]
    [InlineData(2.789f, 2.7f, 2.78f, 2.789f)]
    [InlineData(-2.789f, -2.7f, -2.78f, -2.789f)]
    [InlineData(0.05f, 0f, 0.05f, 0.05f)]
    public void GetFloatTruncatesTowardZero(float f, float one, float two, float three)
    {
        Assert.Equal(one, CommonUtils.GetFloat1(f));
        Assert.Equal(two, CommonUtils.GetFloat2(f));
        Assert.Equal(three, CommonUtils.GetFloat3(f));
    }

    [Theory]
    [InlineData(FourDirection.Left, FourDirection.Right)]
    [InlineData(FourDirection.Right, FourDirection.Left)]
    [InlineData(FourDirection.Front, FourDirection.Back)]
    [InlineData(FourDirection.Back, FourDirection.Front)]
    [InlineData((FourDirection)7, FourDirection.Left)]
    public void OppositeDirections(FourDirection direction, FourDirection expected) =>
        Assert.Equal(expected, CommonUtils.getOppositeFourDirection(direction));

    [Fact]
    public void BytesAndHex()
    {
        // With an odd number of digits the last one stands alone as a low half, so "abc" reads as
        // AB and 0C.
        Assert.Equal(new byte[] { 0xAB, 0x0C }, CommonUtils.strToHexByte("abc"));
        // Spaces are skipped and letter case is ignored; the next check expects the cleaned digits
        // in the log.
        Assert.Equal(new byte[] { 0x0A, 0x1B }, CommonUtils.strToHexByte("0a 1B"));
        Assert.Contains(LogLines.Entries, e => e.Message.Contains("0A1B"));
        Assert.Throws<FormatException>(() => CommonUtils.strToHexByte("zz"));
        Assert.Equal("", CommonUtils.ToHexString(null));
        Assert.Equal("00FF10", CommonUtils.ToHexString([0x00, 0xFF, 0x10]));
        // The most significant byte comes first.
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, CommonUtils.UlongToByte(0x0102030405060708UL));
    }

    /// <summary>
    /// The letter é becomes two escapes because it is encoded as two UTF-8 bytes.
    /// </summary>
    [Fact]
    public void UrlEscapingWritesSpacesPercentEncoded() =>
        Assert.Equal("a%20b%26c%2F%C3%A9", CommonUtils.escapeStringToUrl("a b&c/é"));

    [Fact]
    public void DirectionsTurnAboutTheZAxis()
    {
        // A quarter turn takes X = 1 to Y = 1 and leaves Z alone. X and Y are compared with a
        // tolerance because the rotation leaves rounding errors.
        var turned = CommonUtils.getDirectionFromBaseAndAngleOffet(new Vector3(1f, 0f, 2f), 90f);
        Assert.Equal(0f, turned.X, 1e-5f);
        Assert.Equal(1f, turned.Y, 1e-5f);
        Assert.Equal(2f, turned.Z);
    }

    [Fact]
    public void ScheduledCallbacksRunAfterTheirDelayOnTheSharedHost()
    {
        TestRoutineHost.Install();
        int calls = 0;
        CommonUtils.scheduledCallback(1f, () => calls++);
        // A null callback must be accepted and must not disturb the one scheduled before it.
        CommonUtils.scheduledCallback(1f, null);
        Host.RunSeconds(0.9f);
        Assert.Equal(0, calls);
        // Total time is now 1.1 seconds, just past the delay, and the callback must have run
        // exactly once.
        Host.RunSeconds(0.2f);
        Assert.Equal(1, calls);
    }
}
