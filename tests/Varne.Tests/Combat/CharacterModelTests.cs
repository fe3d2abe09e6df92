/*
 * Checks two components that react to position from frame to frame. CharacterModel flips the x
 * scale of a child transform to face left or right, on request or by tracking its own movement.
 * ObjectFollower2D places a camera over a target with an offset, held within limits that a
 * MetaMapDragging in the scene can supply. The tests move transforms directly and then run frames,
 * since both components do this work in their frame step.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class CharacterModelTests : GameTest
{
    /// <summary>
    /// The component is added before its fields are set, so resetFacing comes last, when the flip
    /// transform and the art's direction are both in place.
    /// </summary>
    static CharacterModel model(FaceDirection art)
    {
        var go = new GameObject("model");
        var flip = new GameObject("flip", go.Transform);
        var m = go.AddComponent<CharacterModel>();
        m.flipXTransform = flip.Transform;
        m.initFaceDirection = art;
        m.resetFacing();
        return m;
    }

    /// <summary>
    /// The scale is 1 when the wanted side is the one the art is drawn facing and -1 otherwise, so
    /// art facing left has 1 for left.
    /// </summary>
    [Theory]
    [InlineData(FaceDirection.Right, 1f, -1f)]
    [InlineData(FaceDirection.Left, -1f, 1f)]
    public void Facing_flips_the_x_scale_by_the_way_the_art_faces(FaceDirection art, float right, float left)
    {
        var m = model(art);
        m.faceLeft();
        Assert.True(m.isFacingLeft());
        Assert.Equal(left, m.flipXTransform!.LocalScale.X);
        m.faceRight();
        Assert.False(m.isFacingLeft());
        Assert.Equal(right, m.flipXTransform.LocalScale.X);
        m.resetToSpawningState();
        Assert.Equal((art, 1f), (m.currentFaceDirection, m.flipXTransform.LocalScale.X));
    }

    /// <summary>
    /// The limit applies to a single frame's move. Twenty steps of 0.0099 add up to 0.198 and still
    /// must not turn the model, so small moves may not be summed.
    /// </summary>
    [Theory]
    [InlineData(0.0099f, false)]
    [InlineData(-0.0099f, false)]
    [InlineData(0.011f, true)]
    [InlineData(-0.011f, true)]
    public void Tracking_turns_only_on_moves_of_more_than_a_hundredth(float step, bool turns)
    {
        var m = model(FaceDirection.Right);
        // The model starts facing against the step, otherwise a turn could not be seen.
        if (step > 0f) m.faceLeft();
        var start = m.currentFaceDirection;
        m.startTrackingFaceDirection();
        for (int i = 0; i < 20; i++)
        {
            m.transform.Position += new Vector3(step, 0f, 0f);
            Frame();
        }
        Assert.Equal(turns, m.currentFaceDirection != start);
        m.stopTrackingFaceDirection();
        Assert.False(m.isTrackingFaceDirection);
        // In the rows that turned, this larger move back would restore the starting direction if
        // tracking were still on.
        m.transform.Position += new Vector3(-step * 10f, 0f, 0f);
        Frames(2);
        Assert.Equal(turns, m.currentFaceDirection != start);
    }

    /// <summary>
    /// The offset is added before the limit: 9 + 0.5 = 9.5 is cut to 4, and -9 + 0.5 = -8.5 to -3.
    /// The camera keeps its own z of -10 and does not take the target's 7.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1.5f, 2.5f)]
    [InlineData(9f, -9f, 4f, -3f)]
    [InlineData(-9f, 9f, -4f, 3f)]
    public void The_follower_keeps_over_its_target_with_its_offset_within_the_limits(float x, float y, float expectedX, float expectedY)
    {
        var target = new GameObject("target").Transform;
        var camera = new GameObject("camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var follower = camera.AddComponent<ObjectFollower2D>().setTarget(target).setOffset(0.5f, 0.5f);
        follower.limitX = 4f;
        follower.limitY = 3f;
        target.Position = new Vector3(x, y, 7f);
        Frame();
        Assert.Equal(new Vector3(expectedX, expectedY, -10f), camera.Transform.Position);
    }

    [Fact]
    public void The_follower_takes_the_map_dragging_limits_on_its_first_frame()
    {
        var dragging = new GameObject("dragging").AddComponent<MetaMapDragging>();
        dragging.setLimit(2f, 1f);
        var follower = new GameObject("camera").AddComponent<ObjectFollower2D>().setTarget(new GameObject("t").Transform);
        follower.target!.Position = new Vector3(5f, 5f, 0f);
        Frame();
        Assert.Equal((2f, 1f), (follower.limitX, follower.limitY));
        Assert.Equal(new Vector3(2f, 1f, 0f), follower.transform.Position);
    }
}
