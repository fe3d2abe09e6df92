using Varne.Engine;

namespace Varne;

/// <summary>The icon of a widget.</summary>
public class MarkerIcon : Behaviour, IMarkerIcon
{
    public Image markerIcon = null!;

    public void setIcon(string? icon) => markerIcon.Sprite = icon;
}
