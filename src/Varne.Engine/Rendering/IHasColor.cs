namespace Varne.Engine;

/// <summary>Something drawn in a colour that tweens can fade and tint: UI graphics, sprites, world texts.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
