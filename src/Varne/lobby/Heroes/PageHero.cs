namespace Varne;

/// <summary>The lobby's hero page: its tabs show their parts of it, the hero list first.</summary>
public sealed class PageHero : LobbyPageView
{
    public PageHeroSubHero? subPageHero;

    public static PageHero? instance { get; private set; }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void onClickTab(ButtonHeroTab buttonTab) => subPageHero?.gameObject.SetActive(buttonTab.subLayout == subPageHero);
}
