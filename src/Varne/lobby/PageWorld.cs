namespace Varne;

/// <summary>The world page: the campaign's maps with their stage nodes, filled from the stored progress when it starts.</summary>
public sealed class PageWorld : LobbyPageView
{
    /// <summary>One section a campaign map, in map order.</summary>
    public readonly List<ILvStageMap> listStageMap = new();

    protected override void OnStarted() => refreshStageMaps();

    public void refreshStageMaps()
    {
        var maps = StageProgressMeta.listStageMap;
        int first = 0;
        for (int m = 0; m < maps.Count && m < listStageMap.Count; m++)
        {
            var section = listStageMap[m];
            section.setData(m, maps[m]);
            for (int j = 0; j < section.listNodeStage.Count; j++) section.listNodeStage[j].setData(StageProgressMeta.getStageInfo(first + j));
            first += Math.Max(0, maps[m].stageCount);
        }
    }
}
