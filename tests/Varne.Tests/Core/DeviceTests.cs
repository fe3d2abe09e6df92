/*
 * Checks how Device turns the app's raw screen size and an orientation into screen, design and
 * fitted canvas sizes, how it rates a machine, and how MagicRotation spins an object. A layout
 * test first sets the size the app reports, then calls setScreenOrientation, and only then reads
 * the derived figures. The rating tests go through ratePerformance directly or through the
 * processor figures of the app. The rotation tests run frames of the game loop and read the angle
 * from the transform.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Core;

public class DeviceTests : GameTest
{
    /// <summary>
    /// Sets what the app reports, not what Device holds: Device keeps its zeros until an
    /// orientation is set, so call this before setScreenOrientation.
    /// </summary>
    void Screen(int width, int height)
    {
        Engine.App.ScreenWidth = width;
        Engine.App.ScreenHeight = height;
    }

    /// <summary>
    /// The derived figures read zero, not the design size, until setScreenOrientation has run, so
    /// code that lays out earlier has to cope with a zero width or aspect.
    /// </summary>
    [Fact]
    public void Nothing_is_derived_before_the_first_orientation()
    {
        Assert.Equal(ScreenOrientation.Unknown, Device.screenOrientation);
        Assert.Equal(ScreenOrientation.Portrait, Device.designOrientation);
        Assert.Equal(0, Device.screenWidth);
        Assert.Equal(0f, Device.screenAspect);
        Assert.Equal(0f, Device.expandedWidth);
        Assert.Equal(0f, Device.matchedHeightWidth);
        Assert.Equal(0f, Device.orientedDesignAspect);
    }

    [Fact]
    public void A_tall_portrait_screen_expands_the_design_height_and_matches_the_height_narrower()
    {
        Screen(1080, 2340);
        Device.setScreenOrientation(ScreenOrientation.Portrait);

        Assert.Equal(ScreenOrientation.Portrait, Engine.App.Orientation);
        Assert.Equal((1080, 2340), (Device.screenWidth, Device.screenHeight));
        Assert.Equal(1080f / 2340f, Device.screenAspect, 5);
        Assert.Equal((1080f, 1920f), (Device.orientedDesignWidth, Device.orientedDesignHeight));
        Assert.Equal(0.5625f, Device.orientedDesignAspect, 5);
        // The screen aspect 1080 / 2340 = 0.4615 is narrower than the design's 0.5625, so the
        // expanded canvas keeps the width of 1080 and grows in height: 1080 / 0.4615 = 2340.
        Assert.Equal(1080f, Device.expandedWidth, 2);
        Assert.Equal(2340f, Device.expandedHeight, 2);
        Assert.Equal(1080f, Device.matchedWidthWidth, 2);
        Assert.Equal(2340f, Device.matchedWidthHeight, 2);
        // Matching the height keeps 1920 and shrinks the width: 1920 * 1080 / 2340 = 886.15.
        Assert.Equal(886.15f, Device.matchedHeightWidth, 2);
        Assert.Equal(1920f, Device.matchedHeightHeight, 2);
    }

    [Fact]
    public void Landscape_swaps_the_screen_and_the_design_canvas()
    {
        Screen(1080, 2340);
        Device.setScreenOrientation(ScreenOrientation.LandscapeLeft);

        // The app still reports 1080 by 2340; the longer side becomes the width because the
        // orientation asked for is landscape.
        Assert.Equal((2340, 1080), (Device.screenWidth, Device.screenHeight));
        Assert.Equal((1920f, 1080f), (Device.orientedDesignWidth, Device.orientedDesignHeight));
        // A wider screen than the design: the expanded canvas keeps the design height.
        Assert.Equal(1080f, Device.expandedHeight, 2);
        Assert.Equal(2340f, Device.expandedWidth, 2);
        Assert.False(Device.isOrientationPortrait());
        Assert.False(Device.isCurrentOrientationSameWithDesignedOne());
    }

    /// <summary>
    /// Only portrait against landscape counts: upside down still matches portrait, and left matches
    /// right.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown, true)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight, false)]
    [InlineData(ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight, true)]
    [InlineData(ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait, false)]
    public void The_current_orientation_matches_the_design_by_its_axis(ScreenOrientation design, ScreenOrientation current, bool expected)
    {
        Device.designOrientation = design;
        Device.setScreenOrientation(current);
        Assert.Equal(expected, Device.isCurrentOrientationSameWithDesignedOne());
    }

    /// <summary>
    /// Zero by zero has no ratio. The aspect stays 0 and the canvases fall back to the design size,
    /// where a division by the aspect would give infinity or NaN.
    /// </summary>
    [Fact]
    public void A_screen_without_a_size_keeps_the_design_canvas()
    {
        Screen(0, 0);
        Device.setScreenOrientation(ScreenOrientation.Portrait);
        Assert.Equal(0f, Device.screenAspect);
        Assert.Equal(1080f, Device.matchedHeightWidth);
        Assert.Equal(1920f, Device.expandedHeight);
    }

    /// <summary>
    /// Neighbouring cases sit on both sides of a limit: with four cores 1700 MHz is Medium and 1701
    /// is High, and with two cores 2000 is Low and 2001 is Medium.
    /// </summary>
    [Theory]
    [InlineData(8, 2400, Device.DevicePerformance.XHigh)]
    [InlineData(6, 1800, Device.DevicePerformance.High)]
    [InlineData(4, 1701, Device.DevicePerformance.High)]
    [InlineData(4, 1700, Device.DevicePerformance.Medium)]
    [InlineData(2, 2000, Device.DevicePerformance.Low)]
    [InlineData(2, 2001, Device.DevicePerformance.Medium)]
    [InlineData(4, 1300, Device.DevicePerformance.Low)]
    [InlineData(3, 1500, Device.DevicePerformance.Medium)]
    public void Performance_is_rated_by_cores_and_frequency(int cores, int mhz, Device.DevicePerformance expected) =>
        Assert.Equal(expected, Device.ratePerformance(cores, mhz));

    /// <summary>
    /// A frequency of 0 means unknown here, not slow: eight cores still reach the top rating.
    /// </summary>
    [Fact]
    public void An_unreported_frequency_rates_by_the_core_count_alone()
    {
        Engine.App.ProcessorCount = 8;
        Engine.App.ProcessorFrequencyMhz = 0;
        Assert.Equal(Device.DevicePerformance.XHigh, Device.getDevicePerformance());
        Engine.App.ProcessorCount = 2;
        Assert.Equal(Device.DevicePerformance.Low, Device.getDevicePerformance());
    }
}

public class MagicRotationTests : GameTest
{
    /// <summary>
    /// Thirty frames make half a second, so 90 degrees per second gives 45 and then 90. The object
    /// has no parent and turns about one axis, so both spaces give the same angle.
    /// </summary>
    [Theory]
    [InlineData(MagicRotation.SpaceEnum.Local)]
    [InlineData(MagicRotation.SpaceEnum.World)]
    public void It_turns_by_its_vector_per_second_of_game_time(MagicRotation.SpaceEnum space)
    {
        var go = new GameObject("spinner");
        var spin = go.AddComponent<MagicRotation>();
        spin.rotateSpace = space;
        spin.rotateVector = new Vector3(0f, 0f, 90f);

        Frames(30);
        Assert.Equal(45f, go.Transform.LocalEulerAngles.Z, 1);
        Frames(30);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void An_unknown_space_does_nothing()
    {
        var go = new GameObject("spinner");
        var spin = go.AddComponent<MagicRotation>();
        // C# lets any integer be cast to an enum, so a value outside the named ones can reach the
        // component; it must leave the rotation alone.
        spin.rotateSpace = (MagicRotation.SpaceEnum)7;
        spin.rotateVector = new Vector3(0f, 0f, 90f);
        Frames(10);
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z);
    }
}
