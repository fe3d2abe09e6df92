using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's static context, as far as the app shell needs it so far: the match speed and the start of the
/// first match from the loading screen. The match flow grows it into the whole stage context.
/// </summary>
public static class StageContext
{
    static float speed = 1f;

    /// <summary>The match speed factor: 1 at start, never 0. A change raises <see cref="OnTimeScaleChangedEvent"/>.</summary>
    public static float timeScale
    {
        get => speed;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The match speed must be above 0.");
            if (speed == value) return;
            speed = value;
            EventBus.TriggerEvent(new OnTimeScaleChangedEvent());
        }
    }

    /// <summary>Starts a match straight from the loading screen (its very first run): the match scene loads at once.</summary>
    public static void enterNextStageFromLoading() => GameEngine.Current.Scenes.LoadScene(SceneNames.Match);

    [StaticReset]
    static void reset() => speed = 1f;
}
