using Varne.Engine;

namespace Varne;

/// <summary>
/// A stored currency or ticket: one integer in the settings store under a key made from the resource's name
/// text, read once at start-up and written back on every change. Each resource class has one instance, made on
/// first use, and static operations that act on it.
/// </summary>
public abstract class MetaResource<T> : IStartupInit where T : MetaResource<T>, new()
{
    public const string TEXT_INSUFFICIENT_FORMAT = "Not enough {0}";

    static T? made;

    static MetaResource() => GameStatics.RegisterGenericReset(() => made = null);

    /// <summary>The resource's single instance.</summary>
    public static T instance => made ??= new T();

    protected PrefKey? mPrefKey;
    int heldValue;

    public int instanceValue => heldValue;

    /// <summary>The current amount.</summary>
    public static int value => instance.instanceValue;

    public static void setValue(int newValue, bool alsoSave) => instance.instanceSetValue(newValue, alsoSave);

    /// <summary>Adds an amount; the counters redraw only when asked to.</summary>
    public static void update(int amount, bool alsoSave, bool willRefreshUi)
    {
        instance.instanceUpdate(amount, alsoSave);
        if (willRefreshUi) refreshUi();
    }

    /// <summary>
    /// Spends the amount when at least that much is held (saved, counters redrawn) and returns true; otherwise
    /// shows the resource's insufficient toast and returns false with nothing taken.
    /// </summary>
    public static bool tryToConsume(int amount) => instance.instanceTryToConsume(amount);

    /// <summary>The toast of a failed spend alone.</summary>
    public static void showInsufficientToast() => instance.instanceShowInsufficientToast();

    /// <summary>Redraws every enabled counter of this resource.</summary>
    public static void refreshUi() => instance.instanceRefreshUi();

    /// <summary>Builds the key from the name text and loads the amount, the first-run default when none is stored.</summary>
    public virtual void init()
    {
        mPrefKey = new PrefKey(PrefKeyKind.ResourceHelper);
        mPrefKey.init(new PrefKey(getDisplayName()));
        heldValue = StoredValues.GetCount(mPrefKey.keyText, getDefaultValue());
    }

    public virtual void lateInit() { }

    /// <summary>The resource's name text: shown to the player and part of its stored key.</summary>
    public abstract string getDisplayName();

    protected virtual int getDefaultValue() => 0;

    /// <summary>Each resource refreshes its own counter type here.</summary>
    protected virtual void instanceRefreshUi() { }

    public bool instanceTryToConsume(int amount)
    {
        if (heldValue < amount)
        {
            instanceShowInsufficientToast();
            return false;
        }
        instanceUpdate(-amount, alsoSave: true);
        instanceRefreshUi();
        return true;
    }

    void instanceShowInsufficientToast()
    {
        var root = CanvasGlobal.instance;
        if (root.IsAlive()) root!.showToast(CommonUtils.FormatString(TEXT_INSUFFICIENT_FORMAT, getDisplayName()) ?? "", Toast.DEFAULT_LIFETIME);
    }

    protected virtual void instanceUpdate(int amount, bool alsoSave)
    {
        if (amount == 0) return;
        instanceSetValue(StoredValues.AddSaturated(heldValue, amount), alsoSave);
    }

    protected virtual void instanceSetValue(int newValue, bool alsoSave)
    {
        var key = mPrefKey?.keyText ?? throw new InvalidOperationException($"{getDisplayName()} was changed before start-up loaded it.");
        // A refused write keeps the old amount, in memory as on disk, so nothing is shown or spent that was not kept.
        if (!Settings.SetInt(key, newValue))
        {
            Log.Error($"{getDisplayName()}: the settings store refused the change to {newValue}; the amount stays {heldValue}.");
            return;
        }
        heldValue = newValue;
        if (alsoSave) Settings.Save();
    }
}
