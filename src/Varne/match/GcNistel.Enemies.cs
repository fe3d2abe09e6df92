using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

// The second half of the match controller: a released wave becomes pooled enemies at their level, kills are counted
// wave by wave, and the match ends in a win or a loss and hands over to the result popup.
public partial class GcNistel
{
    /// <summary>Engine seconds from an enemy's death or expiry to its return into the pool.</summary>
    public const float enemyPoolReturnDelay = 0.5f;
    /// <summary>Engine seconds from the end of the match to the result popup.</summary>
    public const float resultPopupDelay = 1f;
    public const float minCompletePercent = 0.05f;

    static readonly WaitSeconds waitPoolReturn = new(enemyPoolReturnDelay);
    static readonly WaitSeconds waitResultPopup = new(resultPopupDelay);

    /// <summary>Spawns every enemy of a wave at one level: a random wave's bosses of random kinds, else its list in order.</summary>
    public void spawnEnemyWave(EnemySpawningWave wave)
    {
        List<EnemySpawningInfo> infos;
        if (wave.random)
        {
            infos = new List<EnemySpawningInfo>(wave.generatingEnemyCount);
            for (int i = 0; i < wave.generatingEnemyCount; i++)
                infos.Add(new EnemySpawningInfo { id = StageContext.getRandomBossId(), hpBuff = 0f });
        }
        else infos = wave.listEnemy;
        int waveLevel = calculateEnemyLevel();
        foreach (var info in infos) spawnEnemy(waveLevel, info);
    }

    /// <summary>One enemy from its id's pool at a random recovery spot, filled, levelled and started.</summary>
    public Enemy spawnEnemy(int level, EnemySpawningInfo info)
    {
        var spots = stageMap!.listHpRecoverySpot;
        var position = spots.Count > 0 ? spots[GameRandom.Range(0, spots.Count)].transform.Position : Vector3.Zero;
        var asset = StageContext.getEnemyAsset(info.id)
            ?? throw new InvalidOperationException($"Enemy {info.id} of the stage's waves has no enemy record.");
        var enemy = getEnemyPooler(asset.id).pullCastedObjectNSetPosition<Enemy>(position, true)
            ?? throw new InvalidOperationException($"The template of enemy {asset.id} holds no Enemy.");
        var record = buildEnemyStat(asset, info.hpBuff, enemy.stat);
        enemy.setLevel(level).init(asset, record);
        addEnemyToList(enemy);
        SpawnEnemy.trigger();
        return enemy;
    }

    /// <summary>
    /// The level of the wave being released: the boss-levelling curve at the released wave's share of the waves,
    /// times the stage's top level, to the nearest integer (halves to even), at least 1.
    /// </summary>
    public int calculateEnemyLevel()
    {
        int waves = stageAsset?.listWave.Count ?? 0;
        float x = waves > 0 ? (comingWaveIndex - 1) / (float)waves : 0f;
        var curve = IngameResourceHolder.instance?.curveBossLeveling;
        float v = (curve?.evaluate(x) ?? 0f) * (stageAsset?.maxLevelEnemy ?? 0);
        int level = (int)MathF.Round(v, MidpointRounding.ToEven);
        return level < 2 ? 1 : level;
    }

    /// <summary>Fills the record (made when there is none): the asset's attack and speed, its HP with the extra buff, truncated.</summary>
    public EnemyStatRecord buildEnemyStat(EnemyAsset asset, float hpBuff, EnemyStatRecord? record)
    {
        record ??= new EnemyStatRecord();
        record.attack = asset.attack;
        record.movSpeed = asset.movSpeed;
        record.hp = (long)(asset.hp * (1f + hpBuff));
        return record;
    }

    /// <summary>The pool of one enemy id, made under the enemy container on first use; ids never share a pool.</summary>
    public ObjectPooler getEnemyPooler(int enemyId)
    {
        if (mapEnemyPooler.TryGetValue(enemyId, out var pool)) return pool;
        var holder = IngameResourceHolder.instance
            ?? throw new InvalidOperationException("The match scene has no in-match resource holder.");
        var template = AssetProvider.getTemplateEnemy(enemyId)
            ?? throw new InvalidOperationException($"Enemy {enemyId} has no template.");
        pool = GameObject.Instantiate(holder.prefabPoolerEnemy!, holder.enemyContainer).GetComponent<ObjectPooler>()
            ?? throw new InvalidOperationException("The enemy pool template holds no ObjectPooler.");
        pool.setTemplate(template);
        mapEnemyPooler[enemyId] = pool;
        return pool;
    }

    public void addEnemyToList(Enemy enemy) => listEnemy.Add(enemy);

    /// <summary>A boss-bonus curse: every enemy carries it, the live ones at once.</summary>
    public void addToBossBonusBuff(BuffFormation formation)
    {
        BuffUtility.addBuffTo(bossBonusBuff, formation);
        for (int i = 0; i < listEnemy.Count; i++) listEnemy[i].updateAttackStats();
    }

    public void removeEnemyFromList(Enemy enemy) => listEnemy.Remove(enemy);

    /// <summary>
    /// Out of the live list at once, into its own pool 0.5 s of engine time later. An enemy already on its way
    /// back, or in its pool, is left alone: a second push would hand one object out twice.
    /// </summary>
    public void returnEnemyToPool(Enemy enemy)
    {
        if (enemy.isPoolReturnPending) return;
        enemy.isPoolReturnPending = true;
        listEnemy.Remove(enemy);
        StartRoutine(pushEnemyLater(enemy));
    }

    IEnumerator pushEnemyLater(Enemy enemy)
    {
        yield return waitPoolReturn;
        if (!enemy.IsAlive()) yield break;
        getEnemyPooler(enemy.enemyAsset!.id).pushObject(enemy.gameObject);
        enemy.transform.LocalScale = Vector3.One;
        enemy.isAlive = false;
    }

    /// <summary>Counts a kill against the wave being counted, whichever wave the enemy came from; then maybe the win.</summary>
    public void onEnemyDie(Enemy enemy)
    {
        listEnemy.Remove(enemy);
        totalKilledEnemy++;
        externalKilledCountInLevelingWave++;
        internalKilledCountInLevelingWave++;
        if (!isLevelingWaveCountReached()) return;
        if (isLevelingLastWave())
        {
            checkWin();
            return;
        }
        internalKilledCountInLevelingWave = 0;
        levelingWaveIndex++;
        externalKilledCountInLevelingWave = 0;
    }

    /// <summary>
    /// An enemy whose lifetime ran out leaves the live list uncounted. When that was the last one alive after the
    /// last wave's count was reached, the match is won here, as no kill is left to check it.
    /// </summary>
    public void onEnemyExpired(Enemy enemy)
    {
        removeEnemyFromList(enemy);
        if (isLevelingLastWave() && isLevelingWaveCountReached()) checkWin();
    }

    bool isLevelingWaveCountReached()
    {
        var waves = stageAsset?.listWave;
        int count = waves != null && levelingWaveIndex < waves.Count ? waves[levelingWaveIndex].getEnemyCount() : 0;
        return internalKilledCountInLevelingWave >= count;
    }

    bool isLevelingLastWave() => levelingWaveIndex >= (stageAsset?.listWave.Count ?? 0) - 1;

    /// <summary>Won once every enemy of the stage was killed and none is left alive.</summary>
    public void checkWin()
    {
        if (totalKilledEnemy >= totalEnemyCount && listEnemy.Count == 0) endGame(GameResult.Win);
    }

    /// <summary>
    /// A hero died: a bot leaves the match, which goes on; the human ends it as lost. After the end the human's
    /// death changes nothing, so it cannot stop the result on its way.
    /// </summary>
    public void onPlayerDie(Player player)
    {
        listPlayer.Remove(player);
        if (!player.isMain())
        {
            totalPlayerCount--;
            return;
        }
        if (gameResult != GameResult.None) return;
        pause();
        StopAllRoutines();
        JoystickMainPlayer.instance?.setUiDragging();
        endGame(GameResult.Lose);
    }

    /// <summary>Ends the match once: a second end (a double catch, a win just before the human falls) is ignored.</summary>
    public void endGame(GameResult result)
    {
        if (gameResult != GameResult.None) return;
        gameResult = result;
        JoystickMainPlayer.instance?.StopAllRoutines();
        // What the end brings, quests and listeners included, reaches storage in one save.
        Settings.BeginBatch();
        try
        {
            if (result == GameResult.Win) QuestProgressMeta.onGameWin(StageContext.stageId);
            OnGameEnd.trigger(result);
            showPopupResult(result);
        }
        finally
        {
            Settings.EndBatch();
        }
    }

    /// <summary>
    /// Pauses, records the result and stores the match's outcome whole, then opens the result popup 1 s of engine
    /// time later over an emptied in-match queue.
    /// </summary>
    public void showPopupResult(GameResult result)
    {
        pause();
        SessionRecorder.instance?.setLastGameResult(result);
        outcome = MatchOutcome.store(this, result);
        MetaGameSpeed.resetMatchSpeed();
        StartRoutine(openResultLater());
    }

    /// <summary>The finished match's outcome, stored as it ended; none while the match runs.</summary>
    public MatchOutcome? outcome { get; private set; }

    IEnumerator openResultLater()
    {
        yield return waitResultPopup;
        MetaPopupQueueIngame.instance?.closeCurrentPopupAndClear();
        CanvasGlobal.instance?.showPopupResult();
    }

    /// <summary>1 on a win; else the human hero's share of the stage's enemies killed, within [0.05, 1].</summary>
    public float getCompletePercent()
    {
        if (gameResult == GameResult.Win) return 1f;
        int total = stageAsset != null ? StageContext.getTotalEnemyInStage(stageAsset) : 0;
        float share = total > 0 && mainPlayer != null ? mainPlayer.totalKilledEnemy / (float)total : 0f;
        return Math.Clamp(share, minCompletePercent, 1f);
    }
}
