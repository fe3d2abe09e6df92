/*
 * Throws ArgumentException for unusable vectors and sizes; RigidBody2D's setters call it before
 * storing anything, so a refused value leaves the body unchanged.
 */
using System.Numerics;

namespace Varne.Engine;

/// <summary>The argument checks of physics components: a bad value is refused with the object named.</summary>
internal static class PhysicsGuard
{
    /// <summary>
    /// Without an owner only the type name is given, so a failed check still reports its message
    /// instead of dereferencing null.
    /// </summary>
    public static string Describe(Component c) => c.Owner == null ? c.GetType().Name : $"{c.Owner.Name} ({c.GetType().Name})";

    public static void RequireFinite(Vector2 value, string what, Component owner)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            throw new ArgumentException($"The {what} of {Describe(owner)} must be finite, not {value}.", nameof(value));
    }

    public static void RequireFinite(Vector3 value, string what, Component owner)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentException($"The {what} of {Describe(owner)} must be finite, not {value}.", nameof(value));
    }

    public static void RequireSize(float value, string what, Component owner)
    {
        // NaN compares false with everything, so the sign test alone would let it through; zero
        // passes.
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentException($"The {what} of {Describe(owner)} must be finite and not negative, not {value}.", nameof(value));
    }
}
