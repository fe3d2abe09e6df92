using Varne.Engine;

namespace Varne;

/// <summary>A slider with a progress text and a fill image that can be recoloured.</summary>
public class SliderText : Behaviour
{
    public Slider slider = null!;
    /// <summary>May be absent.</summary>
    public Label? textProgress;
    public Image imageFill = null!;

    /// <summary>
    /// What the authoring tool fills in: its own slider, the first label among its own object and children, and
    /// the first image among the slider's fill rect and its children.
    /// </summary>
    public void applyAuthoringDefaults()
    {
        slider = GetComponent<Slider>()!;
        textProgress = GetComponentInChildren<Label>(includeInactive: true);
        imageFill = slider?.FillRect?.gameObject.GetComponentInChildren<Image>(includeInactive: true)!;
    }

    public virtual float value
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public void setText(string text)
    {
        if (textProgress != null) textProgress.Text = text;
    }

    public void setFillColor(Color color) => imageFill.Color = color;

    public void setImageFill(string? sprite) => imageFill.Sprite = sprite;
}
