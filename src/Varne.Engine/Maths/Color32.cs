/*
 * Keeps a colour in four bytes and converts it to and from the float Color. Widening is implicit
 * because each byte comes back unchanged from the round trip; narrowing is explicit because it
 * clamps and rounds, which loses detail.
 */
namespace Varne.Engine;

/// <summary>An RGBA colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static implicit operator Color(Color32 c) => Color.FromBytes(c.r, c.g, c.b, c.a);

    /// <summary>Each channel scaled to a byte and rounded; values outside [0, 1] are clamped.</summary>
    public static explicit operator Color32(Color c)
    {
        // The clamp must precede the cast so that out-of-range channels saturate: -0.2 gives 0 and
        // 1.3 gives 255.
        static byte B(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return new Color32(B(c.r), B(c.g), B(c.b), B(c.a));
    }

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA32({r}, {g}, {b}, {a})";
}
