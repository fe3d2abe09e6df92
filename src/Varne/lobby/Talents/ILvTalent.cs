using Varne.Engine;

namespace Varne;

/// <summary>
/// One row of the talent tree: a left talent and, in some rows, a right one, the wave divider shown above the first
/// row of each survival requirement, and the lines that join the talents. A right talent is bought after its row's
/// left one; the next row opens with this row's left talent.
/// </summary>
public sealed class ILvTalent : Behaviour
{
    /// <summary>Filled with the row's required wave and the difficulty's name.</summary>
    public const string TextWaveFormat = "{1} wave {0}";
    public const string TextDifficulty = "Normal";

    public ILvTalentSingle? itemLeft;
    public ILvTalentSingle? itemRight;
    public GameObject? groupLine;
    public Label? textWave;
    public Image? lineLeft;
    public Image? lineRight;
    /// <summary>The tree that made the row; it keeps the last owned rows.</summary>
    public UiListTalent? list;

    public TalentAsset? asset { get; private set; }
    public bool canBuyLeft { get; private set; }
    public bool canBuyRight { get; private set; }

    public void setRow(TalentAsset talentAsset, bool reachable)
    {
        asset = talentAsset;
        int diamonds = ResourceDiamond.value;
        bool waveReached = SurvivalWaveMeta.getMaxClearedWave(Difficulty.Normal) >= talentAsset.requireReached;

        var left = talentAsset.talentLeft;
        bool ownedLeft = reachable && TalentMeta.isTalentUnlocked(left.id);
        itemLeft?.setLook(left, ownedLeft, lineLeft);
        canBuyLeft = reachable && !ownedLeft && waveReached;
        itemLeft?.setRedNotice(canBuyLeft && diamonds >= left.pricing.price);

        var right = talentAsset.getTalentRight();
        canBuyRight = false;
        if (right != null)
        {
            bool ownedRight = ownedLeft && TalentMeta.isTalentUnlocked(right.id);
            itemRight?.setLook(right, ownedRight, lineRight);
            canBuyRight = ownedLeft && !ownedRight && waveReached;
            itemRight?.setRedNotice(canBuyRight && diamonds >= right.pricing.price);
            if (ownedRight && list != null) list.lastItemOwnedRight = this;
        }
        itemRight?.gameObject.SetActive(right != null);
        if (ownedLeft && list != null) list.lastItemOwnedLeft = this;
        CheckNotificationEvent.trigger();
    }

    public void setWaveLine(bool show)
    {
        groupLine?.SetActive(show);
        lineRight?.gameObject.SetActive(asset?.hasRight == true);
        if (textWave != null && asset != null) textWave.Text = CommonUtils.FormatString(TextWaveFormat, asset.requireReached, TextDifficulty)!;
    }

    public void onClickLeft()
    {
        if (asset != null && itemLeft != null) list?.openDetail(itemLeft, asset.talentLeft, canBuyLeft);
    }

    // Each talent's panel takes its own buy conditions, so a right talent is never payable before its left one.
    public void onClickRight()
    {
        if (asset?.getTalentRight() is { } right && itemRight != null) list?.openDetail(itemRight, right, canBuyRight);
    }
}
