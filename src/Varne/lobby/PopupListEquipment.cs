using Varne.Engine;

namespace Varne;

/// <summary>
/// The equipment and learned spell upgrades the local hero carries in the match, with the effect of the selected
/// one; an empty view when there are none.
/// </summary>
public class PopupListEquipment : Popup
{
    public static PopupListEquipment? instance { get; private set; }

    public Template? rowTemplate;
    public Transform? layout;
    public PanelEquipmentEffect? panelEquipmentEffect;
    /// <summary>Positive: the effect panel; negative: the empty-list view.</summary>
    public ItemNode? nodePanelEffect_NoEquipment;
    public readonly List<ILvEquipment> rows = new();

    [StaticReset]
    static void resetInstance() => instance = null;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnStarted()
    {
        ILvEquipment.selectedItem = null;
        var hero = PlayerMain.instance;
        if (hero != null && rowTemplate != null && layout != null)
        {
            foreach (var equipment in hero.listEquipment) addRow(equipment);
            foreach (var upgrade in hero.listSpellTraining) addRow(EquipmentMeta.trainingAssetToEquipmentAsset(upgrade));
        }
        if (rows.Count > 0) onSelectItem(rows[0]);
        nodePanelEffect_NoEquipment?.setPositive(rows.Count > 0);
    }

    void addRow(EquipmentAsset equipment)
    {
        var row = GameObject.Instantiate(rowTemplate!, layout).GetComponent<ILvEquipment>()!;
        row.setData(equipment);
        rows.Add(row);
    }

    public void onSelectItem(ILvEquipment item)
    {
        if (item.equipmentAsset != null) panelEquipmentEffect?.setData(item.equipmentAsset);
        ILvEquipment.selectedItem?.setSelecting(false);
        item.setSelecting(true);
        ILvEquipment.selectedItem = item;
    }
}
