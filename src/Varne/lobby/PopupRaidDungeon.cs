using Varne.Engine;

namespace Varne;

/// <summary>
/// Raids a dungeon without playing: the player picks how many of its tickets to spend, and each one gives a
/// reward in the range of the dungeon's highest cleared stage. The time dungeon also shows its best score.
/// </summary>
public class PopupRaidDungeon : Popup
{
    public const string TextRewardFormat = "{0} - {1} each";
    public const string TextBestScoreFormat = "Best: {0}";
    public const string TextRewardTitle = "Raid reward";

    public List<GameObject> listUiGoldDungeon = new();
    public List<GameObject> listUiSoulDungeon = new();
    public List<GameObject> listUiTimeDungeon = new();
    public Label? textRewardAmount;
    public Label? textTicketAmount;
    public Button? buttonRaid;
    public Label? bestScore;

    public DungeonType dungeonType { get; private set; }
    /// <summary>The tickets chosen for the raid.</summary>
    public int chosen { get; private set; }
    public int ticketsHeld { get; private set; }
    /// <summary>The reward of one ticket.</summary>
    public MinMaxInt rewardRange { get; private set; }

    public void setData(DungeonType type)
    {
        dungeonType = type;
        chosen = 0;
        showOnlyFor(listUiGoldDungeon, DungeonType.Gold);
        showOnlyFor(listUiSoulDungeon, DungeonType.Soul);
        showOnlyFor(listUiTimeDungeon, DungeonType.Time);
        bestScore?.gameObject.SetActive(type == DungeonType.Time);
        rewardRange = DungeonMeta.getRaidRewardRange(type);
        if (textRewardAmount != null)
            textRewardAmount.Text = CommonUtils.FormatString(TextRewardFormat, NumberFormat.formatNumber(rewardRange.min),
                NumberFormat.formatNumber(rewardRange.max))!;
        refresh();
    }

    void showOnlyFor(List<GameObject> objects, DungeonType type)
    {
        foreach (var go in objects) go.SetActive(dungeonType == type);
    }

    /// <summary>The step buttons pass their own step.</summary>
    public void onClickButtonToUpdateTicket(int amount)
    {
        chosen += amount;
        refresh();
    }

    public void onClickButtonRaid()
    {
        int tickets = chosen;
        if (tickets <= 0) return;
        var pricing = new PackagePricing(DungeonMeta.dungeonTypeToCurrency(dungeonType), tickets);
        PackageItemBuilder.checkToBuyWithPricingNonIap(pricing, () =>
        {
            int amount = (rewardRange * tickets).random();
            CanvasGlobal.instance?.showPopupListPackageRewardSingle(DungeonMeta.dungeonTypeToRewardType(dungeonType), amount,
                TextRewardTitle, alsoSaveReward: true);
            refresh();
        });
    }

    void refresh()
    {
        ticketsHeld = DungeonMeta.getTicketCount(dungeonType);
        if (dungeonType == DungeonType.Time && bestScore != null)
            bestScore.Text = CommonUtils.FormatString(TextBestScoreFormat, DungeonMeta.getTimeDungeonBestScore())!;
        chosen = Math.Clamp(chosen, 0, Math.Max(0, ticketsHeld));
        if (textTicketAmount != null) textTicketAmount.Text = chosen.ToString(GameConstants.gameCulture);
        if (buttonRaid != null) buttonRaid.Interactable = chosen > 0;
    }
}
