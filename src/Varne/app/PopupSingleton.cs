using Varne.Engine;

namespace Varne;

/// <summary>A popup whose most recent instance is reachable statically (its list items find it so).</summary>
public abstract class PopupSingleton<T> : Popup where T : PopupSingleton<T>
{
    static T? latest;

    static PopupSingleton() => GameStatics.RegisterGenericReset(() => latest = null);

    /// <summary>The instance created last; never cleared, so it may name a destroyed popup.</summary>
    public static T? instance => latest;

    protected override void OnCreated() => latest = (T)this;
}
