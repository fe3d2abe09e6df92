/*
 * Follows a match result from the match back to the lobby, where it decides whether the mythic
 * sale pops up. The test goes lobby, match, lobby, ends the match with a given result in between,
 * and checks that the same recorder object still holds that result.
 */
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Content;

public class OfferSceneTests : GameTest
{
    HeadlessHost startInLobby()
    {
        SettingsMeta.setPresentedTutorial();
        var host = new HeadlessHost(Engine);
        GameContent.start(Engine);
        runUntil(host, SceneNames.Lobby);
        return host;
    }

    static void runUntil(HeadlessHost host, string scene)
    {
        for (float t = 0f; t < 8f && host.Engine.Scenes.ActiveSceneName != scene; t += host.Step) host.RunFrame();
        Assert.Equal(scene, host.Engine.Scenes.ActiveSceneName);
    }

    static bool saleShown() => CanvasGlobal.instance!.isAlreadyShown<PopupMythicSale>(null);

    [Theory]
    [InlineData(GameResult.Lose, true)]
    [InlineData(GameResult.Win, false)]
    public void The_run_record_outlives_the_match_so_a_lost_match_brings_the_sale_in_the_lobby(GameResult result, bool offered)
    {
        var host = startInLobby();
        var record = SessionRecorder.instance;
        Assert.True(record.IsAlive());
        // The baseline: waiting in the lobby with no lost match behind it must not bring the sale.
        host.RunSeconds(1.5f);
        Assert.False(saleShown());

        SceneKit.switchScene(SceneNames.Match);
        runUntil(host, SceneNames.Match);
        host.RunSeconds(1f);
        GcNistel.instance!.endGame(result);
        host.RunSeconds(0.5f);
        SceneKit.switchScene(SceneNames.Lobby);
        runUntil(host, SceneNames.Lobby);

        Assert.Same(record, SessionRecorder.instance);
        Assert.Equal(result, record!.lastGameResult);
        // The sale comes with a delay: still absent 0.6 seconds after the return, shown by 1.6
        // seconds if the match was lost.
        host.RunSeconds(0.6f);
        Assert.False(saleShown());
        host.RunSeconds(1f);
        Assert.Equal(offered, saleShown());
    }
}
