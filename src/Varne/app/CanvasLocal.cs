using Varne.Engine;

namespace Varne;

/// <summary>
/// The canvas of the current scene: its input blocker keeps touches off the scene's own UI while a popup is
/// open, and it holds the in-match gold and energy counters. The most recently enabled one is current.
/// </summary>
public class CanvasLocal : InstanceStack<CanvasLocal>
{
    public Canvas? canvas;
    public GameObject? raycastBlocker;
    public UiInGameGold? uiIngameGold;
    public UiInGameEnergy? uiIngameEnergy;

    /// <summary>The current local canvas's transform; tutorials of the match go under it.</summary>
    public static Transform? instanceTransform => instance?.canvas?.transform;

    protected override void OnCreated()
    {
        canvas ??= GetComponent<Canvas>();
        setRaycastBlockerEnabled(false);
        setActiveUIResourcesInGame(false);
    }

    public void setRaycastBlockerEnabled(bool isEnabled) => raycastBlocker?.SetActive(isEnabled);

    public void setActiveUIResourcesInGame(bool isActive)
    {
        uiIngameGold?.gameObject.SetActive(isActive);
        uiIngameEnergy?.gameObject.SetActive(isActive);
    }
}
