namespace Varne;

/// <summary>An authored curve: (x, y) keys in ascending x, straight lines between them, flat beyond the ends.</summary>
public sealed class LinearCurve
{
    public List<CurveKey> keys = new();

    public float evaluate(float x)
    {
        if (keys.Count == 0) return 0f;
        if (x <= keys[0].x) return keys[0].y;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (x > b.x) continue;
            var a = keys[i - 1];
            float span = b.x - a.x;
            return span > 0f ? a.y + (b.y - a.y) * ((x - a.x) / span) : b.y;
        }
        return keys[^1].y;
    }
}

/// <summary>One key of a <see cref="LinearCurve"/>.</summary>
public sealed class CurveKey
{
    public float x;
    public float y;
}
