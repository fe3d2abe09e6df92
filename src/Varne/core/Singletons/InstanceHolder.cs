namespace Varne;

/// <summary>A plain single instance of a class, made on first read and kept for the rest of the run.</summary>
public static class InstanceHolder<T> where T : class, new()
{
    static T? held;

    static InstanceHolder() => GameStatics.RegisterGenericReset(() => held = null);

    public static T instance => held ??= new T();
}
