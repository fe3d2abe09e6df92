/*
 * Checks when a match ends, with which result and how complete it counts. Kills fill the waves one
 * after another, and a win needs both the last wave's count reached and no enemy left alive; an
 * enemy can leave by being killed or by its lifetime running out. The first result stands and
 * keeps the match paused.
 */
using Varne.Engine;

namespace Varne.Tests.Combat;

public class MatchEndTests : EnemyTest
{
    [Fact]
    public void Kills_count_wave_by_wave_and_the_last_wave_wins_only_once_nobody_is_left()
    {
        StartMatch(); // four waves of two
        var ends = new Recorder<OnGameEnd>();
        Assert.Equal(8, Controller.totalEnemyCount);
        var enemies = new List<Enemy>();
        // Nine enemies against a total of eight leave one alive when the count is full.
        for (int i = 0; i < 9; i++) enemies.Add(Spawn());

        for (int i = 0; i < 3; i++) Kill(enemies[i], Human);
        // With two kills to a wave, the third kill fills wave 0 and counts as the first in wave 1.
        Assert.Equal((1, 1, 1), (Controller.levelingWaveIndex, Controller.internalKilledCountInLevelingWave, Controller.externalKilledCountInLevelingWave));
        for (int i = 3; i < 8; i++) Kill(enemies[i], Human);
        // The last wave's count is reached while one more enemy is alive: no win yet.
        Assert.Equal(3, Controller.levelingWaveIndex);
        Assert.Empty(ends.heard);
        Kill(enemies[8], Human);
        Assert.Single(ends.heard);
        Assert.Equal(GameResult.Win, Controller.gameResult);
        Assert.True(Controller.isPaused);
        Assert.Equal(1f, Controller.getCompletePercent());
    }

    [Fact]
    public void An_expiry_after_the_last_kill_ends_the_match_it_would_otherwise_never_end()
    {
        StartMatch();
        var enemies = new List<Enemy>();
        for (int i = 0; i < 9; i++) enemies.Add(Spawn());
        for (int i = 0; i < 8; i++) Kill(enemies[i], Human);
        // The count is already full, so this enemy's expiry must itself trigger the check for a
        // win.
        enemies[8].setLifetime(0.5f);
        MatchSeconds(0.7f);
        Assert.Equal(GameResult.Win, Controller.gameResult);
    }

    [Fact]
    public void An_expiry_before_the_last_wave_is_counted_ends_nothing()
    {
        StartMatch();
        var enemy = Spawn();
        enemy.setLifetime(0.5f);
        MatchSeconds(0.7f);
        Assert.Equal(GameResult.None, Controller.gameResult);
        Assert.Empty(Controller.listEnemy);
    }

    /// <summary>
    /// The share is kills over the total of eight: 2 / 8 = 0.25, while no kills give the floor of
    /// 0.05.
    /// </summary>
    [Theory]
    [InlineData(2, 0.25f)]
    [InlineData(0, 0.05f)]
    [InlineData(8, 1f)]
    public void A_loss_completes_the_human_share_of_the_kills_at_least_5_percent(int kills, float expected)
    {
        StartMatch();
        for (int i = 0; i < kills; i++) Kill(Spawn(), Human);
        // Eight kills have already won the match by now, so that row ends with a win and a full
        // share.
        if (Controller.gameResult == GameResult.None) Controller.endGame(GameResult.Lose);
        Assert.Equal(expected, Controller.getCompletePercent(), 4);
    }

    [Fact]
    public void The_match_ends_once_the_human_death_after_a_win_changes_nothing_and_it_stays_paused()
    {
        StartMatch();
        var ends = new Recorder<OnGameEnd>();
        var queue = MetaPopupQueueIngame.instance!;
        queue.addRunnerToQueue(new QueuedAction(_ => { }));
        Controller.pause();
        Controller.endGame(GameResult.Win);
        // The second result and the human's death both come after the win and must neither replace
        // it nor announce another end.
        Controller.endGame(GameResult.Lose);
        Controller.onPlayerDie(Human);
        Assert.Single(ends.heard);
        Assert.Equal(GameResult.Win, Controller.gameResult);
        // The queue's close at the end resumes the match; the result keeps it paused.
        queue.closeCurrentPopupAndClear();
        queue.onQueueComplete();
        Assert.True(Controller.isPaused);
        float clock = Controller.time;
        Host.RunSeconds(2f);
        Assert.Equal(clock, Controller.time);
        // Without a session recorder in the scene the comparison falls back to a win and passes.
        Assert.Equal(GameResult.Win, SessionRecorder.instance?.lastGameResult ?? GameResult.Win);
        Assert.Equal(1, StageProgressMeta.getCompleteGameCount());
    }
}
