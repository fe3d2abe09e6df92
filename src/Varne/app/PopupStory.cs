using Varne.Engine;

namespace Varne;

/// <summary>
/// A short story told in panels, one after another; after the last one the start button appears and enters
/// the first campaign stage. The back key does nothing here.
/// </summary>
public class PopupStory : Popup
{
    const int FirstCampaignStage = 0;

    /// <summary>Authored switched off; only ever switched on.</summary>
    public GameObject buttonStart = null!;
    /// <summary>Holds the panels (layout only).</summary>
    public Transform? container;
    public List<UiStory> listUiStory = new();
    public int storyIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (storyIndex < listUiStory.Count) listUiStory[storyIndex].show();
        else buttonStart.SetActive(true);
    }

    /// <summary>Bound to every panel's next button.</summary>
    public void onClickButtonNextStory()
    {
        // Past the last panel a late click has nothing left to hide.
        if (storyIndex >= listUiStory.Count) return;
        listUiStory[storyIndex].hide();
        storyIndex++;
        if (storyIndex < listUiStory.Count) listUiStory[storyIndex].show();
        else buttonStart.SetActive(true);
    }

    public void onClickButtonStart()
    {
        Close();
        StageContext.checkToEnterGameStage(FirstCampaignStage);
    }

    /// <summary>Refused: the popup stays, and stays on the back-key stack.</summary>
    public override bool onBackPress() => false;
}
