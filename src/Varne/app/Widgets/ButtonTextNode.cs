using Varne.Engine;

namespace Varne;

/// <summary>Two text buttons in one place, one shown at a time (a confirm and its disabled look, say).</summary>
public class ButtonTextNode : Behaviour
{
    public ButtonText buttonPositive = null!;
    public ButtonText buttonNegative = null!;

    public void setPositive(bool isPositive)
    {
        buttonPositive.setActive(isPositive);
        buttonNegative.setActive(!isPositive);
    }

    public void setInactive()
    {
        buttonPositive.setActive(false);
        buttonNegative.setActive(false);
    }

    public void setText(string text)
    {
        buttonPositive.setText(text);
        buttonNegative.setText(text);
    }
}
