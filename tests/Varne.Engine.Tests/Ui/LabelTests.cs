/*
 * Checks how a Label turns marked-up text into plain text and runs, measures and wraps it, and
 * avoids work when the text has not changed. MakeLabel fixes the font size at 40, and the
 * approximate measurer makes a character half its size wide, so one character is 20 units in the
 * expected widths. Version serves as the sign of a new parse: it stays put when the same text is
 * set again. Text can come as a string or as characters, and both must give the same result.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class LabelTests : UiTest
{
    Label MakeLabel(string text)
    {
        var label = GameObject.CreateUi("label", MakeCanvas().transform).AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Run starts and lengths count in the plain text, without tags: "Gain " is 0 to 4 and "+25%"
    /// starts at 5. A percentage scales the label's size, 150% of 40 being 60, while a bare 20 is
    /// the size itself.
    /// </summary>
    [Fact]
    public void Size_and_colour_tags_become_runs_of_the_plain_text()
    {
        var label = MakeLabel("Gain <size=150%><color=#FF0000>+25%</color></size> gold <size=20>now</size>");

        Assert.Equal("Gain +25% gold now", label.PlainText);
        var runs = label.Runs;
        Assert.Equal(4, runs.Count);
        Assert.Equal((0, 5, 40f, false), (runs[0].Start, runs[0].Length, runs[0].SizeFor(40f), runs[0].HasColor));
        Assert.Equal((5, 4, 60f, true), (runs[1].Start, runs[1].Length, runs[1].SizeFor(40f), runs[1].HasColor));
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.Equal(" gold ", label.PlainText.Substring(runs[2].Start, runs[2].Length));
        Assert.Equal(20f, runs[3].SizeFor(40f));
    }

    /// <summary>
    /// A closing tag with no opening one, an unknown tag and a size that is no number stay in the
    /// text. A valid opening tag is taken out even if it is never closed, and a colour may be
    /// quoted and carry alpha digits.
    /// </summary>
    [Theory]
    [InlineData("a</size>b", "a</size>b")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<color=red>r</color><color=\"#00FF0080\">g</color>", "rg")]
    [InlineData("open <size=120%>never closed", "open never closed")]
    public void Unknown_or_broken_markup_stays_as_written(string text, string plain)
    {
        Assert.Equal(plain, MakeLabel(text).PlainText);
    }

    [Fact]
    public void Text_is_parsed_again_only_when_it_changes()
    {
        var label = MakeLabel("<size=50%>x</size>");
        int version = label.Version;

        label.Text = "<size=50%>x</size>";
        Assert.Equal(version, label.Version);

        // The text is the same, but turning markup off changes how it reads, so it has to be
        // parsed again.
        label.RichText = false;
        Assert.Equal("<size=50%>x</size>", label.PlainText);
        Assert.True(label.Version > version);
    }

    [Fact]
    public void Preferred_size_measures_runs_and_lines_with_the_ui_measurer()
    {
        var label = MakeLabel("ab<size=200%>c</size>\nabcd");

        // 2 x 20 + 40 on the first line, 4 x 20 on the second; lines 1.2 of their tallest size.
        Assert.Equal(new Vector2(80f, 96f + 48f), label.PreferredSize);
    }

    [Fact]
    public void Long_lines_break_at_spaces_to_fit_the_width()
    {
        var label = MakeLabel("one two three");
        var layout = new TextLayoutResult();

        // The whole text is 13 x 20 = 260 wide, over 160. "one two" takes 140 and "three" 100; the
        // space at the break counts for neither line. The second line starts at 1.2 x 40 = 48.
        TextLayout.Lay(label, ApproximateTextMeasurer.Instance, 160f, layout);

        Assert.Equal(new[] { 140f, 100f }, layout.Lines.Select(l => l.Width));
        Assert.Equal("three", label.PlainText.Substring(layout.Pieces[^1].Start, layout.Pieces[^1].Length));
        Assert.Equal((1, 0f, 48f), (layout.Pieces[^1].Line, layout.Pieces[^1].X, layout.Pieces[^1].Y));
    }

    [Theory]
    [InlineData("12345")]
    [InlineData("ab<size=200%>c</size>\nabcd")]
    [InlineData("a</size>b")]
    public void Text_given_as_characters_reads_and_lays_out_as_the_same_string(string text)
    {
        var fromString = MakeLabel(text);
        // Starts with other text, so SetText has a change to make and returns true.
        var fromChars = MakeLabel("old");

        Assert.True(fromChars.SetText(text.AsSpan()));

        Assert.Equal(fromString.PlainText, fromChars.PlainChars.ToString());
        Assert.Equal(fromString.Runs, fromChars.Runs);
        Assert.Equal(fromString.PreferredSize, fromChars.PreferredSize);
        // The string forms are read last, so the checks above work on what SetText itself stored.
        Assert.Equal(text, fromChars.Text);
        Assert.Equal(fromString.PlainText, fromChars.PlainText);
    }

    [Fact]
    public void Characters_that_change_are_taken_without_a_string_and_the_same_ones_change_nothing()
    {
        var label = MakeLabel("");
        Span<char> digits = stackalloc char[8];
        // Six characters are more than the three-digit values below need, so the buffer has no
        // reason to grow while allocations are counted.
        label.SetText("100000".AsSpan()); // the buffer's first growth
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Each value differs from the text before it, so every SetText here is a real change and
        // not an early return.
        for (int value = 100; value < 200; value++)
        {
            value.TryFormat(digits, out int written);
            label.SetText(digits[..written]);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        int version = label.Version;
        // The loop ended on 199, so the same characters, and then the same string, must leave
        // Version alone.
        Assert.False(label.SetText("199".AsSpan()));
        label.Text = "199";
        Assert.Equal(version, label.Version);
        Assert.Equal("199", label.Text);
    }
}
