using Varne.Engine;

namespace Varne;

/// <summary>
/// A button whose extra graphics take its state colours along with its own graphic: from the button's own
/// block while <see cref="syncColorTint"/> is on, else from <see cref="m_ExtraColorBlock"/>.
/// </summary>
public class ButtonMultiGraphic : Button
{
    public List<Graphic?> listExtraGraphic = new();
    public bool syncColorTint = true;
    public ColorBlock m_ExtraColorBlock = ColorBlock.Default;

    public void setColorTintNormal(Color color) => ButtonTint.setNormalColor(this, color);

    public void setActive(bool isActive) => gameObject.SetActive(isActive);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        ButtonTint.transition(null, listExtraGraphic, syncColorTint ? Colors : m_ExtraColorBlock, state, instant);
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        ButtonTint.clear(null, listExtraGraphic);
    }
}
