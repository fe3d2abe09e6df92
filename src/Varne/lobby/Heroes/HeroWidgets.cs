/*
 * Shows hero progress through three independent widgets: cards towards a level, the number of
 * heroes owned, and a grade's stats at a level. The card bar and the stat panel draw what their
 * caller passes in and do not refresh themselves. The owned count instead pulls from
 * PersistenceAsset and HeroMeta, on enabling and on each hero data event while enabled.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A hero's level with its cards towards the next: a bar while short, a full bar and a ready node once enough.</summary>
public class UiHeroProgression : Behaviour
{
    public Label? textLevel1;
    public Label? textCardProgress;
    public Image? cardProgressBar;
    public ItemNode? nodeLevelUpgradableActive;
    public GameObject? fullfilledProgressBar;

    public void setData(int heroLevel, int cardCount, int price)
    {
        if (textLevel1 != null) textLevel1.Text = NumberFormat.formatNumber(heroLevel);
        // A price of 0 or less counts as full, which also avoids a division by zero. Otherwise the
        // share is capped at 1: 6 cards of 8 give 0.75 and show the partial bar, 10 of 8 give 1
        // and show the full one. The cast keeps the division from truncating to a whole number.
        float ratio = price > 0 ? Math.Clamp((float)cardCount / price, 0f, 1f) : 1f;
        cardProgressBar?.gameObject.SetActive(ratio < 1f);
        fullfilledProgressBar?.SetActive(ratio >= 1f);
        if (textCardProgress != null) textCardProgress.Text = CommonUtils.FormatString(UiSliderReservedCard.CardsFormat, cardCount, price)!;
        nodeLevelUpgradableActive?.setPositive(ratio >= 1f);
        if (cardProgressBar != null) cardProgressBar.FillAmount = ratio;
    }
}

/// <summary>How many heroes are owned of all there are.</summary>
public class UiTitleHeroCount : Behaviour, IEventListener<OnHeroDataChanged>
{
    public const string TitleFormat = "Heroes owned {0}/{1}";

    public Label? textTitle;

    protected override void OnEnabled()
    {
        EventBus.AddListener<OnHeroDataChanged>(this);
        // Events raised while this was disabled were missed, so the count is taken afresh here.
        refresh();
    }

    protected override void OnDisabled() => EventBus.RemoveListener<OnHeroDataChanged>(this);

    public void OnEvent(OnHeroDataChanged e) => refresh();

    void refresh()
    {
        var heroes = PersistenceAsset.instance?.listHero;
        if (textTitle == null || heroes == null) return;
        int owned = 0;
        for (int i = 0; i < heroes.Count; i++) if (HeroMeta.isOwned(heroes[i].id)) owned++;
        textTitle.Text = CommonUtils.FormatString(TitleFormat, owned, heroes.Count)!;
    }
}

/// <summary>A grade's hero stats at a level, for looking ahead at levels not reached yet.</summary>
public class UiLobbyHeroStat : Behaviour
{
    public const string PercentFormat = "{0:0.#}%";
    public const string LevelFormat = "Lv.{0}";

    public Label? textAttack;
    public Label? textCritRate;
    public Label? textCritDamage;
    public Label? textReroll;
    public Label? textStartCoin;
    public Label? textLevel;
    public int level { get; private set; }

    public void simulate(QualityGrade grade, int level)
    {
        this.level = level;
        // The grade must be one of those in HeroMeta's stat tables, or the lookup throws. Rare at
        // level 3 gives a crit rate of 0.05 + 0.002 × 2 = 0.054, shown as 5.4%.
        var stat = HeroMeta.getHeroStat(grade, level);
        if (textCritRate != null) textCritRate.Text = CommonUtils.FormatString(PercentFormat, stat.critRate * 100f)!;
        if (textCritDamage != null) textCritDamage.Text = CommonUtils.FormatString(PercentFormat, stat.critDamage * 100f)!;
        if (textStartCoin != null) textStartCoin.Text = NumberFormat.formatNumber((int)stat.startCoin);
        if (textLevel != null) textLevel.Text = CommonUtils.FormatString(LevelFormat, level)!;
    }
}
