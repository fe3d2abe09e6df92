namespace Varne;

/// <summary>The raid-ticket counter; a tap opens the raid-ticket popup.</summary>
public sealed class UiResourceRaidTicket : UiResource<UiResourceRaidTicket>
{
    public override int readValue() => ResourceRaidTicket.value;

    public override void onClick() => CanvasGlobal.instance?.showPopupRaidTicket();
}
