/*
 * Shows the picked hero and the survival texts on the world page. Each enabling refreshes the
 * texts at once and replaces the preview one frame later. A move on the wave ladder is a pair of
 * calls: onMovingToNextRewardIndex fades the texts out and starts the walk, then
 * onReachingNextRewarIndex goes back to idle, rereads the texts and fades them in.
 */
using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The picked hero on the world page: its skeletal preview in its picked skin, the selected survival difficulty
/// and its best wave. The wave ladder walks it from rung to rung, hiding the texts while it moves.
/// </summary>
public class UICurrentPickHero : Behaviour
{
    public const string DifficultyFormat = "{0} · Survival";
    public const float InfoFadeOutSeconds = 0.5f;
    public const float InfoFadeInSeconds = 1f;

    public Transform? heroContainer;
    public Label? difficultyText;
    public Label? bestWaveText;
    public CanvasGroup? groupInfo;

    /// <summary>The preview now under the container.</summary>
    public HeroSpinePreview? currentPreview { get; private set; }

    protected override void OnEnabled()
    {
        StartRoutine(loadPreviewNextFrame());
        refreshTexts();
    }

    IEnumerator loadPreviewNextFrame()
    {
        yield return null;
        loadPreview();
    }

    void loadPreview()
    {
        if (currentPreview != null && currentPreview.gameObject.IsAlive()) GameObject.Destroy(currentPreview.gameObject);
        // Cleared before the early return, so without a template or container the field is null
        // and the animation calls do nothing.
        currentPreview = null;
        var template = AssetProvider.getTemplateHeroPreview(HeroMeta.mCurrentPick.currentId);
        if (template == null || heroContainer == null) return;
        currentPreview = GameObject.Instantiate(template, heroContainer).GetComponent<HeroSpinePreview>();
        string skin = HeroMeta.getPickedUpSkinName();
        // An empty skin name leaves the preview's skin alone and starts the idle animation
        // directly.
        if (skin.Length > 0) currentPreview?.setSkin(skin);
        else currentPreview?.showAnimIdle();
    }

    public void refreshTexts()
    {
        var difficulty = SurvivalWaveMeta.selectedDifficulty;
        if (difficultyText != null) difficultyText.Text = CommonUtils.FormatString(DifficultyFormat, difficulty) ?? "";
        if (bestWaveText != null) bestWaveText.Text = NumberFormat.formatNumber(SurvivalWaveMeta.getMaxClearedWave(difficulty));
    }

    public void showLoadedHeroAnimWalk() => currentPreview?.showAnimWalk();

    public void showLoadedHeroAnimIdle() => currentPreview?.showAnimIdle();

    public void onMovingToNextRewardIndex()
    {
        fadeInfo(0f, InfoFadeOutSeconds);
        showLoadedHeroAnimWalk();
    }

    public void onReachingNextRewarIndex()
    {
        showLoadedHeroAnimIdle();
        // Comes before the fade-in, so the new difficulty and wave are in place when the texts
        // reappear.
        refreshTexts();
        fadeInfo(1f, InfoFadeInSeconds);
    }

    void fadeInfo(float alpha, float seconds)
    {
        if (groupInfo == null) return;
        // Both fades drive the same alpha. If the ladder arrives 0.2 s into the 0.5 s fade-out,
        // the rest of that fade would pull against the fade-in unless it is stopped here.
        Tweens.Kill(groupInfo);
        groupInfo.TweenAlpha(alpha, seconds).SetLink(gameObject);
    }
}
