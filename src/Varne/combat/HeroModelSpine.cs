using Varne.Engine;

namespace Varne;

/// <summary>A hero's skeletal model: idle and move animations, skins and the awake/asleep marker.</summary>
public class HeroModelSpine : CharacterModel
{
    const int mainTrack = 0;

    public ScaledSpineAnimation animIdle = new();
    public ScaledSpineAnimation animMove = new();
    /// <summary>Found among the children when the component is reset.</summary>
    public SkeletonAnimation? skeletonAnimation;
    /// <summary>Shows its positive side while the hero is awake.</summary>
    public ItemNode? nodeAwake_Asleep;

    /// <summary>What the authoring tool fills in: the skeleton among the children.</summary>
    public void applyAuthoringDefaults() => skeletonAnimation = GetComponentInChildren<SkeletonAnimation>();

    public override void playAnimIdle() => play(animIdle);

    public override void playAnimMovement() => play(animMove);

    public override void setTimeScale(float timeScale)
    {
        base.setTimeScale(timeScale);
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = timeScale;
    }

    public override void setFreeze(bool isFreeze)
    {
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = isFreeze ? 0f : timeScale;
    }

    /// <summary>Dresses the skeleton in a skin from its rest pose, then idles.</summary>
    public void setSkin(string skinName)
    {
        if (skeletonAnimation != null)
        {
            var skeleton = skeletonAnimation.Skeleton;
            skeleton.SetSkin(skinName);
            skeleton.SetSlotsToSetupPose();
            skeletonAnimation.AnimationState.Apply(skeleton);
        }
        playAnimIdle();
    }

    public void setSleepingState(bool isSleeping) => nodeAwake_Asleep?.setPositive(!isSleeping);

    void play(ScaledSpineAnimation anim)
    {
        if (skeletonAnimation == null) return;
        skeletonAnimation.AnimationState.SetAnimation(mainTrack, anim.animationName, true).TimeScale = anim.timeScale;
    }
}
