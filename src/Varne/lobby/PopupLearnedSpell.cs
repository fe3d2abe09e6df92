using Varne.Engine;

namespace Varne;

/// <summary>
/// A list of learned spells, and the base of the popups that offer something learned in a match. It makes no rows
/// by itself: whoever opens it fills <see cref="layoutLearnedSpell"/> from its row template.
/// </summary>
public class PopupLearnedSpell : Popup
{
    public Template? rowTemplate;
    public Transform? layoutLearnedSpell;

    protected override void OnStarted() { }
}
