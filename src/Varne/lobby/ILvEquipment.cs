using Varne.Engine;

namespace Varne;

/// <summary>A row of the equipment list: the record's icon, marked while it is the selected row.</summary>
public class ILvEquipment : Behaviour
{
    /// <summary>The selected row of the open equipment list.</summary>
    public static ILvEquipment? selectedItem;

    public Image? frame;
    public Image? icon;
    public GameObject? markerSelecting;

    public EquipmentAsset? equipmentAsset { get; private set; }

    [StaticReset]
    static void resetSelected() => selectedItem = null;

    public void setData(EquipmentAsset equipmentAsset)
    {
        this.equipmentAsset = equipmentAsset;
        if (icon != null) icon.Sprite = equipmentAsset.icon;
        setSelecting(false);
    }

    public void setSelecting(bool isSelecting) => markerSelecting?.SetActive(isSelecting);

    public void onClick() => PopupListEquipment.instance?.onSelectItem(this);
}
