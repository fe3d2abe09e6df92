using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Simple draws the sprite at its native size; sliced stretches it to <see cref="SpriteRenderer.Size"/>, keeping
/// its corners; tiled repeats it at its native size across <see cref="SpriteRenderer.Size"/>.
/// </summary>
public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>
/// Draws a catalogue sprite on its object at its pivot (the centre unless told), tinted by a colour and its
/// material's tint, optionally mirrored. No sprite draws nothing; an id the catalogue lacks draws the visible
/// placeholder.
/// </summary>
public sealed class SpriteRenderer : Renderer, IHasColor
{
    string? sprite;
    Vector2 size;
    bool sizeSet;

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>
    /// The point of the sprite that sits on the object, as a fraction of its size from the lower left corner: a
    /// fill with its pivot at (0, 0.5) grows from its left end when its width grows.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public string? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (!sizeSet && !string.IsNullOrEmpty(value) && Owner != null) size = World.Catalogue.GetWorldSize(value);
        }
    }

    /// <summary>
    /// The sliced size in local units; it starts as the sprite's native world size. Setting it changes what is
    /// drawn only in sliced mode.
    /// </summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            sizeSet = true;
        }
    }

    /// <summary>The sprite's own size in world units (before the transform's scale).</summary>
    public Vector2 NativeSize => string.IsNullOrEmpty(sprite) || Owner == null ? Vector2.Zero : World.Catalogue.GetWorldSize(sprite);

    /// <summary>The size drawn in local units.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple ? NativeSize : size;

    /// <summary>Where the middle of the drawing lies in local units.</summary>
    public Vector2 LocalCentre => (new Vector2(0.5f) - Pivot) * DrawnSize;

    public override Bounds Bounds => string.IsNullOrEmpty(sprite) ? new Bounds(transform.Position, Vector3.Zero) : RectBounds(DrawnSize, Pivot);
}
