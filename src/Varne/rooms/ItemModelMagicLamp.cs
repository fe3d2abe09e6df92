using Varne.Engine;

namespace Varne;

/// <summary>The magic lamp: beside idle and activation, a second idle for a lamp its owner can pay, and an opening.</summary>
public class ItemModelMagicLamp : RoomItemSpineAnimation
{
    public ScaledSpineAnimation animOpen = new();
    public ScaledSpineAnimation animIdel2 = new();

    /// <summary>Loops until another animation is played.</summary>
    public void playAnimIdle2()
    {
        if (skeleton == null) return;
        AnimationHelper.playLooping(skeleton, animIdel2);
        currentIdle = animIdel2;
    }

    /// <summary>Plays once, then goes back to the idle that played before.</summary>
    public void playAnimOpen() => playOnceThenCurrentIdle(animOpen);
}
