using System.Collections.Concurrent;
using System.Reflection;

namespace Varne.Engine;

/// <summary>Which behaviour types do work in the frame's update walk: those that override its update or late update.</summary>
internal static class FrameWork
{
    static readonly ConcurrentDictionary<Type, bool> known = new();

    public static bool Of(Type type) => known.GetOrAdd(type, static t => Overrides(t, "OnUpdate") || Overrides(t, "OnLateUpdate"));

    static bool Overrides(Type type, string step)
    {
        // The most derived override of the step; the base's own empty step when nothing overrides it.
        var method = type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
