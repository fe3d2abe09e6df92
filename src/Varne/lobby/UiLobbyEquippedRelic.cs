using Varne.Engine;

namespace Varne;

/// <summary>The row of equipped-relic slots, filled from the relic formation when it starts.</summary>
public class UiLobbyEquippedRelic : Behaviour
{
    public List<ILvLobbyEquippedRelic> listItemEquipped = new();

    protected override void OnStarted()
    {
        var equipped = RelicMeta.mFormation.listCurrentAsset;
        for (int i = 0; i < listItemEquipped.Count; i++)
            listItemEquipped[i].setData(i < equipped.Count ? equipped[i] : null);
    }
}
