using Varne.Engine;

namespace Varne;

/// <summary>One skill row of a boss info popup: the skill's icon with its name under it, and a selection marker.</summary>
public class ILvEnemySkill : Behaviour
{
    public Image? icon;
    /// <summary>May be absent.</summary>
    public Label? textName;
    public GameObject? markerSelected;
    public EnemySkillAsset? skill { get; private set; }

    public void setData(EnemySkillAsset skill)
    {
        this.skill = skill;
        if (icon != null) icon.Sprite = skill.icon;
        if (textName != null) textName.Text = skill.skillNameDisplay;
    }

    public void activeMarkerSelected(bool active) => markerSelected?.SetActive(active);

    /// <summary>Selects this row in the open boss info: the match's first, else the lobby's.</summary>
    public void onClick()
    {
        var ingame = PopupBossInfoIngame.instance;
        if (isOpen(ingame))
        {
            ingame!.onClickILvEnemySkill(this);
            return;
        }
        var lobby = PopupBossInfo.instance;
        if (isOpen(lobby)) lobby!.onClickILvEnemySkill(this);
    }

    // The latest instance may be a destroyed popup: open means alive and switched on.
    static bool isOpen(Popup? popup) => popup.IsAlive() && popup!.gameObject.ActiveInHierarchy;
}
