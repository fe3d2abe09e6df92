using Varne.Engine;

namespace Varne;

/// <summary>
/// A counter of one of the human hero's match resources: on every resource change it shows the amount, shortened
/// from a billion on, and punches its scale once.
/// </summary>
public abstract class UiInGameResourceCounter : Behaviour, IEventListener<PlayerResourceUpdatedEvent>
{
    public const long shortenThreshold = 1_000_000_000;
    public const float punchScale = 1.05f;
    public const float punchHalfDuration = 0.25f;

    // Kept from the last refresh; nothing reads it.
    long cachedAmount;
    Action? punchBack;

    /// <summary>The label the amount goes to.</summary>
    protected abstract Label? valueLabel { get; }

    /// <summary>The amount shown, as a whole number.</summary>
    protected abstract long amountOf(PlayerMain hero);

    protected override void OnEnabled() => this.StartEventListener<PlayerResourceUpdatedEvent>();

    protected override void OnDisabled() => this.StopEventListener<PlayerResourceUpdatedEvent>();

    public void OnEvent(PlayerResourceUpdatedEvent e)
    {
        if (!setText()) return;
        punchBack ??= () => transform.TweenScale(1f, punchHalfDuration).SetLink(gameObject);
        transform.TweenScale(punchScale, punchHalfDuration).SetLink(gameObject).OnComplete(punchBack);
    }

    /// <summary>The text alone, without the punch.</summary>
    public void refresh() => setText();

    bool setText()
    {
        var hero = PlayerMain.instance;
        if (hero == null) return false;
        cachedAmount = amountOf(hero);
        if (valueLabel != null) valueLabel.Text = NumberFormat.shortenAmountLong(cachedAmount, "", shortenThreshold);
        return true;
    }
}
