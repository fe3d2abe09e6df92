using Varne.Engine;

namespace Varne;

/// <summary>A hero of a match: the human hero or a bot.</summary>
public class Player : Behaviour
{
    /// <summary>The hero's room; none until it reaches a bed.</summary>
    public Room? room;

    public bool isMain() => this is PlayerMain;

    /// <summary>Records the rank a tile's item reached (the hero's highest ranks come with the hero base).</summary>
    public void onItemUpgraded(RoomTile roomTile) => checkToSetMaxRankItem(roomTile);

    public void checkToSetMaxRankItem(RoomTile roomTile) { }
}
