/*
 * Checks a Joystick that jumps to where it is pressed and turns the pointer's offset from there
 * into a direction no longer than 1. MakeJoystick builds a touch area with a base in it and a
 * handle under the base, and the tests drive it with Press, MoveTo and Release. Release and Hide
 * both zero the direction, and a hidden joystick ignores presses until Show.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Ui;

public class JoystickTests : UiTest
{
    /// <summary>
    /// Inside the touch area but away from the base's first place at (540, 300), so a test can tell
    /// that the base moved to the press.
    /// </summary>
    static readonly Vector2 PressAt = new(300, 400);

    Joystick MakeJoystick()
    {
        var area = MakeImage("TouchArea", MakeCanvas().transform, new Vector2(540, 480), new Vector2(1080, 960));
        var stick = area.gameObject.AddComponent<Joystick>();
        stick.Base = MakeImage("Base", area.transform, new Vector2(540, 300), new Vector2(200, 200));
        // The handle is a child of the base, so moving the base to the press carries it along.
        stick.Handle = MakeImage("Handle", stick.Base.transform, new Vector2(540, 300), new Vector2(80, 80));
        stick.Radius = 100f;
        return stick;
    }

    static Vector2 At(Image image) => new(image.transform.Position.X, image.transform.Position.Y);

    /// <summary>
    /// With a radius of 100, an offset of 50 gives 0.5. The offset (300, 400) is 500 long, so it is
    /// cut to (60, 80) and the direction is (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0.05f, 0f)]    // under the pointer's drag threshold, still followed
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]   // the edge
    [InlineData(300f, 400f, 0.6f, 0.8f)] // past the radius: held at the edge, pointing the same way
    public void The_handle_follows_the_pointer_within_the_radius_and_the_direction_is_its_offset_over_the_radius(
        float dx, float dy, float x, float y)
    {
        var stick = MakeJoystick();
        Press(PressAt);
        Assert.Equal(PressAt, At(stick.Base!));
        MoveTo(PressAt + new Vector2(dx, dy));

        Assert.Equal(x, stick.Direction.X, 4);
        Assert.Equal(y, stick.Direction.Y, 4);
        // The small allowance covers float rounding when an offset is cut to the radius.
        Assert.True(stick.Direction.Length() <= 1f + 1e-5f);
        Assert.Equal(PressAt + new Vector2(x, y) * 100f, At(stick.Handle!));
    }

    [Fact]
    public void Release_and_hiding_zero_the_direction_and_a_hidden_joystick_takes_no_press()
    {
        var stick = MakeJoystick();
        Press(PressAt);
        MoveTo(PressAt + new Vector2(0, 60));
        Release(PressAt + new Vector2(0, 60));
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The handle returns to the base's centre, and the base stays where it was pressed.
        Assert.Equal(PressAt, At(stick.Handle!));

        Press(PressAt);
        MoveTo(PressAt + new Vector2(60, 0));
        // Hiding in the middle of a drag ends the hold, so the move and release that follow must
        // find nothing to act on.
        stick.Hide();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
        MoveTo(PressAt + new Vector2(90, 0));
        Release(PressAt);

        Press(PressAt);
        MoveTo(PressAt + new Vector2(90, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
        // Ends the pointer's press so that the one after Show is a new one.
        Release(PressAt);

        stick.Show();
        Press(PressAt);
        MoveTo(PressAt + new Vector2(-90, 0));
        Assert.Equal(-0.9f, stick.Direction.X, 4);
    }

    [Fact]
    public void A_radius_that_is_not_positive_is_refused()
    {
        var stick = MakeJoystick();
        Assert.Throws<ArgumentException>(() => stick.Radius = 0f);
        // NaN is neither above nor below zero, so a test for zero or less alone would accept it.
        Assert.Throws<ArgumentException>(() => stick.Radius = float.NaN);
    }
}
