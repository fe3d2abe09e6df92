using Varne.Engine;

namespace Varne;

/// <summary>
/// A scene component with one instance reachable through <see cref="instance"/>. With <see cref="isPersistence"/>
/// the first instance survives scene loads and every later copy destroys its own object when it is created;
/// otherwise the newest instance wins. <see cref="instance"/> is never cleared: test it with IsAlive().
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    static T? registered;

    static SingletonBehaviour() => GameStatics.RegisterGenericReset(() => registered = null);

    public bool isPersistence;

    public static T? instance => registered;

    /// <summary>Subclasses that add creation work call this first and stop when their object is no longer alive.</summary>
    protected override void OnCreated()
    {
        var self = (T)this;
        if (!isPersistence)
        {
            registered = self;
            return;
        }
        if (registered.IsAlive())
        {
            if (!ReferenceEquals(registered, self)) GameObject.Destroy(gameObject);
            return;
        }
        registered = self;
        GameObject.KeepAcrossScenes(gameObject);
    }
}
