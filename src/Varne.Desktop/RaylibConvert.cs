/*
 * Turns engine colour channels into bytes: NaN gives 0, 0.5 gives 128.
 */
namespace Varne.Desktop;

static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Varne.Engine.Color c) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(float.IsNaN(f) ? 0f : f, 0f, 1f) * 255f);
}
