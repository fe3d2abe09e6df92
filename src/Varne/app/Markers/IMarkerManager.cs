namespace Varne;

/// <summary>
/// The one entry to a widget's markers: each call goes to the marker of that kind on the same object, or
/// nowhere when the widget has none, and returns the manager so that calls chain.
/// </summary>
public interface IMarkerManager
{
    IMarkerManager setMarkerIcon(string? icon);
    IMarkerManager initMarkerLevel(MarkerLevelType type, string format);
    IMarkerManager setMarkerLevel(int level, MarkerLevelType markerType);
    IMarkerManager setMarkerLocked(bool isLocked);
    IMarkerManager initLockedContent(string? lockedContent);
    IMarkerManager setMarkerAlarm(bool hasAlarm);
}
