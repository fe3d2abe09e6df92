using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Sizes an image's rect to cover its parent (or the canvas) while keeping its sprite's proportions, once at
/// start: by width on screens relatively wider than the sprite, by height otherwise.
/// </summary>
public sealed class ImageSizeFitter : StartFitter
{
    public Image? image;

    protected override void OnCreated() => image ??= GetComponent<Image>();

    public override void fit()
    {
        var target = image ?? throw new InvalidOperationException($"{name} has no image to fit.");
        var sprite = target.SpriteSize;
        if (sprite.X <= 0f || sprite.Y <= 0f) throw new InvalidOperationException($"{name} fits an image without a sprite size.");
        float a = sprite.X / sprite.Y;
        float width, height;
        if (matchFromParent)
        {
            var parent = LayoutFitting.ParentRect(transform);
            (width, height) = (parent.Width, parent.Height);
        }
        else (width, height) = (Device.matchedHeightWidth, Device.matchedHeightHeight);
        var rect = target.rectTransform ?? throw new InvalidOperationException($"{target.name} has no rect to size.");
        rect.SizeDelta = Device.screenAspect > a ? new Vector2(width, width / a) : new Vector2(a * height, height);
    }
}
