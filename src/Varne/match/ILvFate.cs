using Varne.Engine;

namespace Varne;

/// <summary>One fate card of a row: its icon.</summary>
public class ILvFate : Behaviour
{
    public Image? icon;
    public FateAsset? fateAsset { get; private set; }

    public void setData(FateAsset fateAsset)
    {
        this.fateAsset = fateAsset;
        if (icon != null) icon.Sprite = fateAsset.icon;
    }
}
