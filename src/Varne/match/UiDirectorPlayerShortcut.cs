/*
 * Listens to a plain int event and reacts to one value, clearing the children of its transform and
 * making one item per entry of the match's player list.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The row of hero heads: rebuilt once the hero list is built, the human hero's head first.</summary>
public class UiDirectorPlayerShortcut : Behaviour, IEventListener<int>
{
    public Template? itemTemplate;

    protected override void OnEnabled() => this.StartEventListener<int>();

    protected override void OnDisabled() => this.StopEventListener<int>();

    public void OnEvent(int value)
    {
        if (value != GcNistel.EventPlayersBuilt) return;
        var gc = GcNistel.instance;
        if (gc == null || itemTemplate == null) return;
        // Without this a repeated event would add a second set of heads.
        transform.clearAllChildren();
        var players = gc.listPlayer;
        for (int i = 0; i < players.Count; i++)
        {
            var item = GameObject.Instantiate(itemTemplate, transform).GetComponent<ILvPlayerShortcut>()
                ?? throw new InvalidOperationException($"The player shortcut template holds no {nameof(ILvPlayerShortcut)}.");
            item.setPlayer(players[i]);
            // With heroes A, B, main, C the row ends as main, A, B, C.
            if (players[i].isMain()) item.transform.SetAsFirstSibling();
        }
    }
}
