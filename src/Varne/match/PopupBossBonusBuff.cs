using Varne.Engine;

namespace Varne;

/// <summary>
/// The boss bonus: one room item per card, drawn from the stage's boss-bonus table at the human's ranks, together
/// with a curse drawn for the enemies. Taking it gives both; refusing gives neither.
/// </summary>
public class PopupBossBonusBuff : Popup
{
    public List<ILvBossBonus> listIlvBossBonus = new();
    public Label? cursedDescription;
    public readonly List<RoomItemInfo> offeredItems = new();
    public BuffFormation? curseBuff { get; private set; }

    /// <summary>Fills the offer, then runs the action (the match pauses once the popup is filled).</summary>
    public void setData(Action? action)
    {
        buildOffer();
        drawCurse();
        action?.Invoke();
    }

    void buildOffer()
    {
        offeredItems.Clear();
        var table = StageContext.getSpawningRateBossBonussBuff();
        var human = PlayerMain.instance;
        for (int i = 0; i < listIlvBossBonus.Count; i++)
        {
            var kind = table.getRandomObject();
            int level = levelOf(kind, human);
            var asset = RoomItemAssetLookup.getRoomItemAsset(kind, level)
                ?? throw new InvalidOperationException($"The boss bonus drew {kind} at level {level}, which has no record.");
            listIlvBossBonus[i].setData(asset, level);
            offeredItems.Add(RoomItemInfo.make(kind, level));
        }
    }

    /// <summary>The level of an offered kind: the room's own spawning ranges at the hero's best ranks; 1 for the others.</summary>
    static int levelOf(RoomItemType kind, Player? hero) => kind switch
    {
        // Beds follow the energy towers, as the room's own spawning does.
        RoomItemType.Bed => StageContext.getBedLevelRange(hero?.maxRankEnergy ?? 1).random(),
        RoomItemType.Door => StageContext.getDoorLevelRange(hero?.maxRankDoor ?? 1).random(),
        RoomItemType.Turret => StageContext.getTurretLevelRange(hero?.maxRankTurret ?? 1).random(),
        RoomItemType.EnergyTower => StageContext.getEnergyLevelRange(hero?.maxRankEnergy ?? 1).random(),
        _ => 1,
    };

    void drawCurse()
    {
        var curses = PersistenceAsset.instance?.listBossBonusDebuff;
        if (curses == null || curses.Count == 0) throw new InvalidOperationException("The boss bonus has no curse to draw.");
        curseBuff = curses[GameRandom.Range(0, curses.Count)].buffFormation;
        if (cursedDescription != null) cursedDescription.Text = BuffUtility.getStringBuffEffect(curseBuff);
    }

    public void onClickGet()
    {
        if (curseBuff != null) MetaBossBonusBuff.applyBossBonus(offeredItems, curseBuff);
        Close();
    }

    public void OnClickRefuse() => Close();
}
