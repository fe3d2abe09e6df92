namespace Varne;

/// <summary>How a level marker words the level.</summary>
public enum MarkerLevelType { NumberOnly = 0, ShortText = 1, LongText = 2 }

/// <summary>An alarm dot on a widget.</summary>
public interface IMarkerAlarm
{
    void setAlarm(bool hasAlarm);
}

/// <summary>An icon on a widget.</summary>
public interface IMarkerIcon
{
    void setIcon(string? icon);
}

/// <summary>A level label on a widget, worded by a format per <see cref="MarkerLevelType"/>.</summary>
public interface IMarkerLevel
{
    void initFormat(MarkerLevelType type, string format);
    void setLevel(int level, MarkerLevelType type);
}

/// <summary>A lock overlay on a widget, with an optional text of what unlocks it.</summary>
public interface IMarkerLocking
{
    void initLockedContent(string? lockedContent);
    void setLocked(bool isLocked);
}
