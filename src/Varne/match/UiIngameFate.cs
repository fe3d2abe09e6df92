/*
 * Writes the hero's fate card count into a label when the game is initialized and whenever the
 * card event arrives. Both events end in refresh, which reads the current count from the hero, as
 * the events' own data is not used.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The human hero's fate cards.</summary>
public class UiIngameFate : Behaviour, IEventListener<OnGameInitializedEvent>, IEventListener<OnIngameFateCardUpdatedEvent>
{
    public const string prefix = "Fate ";
    public const string suffix = "";

    public Label? textValue;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnGameInitializedEvent>();
        this.StartEventListener<OnIngameFateCardUpdatedEvent>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnGameInitializedEvent>();
        this.StopEventListener<OnIngameFateCardUpdatedEvent>();
    }

    public void OnEvent(OnGameInitializedEvent e) => refresh();

    public void OnEvent(OnIngameFateCardUpdatedEvent e) => refresh();

    void refresh()
    {
        var hero = PlayerMain.instance;
        // Without a hero the label keeps its last text.
        if (hero != null && textValue != null) textValue.Text = NumberFormat.formatNumber((double)hero.currencyFateCard, prefix, suffix);
    }
}
