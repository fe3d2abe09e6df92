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

    /// <summary>The animation the pose comes from; none in the setup pose.</summary>
    public string? PoseAnimation { get; private set; }
    /// <summary>Seconds into that animation.</summary>
    public float PoseTime { get; private set; }
    /// <summary>How far through one play of it, 0 to 1.</summary>
    public float PoseProgress { get; private set; }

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
        PoseTime = 0f;
        PoseProgress = 0f;
    }

    internal void SetPose(string animation, float time, float progress)
    {
        PoseAnimation = animation;
        PoseTime = time;
        PoseProgress = progress;
    }
}
