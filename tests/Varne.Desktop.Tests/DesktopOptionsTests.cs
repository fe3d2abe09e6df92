/*
 * Pins the rules DesktopOptions.Parse keeps: one test reads accepted command lines into their
 * fields, the other feeds refused ones and expects an ArgumentException that carries a message.
 */
namespace Varne.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void The_smoke_run_command_line_is_read_whole()
    {
        var o = DesktopOptions.Parse(new[] { "--frames", "300", "--screenshot", "/tmp/a b/shot.png", "--data-dir", "/tmp/d" });
        Assert.Equal(300, o.Frames);
        Assert.Equal("/tmp/a b/shot.png", o.ScreenshotPath);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.False(o.ShowHelp);
        Assert.False(o.DebugWorld);
        // No arguments means all defaults. The two objects are built separately, so this passes
        // only while DesktopOptions compares by value.
        Assert.Equal(new DesktopOptions(), DesktopOptions.Parse(Array.Empty<string>()));
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(new[] { "--debug-presentation" }));
        Assert.True(DesktopOptions.Parse(new[] { "--help" }).ShowHelp);
        Assert.True(DesktopOptions.Parse(new[] { "--debug-world", "--frames", "2" }).DebugWorld);
        Assert.True(DesktopOptions.Parse(new[] { "--sdk-demo" }).SdkDemo);
    }

    /// <summary>
    /// The refused cases are a missing or blank value, an option name where a value belongs, a
    /// count that is zero, negative, not a number or beyond int range, an unknown option and a
    /// stray word.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("--data-dir", " ")]
    [InlineData("--fullscreen")]
    [InlineData("shot.png")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }
}
