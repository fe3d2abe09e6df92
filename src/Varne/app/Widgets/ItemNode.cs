using Varne.Engine;

namespace Varne;

/// <summary>A two-state node: shows its positive object or its negative one, never both.</summary>
public class ItemNode : Behaviour
{
    public GameObject? itemPositive;
    /// <summary>May be absent: the node then only switches its positive side.</summary>
    public GameObject? itemNegative;

    /// <summary>What the authoring tool fills in: its own object and the next sibling when there is one.</summary>
    public void applyAuthoringDefaults()
    {
        itemPositive = gameObject;
        itemNegative = SiblingPicker.nextSibling(transform, 1);
    }

    public void setPositive(bool isPositive)
    {
        itemPositive?.SetActive(isPositive);
        itemNegative?.SetActive(!isPositive);
    }

    public void setInactive()
    {
        itemPositive?.SetActive(false);
        itemNegative?.SetActive(false);
    }

    public bool isPositive() => itemPositive != null && itemPositive.ActiveSelf;

    public void toggle() => setPositive(!isPositive());
}
