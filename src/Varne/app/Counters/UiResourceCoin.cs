namespace Varne;

/// <summary>The coin counter of the lobby; a click goes to the shop page.</summary>
public sealed class UiResourceCoin : UiResourceVisual<UiResourceCoin>
{
    public override int readValue() => ResourceCoin.value;

    public override void onClick() => LobbyMainPanel.instance?.goToPage(LobbyMainPanel.PAGE_SHOP_INDEX);
}
