using System.Reflection;

namespace Varne;

/// <summary>Marks <c>static void</c> methods that put a type's static state back to how a fresh run starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class StaticResetAttribute : Attribute { }

/// <summary>The one reset of every static the game keeps (event bus, singletons, stage context...), for tests.</summary>
internal static class GameStatics
{
    static MethodInfo[]? resets;
    static readonly List<Action> genericResets = new();

    internal static void ResetAll()
    {
        resets ??= Find();
        foreach (var m in resets) m.Invoke(null, null);
        foreach (var reset in genericResets) reset();
    }

    /// <summary>
    /// Generic types keep one set of statics per type argument, which no attribute scan can reach:
    /// each closed type hands in its reset when its statics are first made.
    /// </summary>
    internal static void RegisterGenericReset(Action reset) => genericResets.Add(reset);

    static MethodInfo[] Find()
    {
        var found = new List<MethodInfo>();
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetCustomAttribute<StaticResetAttribute>() == null) continue;
                if (m.GetParameters().Length != 0) throw new InvalidOperationException($"{type.Name}.{m.Name} must take no arguments.");
                found.Add(m);
            }
        }
        found.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.FullName + a.Name, b.DeclaringType!.FullName + b.Name));
        return found.ToArray();
    }
}
