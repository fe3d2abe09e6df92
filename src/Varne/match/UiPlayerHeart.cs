using Varne.Engine;

namespace Varne;

/// <summary>The hearts are the human hero's fate cards: heart i shows while the hero holds more than i.</summary>
public class UiPlayerHeart : Behaviour, IEventListener<OnPlayerHeartUpdatedEvent>
{
    public List<GameObject> listHeart = new();

    protected override void OnEnabled() => this.StartEventListener<OnPlayerHeartUpdatedEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnPlayerHeartUpdatedEvent>();

    public void OnEvent(OnPlayerHeartUpdatedEvent e)
    {
        var hero = PlayerMain.instance;
        if (hero == null) return;
        for (int i = 0; i < listHeart.Count; i++) listHeart[i].SetActive(i < hero.currencyFateCard);
    }
}
