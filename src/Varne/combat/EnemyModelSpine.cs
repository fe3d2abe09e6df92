/*
 * Drives an enemy's skeleton on track 0, with every animation started through one private helper.
 * Speed works in two layers: a track entry carries its own animation's time scale, while the whole
 * skeleton carries the match speed, or 0 while frozen. Without a skeleton the animation calls do
 * nothing.
 */
using Varne.Engine;

namespace Varne;

/// <summary>An enemy's skeletal model: idle, walk and attack, the match speed as its time scale, and the hit tint.</summary>
public class EnemyModelSpine : CharacterModel
{
    public static readonly Color normalColor = new(1f, 1f, 1f, 1f);
    public static readonly Color hitColor = new(1f, 0.251f, 0.251f, 1f);

    public ScaledSpineAnimation animIdle = new();
    public ScaledSpineAnimation animMove = new();
    public ScaledSpineAnimation animAttack = new();
    public MeshRenderer? mesh;
    public SkeletonAnimation? skeletonAnimation;

    public override void playAnimIdle() => play(animIdle, true);

    public override void playAnimMovement() => play(animMove, true);

    /// <summary>The attack once, with idle queued behind it.</summary>
    public override void playAnimAttack()
    {
        // Null comes back only when there is no skeleton, so the next line can rely on one.
        if (play(animAttack, false) == null) return;
        skeletonAnimation!.AnimationState.AddAnimation(0, animIdle.animationName, true, 0f).TimeScale = animIdle.timeScale;
    }

    public override void setTimeScale(float value)
    {
        base.setTimeScale(value);
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = value;
    }

    public override void setFreeze(bool isFreeze)
    {
        // Unfreezing returns to the inherited timeScale rather than to 1, so the match speed
        // survives a freeze.
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = isFreeze ? 0f : timeScale;
    }

    public void setHitting(bool isHitting) => mesh?.Material.SetColor(Material.TintColor, isHitting ? hitColor : normalColor);

    TrackEntry? play(ScaledSpineAnimation animation, bool loop)
    {
        if (skeletonAnimation == null) return null;
        // Replaces whatever track 0 plays and drops its queue, including an idle waiting behind an
        // attack.
        var entry = skeletonAnimation.AnimationState.SetAnimation(0, animation.animationName, loop);
        entry.TimeScale = animation.timeScale;
        return entry;
    }
}
