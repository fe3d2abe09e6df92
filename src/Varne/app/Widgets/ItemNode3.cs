using Varne.Engine;

namespace Varne;

/// <summary>The three states of <see cref="ItemNode3"/>.</summary>
public enum TriState { State1 = 0, State2 = 1, State3 = 2 }

/// <summary>A three-state node: shows the one object of its state.</summary>
public class ItemNode3 : Behaviour
{
    public GameObject? item1;
    public GameObject? item2;
    public GameObject? item3;

    /// <summary>What the authoring tool fills in: its own object, then the next two siblings where present.</summary>
    public void applyAuthoringDefaults()
    {
        item1 = gameObject;
        item2 = SiblingPicker.nextSibling(transform, 1);
        item3 = SiblingPicker.nextSibling(transform, 2);
    }

    public void setState(TriState state)
    {
        item1?.SetActive(state == TriState.State1);
        item2?.SetActive(state == TriState.State2);
        item3?.SetActive(state == TriState.State3);
    }

    public void setInactive()
    {
        item1?.SetActive(false);
        item2?.SetActive(false);
        item3?.SetActive(false);
    }
}
