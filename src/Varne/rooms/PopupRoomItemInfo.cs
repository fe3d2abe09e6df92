using Varne.Engine;

namespace Varne;

/// <summary>The in-match information popup of a room item; the match stays touchable under it.</summary>
public class PopupRoomItemInfo : PopupSingleton<PopupRoomItemInfo>
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public RoomItem? roomItem;

    public void setData(RoomItem roomItem)
    {
        this.roomItem = roomItem;
        CanvasLocal.instance?.setRaycastBlockerEnabled(false);
        if (textData != null) textData.Text = roomItem.name;
    }
}
