using Varne.Engine;

namespace Varne;

/// <summary>An in-memory record of this run: counters, the last match's result and a kept time scale. Nothing is stored.</summary>
public sealed class SessionRecorder : Behaviour
{
    static SessionRecorder? registered;

    public static SessionRecorder? instance => registered;

    [StaticReset]
    static void Reset() => registered = null;

    public int completedGameCount { get; private set; }
    public int goHomeScreenCount { get; private set; }
    public float startTimeEnterMode { get; private set; }
    public int lastPlayLevel { get; private set; }
    public PlayMode lastSelectedPlayMode { get; set; }
    public int preserveNistelKey { get; private set; }
    public int preserveGold { get; private set; }
    public GameResult lastGameResult { get; private set; } = GameResult.None;
    float savedTimeScale;

    protected override void OnCreated()
    {
        // The first record stays while it lives; a later copy is left alone.
        if (!registered.IsAlive()) registered = this;
    }

    public void onCompletedGame() => completedGameCount++;
    public void onGoHomeScreen() => goHomeScreenCount++;
    public void setLastPlayLevel(int level) => lastPlayLevel = level;
    public void setPreserveNistelKey(int value) => preserveNistelKey = value;
    public void setPreserveGold(int value) => preserveGold = value;
    public void setLastGameResult(GameResult gameResult) => lastGameResult = gameResult;

    /// <summary>Keeps the engine's time scale and sets a new one; a second call keeps the scale the first one set.</summary>
    public void saveTimeScaleNSetNewOne(float newTimeScale)
    {
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = newTimeScale;
    }

    public void restoreSavedTimeScale() => Time.TimeScale = savedTimeScale;
}
