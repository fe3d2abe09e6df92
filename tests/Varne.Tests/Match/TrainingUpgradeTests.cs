/*
 * Tests the training bar of a match, where the human hero's kills give experience, experience buys
 * levels, and a level brings coins and upgrades. Begin starts the match and builds the training
 * UI; the tests then kill enemies or raise the events directly and let frames run. Levels and the
 * bar move on over those frames, so the waiting times are part of what is checked.
 */
using Varne.Engine;
using Varne.Tests.Combat;

namespace Varne.Tests.Match;

public class TrainingUpgradeTests : EnemyTest
{
    MetaTrainingUpgrade training = null!;
    UiIngameCoin coin = null!;

    /// <summary>
    /// Bots must be listed before StartMatch, and training has no level until its first frame has
    /// run.
    /// </summary>
    void Begin(int bots = 0)
    {
        for (int i = 0; i < bots; i++) GcNistel.listBotPlayerId.Add(new Pair<int, int>(2, 1));
        StartMatch();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        training = TrainingTemplates.build(canvas.Transform);
        coin = canvas.GetComponentInChildren<UiIngameCoin>()!;
        Frame(); // the first frame: level 1
    }

    void Kills(int count)
    {
        for (int i = 0; i < count; i++) Kill(Spawn(), Human);
    }

    /// <summary>
    /// Counts the coins in flight through their transition components, across the whole engine.
    /// </summary>
    int FlyingCoins()
    {
        var found = new List<ItemCurveTransition>();
        Engine.FindAll(found);
        return found.Count;
    }

    /// <summary>
    /// The first level needs 5, and each further one adds 1.9 before the fraction is cut: level 10
    /// needs 5 + 9 × 1.9 = 22.1, so 22. Level 11 lands right on 24, where a small rounding error
    /// downwards would give 23.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    [InlineData(4, 10)]
    [InlineData(5, 12)]
    [InlineData(10, 22)]
    [InlineData(11, 24)]
    public void TheNeededExperienceIsTheWholePartOfFivePlusOnePointNinePerLevel(int level, int needed) =>
        Assert.Equal(needed, StageContext.getExpForLevel(level));

    /// <summary>
    /// Five of the six points pay for level 2. The one left over fills 1/6 of the bar, as level 2
    /// needs 6.
    /// </summary>
    [Fact]
    public void SixKillsFromTheStartGiveLevelTwoWithOnePointAndTheBarAtASixth()
    {
        Begin();
        Assert.Equal((1, 5, 0f), (training.level, training.expNeeded, training.exp));
        Kills(6);
        Host.RunSeconds(1.5f);
        Assert.Equal((2, 6, 1f), (training.level, training.expNeeded, training.exp));
        Assert.Equal(1f / 6f, training.progressBarLevel!.Value, 4);
        Assert.Equal(0, training.barQueue.count);
    }

    /// <summary>
    /// At 3 units a second, 0.15 s can fill 0.45 at most; the lower bound leaves room for time lost
    /// between fills. The full 0.6 needs 0.2 s, so it is reached within 0.3 s.
    /// </summary>
    [Fact]
    public void TheBarFillsAtThreeUnitsASecond()
    {
        Begin();
        Kills(3); // three fills of a fifth each, one after another
        Host.RunSeconds(0.15f);
        Assert.InRange(training.progressBarLevel!.Value, 0.2f, 0.45f);
        Host.RunSeconds(0.15f);
        Assert.Equal(0.6f, training.progressBarLevel.Value, 4);
    }

    [Fact]
    public void OnlyTheHumanHerosKillsTrain()
    {
        Begin(bots: 1);
        // Neither a kill by listPlayer[0] nor one without a named killer may count.
        Kill(Spawn(), Controller.listPlayer[0]);
        Kill(Spawn());
        Assert.Equal(0f, training.exp);
        Kill(Spawn(), Human);
        Assert.Equal(1f, training.exp);
    }

    [Fact]
    public void WhilePausedExperienceAddsUpButNoLevelIsTakenUntilTheMatchRuns()
    {
        Begin();
        Controller.pause();
        Kills(5);
        EventBus.TriggerEvent(new OnCollectExpOrb()); // nothing in a match raises it; the event alone counts two
        Host.RunSeconds(1f);
        // Five kills and the orb's two points make 7, more than the 5 needed, yet the level waits.
        // After resume 5 are spent and 2 remain.
        Assert.Equal((1, 7f), (training.level, training.exp));
        Controller.resume();
        Frames(3);
        Assert.Equal((2, 2f), (training.level, training.exp));
    }

    /// <summary>
    /// Level 1 takes 5 of the 12 points and level 2 takes 6, which leaves 1 towards the 8 of level
    /// 3. No coin flies after about 0.9 s, and 0.2 s later both flights are in the air.
    /// </summary>
    [Fact]
    public void TwelvePointsAtOnceGiveTwoLevelsEachWithItsCoinFlightASecondLater()
    {
        Begin();
        for (int i = 0; i < 12; i++) EventBus.TriggerEvent(new OnMainPlayerKilledEnemy());
        Frames(3);
        Assert.Equal((3, 8, 1f), (training.level, training.expNeeded, training.exp));
        Host.RunSeconds(0.9f);
        Assert.Equal(0, FlyingCoins());
        Host.RunSeconds(0.2f);
        Assert.Equal(2 * CurveTransitionHelper.resourceFlyingOption.count, FlyingCoins());
        Assert.Same(coin, UiIngameCoin.instance);
    }

    [Fact]
    public void TheUpgradePopupsOperationsCountAndGrant()
    {
        Begin();
        var a = new WaveBonusAsset { id = 3 };
        var b = new WaveBonusAsset { id = 7 };
        training.onUpgradeSkill(a);
        training.onClaimAllListUpgrade(new List<WaveBonusAsset> { a, b });
        training.onRefreshedListUpgrade();
        // Record 3 was taken once alone and once in the claim-all, record 7 only in the claim-all.
        // One use of each operation leaves 2 and 9.
        Assert.Equal(2, training.upgradeCounts[3]);
        Assert.Equal(1, training.upgradeCounts[7]);
        Assert.Equal((2, 9), (training.claimAllLeft, training.refreshLeft));
        Assert.False(training.isUpgradeAssetReachedMaxCount(a));

        double gold = Human.gold;
        training.grantLevelUpGold();
        Assert.Equal(gold + 15, Human.gold);

        // Seven points pay the 5 for level 2 and leave 2.
        Kills(7);
        training.onSkillUpgraded();
        Assert.Equal((2, 2f), (training.level, training.exp));
    }

    /// <summary>
    /// Adding the same record twice makes two rows, but updateCount writes to the first match only,
    /// so the second stays blank.
    /// </summary>
    [Fact]
    public void TheListOfUpgradesKeepsARowPerUpgradeAndCountsOnTheFirst()
    {
        Begin();
        var list = new GameObject("List").AddComponent<UiListUpgradedSkill>();
        list.itemTemplate = new Template("Row", root =>
        {
            var row = root.AddComponent<ILvUpgradedSkillPreview>();
            row.textCount = new GameObject("Count", root.Transform).AddComponent<Label>();
        });
        var a = new WaveBonusAsset { id = 3 };
        list.addNewSkillPreview(a);
        list.addNewSkillPreview(a);
        list.updateCount(a, 4);
        // Rows are matched by the record object and not by its id: an equal id in a new record
        // changes nothing.
        list.updateCount(new WaveBonusAsset { id = 3 }, 9); // another record: no row
        Assert.Equal(new[] { "x4", "" }, list.listItem.Select(r => r.textCount!.Text));
        Assert.Same(a, list.listItem[1].upgradeAsset);
    }
}
