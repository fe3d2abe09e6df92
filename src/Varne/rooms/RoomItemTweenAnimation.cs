using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A room item animated by tweening its scaler: a slow bob as its idle, two quick pulses as its activation.
/// Each tween is made once and played again after, so an item that pays out on a rhythm makes no new tweens.
/// </summary>
public class RoomItemTweenAnimation : RoomItemAnimation
{
    public const float pulseScale = 1.2f;
    public const float idleDuration = 1f;
    public const float activationDuration = 0.1f;
    public const int activationLoops = 2;

    Tween? idle, activationOnce, activationLooping;

    Transform? scaler => item?.scaler;

    public override void playAnimIdle()
    {
        var s = scaler;
        if (s == null) return;
        play(ref idle, s, idleDuration, -1, Ease.Linear);
    }

    public override void playAnimActivation(bool loop)
    {
        stopAnimation();
        var s = scaler;
        if (s == null) return;
        if (loop) play(ref activationLooping, s, activationDuration, -1, Ease.Linear);
        else play(ref activationOnce, s, activationDuration, activationLoops, Ease.Linear);
    }

    public override void stopAnimation()
    {
        var s = scaler;
        if (s == null) return;
        Tweens.Kill(s, complete: true);
        s.LocalScale = Vector3.One;
    }

    void play(ref Tween? tween, Transform s, float duration, int loops, Ease ease)
    {
        if (tween == null) tween = s.TweenScale(pulseScale, duration).SetEase(ease).SetLoops(loops, LoopType.Yoyo).SetLink(gameObject);
        else tween.Restart();
    }
}
