using System.Numerics;

namespace Varne.Engine;

/// <summary>How much of an image is drawn: all of it, or a part that grows from the left or from the bottom.</summary>
public enum ImageFill { None, Horizontal, Vertical }

/// <summary>
/// Tells the native size of a sprite (the sprite catalogue of the host). A source's answers are taken to stay the
/// same: layouts read them again when a new source is set.
/// </summary>
public interface ISpriteSizeSource
{
    bool TryGetSpriteSize(string spriteId, out Vector2 size);
}

/// <summary>
/// A sprite (by id) drawn in its rect, tinted by its colour; none draws a plain rectangle of the colour. A material,
/// when set, shades the drawing (its tint, or grey for a desaturating one); none draws it as it is.
/// </summary>
public class Image : Graphic
{
    string? sprite;
    float fillAmount = 1f;

    /// <summary>Shared between images (the lobby's grey look): set it, don't change it per image.</summary>
    public Material? Material { get; set; }

    public string? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value) return;
            sprite = value;
            RectTransform.MarkLayoutDirty(Owner?.Transform); // its native size is what a layout wants of it
            OnVisualChanged();
        }
    }

    public ImageFill FillMethod { get; set; } = ImageFill.None;

    /// <summary>The drawn part with a fill method, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite's own width and height; zero when there is no sprite or nobody knows it.</summary>
    public Vector2 SpriteSize
    {
        get
        {
            if (sprite == null || Owner == null) return Vector2.Zero;
            var source = UiSystem.Of(gameObject.Engine).SpriteSizes;
            return source != null && source.TryGetSpriteSize(sprite, out var size) ? size : Vector2.Zero;
        }
    }

    /// <summary>Sizes the rect to the sprite's own size (the anchors close onto one point).</summary>
    public void SetNativeSize()
    {
        var rt = rectTransform;
        var size = SpriteSize;
        if (rt == null || size == Vector2.Zero) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }
}
