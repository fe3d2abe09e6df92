/*
 * Holds the settings that Animator.Apply reads each time it poses an object: the constructor fixes
 * name and duration, then chained With calls fill in scale and alpha on the same instance, so a
 * later call also changes a clip already added to an animator.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>A named state of an animator: over its duration it moves the object's scale and its canvas group's alpha.</summary>
public sealed class AnimatorClip
{
    public AnimatorClip(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        // A negative duration becomes 0, which the animator treats as progress 1, so the clip
        // shows its end values at once.
        Duration = MathF.Max(0f, duration);
    }

    public string Name { get; }
    public float Duration { get; }

    public bool AnimatesScale { get; private set; }
    public Vector3 ScaleFrom { get; private set; }
    public Vector3 ScaleTo { get; private set; }
    public Ease ScaleEase { get; private set; }

    public bool AnimatesAlpha { get; private set; }
    public float AlphaFrom { get; private set; }
    public float AlphaTo { get; private set; }
    public Ease AlphaEase { get; private set; }

    public AnimatorClip WithScale(float from, float to, Ease ease = Ease.Linear) => WithScale(new Vector3(from), new Vector3(to), ease);

    public AnimatorClip WithScale(Vector3 from, Vector3 to, Ease ease = Ease.Linear)
    {
        // Until this is set, playing the clip leaves the object's scale untouched.
        AnimatesScale = true;
        ScaleFrom = from;
        ScaleTo = to;
        ScaleEase = ease;
        return this;
    }

    public AnimatorClip WithAlpha(float from, float to, Ease ease = Ease.Linear)
    {
        // Playing a clip with this set adds a canvas group to an object that has none.
        AnimatesAlpha = true;
        AlphaFrom = from;
        AlphaTo = to;
        AlphaEase = ease;
        return this;
    }
}
