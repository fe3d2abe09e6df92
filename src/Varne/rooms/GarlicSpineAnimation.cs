/*
 * Overrides the activation animation with a tween that shakes the skeleton's transform, or this
 * object's own when there is no skeleton.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The garlic: its activation shakes it round for ever.</summary>
public class GarlicSpineAnimation : RoomItemSpineAnimation
{
    public const float shakeDuration = 0.7f;
    public const float shakeStrength = 8f;
    public const int shakeVibrato = 30;
    public const float shakeRandomness = 90f;

    /// <summary>Loops whatever is asked.</summary>
    public override void playAnimActivation(bool loop)
    {
        var target = skeleton != null ? skeleton.transform : transform;
        // Only z shakes; without fade-out each 0.7 s pass keeps its strength, and -1 loops never
        // complete, so the tween's end rests on the link.
        target.ShakeRotation(shakeDuration, new Vector3(0f, 0f, shakeStrength), shakeVibrato, shakeRandomness, fadeOut: false)
            .SetLoops(-1, LoopType.Incremental).SetLink(gameObject);
    }
}
