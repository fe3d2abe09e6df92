/*
 * Fills the hero page's list and tracks which tab is selected. PageHeroSubHero builds its rows
 * once it starts, and init can be called again to rebuild them from the authored heroes.
 * ButtonHeroTab shares the selected tab through a static field: a click unmarks the earlier tab,
 * marks the new one and hands it to PageHero, which shows the list only if it is that tab's
 * subLayout.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A part of the hero page that a tab shows.</summary>
public class PageHeroSubLayout : Behaviour { }

/// <summary>The hero page's list: a row per authored hero, in list order.</summary>
public class PageHeroSubHero : PageHeroSubLayout, IEventListener<OnHeroReplacedEvent>
{
    public Template? rowTemplate;
    public Transform? layoutListHero;
    public GameObject? uiFormationTab;
    public Transform? listBattleDeck;
    public readonly List<ILvLobbyHero> listRow = new();

    public static PageHeroSubHero? instance { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStarted() => init();

    protected override void OnEnabled() => EventBus.AddListener<OnHeroReplacedEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<OnHeroReplacedEvent>(this);

    public void OnEvent(OnHeroReplacedEvent e) { }

    /// <summary>Builds the rows anew.</summary>
    public void init()
    {
        foreach (var old in listRow) if (old.IsAlive()) GameObject.Destroy(old.gameObject);
        // Cleared before the null checks below, so missing heroes, template or layout leave an
        // empty list, not references to destroyed rows.
        listRow.Clear();
        var heroes = PersistenceAsset.instance?.listHero;
        if (heroes == null || rowTemplate == null || layoutListHero == null) return;
        foreach (var hero in heroes)
        {
            var row = GameObject.Instantiate(rowTemplate, layoutListHero).GetComponent<ILvLobbyHero>();
            if (row == null) continue;
            row.setData(hero);
            listRow.Add(row);
        }
    }
}

/// <summary>A tab of the hero page: selected it shows its part of the page.</summary>
public class ButtonHeroTab : Behaviour
{
    public ItemNode? nodeTab;
    public PageHeroSubLayout? subLayout;

    public static ButtonHeroTab? selectedTab { get; private set; }

    [StaticReset]
    static void reset() => selectedTab = null;

    protected override void OnStarted()
    {
        // The tab that holds the hero list starts selected; a tab with no subLayout fails the type
        // test and starts unmarked.
        bool selected = subLayout is PageHeroSubHero;
        nodeTab?.setPositive(selected);
        if (selected) selectedTab = this;
    }

    public void onClick()
    {
        // The static field may still point to a destroyed tab, hence the IsAlive test. Clicking
        // the selected tab again skips the unmarking.
        if (selectedTab.IsAlive() && selectedTab != this) selectedTab!.nodeTab?.setPositive(false);
        selectedTab = this;
        nodeTab?.setPositive(true);
        PageHero.instance?.onClickTab(this);
    }
}
