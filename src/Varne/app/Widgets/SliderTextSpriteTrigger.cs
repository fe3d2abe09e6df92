using Varne.Engine;

namespace Varne;

/// <summary>A sprite with the colour it is drawn in.</summary>
public sealed class SpriteColor
{
    public string? sprite;
    public Color color = Color.White;
}

/// <summary>A <see cref="SliderText"/> whose fill changes look once the slider is full.</summary>
public class SliderTextSpriteTrigger : SliderText
{
    public SpriteColor? unfulfilled;
    public SpriteColor? fulfilled;

    public override float value
    {
        get => base.value;
        set
        {
            var look = value >= 1f ? fulfilled : unfulfilled;
            if (look != null && imageFill != null)
            {
                imageFill.Sprite = look.sprite;
                imageFill.Color = look.color;
            }
            slider.Value = value;
        }
    }
}
