namespace Varne;

/// <summary>The crystal counter; a tap goes to the shop page.</summary>
public sealed class UiResourceCrystal : UiResourceVisual<UiResourceCrystal>
{
    public override int readValue() => ResourceCrystal.value;

    public override void onClick() => LobbyMainPanel.instance?.goToPage(LobbyMainPanel.PAGE_SHOP_INDEX);
}
