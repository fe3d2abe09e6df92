using Varne.Engine;

namespace Varne;

/// <summary>The alarm dot of a widget.</summary>
public class MarkerAlarm : Behaviour, IMarkerAlarm
{
    public GameObject alarm = null!;

    public void setAlarm(bool hasAlarm) => alarm.SetActive(hasAlarm);
}
