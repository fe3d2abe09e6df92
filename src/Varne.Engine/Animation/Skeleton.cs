namespace Varne.Engine;

/// <summary>
/// The figure a skeleton shows: its skin and its current pose. The stand-in's pose is the animation last
/// applied and where in it the figure stands; the setup pose is the rest pose, with no animation.
/// </summary>
public sealed class Skeleton
{
    SkeletonData? data;

    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            Skin = value?.DefaultSkin;
            SetSlotsToSetupPose();
        }
    }

    public SkeletonSkin? Skin { get; private set; }

    // The pose is kept as the track stood when it was applied; where in the animation that is, is worked out
    // only when someone looks (the host, when it draws): most frames of a headless match nobody does.
    float poseTrackTime, poseDuration;
    bool poseLoops;

    /// <summary>The animation the pose comes from; none in the setup pose.</summary>
    public string? PoseAnimation { get; private set; }

    /// <summary>Seconds into that animation.</summary>
    public float PoseTime => TrackEntry.TimeInAnimation(poseTrackTime, poseDuration, poseLoops);

    /// <summary>How far through one play of it, 0 to 1.</summary>
    public float PoseProgress => poseDuration > 0f ? PoseTime / poseDuration : 0f;

    /// <summary>The host's data for drawing this figure (its labels).</summary>
    public object? HostCache { get; set; }

    /// <summary>Takes a skin the data lists; an unknown name is an authoring error naming skeleton and skin.</summary>
    public void SetSkin(string skinName)
    {
        ArgumentException.ThrowIfNullOrEmpty(skinName);
        var skin = data?.FindSkin(skinName)
            ?? throw new ArgumentException($"Skeleton {data?.Name ?? "(no data)"} has no skin named {skinName}.", nameof(skinName));
        Skin = skin;
    }

    /// <summary>Back to the rest pose.</summary>
    public void SetSlotsToSetupPose()
    {
        PoseAnimation = null;
        poseTrackTime = poseDuration = 0f;
        poseLoops = false;
    }

    /// <summary>Poses the figure where an entry stands: its animation, track time, length and loop flag.</summary>
    internal void SetPose(TrackEntry entry)
    {
        // The same animation frame after frame: leave the reference alone rather than write it again.
        var name = entry.AnimationName;
        if (!ReferenceEquals(PoseAnimation, name)) PoseAnimation = name;
        poseTrackTime = entry.TrackTime;
        poseDuration = entry.Duration;
        poseLoops = entry.Loop;
    }
}
