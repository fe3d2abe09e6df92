using Varne.Engine;

namespace Varne;

/// <summary>The idle and activation animations of a room item, skeletal or tweened.</summary>
public abstract class RoomItemAnimation : Behaviour
{
    /// <summary>The item on the same object.</summary>
    public RoomItem? item { get; private set; }
    public float timeScale = 1f;

    protected override void OnCreated() => item = GetComponent<RoomItem>();

    public abstract void playAnimIdle();

    public abstract void playAnimActivation(bool loop);

    public abstract void stopAnimation();

    public virtual void setTimeScale(float timeScale) => this.timeScale = timeScale;
}
