using Varne.Engine;

namespace Varne;

/// <summary>The row of one free-ticket offer: its labels and button, and no behaviour of its own.</summary>
public sealed class ILvFreeAdTicket : Behaviour
{
    public Label? textAmount;
    public Label? textCondition;
    public Label? textPrice;
    public Button? button;

    /// <summary>What the authoring tool fills in: the first button among the row's children.</summary>
    public void applyAuthoringDefaults() => button ??= GetComponentInChildren<Button>();
}
