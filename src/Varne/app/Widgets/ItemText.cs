using Varne.Engine;

namespace Varne;

/// <summary>A label on an object that can be shown and hidden as a whole (a bubble, a tag).</summary>
public class ItemText : Behaviour
{
    public Label textContent = null!;

    /// <summary>What the authoring tool fills in: the first label among its own object and children.</summary>
    public void applyAuthoringDefaults() => textContent = GetComponentInChildren<Label>(includeInactive: true)!;

    public void setText(string text) => textContent.Text = text;

    public void setActive(bool isActive) => gameObject.SetActive(isActive);

    public bool activeSelf => gameObject.ActiveSelf;

    public bool activeInHierarchy => gameObject.ActiveInHierarchy;
}
