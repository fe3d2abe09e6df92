/*
 * Shows one equipped relic and keeps its level current. setData fills or empties the slot; while
 * enabled, the slot rereads the level whenever a change event names its relic.
 */
using Varne.Engine;

namespace Varne;

/// <summary>One equipped-relic slot of the relic page: the relic's icon and level, or an empty frame.</summary>
public class ILvLobbyEquippedRelic : Behaviour, IEventListener<OnRelicDataChanged>, IEventListener<OnSelectingItemChanged>
{
    public Image? icon;
    public Label? textLevel;
    public GameObject? frameSelecting;

    public RelicAsset? relicAsset { get; private set; }

    /// <summary>None empties the slot.</summary>
    public void setData(RelicAsset? relicAsset)
    {
        this.relicAsset = relicAsset;
        bool held = relicAsset != null;
        if (held)
        {
            if (icon != null) icon.Sprite = relicAsset!.icon;
            updateUi();
        }
        // An emptied slot keeps its old sprite and level text, but hides both together with the
        // selecting frame.
        icon?.gameObject.SetActive(held);
        textLevel?.gameObject.SetActive(held);
        frameSelecting?.SetActive(held);
    }

    public void updateUi()
    {
        if (relicAsset != null && textLevel != null)
            textLevel.Text = NumberFormat.formatLevel(RelicMeta.getRelicLevel(relicAsset.id), ILvLobbyRelic.LevelPrefix);
    }

    protected override void OnEnabled()
    {
        // Events raised while the slot was disabled did not reach it, so the level is read again
        // here.
        if (relicAsset != null) updateUi();
        this.StartEventListener<OnRelicDataChanged>();
        this.StartEventListener<OnSelectingItemChanged>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnRelicDataChanged>();
        this.StopEventListener<OnSelectingItemChanged>();
    }

    public void OnEvent(OnRelicDataChanged e)
    {
        // Compares ids, so another asset object with the same id also matches. The null test comes
        // first because an empty slot has no id to compare.
        if (relicAsset != null && e.relicAsset?.id == relicAsset.id) updateUi();
    }

    public void OnEvent(OnSelectingItemChanged e) { }
}
