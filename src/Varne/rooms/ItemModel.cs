using Varne.Engine;

namespace Varne;

/// <summary>A skeletal model of an item that fights: an idle and an attack that returns to it.</summary>
public class ItemModel : CharacterModel
{
    public SkeletonAnimation? skeletonAnimation;
    public ScaledSpineAnimation animIdle = new();
    public ScaledSpineAnimation animAttack = new();

    public override void setTimeScale(float timeScale)
    {
        base.setTimeScale(timeScale);
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = timeScale;
    }

    public override void playAnimAttack()
    {
        base.playAnimAttack();
        if (skeletonAnimation != null) AnimationHelper.playAnimationOnceThenIdle(skeletonAnimation, animAttack, animIdle);
    }

    public override void playAnimIdle()
    {
        base.playAnimIdle();
        if (skeletonAnimation != null) AnimationHelper.playLooping(skeletonAnimation, animIdle);
    }
}
