/*
 * Pins down how numbers become the text shown to players, from single values through values that
 * grow by level to whole descriptions with placeholders. ValueFormation and its long variant
 * format one number, ValueIncrement first works out the number for a level, and the
 * StringFormation family puts a list of them into a template. Highlighting wraps each inserted
 * value in a prefix and a suffix. The tests compare complete strings, so separators, signs and
 * percent marks all count.
 */
namespace Varne.Tests.Core;

public sealed class ValueFormationTests : GameTest
{
    [Theory]
    [InlineData(0.25f, true, "25%")]
    [InlineData(0.25f, false, "0.25")]
    [InlineData(-0.5f, true, "-50%")]
    public void APercentageShowsTimesAHundredWithThePercentText(float value, bool isPercentage, string expected)
    {
        var v = new ValueFormation(value, isPercentage);
        Assert.Equal(expected, v.getDisplayedValue(SignOption.Auto));
        // The multiplier affects only the display: 0.25 is stored as it is and becomes 25 when
        // shown as a percentage.
        Assert.Equal(isPercentage ? 100 : 1, v.displayingMultiplier);
        Assert.Equal(isPercentage ? "%" : "", v.getPercentageSuffix());
    }

    /// <summary>
    /// Always puts a plus before a positive value, while Never drops the minus, so -5 reads as 5.
    /// </summary>
    [Fact]
    public void TheSignOptionDecidesTheSign()
    {
        Assert.Equal("+25%", new ValueFormation(0.25f, true).getDisplayedValue(SignOption.Always));
        Assert.Equal("5", new ValueFormation(-5f, false).getDisplayedValue(SignOption.Never));
    }

    /// <summary>
    /// The negative row sets truncation apart from rounding down, which would give -3 for -2.9.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    public void TheWholeValueTruncatesTowardZero(float value, int expected) =>
        Assert.Equal(expected, new ValueFormation(value, false).valueInt);

    /// <summary>
    /// A long holds no fractions, so 3 as a percentage means 300%; three billion lies beyond int
    /// and shows that the value is not narrowed on the way.
    /// </summary>
    [Fact]
    public void ALongPercentageMultipliesInWholeNumbers()
    {
        Assert.Equal("300%", new ValueFormationLong(3, true).getDisplayedValue(SignOption.Auto));
        Assert.Equal("3,000,000,000", new ValueFormationLong(3_000_000_000, false).getDisplayedValue(SignOption.Auto));
    }

    /// <summary>
    /// The result is value + incrementValue × (level / interval) in whole-number division: interval
    /// 3 at level 5 gives 10 + 2 × 1 = 12. Interval 0 means no growth, which also avoids a division
    /// by zero. Negative inputs shrink the value and truncate toward zero: 3 / -2 is -1, giving 8,
    /// and -4 / 3 is -1, also 8.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 16f)]
    [InlineData(3, 0, 10f)]
    [InlineData(3, 2, 10f)]
    [InlineData(3, 3, 12f)]
    [InlineData(3, 5, 12f)]
    [InlineData(3, 6, 14f)]
    [InlineData(0, 9, 10f)]
    [InlineData(-1, 3, 4f)]
    [InlineData(-2, 3, 8f)]
    [InlineData(3, -4, 8f)]
    public void AnIncrementGrowsOncePerIntervalOfLevels(int interval, int level, float expected)
    {
        var v = new ValueIncrement { value = 10f, incrementValue = 2f, incrementInterval = interval };
        Assert.Equal(expected, v.getValue(level));
    }

    [Fact]
    public void AnIncrementStartsWithIntervalOneAlsoWhenTheDataLeavesItOut()
    {
        Assert.Equal(1, new ValueIncrement().incrementInterval);
        // The JSON has no interval, so the initial 1 must survive reading: 10 + 2 × 3 = 16,
        // whereas an interval of 0 would leave 10.
        var read = (ValueIncrement)DataJson.read("test.json", """{"value":10,"incrementValue":2}""", typeof(ValueIncrement), null)!;
        Assert.Equal(16f, read.getValue(3));
    }

    [Fact]
    public void AGrowingPercentageIsMultipliedAfterTheGrowth()
    {
        var v = new ValueIncrement { isPercentage = true, value = 0.1f, incrementValue = 0.05f };
        // Growth comes first, 0.1 + 2 × 0.05 = 0.2, and only the sum is turned into 20%.
        Assert.Equal("20%", v.getDisplayedValue(2, SignOption.Auto));
        Assert.Equal("5%", v.getDisplayedIncrementValue(SignOption.Auto));
        Assert.Equal("+5%", v.getDisplayedIncrementValue(SignOption.Always));
    }

    [Fact]
    public void FirstAndSecondValuesAreZeroWhenTheListIsShort()
    {
        // An empty list gives 0 for both values instead of an index error; with one entry only the
        // second falls back to 0.
        Assert.Equal((0f, 0f), (new StringFormation().firstValue, new StringFormation().secondValue));
        var one = new StringFormation { listValue = { new ValueFormation(3f, false) } };
        Assert.Equal((3f, 0f), (one.firstValue, one.secondValue));
    }

    [Fact]
    public void ADescriptionFillsItsPlaceholdersInListOrder()
    {
        var d = new StringFormation
        {
            content = "Deals {0} damage every {1} s",
            listValue = { new ValueFormation(12f, false), new ValueFormation(1.5f, false) },
        };
        Assert.Equal("Deals 12 damage every 1.5 s", d.getFormattedContent());

        var growing = new StringValueIncrement
        {
            content = "Earns {0} more",
            listValue = { new ValueIncrement { isPercentage = true, value = 0.1f, incrementValue = 0.02f } },
        };
        // Level 3 gives 0.1 + 3 × 0.02 = 0.16, shown as 16%.
        Assert.Equal("Earns 16% more", growing.getFormattedContent(3));

        var longs = new StringFormationLong { content = "{0} hit points", listValue = { new ValueFormationLong(5000, false) } };
        // Despite the method's name, the percent mark depends on the value's own flag, so this one
        // prints as a plain number.
        Assert.Equal("5,000 hit points", longs.getFormattedContentPercentage());
    }

    /// <summary>
    /// With fewer values than placeholders the template is returned whole: neither an exception nor
    /// a half-filled sentence reaches the caller, and the highlighted variant adds no tags.
    /// </summary>
    [Fact]
    public void ADescriptionWithTooFewValuesComesBackUnfilled()
    {
        var d = new StringFormation { content = "Deals {0} damage every {1} s", listValue = { new ValueFormation(12f, false) } };
        Assert.Equal("Deals {0} damage every {1} s", d.getFormattedContent());
        var growing = new StringValueIncrement { content = "{0} and {1}", listValue = { new ValueIncrement() } };
        Assert.Equal("{0} and {1}", growing.getFormattedContent(1));
        Assert.Equal("{0} and {1}", growing.getHighlightedContent(1, "#FFFFFF", 1.5f));
    }

    /// <summary>
    /// Asks NumberFormat for the expected prefix and suffix, so the tests below check where tags
    /// are placed without repeating their markup.
    /// </summary>
    static (string, string) tags(float scale)
    {
        var pair = NumberFormat.getHighlightedPrefixSuffix("#FFC93C", scale);
        return (pair.value1, pair.value2);
    }

    [Fact]
    public void HighlightingWrapsEachValueAndLeavesTheTextAroundPlain()
    {
        var (open, close) = tags(1.5f);
        // A scale of 1.5 has to appear in the opening tag as 150.
        Assert.Contains("150", open);
        var growing = new StringValueIncrement
        {
            content = "Beds earn {0} and {1}",
            listValue = { new ValueIncrement { value = 2f, incrementValue = 1f }, new ValueIncrement { isPercentage = true, value = 0.1f } },
        };
        // At level 2 the first value is 2 + 2 × 1 = 4; the second has no increment set and stays
        // at 10%. The words between them remain outside the tags.
        Assert.Equal($"Beds earn {open}4{close} and {open}10%{close}", growing.getHighlightedContent(2, "#FFC93C", 1.5f));

        // The highlight calls below take no scale, and their output must match the tags for a
        // scale of 1.
        var (open1, close1) = tags(1f);
        var d = new StringFormation { content = "x{0}y", listValue = { new ValueFormation(0.25f, true) } };
        Assert.Equal($"x{open1}25%{close1}y", d.getHighlightedContentPercentage("#FFC93C"));
        var longs = new StringFormationLong { content = "x{0}y", listValue = { new ValueFormationLong(3, true) } };
        Assert.Equal($"x{open1}300%{close1}y", longs.getHighlightedContent("#FFC93C"));
    }

    /// <summary>
    /// The wording depends on the number together with the text around it: "1 times" becomes
    /// "once", "2 times" becomes "twice" and "every 1 s" becomes "every second". The row with 10
    /// makes sure that a number merely beginning with 1 is left alone.
    /// </summary>
    [Theory]
    [InlineData("Shoots for {0} damage, {1} times a second.", 1f, "Shoots for 5 damage, once a second.")]
    [InlineData("Shoots for {0} damage, {1} times a second.", 2f, "Shoots for 5 damage, twice a second.")]
    [InlineData("Shoots for {0} damage, {1} times a second.", 3f, "Shoots for 5 damage, 3 times a second.")]
    [InlineData("Pays {0} gold every {1} s.", 1f, "Pays 5 gold every second.")]
    [InlineData("Pays {0} gold every {1} s; more.", 10f, "Pays 5 gold every 10 s; more.")]
    public void A_description_says_counts_of_one_and_two_in_words(string content, float count, string expected)
    {
        var formation = new StringFormation { content = content };
        formation.listValue.Add(new ValueFormation(5f, false));
        formation.listValue.Add(new ValueFormation(count, false));
        Assert.Equal(expected, formation.getFormattedContent());
    }
}
