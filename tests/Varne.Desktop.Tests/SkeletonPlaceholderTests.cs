using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop.Tests;

public class SkeletonPlaceholderTests
{
    [Fact]
    public void The_figure_rests_in_the_setup_pose_moves_through_a_loop_and_labels_its_animation()
    {
        var data = new SkeletonData("zombie").AddAnimation("walk", 1f).AddSkin("rot", "star");
        var state = new Varne.Engine.AnimationState(data); // the game has an enumeration of that name
        var skeleton = new Skeleton { Data = data };
        Assert.Equal((Vector2.One, 0f), SkeletonPlaceholder.Pose(skeleton));
        Assert.Equal("star", SkeletonPlaceholder.SpriteOf(skeleton));

        state.SetAnimation(0, "walk", true);
        state.Update(0.25f);
        state.Apply(skeleton);
        var (quarter, lift) = SkeletonPlaceholder.Pose(skeleton);
        Assert.True(quarter.Y < 1f && quarter.X > 1f && lift > 0f);
        state.Update(1f); // a loop later the figure is where it was
        state.Apply(skeleton);
        Assert.Equal(quarter.Y, SkeletonPlaceholder.Pose(skeleton).Scale.Y, 3);

        var labels = SkeletonPlaceholder.LabelsOf(skeleton, data.Name);
        int version = labels.Animation.Version;
        Assert.Equal(("zombie", "walk"), (labels.Name.Text, labels.Animation.Text));
        Assert.Same(labels, SkeletonPlaceholder.LabelsOf(skeleton, data.Name));
        Assert.Equal(version, labels.Animation.Version);
        Assert.Equal(SkeletonPlaceholder.FallbackSprite, SkeletonPlaceholder.SpriteOf(new Skeleton()));
    }
}
