namespace Varne;

// The rooms' show operations, beside their popups.
public partial class CanvasGlobal
{
    public Popup showPopupRoomItemInfo(RoomItem roomItem) =>
        openWith<PopupRoomItemInfo>(p => p.setData(roomItem));
}
