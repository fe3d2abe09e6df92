/*
 * Exercises achievements from progress to claim: AchievementMeta holds level and progress per
 * type, ILvAchievement is the row that claims, and PanelAchievement sorts rows and shows the
 * alarm. A row is ready when progress reaches the requirement for the current level, and a claim
 * raises the level and with it the next requirement. Progress is not spent by a claim, so one
 * large gain can pay for several levels.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class AchievementTests : GameTest
{
    /// <summary>
    /// By default the requirement starts at 1000 and grows by 1000 a level; each test overrides
    /// only the numbers it depends on.
    /// </summary>
    static AchievementAsset Asset(AchievementType type, float baseValue = 1000f, float increment = 1000f, int interval = 1,
        PackageItem? reward = null) => new()
    {
        title = type.ToString(),
        description = "Reach {0}",
        achievementType = type,
        maxLevel = 5,
        requireValue = new ValueIncrement { value = baseValue, incrementValue = increment, incrementInterval = interval },
        reward = reward ?? new PackageItem(RewardType.MagicRune, 5),
    };

    /// <summary>
    /// The currencies are loaded here because claims and saveReward below change their balances.
    /// </summary>
    public AchievementTests()
    {
        RewardIconTemplates.register(Engine);
        ResourceMagicRune.instance.init();
        ResourceCoin.instance.init();
        ResourceDiamond.instance.init();
    }

    /// <summary>
    /// Builds a row by hand, with the button and the label attached before setData hands it the
    /// achievement.
    /// </summary>
    static ILvAchievement Row(AchievementAsset asset, Transform? parent = null)
    {
        var go = GameObject.CreateUi("Row", parent);
        var row = go.AddComponent<ILvAchievement>();
        var button = GameObject.CreateUi("ButtonClaim", go.Transform).AddComponent<ButtonText>();
        row.buttonClaim = button;
        row.textDescription = GameObject.CreateUi("Description", go.Transform).AddComponent<Label>();
        row.setData(asset);
        return row;
    }

    /// <summary>
    /// Level 2 requires 1000 + 2 × 1000 = 3000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(1, 2000f)]
    [InlineData(2, 3000f)]
    public void The_requirement_grows_with_the_level(int level, float required)
    {
        var asset = Asset(AchievementType.EarnGold);
        AchievementMeta.increasingLevel(AchievementType.EarnGold, level);
        Assert.Equal(required, AchievementMeta.getValueRequired(asset));
    }

    [Fact]
    public void Earning_2500_gold_claims_twice_and_a_value_at_the_requirement_is_ready()
    {
        // The reward is a diamond because gold would itself add to the progress being measured.
        var asset = Asset(AchievementType.EarnGold, reward: new PackageItem(RewardType.Diamond, 1));
        PackageItemBuilder.saveReward(new PackageItem(RewardType.Gold, 999));
        Assert.False(AchievementMeta.isReadyClaim(asset));
        PackageItemBuilder.saveReward(new PackageItem(RewardType.Gold, 1));
        Assert.True(AchievementMeta.isReadyClaim(asset));
        // Brings the total earned to 2500, enough for the steps at 1000 and 2000 but not for the
        // one at 3000.
        PackageItemBuilder.saveReward(new PackageItem(RewardType.Gold, 1500));

        var row = Row(asset);
        int claims = 0;
        // The cap of 5 ends the loop even if a claim failed to make the row unready, turning a
        // hang into a failed count.
        while (row.isReadyClaim && claims < 5)
        {
            row.onClickButtonClaim();
            claims++;
        }
        Assert.Equal(2, claims);
        Assert.Equal(2, AchievementMeta.getLevel(AchievementType.EarnGold));
        Assert.Equal("Reach 3,000", row.textDescription!.Text);
        Assert.False(row.buttonClaim!.Interactable);
    }

    [Fact]
    public void A_double_tap_claims_once_whatever_the_reward()
    {
        var asset = Asset(AchievementType.UpgradeHero, 1f, 1f);
        AchievementMeta.increasingValue(AchievementType.UpgradeHero, 1f);
        var row = Row(asset);
        int runes = ResourceMagicRune.value;
        row.onClickButtonClaim();
        // The first claim raised the requirement from 1 to 2 while progress is still 1, so the
        // second tap pays nothing: one level and 5 runes in total.
        row.onClickButtonClaim();
        Assert.Equal((1, runes + 5), (AchievementMeta.getLevel(AchievementType.UpgradeHero), ResourceMagicRune.value));
        Assert.False(row.isReadyClaim);
        Assert.False(row.buttonClaim!.Interactable);
    }

    [Fact]
    public void Ready_rows_end_on_top_the_last_ready_one_first_and_a_claim_redraws_the_panel()
    {
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        for (int i = 0; i < 8; i++)
        {
            var type = (AchievementType)i;
            data.listAchievementAsset.Add(Asset(type, 10f, 10f));
            // Three of the eight types start exactly at their requirement of 10; the others have
            // no progress.
            if (i is 2 or 5 or 7) AchievementMeta.setCurrentValue(type, 10f);
        }
        var panelObject = GameObject.CreateUi("Panel");
        var panel = panelObject.AddComponent<PanelAchievement>();
        panel.itemAlarm = GameObject.CreateUi("Alarm", panelObject.Transform);
        panel.layout = GameObject.CreateUi("Layout", panelObject.Transform).Transform;
        // The template supplies the button but no description label, so the panel has to work with
        // rows that lack one.
        panel.rowTemplate = new Template("Row", root =>
        {
            var row = root.AddComponent<ILvAchievement>();
            row.buttonClaim = GameObject.CreateUi("ButtonClaim", root.Transform).AddComponent<ButtonText>();
        }, ui: true);
        // Runs last because it needs the alarm, the layout and the template set above.
        panel.init();

        Assert.Equal(3, panel.readyClaimCount);
        Assert.True(panel.itemAlarm.ActiveSelf);
        var order = new List<AchievementType>();
        for (int i = 0; i < 3; i++) order.Add(panel.layout.GetChild(i).gameObject.GetComponent<ILvAchievement>()!.achievementAsset!.achievementType);
        // Ready rows are moved to the top one after another, so type 2 goes first and ends up
        // below 5 and 7.
        Assert.Equal(new[] { (AchievementType)7, (AchievementType)5, (AchievementType)2 }, order);

        // Each claim lifts the requirement to 20 against a progress of 10, so no row stays ready
        // and the alarm goes off.
        foreach (var row in panel.listRow) if (row.isReadyClaim) row.onClickButtonClaim();
        Assert.Equal(0, panel.readyClaimCount);
        Assert.False(panel.itemAlarm.ActiveSelf);
    }
}
