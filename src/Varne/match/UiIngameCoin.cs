using Varne.Engine;

namespace Varne;

/// <summary>
/// The coin counter: the human hero's gold in full. Coins earned elsewhere fly from its pool to its icon and
/// refresh every coin counter on screen when they land.
/// </summary>
public class UiIngameCoin : InstanceStack<UiIngameCoin>, IEventListener<UpdateUiIngameCoinEvent>
{
    public const string prefix = "";
    public const string suffix = " coins";

    public Label? textValue;
    /// <summary>Where flying coins land.</summary>
    public Transform? iconPoint;
    /// <summary>The coin sprites that fly.</summary>
    public ObjectPooler? poolerIct;

    static readonly Action refreshAllCoins = refreshAll;

    protected override void OnEnabled()
    {
        this.StartEventListener<UpdateUiIngameCoinEvent>();
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<UpdateUiIngameCoinEvent>();
        base.OnDisabled();
    }

    public void OnEvent(UpdateUiIngameCoinEvent e) => refresh();

    public override void refresh()
    {
        var hero = PlayerMain.instance;
        if (hero == null) return;
        // Whole coins, as the gold counter counts them: the fractions that income leaves are not money to show.
        textValue?.showWholeNumber(hero.goldLong, prefix, suffix);
        EventBus.TriggerEvent(new UIBuyBoardBlockEvent());
    }

    public void showEffectGetCoinVisually()
    {
        if (poolerIct == null || iconPoint == null) return;
        CurveTransitionHelper.doTransition(poolerIct, poolerIct.transform.Position, iconPoint.Position,
            CurveTransitionHelper.resourceFlyingOption, refreshAllCoins);
    }

    /// <summary>Bound to the counter; a tap does nothing.</summary>
    public void onClick() { }
}
