using Varne.Engine;

namespace Varne;

/// <summary>
/// The game's ad layer, one persistent object made on first use. It raises <see cref="AdActionEvent"/> around
/// every ad it shows.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>The ad set-up waits this long after start-up asks for it.</summary>
    public const float StartupDelay = 0.1f;

    static AdManager? made;

    [StaticReset]
    static void Reset() => made = null;

    /// <summary>The ad manager, made with its own object, kept across scenes, on first use.</summary>
    public static AdManager instance
    {
        get
        {
            if (made.IsAlive()) return made!;
            var go = new GameObject(nameof(AdManager));
            GameObject.KeepAcrossScenes(go);
            made = go.AddComponent<AdManager>();
            return made;
        }
    }

    /// <summary>Whether the delayed ad set-up has run.</summary>
    public bool isSetUp { get; private set; }

    /// <summary>Schedules the ad set-up a little after start-up, on the run-long routine host.</summary>
    public void startupInit() => CommonUtils.scheduledCallback(StartupDelay, setUpAds);

    // The ad networks come with the publisher SDK; until then the layer is only marked ready.
    void setUpAds() => isSetUp = true;
}
