using Varne.Engine;

namespace Varne;

/// <summary>The lock overlay of a widget; the kinds differ in what they switch.</summary>
public abstract class MarkerLocking : Behaviour, IMarkerLocking
{
    /// <summary>May be absent.</summary>
    public Label? textLockedContent;

    /// <summary>An empty text keeps what the label shows.</summary>
    public virtual void initLockedContent(string? lockedContent)
    {
        if (textLockedContent != null && !string.IsNullOrEmpty(lockedContent)) textLockedContent.Text = lockedContent;
    }

    public abstract void setLocked(bool isLocked);
}
