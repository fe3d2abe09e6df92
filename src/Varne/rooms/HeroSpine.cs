using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The hero of a cooking show: its animation per direction and its walk between the spots.</summary>
public class HeroSpine : Behaviour
{
    public readonly Dictionary<FourDirection, SpineAnimationName> mapAnimCook = new();
    public readonly Dictionary<FourDirection, SpineAnimationName> mapAnimMove = new();
    /// <summary>Found among the children.</summary>
    public SkeletonAnimation? skeleton;
    public float movementSpeed = 2f;

    /// <summary>What the authoring tool fills in: the skeleton among the children.</summary>
    public void applyAuthoringDefaults() => skeleton = GetComponentInChildren<SkeletonAnimation>();

    public void playCookingAnimation(FourDirection direction) => playMapped(mapAnimCook, direction);

    public void playMoveAnimation(FourDirection direction) => playMapped(mapAnimMove, direction);

    void playMapped(Dictionary<FourDirection, SpineAnimationName> map, FourDirection direction)
    {
        if (skeleton != null && map.TryGetValue(direction, out var anim))
            skeleton.AnimationState.SetAnimation(AnimationHelper.mainTrack, anim.name, true);
    }

    /// <summary>
    /// Walks in a straight line on the match clock: each frame the busy gate is open it goes the speed times the
    /// match's frame time times the skeleton's time scale, until it has come as far as the target.
    /// </summary>
    public IEnumerator moveTo(Vector3 position, Action? onComplete)
    {
        var start = transform.Position;
        var offset = position - start;
        float range = offset.LengthSquared();
        // A target within 1e-5 counts as reached: a zero direction would never get there.
        bool there = MathF.Sqrt(range) <= 1e-5f;
        var direction = there ? Vector3.Zero : Vector3.Normalize(offset);
        var gc = GcNistel.instance;
        while (!there && (transform.Position - start).LengthSquared() < range)
        {
            if (gc != null) yield return gc.waitWhileBusy;
            else yield return null;
            float skeletonScale = skeleton?.TimeScale ?? 1f;
            float step = movementSpeed * (gc?.deltaTime ?? 0f) * skeletonScale;
            transform.Position += direction * step;
        }
        // A walk of no length still takes a frame, so a show of such steps cannot call itself without end.
        if (there) yield return null;
        onComplete?.Invoke();
    }
}
