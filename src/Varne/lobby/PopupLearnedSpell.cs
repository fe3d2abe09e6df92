namespace Varne;

/// <summary>The base of the popups that offer something learned in a match; its own start step does nothing.</summary>
public class PopupLearnedSpell : Popup
{
    protected override void OnStarted() { }
}
