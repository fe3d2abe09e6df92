namespace Varne;

/// <summary>
/// Offers the boss bonus at the end of each wave and applies a taken offer: the items into the human hero's room
/// and the curse onto every enemy of the match.
/// </summary>
public sealed class MetaBossBonusBuff : SingletonBehaviour<MetaBossBonusBuff>, IEventListener<OnWaveEndEvent>
{
    readonly RcCallback<Popup> openOffer;
    readonly Action pauseMatch;

    public MetaBossBonusBuff()
    {
        pauseMatch = static () => GcNistel.instance?.pause();
        openOffer = () => CanvasGlobal.instance!.showPopupBossBonusBuff(pauseMatch);
    }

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
