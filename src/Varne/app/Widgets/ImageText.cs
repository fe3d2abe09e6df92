using Varne.Engine;

namespace Varne;

/// <summary>An icon with a label beside it; a fitted object is laid out again at once when its text changes.</summary>
public class ImageText : Behaviour
{
    public Image icon = null!;
    public Label textContent = null!;

    /// <summary>What the authoring tool fills in: its own image and the first label among its own object and children.</summary>
    public void applyAuthoringDefaults()
    {
        icon = GetComponent<Image>()!;
        textContent = GetComponentInChildren<Label>(includeInactive: true)!;
    }

    public void setSprite(string? sprite) => icon.Sprite = sprite;

    public void setText(string content)
    {
        textContent.Text = content;
        if (GetComponent<ContentSizeFitter>() != null && rectTransform != null) UiLayout.Rebuild(rectTransform);
    }

    public void setColor(Color color)
    {
        icon.Color = color;
        textContent.Color = color;
    }
}
