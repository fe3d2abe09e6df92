using Varne.Engine;

namespace Varne;

/// <summary>Puts an authored picture on a card icon, which stays hidden until it has one.</summary>
static class ItemResourceCardPicture
{
    public static void show(Image? image, string? sprite)
    {
        if (image == null || string.IsNullOrEmpty(sprite)) return;
        image.Sprite = sprite;
        image.Color = Color.White;
    }
}
