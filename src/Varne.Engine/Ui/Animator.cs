using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Plays named clips on its object in scaled time: the played clip shows its first frame at once and holds its
/// last frame when it ends. Alpha clips drive a canvas group on the same object (added when missing).
/// </summary>
public class Animator : Behaviour
{
    /// <summary>The states a popup's animator plays when it opens and closes.</summary>
    public const string OpenState = "open";
    public const string CloseState = "close";
    public const float PopupStateDuration = 0.3f;

    readonly List<AnimatorClip> clips = new();
    // Few flags per animator: a list is searched faster than a table is built.
    readonly List<(string name, bool value)> bools = new();
    AnimatorClip? current;
    float time;

    public string? CurrentState => current?.Name;
    public bool IsPlaying { get; private set; }
    /// <summary>Progress of the current clip from 0 to 1.</summary>
    public float NormalizedTime => current == null ? 0f : current.Duration > 0f ? Math.Clamp(time / current.Duration, 0f, 1f) : 1f;

    /// <summary>Sets a named boolean parameter, adding it when new.</summary>
    public void SetBool(string name, bool value)
    {
        for (int i = 0; i < bools.Count; i++)
        {
            if (bools[i].name != name) continue;
            bools[i] = (name, value);
            return;
        }
        bools.Add((name, value));
    }

    /// <summary>A named boolean parameter; false when it was never set.</summary>
    public bool GetBool(string name)
    {
        foreach (var (n, v) in bools)
            if (n == name) return v;
        return false;
    }

    /// <summary>Whether an object has an animator.</summary>
    public static bool IsOn(GameObject gameObject) => gameObject.GetComponent<Animator>() != null;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public Animator AddClip(AnimatorClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int at = IndexOf(clip.Name);
        if (at >= 0) clips[at] = clip;
        else clips.Add(clip);
        return this;
    }

    /// <summary>The popup states: open grows from 0.85 with an overshoot and fades in; close shrinks and fades out.</summary>
    public Animator AddPopupStates(float duration = PopupStateDuration)
    {
        AddClip(new AnimatorClip(OpenState, duration).WithScale(0.85f, 1f, Ease.OutBack).WithAlpha(0f, 1f, Ease.OutQuad));
        AddClip(new AnimatorClip(CloseState, duration).WithScale(1f, 0.85f, Ease.InBack).WithAlpha(1f, 0f, Ease.InQuad));
        return this;
    }

    public bool HasState(string stateName) => IndexOf(stateName) >= 0;

    /// <summary>Plays a state from its start; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        int at = IndexOf(stateName);
        if (at < 0)
        {
            Log.Warning($"The animator on {name} has no state \"{stateName}\".");
            return;
        }
        current = clips[at];
        time = 0f;
        IsPlaying = true;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || current == null) return;
        time += gameObject.Engine.Time.DeltaTime;
        Apply();
        if (time >= current.Duration) IsPlaying = false;
    }

    void Apply()
    {
        var clip = current!;
        float t = clip.Duration > 0f ? Math.Clamp(time / clip.Duration, 0f, 1f) : 1f;
        if (clip.AnimatesScale)
            transform.LocalScale = Vector3.Lerp(clip.ScaleFrom, clip.ScaleTo, Easing.Evaluate(clip.ScaleEase, t));
        if (clip.AnimatesAlpha)
        {
            var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            group.Alpha = clip.AlphaFrom + (clip.AlphaTo - clip.AlphaFrom) * Easing.Evaluate(clip.AlphaEase, t);
        }
    }

    int IndexOf(string stateName)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == stateName) return i;
        return -1;
    }
}
