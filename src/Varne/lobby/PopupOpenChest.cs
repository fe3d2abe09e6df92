using Varne.Engine;

namespace Varne;

/// <summary>Opens a bought chest; it cannot be dismissed with the back key.</summary>
public class PopupOpenChest : Popup
{
    /// <summary>Shows the data handed over until the popup's real layout exists.</summary>
    public Label? textData;
    public PackageType packageType;
    public int count;

    public void setData(PackageType packageType, int count)
    {
        this.packageType = packageType;
        this.count = count;
        if (textData != null) textData.Text = $"{packageType} x{count}";
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
