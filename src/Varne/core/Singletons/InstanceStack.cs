using Varne.Engine;

namespace Varne;

/// <summary>
/// A widget type whose enabled instances are listed in enable order, so that all of them can be refreshed
/// together and the newest reached. <see cref="refreshAll"/> walks the instances listed when it began:
/// one disabled during the walk and not yet refreshed is skipped, one enabled during it is not refreshed again.
/// </summary>
public abstract class InstanceStack<T> : Behaviour where T : InstanceStack<T>
{
    /// <summary>The enabled instances, oldest first.</summary>
    internal static readonly LiveList<T> instances = new(8);

    static InstanceStack() => GameStatics.RegisterGenericReset(() => instances.Clear());

    /// <summary>Refresh the widget each time it is enabled.</summary>
    public bool updateUiAtStart = true;

    /// <summary>The instance enabled most recently and still enabled, or none.</summary>
    public static T? instance
    {
        get
        {
            for (int i = instances.SlotCount - 1; i >= 0; i--)
            {
                var item = instances[i];
                if (item != null) return item;
            }
            return null;
        }
    }

    public static void refreshAll()
    {
        int slots = instances.SlotCount;
        instances.BeginWalk();
        try
        {
            for (int i = 0; i < slots; i++) instances[i]?.refresh();
        }
        finally { instances.EndWalk(); }
    }

    protected override void OnDisabled() => instances.Remove((T)this);

    protected override void OnEnabled()
    {
        var self = (T)this;
        if (!instances.Contains(self)) instances.Add(self);
        if (updateUiAtStart) refresh();
    }

    /// <summary>Redraws the widget.</summary>
    public virtual void refresh() { }
}
