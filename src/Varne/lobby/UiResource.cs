using Varne.Engine;

namespace Varne;

/// <summary>
/// A counter of one resource: shows its amount, shortened from <see cref="shorteningThreshold"/> on. Every
/// enabled counter of a kind is listed, so that the resource can refresh them all when it changes; each one
/// also refreshes itself when it is enabled.
/// </summary>
public abstract class UiResource<T> : InstanceStack<T> where T : UiResource<T>
{
    public Label? textValue;
    public int shorteningThreshold = 1000;

    public override void refresh()
    {
        if (textValue != null) textValue.Text = NumberFormat.shortenAmountLong(readValue(), "", shorteningThreshold);
    }

    /// <summary>The amount to show.</summary>
    public abstract int readValue();

    /// <summary>The counter's button.</summary>
    public virtual void onClick() { }
}
