/*
 * Turns the boss-spawned event into a toast on the global canvas, listening only while enabled;
 * without a canvas the event passes silently.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Shows a short toast over the match when a boss spawns.</summary>
public class MetaIngameToast : Behaviour, IEventListener<OnNewRoundStart>, IEventListener<OnBossSpawnedEvent>
{
    public const string bossSpawnedText = "A boss has appeared!";

    protected override void OnEnabled()
    {
        this.StartEventListener<OnNewRoundStart>();
        this.StartEventListener<OnBossSpawnedEvent>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnNewRoundStart>();
        this.StopEventListener<OnBossSpawnedEvent>();
    }

    /// <summary>
    /// Does nothing, but the interface and the subscription in OnEnabled need it.
    /// </summary>
    public void OnEvent(OnNewRoundStart e) { }

    public void OnEvent(OnBossSpawnedEvent e) => CanvasGlobal.instance?.showPopupIngameToast(bossSpawnedText);
}
