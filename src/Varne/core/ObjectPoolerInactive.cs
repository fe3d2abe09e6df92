using Varne.Engine;

namespace Varne;

/// <summary>
/// A pool that keeps every copy it made, in use or not, and hands out the first one that is switched off.
/// </summary>
public class ObjectPoolerInactive : ObjectPooler
{
    public bool resetOnEnabled = true;

    protected override void OnEnabled()
    {
        if (resetOnEnabled) resetInactiveAll();
    }

    /// <summary>A switched-on copy.</summary>
    public override GameObject pullObject() => pullObject(true);

    public override GameObject pullObject(bool alsoSetActive)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var copy = pool[i];
            if (copy.ActiveSelf) continue;
            copy.SetActive(alsoSetActive);
            return copy;
        }
        var made = createCopy();
        made.SetActive(alsoSetActive);
        pool.Add(made);
        return made;
    }

    /// <summary>Only switches the copy off: it never left the list.</summary>
    public override void pushObject(GameObject obj) => obj.SetActive(false);

    public void resetInactiveAll()
    {
        for (int i = 0; i < pool.Count; i++) pool[i].SetActive(false);
    }
}
