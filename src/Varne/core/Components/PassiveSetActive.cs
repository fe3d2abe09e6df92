using Varne.Engine;

namespace Varne;

/// <summary>Sets its object's active state from whether the listed objects agree.</summary>
public sealed class PassiveSetActive : Behaviour
{
    public List<GameObject> listCheckingObject = new();
    /// <summary>Set: on while the listed objects disagree. Cleared: on while they agree.</summary>
    public bool syncInactive = true;

    /// <summary>Bound in the object's settings.</summary>
    public void checkActive()
    {
        bool allActive = true, allInactive = true;
        foreach (var go in listCheckingObject)
        {
            bool on = go != null && go.ActiveSelf;
            allActive &= on;
            allInactive &= !on;
        }
        bool uniform = allActive || allInactive;
        gameObject.SetActive(syncInactive ? !uniform : uniform);
    }
}
