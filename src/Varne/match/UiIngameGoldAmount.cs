using Varne.Engine;

namespace Varne;

// The file name differs from the type's so that it does not collide with UiInGameGold.cs where case is ignored.

/// <summary>A plain gold amount of the human hero, shortened from a million on, without a punch.</summary>
public class UiIngameGold : Behaviour, IEventListener<OnGameInitializedEvent>, IEventListener<OnIngameGoldUpdated>
{
    public const string prefix = "Gold ";
    public const long shortenThreshold = 1_000_000;

    public Label? textAmount;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnGameInitializedEvent>();
        this.StartEventListener<OnIngameGoldUpdated>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnGameInitializedEvent>();
        this.StopEventListener<OnIngameGoldUpdated>();
    }

    public void OnEvent(OnGameInitializedEvent e) => refresh();

    public void OnEvent(OnIngameGoldUpdated e) => refresh();

    void refresh()
    {
        var hero = PlayerMain.instance;
        if (hero != null) textAmount?.showShortenedAmount(hero.goldLong, prefix, shortenThreshold);
    }
}
