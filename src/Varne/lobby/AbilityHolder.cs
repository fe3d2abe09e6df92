using Varne.Engine;

namespace Varne;

/// <summary>
/// One node of the research page's ability web, standing on the board: its ring (which sets its price), its buff and
/// its neighbours. The centre (buff type None) is learned from the start; any other node can be learned once one of
/// its neighbours is.
/// </summary>
public sealed class AbilityHolder : Behaviour
{
    public int ringIndex;
    public BuffFormation buffFormation = new();
    public readonly List<AbilityHolder> listAroundHolder = new();

    /// <summary>Its place in the board's list, which keys its learned flag.</summary>
    public int id { get; private set; }
    public bool isUnlocked { get; private set; }
    public bool isUpgradable { get; private set; }
    public ILvResearchAbility? row { get; private set; }

    public bool isCentre => buffFormation.buffType == BuffType.None;

    public void initData(int index)
    {
        id = index;
        isUnlocked = isCentre || ResearchMeta.isAbilityUnlocked(id);
    }

    /// <summary>Makes the node's button from the board's template under the node and shows its state.</summary>
    public void initUi(Template rowTemplate)
    {
        row = GameObject.Instantiate(rowTemplate, transform).GetComponent<ILvResearchAbility>();
        refresh();
    }

    public void refresh()
    {
        isUpgradable = !isUnlocked && hasUnlockedNeighbour();
        row?.setData(this);
    }

    public void learnAbility()
    {
        ResearchMeta.setAbilityUnlocked(id);
        isUnlocked = true;
        refresh();
        for (int i = 0; i < listAroundHolder.Count; i++) listAroundHolder[i].refresh();
    }

    public void onClick() => UiListItemAbility.instance?.showAbilityInfo(this);

    bool hasUnlockedNeighbour()
    {
        for (int i = 0; i < listAroundHolder.Count; i++)
            if (listAroundHolder[i].isUnlocked) return true;
        return false;
    }
}
