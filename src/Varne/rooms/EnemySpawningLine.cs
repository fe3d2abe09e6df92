using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A line between two points along which enemies may appear.</summary>
public sealed class EnemySpawningLine
{
    public Transform point1 = null!;
    public Transform point2 = null!;

    /// <summary>A uniformly random point of the line, in x and y, at z 0.</summary>
    public Vector3 getRandomPointOnTheLine()
    {
        float t = Math.Clamp(GameRandom.Value, 0f, 1f);
        var a = point1.Position;
        var b = point2.Position;
        return new Vector3(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, 0f);
    }
}
