using Varne.Engine;

namespace Varne;

/// <summary>
/// A cooker of the cooking show: it loops its cooking animation a set number of times on its skeleton's own
/// clock, then holds its pose and hands the show on.
/// </summary>
public class SingleCooker : Behaviour
{
    public SpineAnimationName animPose = new();
    public AnimationStat animCook = new();
    public SkeletonAnimation? skeleton;

    Action? onCooked;
    int loopsDone;
    Action<TrackEntry>? loopStep;

    public void playCookerAnimation(Action? onComplete)
    {
        onCooked = onComplete;
        loopsDone = 0;
        if (skeleton == null)
        {
            finish();
            return;
        }
        loopStep ??= onLoopComplete;
        skeleton.AnimationState.SetAnimation(AnimationHelper.mainTrack, animCook.name, true).Complete += loopStep;
    }

    public void playPose() => skeleton?.AnimationState.SetAnimation(AnimationHelper.mainTrack, animPose.name, true);

    void onLoopComplete(TrackEntry entry)
    {
        if (++loopsDone < animCook.count) return;
        finish();
    }

    void finish()
    {
        playPose();
        var done = onCooked;
        onCooked = null;
        done?.Invoke();
    }
}
