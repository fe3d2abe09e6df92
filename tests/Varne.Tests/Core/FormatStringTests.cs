/*
 * Checks that CommonUtils.FormatString and GetString build game text without throwing: a format
 * that cannot be filled is returned as it came, a null format stays null, and null values are left
 * out of a joined string.
 */
using System.Globalization;

namespace Varne.Tests.Core;

public sealed class FormatStringTests : GameTest
{
    [Theory]
    [InlineData("{0} and {1}", "{0} and {1}")] // index beyond the values
    [InlineData("{0", "{0")]                   // malformed
    [InlineData("{0:#,0", "{0:#,0")]
    public void AFailingFormatComesBackUnchangedAndTheNextCallWorks(string format, string expected)
    {
        Assert.Equal(expected, CommonUtils.FormatString(format, 1));
        Assert.Equal("7 / 8", CommonUtils.FormatString("{0} / {1}", 7, 8));
    }

    [Fact]
    public void AMissingFormatComesBackMissing() => Assert.Null(CommonUtils.FormatString(null, 1));

    [Fact]
    public void NumbersFollowTheGameCultureWhateverTheCurrentCulture()
    {
        // German formatting would give 1.234,5, so the expected 1,234.5 proves the thread's
        // culture is not consulted.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1,234.5", CommonUtils.FormatString("{0:#,0.0}", 1234.5));
        Assert.Equal("[   42]", CommonUtils.FormatString("[{0,5}]", 42));
    }

    [Fact]
    public void GetStringJoinsValuesAndSkipsMissingOnes() =>
        Assert.Equal("Lv.12x", CommonUtils.GetString("Lv.", null, 12, 'x'));
}
