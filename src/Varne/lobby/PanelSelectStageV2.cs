using Varne.Engine;

namespace Varne;

/// <summary>
/// The campaign tab: one stage at a time with its map's name and preview, entered for stamina or, once passed,
/// raided for a raid ticket and stamina.
/// </summary>
public class PanelSelectStageV2 : StageSelectorBase
{
    public const string TextRaidRefused = "A raid takes a raid ticket and stamina.";
    public const string TextRaidReward = "Raid rewards";
    const float ToastSeconds = 1.5f;

    public Label? textMapName;
    public Transform? mapPreviewContainer;

    /// <summary>The map whose preview is shown; −1 before the first.</summary>
    public int previewMapIndex { get; private set; } = -1;

    protected override void OnStarted() =>
        showStage(Math.Min(StageProgressMeta.reachedIndex, StageProgressMeta.totalStageCount - 1));

    protected override StageInfo stageInfoAt(int position) => StageProgressMeta.getStageInfo(position);

    protected override void onStageShown()
    {
        var stage = shownStage;
        if (textMapName != null) textMapName.Text = StageProgressMeta.listStageMap[stage.mapIndex].name;
        if (stage.mapIndex == previewMapIndex || mapPreviewContainer == null) return;
        previewMapIndex = stage.mapIndex;
        for (int i = mapPreviewContainer.ChildCount - 1; i >= 0; i--) GameObject.Destroy(mapPreviewContainer.GetChild(i).gameObject);
        var preview = AssetProvider.getTemplateMapPreview(stage.mapId);
        if (preview != null) GameObject.Instantiate(preview, mapPreviewContainer);
        else Log.Error($"Map {stage.mapId} has no preview.");
    }

    public void onClickButtonEnter()
    {
        PopupSelectStageV2.instance?.Close();
        StageContext.checkToEnterGameStage(shownStage.stageIndex);
    }

    /// <summary>A passed stage's rewards at once, for one raid ticket and the stage's stamina.</summary>
    public void onClickButtonRaid()
    {
        var stage = shownStage;
        int cost = StaminaMeta.getStaminaCostForStage(stage.stageIndex);
        if (ResourceRaidTicket.value <= 0 || StaminaMeta.stamina < cost)
        {
            CanvasGlobal.instance?.showToast(TextRaidRefused, ToastSeconds);
            return;
        }
        // A stage without its record fails before anything is paid.
        var asset = StageContext.requireStageAsset(stage.stageId);
        ResourceRaidTicket.tryToConsume(1);
        StaminaMeta.tryToConsume(cost, buyOnInsufficient: false);
        var rewards = PackageItemBuilder.validateListPackageItem(asset.listReward, 1f);
        rewards.AddRange(PackageItemBuilder.buildListPackageItemByGrade(RelicMeta.gradeRatePremiumChest, GameRandom.Range(1, 3),
            PackageItemBuilder.getPackageItemRelic));
        CanvasGlobal.instance?.showPopupListPackageReward(rewards, TextRaidReward, alsoSaveReward: true);
    }
}
