using Varne.Engine;

namespace Varne;

/// <summary>A room item animated by tweening its scaler: a slow bob as its idle, two quick pulses as its activation.</summary>
public class RoomItemTweenAnimation : RoomItemAnimation
{
    public const float pulseScale = 1.2f;
    public const float idleDuration = 1f;
    public const float activationDuration = 0.1f;
    public const int activationLoops = 2;

    Transform? scaler => item?.scaler;

    public override void playAnimIdle()
    {
        var s = scaler;
        if (s == null) return;
        s.TweenScale(pulseScale, idleDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    public override void playAnimActivation(bool loop)
    {
        stopAnimation();
        var s = scaler;
        if (s == null) return;
        s.TweenScale(pulseScale, activationDuration).SetLoops(loop ? -1 : activationLoops, LoopType.Yoyo).SetLink(gameObject);
    }

    public override void stopAnimation()
    {
        var s = scaler;
        if (s == null) return;
        Tweens.Kill(s, complete: true);
        s.LocalScale = System.Numerics.Vector3.One;
    }
}
