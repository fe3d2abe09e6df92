namespace Varne;

/// <summary>
/// Offers the boss bonus at the end of each wave and applies a taken offer: the items into the human hero's room
/// and the curse onto every enemy of the match.
/// </summary>
public sealed class MetaBossBonusBuff : SingletonBehaviour<MetaBossBonusBuff>, IEventListener<OnWaveEndEvent>
{
    static readonly Action pauseMatch = static () => GcNistel.instance?.pause();

    /// <summary>
    /// The runner of every boss-bonus offer, at a wave's end and at the match's start: the offer pauses the match
    /// once it is filled, and the queue's completion resumes it. Without the UI root the queue hears of no popup
    /// and goes on.
    /// </summary>
    public static readonly RcCallback<Popup> openOffer = static () => CanvasGlobal.instance?.showPopupBossBonusBuff(pauseMatch)!;

    protected override void OnEnabled() => this.StartEventListener<OnWaveEndEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnWaveEndEvent>();

    public void OnEvent(OnWaveEndEvent e) => showPopupBossBonus();

    /// <summary>Queues the offer, which pauses the match once it is filled; nothing while the human has no room.</summary>
    public void showPopupBossBonus()
    {
        if (PlayerMain.instance?.room == null) return;
        MetaPopupQueueIngame.instance?.addPopupToQueue(openOffer);
    }

    /// <summary>
    /// The offered items fly into the human's room and the curse joins the match's boss bonus. Without a room (an
    /// offer taken before the human reached its bed) nothing is given and nothing is cursed.
    /// </summary>
    public static void applyBossBonus(List<RoomItemInfo> items, BuffFormation curse)
    {
        var human = PlayerMain.instance;
        var room = human?.room;
        if (human == null || room == null) return;
        room.spawnItemsAtSpawningPointFromList(human, items);
        GcNistel.instance?.addToBossBonusBuff(curse);
    }
}
