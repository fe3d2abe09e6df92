using Varne.Engine;

namespace Varne;

/// <summary>A lock overlay of one object, shown while locked.</summary>
public class MarkerLockingSingle : MarkerLocking
{
    public GameObject markerLocked = null!;

    public override void setLocked(bool isLocked) => markerLocked.SetActive(isLocked);
}
