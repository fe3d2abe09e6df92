using Varne.Engine;

namespace Varne;

/// <summary>A card-like reward icon: the card, its frame and the picture of what the card names.</summary>
public abstract class ItemResourceCard : ItemResource
{
    public Image? icon;
    public Image? frame;
}
