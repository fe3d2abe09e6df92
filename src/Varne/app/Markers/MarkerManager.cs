/*
 * Lets a caller set a widget's icon, level, lock and alarm in one chained expression without
 * knowing which markers it carries. Each call looks its component up again and stores nothing
 * here, so a missing kind does not break the chain.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Hands each marker call to the first component of its kind on this object; a missing kind ignores it.</summary>
public class MarkerManager : Behaviour, IMarkerManager
{
    public IMarkerManager setMarkerIcon(string? icon)
    {
        if (gameObject.tryGetInterface<IMarkerIcon>(out var marker)) marker!.setIcon(icon);
        return this;
    }

    public IMarkerManager initMarkerLevel(MarkerLevelType type, string format)
    {
        if (gameObject.tryGetInterface<IMarkerLevel>(out var marker)) marker!.initFormat(type, format);
        return this;
    }

    public IMarkerManager setMarkerLevel(int level, MarkerLevelType markerType)
    {
        if (gameObject.tryGetInterface<IMarkerLevel>(out var marker)) marker!.setLevel(level, markerType);
        return this;
    }

    public IMarkerManager setMarkerLocked(bool isLocked)
    {
        // Just one overlay is switched: a second IMarkerLocking on the same object would keep its
        // old state.
        if (gameObject.tryGetInterface<IMarkerLocking>(out var marker)) marker!.setLocked(isLocked);
        return this;
    }

    public IMarkerManager initLockedContent(string? lockedContent)
    {
        // With a MarkerLocking, null or empty text leaves the label as it was, so this call cannot
        // clear it.
        if (gameObject.tryGetInterface<IMarkerLocking>(out var marker)) marker!.initLockedContent(lockedContent);
        return this;
    }

    public IMarkerManager setMarkerAlarm(bool hasAlarm)
    {
        if (gameObject.tryGetInterface<IMarkerAlarm>(out var marker)) marker!.setAlarm(hasAlarm);
        return this;
    }
}
