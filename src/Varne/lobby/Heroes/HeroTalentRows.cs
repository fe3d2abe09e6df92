using Varne.Engine;

namespace Varne;

/// <summary>
/// A talent row of the hero popup: the talent's effect and the level that unlocks it, locked below that level.
/// Showing a hero at exactly that level stores the unlock, which counts for every hero.
/// </summary>
public class IlvHeroTalent : Behaviour
{
    public Label? TextInforTalent;
    public Label? textLevel;
    public GameObject? makerLocked;
    public HeroAsset? heroAsset { get; private set; }
    public int talentIndex { get; private set; }

    public void setData(HeroAsset heroAsset, int itemIndex)
    {
        var talents = heroAsset.listTalentBuffs;
        if (itemIndex < 0 || itemIndex >= talents.Count || talents[itemIndex].list.Count == 0) return;
        this.heroAsset = heroAsset;
        talentIndex = itemIndex;
        int unlock = HeroMeta.getUnlockLevelForTalent(itemIndex);
        int level = HeroMeta.getHeroLevel(heroAsset);
        if (textLevel != null) textLevel.Text = CommonUtils.FormatString(UiLobbyHeroStat.LevelFormat, unlock)!;
        // The buff text ends each buff with a line break; the last one would push the text off centre.
        if (TextInforTalent != null) TextInforTalent.Text = BuffUtility.getStringBuffEffectList(talents[itemIndex]).TrimEnd();
        if (level == unlock) HeroMeta.setHeroTalentUnlock(unlock);
        makerLocked?.SetActive(level < unlock);
    }
}

/// <summary>A talent row of the second layout: effect, unlock level, and a lit level badge once reached.</summary>
public class ILvHeroTalent : Behaviour
{
    public Label? textEffect;
    public Label? textLevelEnable;
    public GameObject? markerLocked;
    public ItemNode? nodeHudBgLevel;

    public void setData(ListBuffFormation talentAsset, int talentIndex, int heroLevel)
    {
        int unlock = HeroMeta.getUnlockLevelForTalent(talentIndex);
        markerLocked?.SetActive(heroLevel < unlock);
        nodeHudBgLevel?.setPositive(heroLevel >= unlock);
        if (textEffect != null) textEffect.Text = BuffUtility.getStringBuffEffectList(talentAsset).TrimEnd();
        if (textLevelEnable != null) textLevelEnable.Text = NumberFormat.formatNumber(unlock);
    }
}
