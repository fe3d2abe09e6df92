namespace Varne;

// The SDK's show operations, beside its popups.
public partial class CanvasGlobal
{
    /// <summary>The desktop's stand-in ad; <paramref name="onEnd"/> hears whether it ran to its end.</summary>
    public PopupAdvertisement showPopupAdvertisement(AdFormat format, Action<bool> onEnd) =>
        openWith<PopupAdvertisement>(p => p.setData(format, onEnd));
}
