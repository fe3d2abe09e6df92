using Varne.Engine;

namespace Varne;

/// <summary>The idle and activation animations of a room item.</summary>
public class RoomItemAnimation : Behaviour
{
    public virtual void playAnimIdle() { }
    public virtual void playAnimActivation(bool loop) { }
    public virtual void stopAnimation() { }
}
