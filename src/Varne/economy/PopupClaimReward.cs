using Varne.Engine;

namespace Varne;

/// <summary>Shows one reward and grants it on its claim button; the back key neither closes nor claims it.</summary>
public class PopupClaimReward : Popup
{
    public UiItemResource? uiItemResource;
    public Label? textContent;
    public PackageItem? packageItem { get; private set; }

    /// <summary>Shows the reward; an empty content keeps the authored text.</summary>
    public void setData(PackageItem entry, string content)
    {
        packageItem = entry ?? throw new ArgumentNullException(nameof(entry));
        if (uiItemResource != null)
        {
            // A popup handed a second reward while open shows that one only.
            if (uiItemResource.itemResource.IsAlive()) GameObject.Destroy(uiItemResource.itemResource!.gameObject);
            uiItemResource.setData(entry);
        }
        if (!string.IsNullOrEmpty(content) && textContent != null) textContent.Text = content;
    }

    public void setDataByType(RewardType rewardType, int amount, string content) =>
        setData(new PackageItem(rewardType, amount, 0), content);

    /// <summary>Closes, then grants. The reward is granted once, however often the button is pressed while it closes.</summary>
    public void onClickButtonClaim()
    {
        var reward = packageItem;
        if (reward == null) return;
        packageItem = null;
        Close();
        PackageItemBuilder.saveReward(reward);
    }

    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
