using Varne.Engine;

namespace Varne;

/// <summary>
/// A button whose label and extra graphics take the button's state colours along with its own graphic: from
/// the button's own block while <see cref="syncColorTint"/> is on, else from <see cref="m_TextColorBlock"/>.
/// </summary>
public class ButtonText : Button
{
    /// <summary>May be absent: the button then tints nothing but its own graphic.</summary>
    public Label? m_Text;
    public List<Graphic?> listExtraGraphic = new();
    public bool syncColorTint = true;
    public ColorBlock m_TextColorBlock = ColorBlock.Default;

    public Label? uiText => m_Text;

    public void setText(string text)
    {
        if (m_Text != null) m_Text.Text = text;
    }

    public void addToListExtraGraphic(Graphic? graphic)
    {
        if (graphic != null) listExtraGraphic.addUnique(graphic);
    }

    public void removeFromListExtraGraphic(Graphic? graphic)
    {
        if (graphic != null) listExtraGraphic.Remove(graphic);
    }

    /// <summary>Changes the button's own block; with the tint in sync the label follows at the next transition.</summary>
    public void setColorTintNormal(Color color) => ButtonTint.setNormalColor(this, color);

    public void setActive(bool isActive) => gameObject.SetActive(isActive);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (m_Text == null) return;
        ButtonTint.transition(m_Text, listExtraGraphic, syncColorTint ? Colors : m_TextColorBlock, state, instant);
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        if (m_Text != null) ButtonTint.clear(m_Text, listExtraGraphic);
    }
}
