using Varne.Engine;

namespace Varne.Bench;

/// <summary>The real game on a headless host, from a fresh engine to the lobby (a returning player's run).</summary>
static class LobbyRun
{
    const float MaxSeconds = 10f;

    public static HeadlessHost Start()
    {
        Log.Sink = new MemoryLogSink();
        GameRandom.Source = new SeededRandomSource(12345);
        var host = new HeadlessHost(new GameEngine(new MemorySettingsStore()));
        Varne.MatchSim.HeadlessSdk.install(host.Engine);
        GameStatics.ResetAll();
        SettingsMeta.setPresentedTutorial();
        GameContent.start(host.Engine);
        for (float t = 0f; host.Engine.Scenes.ActiveSceneName != SceneNames.Lobby; t += host.Step)
        {
            if (t > MaxSeconds) throw new InvalidOperationException("The game did not reach the lobby.");
            host.RunFrame();
        }
        return host;
    }

    /// <summary>From the lobby into the first campaign stage's match, one second in.</summary>
    public static HeadlessHost StartFirstMatch()
    {
        var host = Start();
        StageContext.setStageInfo(StageProgressMeta.getStageInfo(0));
        StageContext.fillMatchPlayers(StageContext.requireStageAsset(1));
        host.Engine.Scenes.LoadScene(SceneNames.Match);
        host.RunSeconds(1f);
        return host;
    }
}
