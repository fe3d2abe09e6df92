using Varne.Engine;

namespace Varne;

/// <summary>A lock overlay that swaps two sets of objects; the locked set is switched last, so it wins.</summary>
public class MarkerLockingDouble : MarkerLocking
{
    public List<GameObject> listUnlocked = new();
    public List<GameObject> listLocked = new();

    public override void setLocked(bool isLocked)
    {
        for (int i = 0; i < listUnlocked.Count; i++) listUnlocked[i].SetActive(!isLocked);
        for (int i = 0; i < listLocked.Count; i++) listLocked[i].SetActive(isLocked);
    }
}
