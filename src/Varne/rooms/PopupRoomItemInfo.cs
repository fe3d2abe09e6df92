using Varne.Engine;

namespace Varne;

/// <summary>
/// The in-match information popup of a room item: its name, rank, description and picture, and for the kinds
/// that fight their live attack power and cooldown. It shows the values of the moment it opened; the match
/// stays touchable under it.
/// </summary>
public class PopupRoomItemInfo : PopupSingleton<PopupRoomItemInfo>
{
    public const string rankPrefix = "Rank ";
    public const string statPrefix = "";
    /// <summary>After a value shown as a percentage.</summary>
    public const string percentSuffix = "%";
    /// <summary>After a cooldown.</summary>
    public const string cooldownSuffix = " s";

    public Label? textName;
    public Label? textRank;
    public Label? textDescription;
    public Image? imagePreview;
    /// <summary>The block of the two attack values; shown only for the kinds with a stat value.</summary>
    public GameObject? statValue;
    public Label? textAttackPower;
    public Label? textAttackSpeed;
    public RoomItem? shownItem { get; private set; }

    public void setData(RoomItem roomItem)
    {
        shownItem = roomItem;
        CanvasLocal.instance?.setRaycastBlockerEnabled(false);
        statValue?.SetActive(false);
        refresh();
    }

    public void refresh()
    {
        // An item not set up yet has no record to show.
        if (shownItem == null || shownItem.itemAsset == null) return;
        fillBaseInfo();
        if (!StageContext.hasItemStatValue(shownItem.itemType)) return;
        statValue?.SetActive(true);
        fillStatValue();
    }

    public void fillBaseInfo()
    {
        var item = shownItem!;
        var asset = item.itemAsset;
        if (textName != null) textName.Text = asset.displayName;
        if (textRank != null) textRank.Text = NumberFormat.formatLevel(item.rank, rankPrefix);
        if (textDescription != null) textDescription.Text = asset.contenIncrement.getFormattedContent();
        if (imagePreview != null) imagePreview.Sprite = asset.preview;
    }

    public void fillStatValue()
    {
        switch (shownItem)
        {
            case RoomItemButcherKnife knife:
                float cooldown = knife.attackingDirector != null ? knife.attackingDirector.attackCooldown : 1f / knife.getValueAsset(1);
                if (textAttackPower != null) textAttackPower.Text = NumberFormat.formatNumber(knife.dmgPercentMaxHp * 100f, statPrefix, percentSuffix);
                if (textAttackSpeed != null) textAttackSpeed.Text = NumberFormat.formatNumber(cooldown, statPrefix, cooldownSuffix);
                break;
            case RoomItemArcaneScepter scepter:
                fillTurretStats(scepter);
                if (scepter.isOverclock && imagePreview != null && scepter.itemAsset is ArcaneScepterAsset asset)
                    imagePreview.Sprite = asset.overclockedPreview;
                break;
            case Turret turret:
                fillTurretStats(turret);
                break;
        }
    }

    /// <summary>The director's live values once it has worked out a power; before that the record's.</summary>
    public void fillTurretStats(Turret turret)
    {
        long power;
        float cooldown;
        var director = turret.attackingDirector;
        if (director != null && director.attackPower > 0)
        {
            power = director.attackPower;
            cooldown = director.attackCooldown;
        }
        else
        {
            power = turret.getValueLongAsset(0);
            cooldown = 1f / turret.getValueAsset(1);
        }
        if (textAttackPower != null) textAttackPower.Text = NumberFormat.shortenAmount1Bs(power, statPrefix);
        if (textAttackSpeed != null) textAttackSpeed.Text = NumberFormat.formatNumber(cooldown, statPrefix, cooldownSuffix);
    }
}
