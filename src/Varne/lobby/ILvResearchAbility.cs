using Varne.Engine;

namespace Varne;

/// <summary>The button of one ability node: its icon and its locked, upgradable and selected markers.</summary>
public sealed class ILvResearchAbility : Behaviour
{
    public Image? icon;
    public GameObject? markerLocked;
    public GameObject? markerUpgradable;
    public GameObject? markerSelected;

    public AbilityHolder? holder { get; private set; }

    /// <summary>The one selected button of the board.</summary>
    public static ILvResearchAbility? selected { get; private set; }

    [StaticReset]
    static void resetSelected() => selected = null;

    public void setData(AbilityHolder abilityHolder)
    {
        holder = abilityHolder;
        if (icon != null)
        {
            // Research keeps no pictures; a node shows the icon of what its buff improves, the centre none.
            var sprite = ResearchMeta.getAbilityIcon(abilityHolder.buffFormation)
                ?? (abilityHolder.isCentre ? null : TalentMeta.getIconTalent(abilityHolder.buffFormation.affectedTarget));
            icon.Sprite = sprite;
            icon.enabled = sprite != null;
        }
        markerLocked?.SetActive(!abilityHolder.isUnlocked);
        markerUpgradable?.SetActive(abilityHolder.isUpgradable);
    }

    public void onClick()
    {
        if (holder == null || holder.isCentre) return;
        if (selected.IsAlive() && !ReferenceEquals(selected, this)) selected!.markerSelected?.SetActive(false);
        selected = this;
        markerSelected?.SetActive(true);
        holder.onClick();
    }
}
