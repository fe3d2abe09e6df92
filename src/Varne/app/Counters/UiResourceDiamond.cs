namespace Varne;

/// <summary>The diamond counter of the lobby; a click goes to the shop page.</summary>
public sealed class UiResourceDiamond : UiResourceVisual<UiResourceDiamond>
{
    public override int readValue() => ResourceDiamond.value;

    public override void onClick() => LobbyMainPanel.instance?.goToPage(LobbyMainPanel.PAGE_SHOP_INDEX);
}
