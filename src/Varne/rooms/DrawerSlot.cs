using Varne.Engine;

namespace Varne;

/// <summary>One slot of the item drawer; it parks at most one item.</summary>
public class DrawerSlot : Behaviour
{
    /// <summary>Shown while a dragged item could enter the slot.</summary>
    public GameObject? markerPlacable;
    /// <summary>Shown while a dragged item hovers the slot but may not enter it.</summary>
    public GameObject? markerUnplacable;

    public RoomItem? item { get; private set; }
    public bool isEmpty => item == null;

    public void clearMarkerPlacable()
    {
        markerPlacable?.SetActive(false);
        markerUnplacable?.SetActive(false);
    }

    public void setMarkerPlacable(bool canEnter)
    {
        markerPlacable?.SetActive(canEnter && isEmpty);
        markerUnplacable?.SetActive(!canEnter || !isEmpty);
    }

    /// <summary>The item lies in the slot and slides with the drawer's panel.</summary>
    public void snapItem(RoomItem item)
    {
        this.item = item;
        item.transform.SetParent(transform, true);
        item.transform.Position = transform.Position;
        clearMarkerPlacable();
        item.drawerSlot = this;
    }

    public void clearItem() => item = null;
}
