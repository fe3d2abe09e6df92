/*
 * Copies one equipment record into whichever labels and icon are assigned and keeps no reference
 * to it; PopupListEquipment calls setData whenever a row is selected.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The name, effect text and icon of one equipment record.</summary>
public class PanelEquipmentEffect : Behaviour
{
    public Label? textName;
    public Label? textEffect;
    public Image? frame;
    public Image? icon;

    public void setData(EquipmentAsset equipmentAsset)
    {
        if (textName != null) textName.Text = equipmentAsset.displayName;
        if (textEffect != null) textEffect.Text = EquipmentMeta.getEquipmentEffect(equipmentAsset);
        if (icon != null) icon.Sprite = equipmentAsset.icon;
    }
}
