using System.Numerics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// How the desktop shows a skeleton it has no rig for: its skin's picture, moved by where the pose stands in its
/// animation. Idle breathes (a slow squash), a walk bobs and sways from foot to foot, an attack winds back and
/// lunges forward. The name and animation labels are for looking at the world (--debug-world) only; they are kept
/// with the skeleton and decoded only when the animation changes.
/// </summary>
public static class SkeletonPlaceholder
{
    /// <summary>Drawn when the skeleton has no skin.</summary>
    public const string FallbackSprite = "rounded";
    const string SetupPoseLabel = "setup pose";

    public enum Motion { Rest, Idle, Walk, Attack }

    /// <summary>The figure's pose: scale against its size, lift off the feet as a fraction of its height, and turn in degrees (positive leans forward).</summary>
    public readonly record struct Figure(Vector2 Scale, float Lift, float Turn);

    public static readonly Figure RestFigure = new(Vector2.One, 0f, 0f);

    public sealed class Labels
    {
        public readonly PreparedText Name = new();
        public readonly PreparedText Animation = new();
    }

    public static string SpriteOf(Skeleton skeleton) => skeleton.Skin?.Sprite ?? FallbackSprite;

    /// <summary>The kind of motion an animation's name stands for.</summary>
    public static Motion MotionOf(string? animation)
    {
        if (animation == null) return Motion.Rest;
        if (Contains(animation, "attack") || Contains(animation, "hit") || Contains(animation, "strike")) return Motion.Attack;
        if (Contains(animation, "move") || Contains(animation, "walk") || Contains(animation, "run")) return Motion.Walk;
        return Motion.Idle;
    }

    static bool Contains(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);

    public static Figure Pose(Skeleton skeleton)
    {
        float t = skeleton.PoseProgress;
        switch (MotionOf(skeleton.PoseAnimation))
        {
            case Motion.Idle:
            {
                float breath = MathF.Sin(t * MathF.Tau);
                return new Figure(new Vector2(1f + 0.03f * breath, 1f - 0.05f * breath), 0f, 0f);
            }
            case Motion.Walk:
            {
                // Two steps a loop: a bob on each, the body swaying towards the foot it stands on.
                float step = MathF.Abs(MathF.Sin(t * MathF.Tau));
                float squash = MathF.Cos(t * 2f * MathF.Tau);
                return new Figure(new Vector2(1f - 0.04f * squash, 1f + 0.06f * squash), 0.1f * step, 8f * MathF.Sin(t * MathF.Tau));
            }
            case Motion.Attack:
            {
                // Wind back over the first third, lunge forward, settle.
                float turn = t < 0.33f ? -10f * (t / 0.33f) : -10f + 28f * MathF.Sin((t - 0.33f) / 0.67f * MathF.PI);
                float lunge = t < 0.33f ? 0f : MathF.Sin((t - 0.33f) / 0.67f * MathF.PI);
                return new Figure(new Vector2(1f + 0.12f * lunge, 1f - 0.1f * lunge), 0.02f * lunge, turn);
            }
            default:
                return RestFigure;
        }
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
