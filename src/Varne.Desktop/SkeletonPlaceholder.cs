using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// How the desktop shows a skeleton it has no art for: its skin's sprite, squashed and bobbed by where the pose
/// stands in its animation (so motion and loops show), with a small label of the skeleton's name and the
/// animation. The labels are kept with the skeleton and decoded only when the animation changes.
/// </summary>
public static class SkeletonPlaceholder
{
    /// <summary>Drawn when the skeleton has no skin.</summary>
    public const string FallbackSprite = "rounded";
    const string SetupPoseLabel = "setup pose";
    const float Squash = 0.1f;
    const float Bob = 0.08f;

    public sealed class Labels
    {
        public readonly PreparedText Name = new();
        public readonly PreparedText Animation = new();
    }

    public static string SpriteOf(Skeleton skeleton) => skeleton.Skin?.Sprite ?? FallbackSprite;

    /// <summary>Scale of the figure against its size, and its lift off the feet as a fraction of its height.</summary>
    public static (Vector2 Scale, float Lift) Pose(Skeleton skeleton)
    {
        if (skeleton.PoseAnimation == null) return (Vector2.One, 0f);
        float wave = MathF.Sin(skeleton.PoseProgress * MathF.Tau);
        var scale = new Vector2(1f + Squash * 0.5f * wave, 1f - Squash * wave);
        float lift = Bob * MathF.Abs(MathF.Sin(skeleton.PoseProgress * MathF.PI));
        return (scale, lift);
    }

    /// <summary>The skeleton's labels, brought up to date (no work when nothing changed).</summary>
    public static Labels LabelsOf(Skeleton skeleton, string name)
    {
        var labels = skeleton.HostCache as Labels;
        if (labels == null) skeleton.HostCache = labels = new Labels();
        labels.Name.Set(name);
        labels.Animation.Set(skeleton.PoseAnimation ?? SetupPoseLabel);
        return labels;
    }
}
