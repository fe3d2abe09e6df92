using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Number, angle and vector helpers: blends that do not depend on the frame rate, damped springs, rotations,
/// rounding, remapping and draws from the game's one random generator. Angles are in degrees.
/// </summary>
public static class RMaths
{
    public const float Deg2Rad = 0.017453292f;
    public const float Rad2Deg = 57.29578f;
    const float Pi = 3.1415927f;

    // ---- frame-rate independent blending ----

    /// <summary>
    /// The share of the remaining distance left after deltaTime seconds when every 1/60 s leaves 1 − rate of it;
    /// 1 for a negative rate, in [0, 1].
    /// </summary>
    public static float BlendFactor(float rate, float deltaTime)
    {
        if (rate < 0f) return 1f;
        float r = MathF.Min(rate, 1f);
        float f = MathF.Pow(2f, MathF.Log2(1f - r) * 60f * deltaTime);
        return float.IsNaN(f) ? 1f : Math.Clamp(f, 0f, 1f);
    }

    public static float Lerp(float value, float target, float rate, float deltaTime) =>
        deltaTime == 0f ? value : target + (value - target) * BlendFactor(rate, deltaTime);

    public static Vector2 Lerp(Vector2 value, Vector2 target, float rate, float deltaTime) =>
        deltaTime == 0f ? value : target + (value - target) * BlendFactor(rate, deltaTime);

    public static Vector3 Lerp(Vector3 value, Vector3 target, float rate, float deltaTime) =>
        deltaTime == 0f ? value : target + (value - target) * BlendFactor(rate, deltaTime);

    public static Vector4 Lerp(Vector4 value, Vector4 target, float rate, float deltaTime) =>
        deltaTime == 0f ? value : target + (value - target) * BlendFactor(rate, deltaTime);

    public static Color Lerp(Color value, Color target, float rate, float deltaTime)
    {
        if (deltaTime == 0f) return value;
        float f = BlendFactor(rate, deltaTime);
        return new Color(
            target.r + (value.r - target.r) * f,
            target.g + (value.g - target.g) * f,
            target.b + (value.b - target.b) * f,
            target.a + (value.a - target.a) * f);
    }

    public static Color32 Lerp(Color32 value, Color32 target, float rate, float deltaTime)
    {
        if (deltaTime == 0f) return value;
        float f = BlendFactor(rate, deltaTime);
        static byte Channel(byte v, byte t, float f) => (byte)(t + (v - t) * f);
        return new Color32(Channel(value.r, target.r, f), Channel(value.g, target.g, f), Channel(value.b, target.b, f), Channel(value.a, target.a, f));
    }

    /// <summary>Blends from target toward value by the blend factor, normalized.</summary>
    public static Quaternion Lerp(Quaternion value, Quaternion target, float rate, float deltaTime) =>
        deltaTime == 0f ? value : Quaternion.Lerp(target, value, BlendFactor(rate, deltaTime));

    // ---- damped springs ----

    /// <summary>
    /// One step of a damped spring. The velocity eases toward its new value at <paramref name="speed"/> over the
    /// engine's frame time; the value then moves by velocity × deltaTime.
    /// </summary>
    public static void Spring(ref float currentValue, float targetValue, ref float velocity, float damping, float frequency, float speed, float deltaTime)
    {
        float omega = 2f * frequency * Pi;
        float h = MathF.Min(1f / (10f * frequency), deltaTime);
        float v1 = velocity + (targetValue - currentValue) * omega * omega * h - velocity * 2f * omega * h * damping;
        velocity = Lerp(velocity, v1, speed, Time.DeltaTime);
        currentValue += velocity * deltaTime;
    }

    public static void Spring(ref Vector2 currentValue, Vector2 targetValue, ref Vector2 velocity, float damping, float frequency, float speed, float deltaTime)
    {
        Spring(ref currentValue.X, targetValue.X, ref velocity.X, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.Y, targetValue.Y, ref velocity.Y, damping, frequency, speed, deltaTime);
    }

    public static void Spring(ref Vector3 currentValue, Vector3 targetValue, ref Vector3 velocity, float damping, float frequency, float speed, float deltaTime)
    {
        Spring(ref currentValue.X, targetValue.X, ref velocity.X, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.Y, targetValue.Y, ref velocity.Y, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.Z, targetValue.Z, ref velocity.Z, damping, frequency, speed, deltaTime);
    }

    public static void Spring(ref Vector4 currentValue, Vector4 targetValue, ref Vector4 velocity, float damping, float frequency, float speed, float deltaTime)
    {
        Spring(ref currentValue.X, targetValue.X, ref velocity.X, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.Y, targetValue.Y, ref velocity.Y, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.Z, targetValue.Z, ref velocity.Z, damping, frequency, speed, deltaTime);
        Spring(ref currentValue.W, targetValue.W, ref velocity.W, damping, frequency, speed, deltaTime);
    }

    // ---- angles, directions and rotations ----

    public static Vector3 DirectionFromAngle2D(float angle, float additionalAngle)
    {
        var (sin, cos) = MathF.SinCos((angle + additionalAngle) * Deg2Rad);
        return new Vector3(cos, sin, 0f);
    }

    public static Vector3 DirectionFromAngle(float angle, float additionalAngle)
    {
        var (sin, cos) = MathF.SinCos((angle + additionalAngle) * Deg2Rad);
        return new Vector3(sin, 0f, cos);
    }

    public static Vector2 calculateOffsetByDegreeAndDistance(float degrees, float distance)
    {
        var (sin, cos) = MathF.SinCos(degrees * Deg2Rad);
        return new Vector2(cos * distance, sin * distance);
    }

    /// <summary>The base direction turned about the z axis.</summary>
    public static Vector3 getDirectionFromBaseAndAngleOffet(Vector3 baseDirection, float angleOffset)
    {
        var (sin, cos) = MathF.SinCos(angleOffset * Deg2Rad);
        return new Vector3(baseDirection.X * cos - baseDirection.Y * sin, baseDirection.X * sin + baseDirection.Y * cos, baseDirection.Z);
    }

    public static Vector2 RotateVector2(Vector2 vector, float angle)
    {
        if (angle == 0f) return vector;
        var (sin, cos) = MathF.SinCos(angle * Deg2Rad);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>Turns a point about a pivot in the xy plane; the result lies at z 0.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, float angle)
    {
        var turned = RotateVector2(new Vector2(point.X - pivot.X, point.Y - pivot.Y), angle);
        return new Vector3(pivot.X + turned.X, pivot.Y + turned.Y, 0f);
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 eulerAngles) =>
        RotatePointAroundPivot(point, pivot, Transform.FromEuler(eulerAngles));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + Vector3.Transform(point - pivot, rotation);

    /// <summary>The rotation about z that turns the x axis toward the direction.</summary>
    public static Quaternion LookAt2D(Vector2 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

    /// <summary>The angle from A to B in [0, 360): counter-clockwise turns give 360 − θ.</summary>
    public static float AngleBetween(Vector2 vectorA, Vector2 vectorB)
    {
        float lengths = vectorA.Length() * vectorB.Length();
        float theta = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(vectorA, vectorB) / lengths, -1f, 1f)) * Rad2Deg;
        return vectorA.X * vectorB.Y - vectorA.Y * vectorB.X > 0f ? 360f - theta : theta;
    }

    /// <summary>The signed volume up · (A × B); its sign tells on which side of A the vector B lies.</summary>
    public static float AngleDirection(Vector3 vectorA, Vector3 vectorB, Vector3 up) =>
        Vector3.Dot(up, Vector3.Cross(vectorA, vectorB));

    public static float ClampAngle(float angle, float minimumAngle, float maximumAngle)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, minimumAngle, maximumAngle);
    }

    /// <summary>The nearest point of the segment from lineStart to lineEnd.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 lineStart, Vector3 lineEnd)
    {
        var direction = lineEnd - lineStart;
        float length = direction.Length();
        if (length > 1e-6f) direction /= length;
        float t = Math.Clamp(Vector3.Dot(point - lineStart, direction), 0f, length);
        return lineStart + direction * t;
    }

    public static float DistanceBetweenPointAndLine(Vector3 point, Vector3 lineStart, Vector3 lineEnd) =>
        Vector3.Distance(point, ProjectPointOnLine(point, lineStart, lineEnd));

    // ---- rounding, remapping and clamping ----

    /// <summary>Rounds to the given decimals, halves to the even neighbour.</summary>
    public static float RoundToDecimal(float value, int numberOfDecimals)
    {
        if (numberOfDecimals <= 0) return MathF.Round(value);
        float m = MathF.Pow(10f, numberOfDecimals);
        return MathF.Round(value * m) / m;
    }

    public static Vector3 RoundVector3(Vector3 vector) =>
        new(MathF.Round(vector.X), MathF.Round(vector.Y), MathF.Round(vector.Z));

    /// <summary>Toward zero to a multiple of 0.5: 1.7 gives 1.5, −1.7 gives −1.5.</summary>
    public static float RoundToNearestHalf(float a) => a - a % 0.5f;

    public static int roundToNearestEvenNumber(float n) => 2 * (int)MathF.Round(n / 2f, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The candidate nearest to the value, 0 for none. On a tie with a value of at least 0 the smaller candidate
    /// wins when pickSmallestDistance is set and the larger one otherwise; below 0 the earlier one stays.
    /// </summary>
    public static float RoundToClosest(float value, float[] possibleValues, bool pickSmallestDistance = false)
    {
        if (possibleValues.Length == 0) return 0f;
        float best = possibleValues[0];
        for (int i = 0; i < possibleValues.Length; i++)
        {
            float candidate = possibleValues[i];
            float distance = MathF.Abs(candidate - value);
            float bestDistance = MathF.Abs(best - value);
            if (distance < bestDistance) best = candidate;
            else if (distance == bestDistance && value >= 0f)
            {
                if (pickSmallestDistance ? candidate < best : candidate > best) best = candidate;
            }
        }
        return best;
    }

    public static float Remap(float x, float a, float b, float c, float d) => (x - a) / (b - a) * (d - c) + c;

    public static float Remap01(float x, float a, float b) => (x - a) / (b - a);

    public static float Clamp(float value, float min, float max, bool clampMin, bool clampMax)
    {
        if (clampMin && value < min) value = min;
        if (clampMax && value > max) value = max;
        return value;
    }

    /// <summary>Moves from toward to by amount without passing it.</summary>
    public static float Approach(float from, float to, float amount)
    {
        if (NearlyEqual(from, to)) return from;
        return from < to ? MathF.Min(from + amount, to) : MathF.Max(from - amount, to);
    }

    static bool NearlyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static int Sum(int[] thingsToAdd)
    {
        int sum = 0;
        for (int i = 0; i < thingsToAdd.Length; i++) sum = unchecked(sum + thingsToAdd[i]);
        return sum;
    }

    public static Vector2 Vector3ToVector2(Vector3 target) => new(target.X, target.Y);

    public static Vector3 Vector2ToVector3(Vector2 target) => new(target.X, target.Y, 0f);

    public static Vector3 Vector2ToVector3(Vector2 target, float newZValue) => new(target.X, target.Y, newZValue);

    // ---- random ----

    /// <summary>1 to numberOfSides, both included.</summary>
    public static int RollADice(int numberOfSides) => GameRandom.Range(1, numberOfSides + 1);

    /// <summary>Succeeds percent times in a hundred: 0 never, 100 always.</summary>
    public static bool Chance(int percent) => GameRandom.Range(0, 100) < percent;

    public static int getRandomSign() => GameRandom.Value < 0.5f ? 1 : -1;

    /// <summary>A draw from [min, max] with a random sign; the sign is drawn first.</summary>
    public static float signedRandomRange(float min, float max)
    {
        float u = GameRandom.Value;
        float x = GameRandom.Range(min, max);
        return u < 0.5f ? x : -x;
    }

    public static Vector2 RandomVector2(Vector2 minimum, Vector2 maximum)
    {
        float x = GameRandom.Range(minimum.X, maximum.X);
        float y = GameRandom.Range(minimum.Y, maximum.Y);
        return new Vector2(x, y);
    }

    public static Vector3 RandomVector3(Vector3 minimum, Vector3 maximum)
    {
        float x = GameRandom.Range(minimum.X, maximum.X);
        float y = GameRandom.Range(minimum.Y, maximum.Y);
        float z = GameRandom.Range(minimum.Z, maximum.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>A point on the circle of the radius in a random direction; zero when the draw lands on the centre.</summary>
    public static Vector2 RandomPointOnCircle(float circleRadius)
    {
        var inside = InsideUnitCircle();
        float length = inside.Length();
        return length > 1e-5f ? inside / length * circleRadius : Vector2.Zero;
    }

    /// <summary>A point on the sphere of the radius, uniform over its surface.</summary>
    public static Vector3 RandomPointOnSphere(float sphereRadius)
    {
        float z = GameRandom.Range(-1f, 1f);
        float angle = GameRandom.Range(0f, 2f * Pi);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(ring * cos, ring * sin, z) * sphereRadius;
    }

    // Polar form: always two draws, never a rejection loop.
    static Vector2 InsideUnitCircle()
    {
        float angle = GameRandom.Range(0f, 2f * Pi);
        float radius = MathF.Sqrt(GameRandom.Value);
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(cos * radius, sin * radius);
    }
}
