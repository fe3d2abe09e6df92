using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A polyline of a width and colour, through points in world space or the object's local space. With a sprite
/// it is drawn as a dashed line whose pattern its material places: the texture scale x says how many times the
/// pattern repeats along the whole length, the offset x how far it has slid, in repeats.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count = 2;

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;
    public string? Sprite { get; set; }

    public int PositionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return points[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>A point in world space, whichever space the line keeps its points in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : transform.TransformPoint(p);
    }

    /// <summary>The summed length of the segments in world units.</summary>
    public float WorldLength
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < count; i++) length += Vector2.Distance(Flat(GetWorldPosition(i - 1)), Flat(GetWorldPosition(i)));
            return length;
        }
    }

    /// <summary>Length of one repeat of the dash pattern in world units; 0 for a line without length.</summary>
    public float DashPeriod
    {
        get
        {
            float length = WorldLength;
            return length > 0f ? length / MathF.Max(0.01f, MathF.Abs(SharedMaterial.TextureScale.X)) : 0f;
        }
    }

    /// <summary>How far the pattern has slid along the line, in world units within one repeat.</summary>
    public float DashPhase
    {
        get
        {
            float offset = SharedMaterial.TextureOffset.X;
            return (offset - MathF.Floor(offset)) * DashPeriod;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (count == 0) return new Bounds(transform.Position, Vector3.Zero);
            var min = GetWorldPosition(0);
            var max = min;
            for (int i = 1; i < count; i++)
            {
                var p = GetWorldPosition(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var pad = new Vector3(Width * 0.5f, Width * 0.5f, 0f);
            return Bounds.FromMinMax(min - pad, max + pad);
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    void CheckIndex(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
    }
}
