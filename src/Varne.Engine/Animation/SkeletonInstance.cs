namespace Varne.Engine;

/// <summary>
/// What a skeleton component carries, in the world or on a canvas: its tracks and its figure, given the same
/// data, advanced and posed together once a frame.
/// </summary>
internal sealed class SkeletonInstance
{
    public readonly AnimationState State = new();
    public readonly Skeleton Skeleton = new();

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
