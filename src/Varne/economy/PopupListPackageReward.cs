using Varne.Engine;

namespace Varne;

/// <summary>Shows the rewards of a package one by one, granting them first when asked.</summary>
public class PopupListPackageReward : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public List<PackageItem>? listReward;
    public bool alsoSaveReward;

    public void setData(List<PackageItem> listReward, string description, bool alsoSaveReward)
    {
        this.listReward = listReward;
        this.alsoSaveReward = alsoSaveReward;
        if (textData == null) return;
        var lines = new System.Text.StringBuilder();
        if (!string.IsNullOrEmpty(description)) lines.AppendLine(description);
        foreach (var item in listReward) lines.AppendLine($"{item.rewardType} x{item.amount}");
        textData.Text = lines.ToString();
    }
}
