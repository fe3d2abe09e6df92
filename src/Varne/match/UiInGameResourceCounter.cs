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
    // Both legs of the punch are made once and played again: a counter that changes at every payout makes none.
    Tween? punchOut, punchBack;

    /// <summary>The label the amount goes to.</summary>
    protected abstract Label? valueLabel { get; }

    /// <summary>The amount shown, as a whole number.</summary>
    protected abstract long amountOf(PlayerMain hero);

    protected override void OnEnabled() => this.StartEventListener<PlayerResourceUpdatedEvent>();

    protected override void OnDisabled() => this.StopEventListener<PlayerResourceUpdatedEvent>();

    public void OnEvent(PlayerResourceUpdatedEvent e)
    {
        if (!setText()) return;
        punchBack?.Kill();
        if (punchOut == null) punchOut = transform.TweenScale(punchScale, punchHalfDuration).SetLink(gameObject).OnComplete(playPunchBack);
        else punchOut.Restart();
    }

    void playPunchBack()
    {
        if (punchBack == null) punchBack = transform.TweenScale(1f, punchHalfDuration).SetLink(gameObject);
        else punchBack.Restart();
    }

    /// <summary>The text alone, without the punch.</summary>
    public void refresh() => setText();

    bool setText()
    {
        var hero = PlayerMain.instance;
        if (hero == null) return false;
        cachedAmount = amountOf(hero);
        // The label keeps the characters itself: a counter that changes every second makes no string.
        valueLabel?.showShortenedAmount(cachedAmount, "", shortenThreshold);
        return true;
    }
}
