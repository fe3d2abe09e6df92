using System.Collections.Concurrent;
using System.Reflection;

namespace Varne.Engine;

/// <summary>
/// Which behaviour types do work in the frame's update walk (those that override its update or late update), and
/// which listen to trigger pairs (those that override enter or exit).
/// </summary>
internal static class FrameWork
{
    public const int Update = 1, LateUpdate = 2, Triggers = 4;
    static readonly Type[] TriggerStep = [typeof(Collider2D)];

    static readonly ConcurrentDictionary<Type, int> known = new();

    /// <summary>Which of the frame steps the type overrides: <see cref="Update"/>, <see cref="LateUpdate"/>, both or none.</summary>
    public static int Of(Type type) =>
        known.GetOrAdd(type, static t => (Overrides(t, "OnUpdate", Type.EmptyTypes) ? Update : 0)
            | (Overrides(t, "OnLateUpdate", Type.EmptyTypes) ? LateUpdate : 0)
            | (Overrides(t, "OnTriggerEnter", TriggerStep) || Overrides(t, "OnTriggerExit", TriggerStep) ? Triggers : 0));

    static bool Overrides(Type type, string step, Type[] parameters)
    {
        // The most derived override of the step; the base's own empty step when nothing overrides it.
        var method = type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
