using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One line of a firing mirror: a two-point line whose texture scrolls along it on engine time.</summary>
public class MirrorLine : Behaviour
{
    const float minDistance = 1e-5f;

    public LineRenderer? line;
    public float textureScrollSpeed = 8f;
    public float textureLengthScale = 3f;
    /// <summary>How far the line reaches past both of its ends.</summary>
    public float offset;

    /// <summary>Draws the line from start to end, each end pushed out by <see cref="offset"/>, its texture scaled to its length.</summary>
    public void show(Vector2 start, Vector2 end)
    {
        if (line == null) return;
        line.SharedMaterial.TextureOffset = Vector2.Zero;
        line.PositionCount = 2;
        var delta = end - start;
        float distance = delta.Length();
        var d = distance > minDistance ? delta / distance * offset : Vector2.Zero;
        var from = start - d;
        var to = end + d;
        line.SetPosition(0, new Vector3(from, 0f));
        line.SetPosition(1, new Vector3(to, 0f));
        line.Material.TextureScale = new Vector2(Vector2.Distance(from, to) / textureLengthScale, 1f);
    }

    protected override void OnUpdate()
    {
        if (line == null) return;
        var material = line.SharedMaterial;
        material.TextureOffset -= new Vector2(textureScrollSpeed * gameObject.Engine.Time.DeltaTime, 0f);
    }
}
