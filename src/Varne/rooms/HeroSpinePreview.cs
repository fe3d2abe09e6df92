using Varne.Engine;

namespace Varne;

/// <summary>
/// The skeletal preview of a hero or a boss on a screen: it idles, walks on request, and a tap plays one of its
/// attacks before it idles again. Its UI skeletons serve when it has any, else its world skeletons.
/// </summary>
public class HeroSpinePreview : Behaviour, IPointerClickHandler
{
    public string animIdle = "";
    public string animWalk = "";
    public List<string> listAnimAttack = new();
    public List<SkeletonAnimation> listSkeleton = new();
    public List<SkeletonGraphic> listSkeletonGraphic = new();

    bool usesGraphics => listSkeletonGraphic.Count > 0;

    public void showAnimIdle() => setLooping(animIdle);

    public void showAnimWalk() => setLooping(animWalk);

    public void showAnimAttack()
    {
        if (listAnimAttack.Count == 0) return;
        string attack = listAnimAttack[GameRandom.Range(0, listAnimAttack.Count)];
        if (usesGraphics) foreach (var s in listSkeletonGraphic) onceThenIdle(s.AnimationState, attack);
        else foreach (var s in listSkeleton) onceThenIdle(s.AnimationState, attack);
    }

    /// <summary>Dresses the first UI skeleton from its rest pose, then idles.</summary>
    public void setSkin(string skin)
    {
        if (listSkeletonGraphic.Count > 0)
        {
            var graphic = listSkeletonGraphic[0];
            graphic.Skeleton.SetSkin(skin);
            graphic.Skeleton.SetSlotsToSetupPose();
            graphic.AnimationState.Apply(graphic.Skeleton);
        }
        showAnimIdle();
    }

    public void OnPointerClick(PointerEventData eventData) => showAnimAttack();

    void setLooping(string animation)
    {
        if (string.IsNullOrEmpty(animation)) return;
        if (usesGraphics) foreach (var s in listSkeletonGraphic) s.AnimationState.SetAnimation(AnimationHelper.mainTrack, animation, true);
        else foreach (var s in listSkeleton) s.AnimationState.SetAnimation(AnimationHelper.mainTrack, animation, true);
    }

    void onceThenIdle(Varne.Engine.AnimationState state, string attack)
    {
        state.SetAnimation(AnimationHelper.mainTrack, attack, false);
        if (!string.IsNullOrEmpty(animIdle)) state.AddAnimation(AnimationHelper.mainTrack, animIdle, true, 0f);
    }
}
