using Varne.Engine;

namespace Varne;

/// <summary>A hero's figure on a screen (the skin chooser's preview): idles, or runs at a given speed.</summary>
public class CharacterPreviewModel : Behaviour
{
    const int track = 0;
    public string animIdle = "";
    public string animRun = "";
    public SkeletonGraphic? skeleton;

    protected override void OnCreated() => skeleton ??= gameObject.GetComponentInChildren<SkeletonGraphic>();

    public void showIdleAnimation()
    {
        if (skeleton == null || string.IsNullOrEmpty(animIdle)) return;
        skeleton.AnimationState.SetAnimation(track, animIdle, true);
    }

    public void showRunAnimation(float speedScale)
    {
        if (skeleton == null || string.IsNullOrEmpty(animRun)) return;
        skeleton.AnimationState.SetAnimation(track, animRun, true).TimeScale = speedScale;
    }
}
