namespace Varne;

/// <summary>One playable stage: its place in the campaign or dungeon lists and the ids of its records. Copied by value.</summary>
public struct StageInfo
{
    public int stageIndex;
    public int stageId;
    public int mapIndex;
    public int indexInMap;
    public int mapId;

    public StageInfo(int stageIndex, int stageId, int mapIndex, int indexInMap, int mapId)
    {
        this.stageIndex = stageIndex;
        this.stageId = stageId;
        this.mapIndex = mapIndex;
        this.indexInMap = indexInMap;
        this.mapId = mapId;
    }

    public override readonly string ToString() =>
        $"stage {stageId} (index {stageIndex}, map {mapId})";
}
