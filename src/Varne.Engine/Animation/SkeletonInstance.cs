namespace Varne.Engine;

/// <summary>
/// What a skeleton component carries, in the world or on a canvas: its tracks and its figure, given the same
/// data, advanced and posed together once a frame. Held in the component itself, so that a frame goes from the
/// component straight to its tracks.
/// </summary>
internal readonly struct SkeletonInstance
{
    public readonly AnimationState State;
    public readonly Skeleton Skeleton;

    public SkeletonInstance()
    {
        State = new AnimationState();
        Skeleton = new Skeleton();
    }

    public SkeletonData? Data
    {
        get => State.Data;
        set => State.Data = Skeleton.Data = value;
    }

    public void Advance(float deltaSeconds)
    {
        State.Update(deltaSeconds);
        State.ApplyTo(Skeleton);
    }
}
