using Varne.Engine;

namespace Varne;

/// <summary>Relays the 2D triggers of its object to the callbacks its owner set.</summary>
public class CollisionTrigger2DListener : Behaviour
{
    public Action<Collider2D>? enterCallback;
    public Action<Collider2D>? exitCallback;

    public void setCallback(Action<Collider2D>? enter, Action<Collider2D>? exit)
    {
        enterCallback = enter;
        exitCallback = exit;
    }

    protected override void OnTriggerEnter(Collider2D other) => enterCallback?.Invoke(other);

    protected override void OnTriggerExit(Collider2D other) => exitCallback?.Invoke(other);
}
