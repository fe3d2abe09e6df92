using Varne.Engine;

namespace Varne;

/// <summary>An <see cref="ItemNode"/> whose sides carry a label each; a hidden side keeps its text.</summary>
public class ItemNodeText : ItemNode
{
    public ItemNodeText setTextPositive(string text)
    {
        setFirstShownLabel(itemPositive, text);
        return this;
    }

    public ItemNodeText setTextNegative(string text)
    {
        setFirstShownLabel(itemNegative, text);
        return this;
    }

    static void setFirstShownLabel(GameObject? side, string text)
    {
        var label = side?.GetComponentInChildren<Label>(includeInactive: false);
        if (label != null) label.Text = text;
    }
}
