/*
 * Checks the figure drawn in place of a skeleton: SkeletonPlaceholder derives a pose, a sprite and
 * two labels from a Skeleton. Figure builds an animated one by advancing an AnimationState and
 * applying it, and the tests compare the results at chosen moments of one-second loops.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop.Tests;

public class SkeletonPlaceholderTests
{
    /// <summary>
    /// Pose sees only the skeleton, so the state must be updated first and then applied. The state
    /// is returned too, for tests that move time on.
    /// </summary>
    static (Skeleton Skeleton, Varne.Engine.AnimationState State) Figure(string animation, float seconds)
    {
        var data = new SkeletonData("zombie").AddAnimation("idle", 1f).AddAnimation("move", 1f).AddAnimation("attack", 1f).AddSkin("rot", "star");
        var state = new Varne.Engine.AnimationState(data); // the game has an enumeration of that name
        var skeleton = new Skeleton { Data = data };
        state.SetAnimation(0, animation, true);
        state.Update(seconds);
        state.Apply(skeleton);
        return (skeleton, state);
    }

    [Fact]
    public void The_figure_rests_in_the_setup_pose_and_each_motion_moves_it_its_own_way_through_a_loop()
    {
        // No animation has been applied, so the pose is the rest figure. The sprite comes from the
        // skin's second argument, and a skeleton without data gets the fallback.
        var rest = new Skeleton { Data = new SkeletonData("zombie").AddSkin("rot", "star") };
        Assert.Equal(SkeletonPlaceholder.RestFigure, SkeletonPlaceholder.Pose(rest));
        Assert.Equal("star", SkeletonPlaceholder.SpriteOf(rest));
        Assert.Equal(SkeletonPlaceholder.FallbackSprite, SkeletonPlaceholder.SpriteOf(new Skeleton()));

        // A walk bobs and sways, first towards the front foot.
        var (walk, walking) = Figure("move", 0.25f);
        var step = SkeletonPlaceholder.Pose(walk);
        Assert.True(step.Lift > 0f && step.Turn > 0f);
        // The time goes from 0.25 to 1.25, the same quarter of the one-second loop.
        walking.Update(1f); // a loop later the figure is where it was
        walking.Apply(walk);
        Assert.Equal(step.Turn, SkeletonPlaceholder.Pose(walk).Turn, 3);

        // Idle only breathes; an attack winds back, then lunges forward.
        var idle = SkeletonPlaceholder.Pose(Figure("idle", 0.25f).Skeleton);
        Assert.True(idle.Scale.Y < 1f && idle.Turn == 0f && idle.Lift == 0f);
        // Negative turn is the wind-up at 0.2 seconds; by 0.66 the turn has changed sign and the
        // figure is stretched in width.
        Assert.True(SkeletonPlaceholder.Pose(Figure("attack", 0.2f).Skeleton).Turn < 0f);
        var lunge = SkeletonPlaceholder.Pose(Figure("attack", 0.66f).Skeleton);
        Assert.True(lunge.Turn > 10f && lunge.Scale.X > 1f);
    }

    [Fact]
    public void The_labels_name_the_skeleton_and_its_animation_and_are_decoded_only_on_a_change()
    {
        var (skeleton, _) = Figure("move", 0.1f);
        var labels = SkeletonPlaceholder.LabelsOf(skeleton, "zombie");
        int version = labels.Animation.Version;
        Assert.Equal(("zombie", "move"), (labels.Name.Text, labels.Animation.Text));
        // A second call with the same animation returns the same labels object, and the unchanged
        // version shows its text was not set again.
        Assert.Same(labels, SkeletonPlaceholder.LabelsOf(skeleton, "zombie"));
        Assert.Equal(version, labels.Animation.Version);
    }
}
