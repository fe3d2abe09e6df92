using Varne.Engine;

namespace Varne;

/// <summary>
/// The talents of the talent page that the player has unlocked, one stored flag per talent id, and the buffs the
/// unlocked ones bring the main hero into a match. They belong to the player, not to a hero. Held by
/// <see cref="InstanceHolder{T}"/>; it has no start-up step, every flag is read when asked.
/// </summary>
public sealed class TalentMeta
{
    const string unlockedKeyFormat = "Talent.Unlocked.{0}";

    public static bool isTalentUnlocked(int talentId) => ExtendedPrefs.GetBool(unlockedKey(talentId), false);

    /// <summary>The talent page calls it once the price is paid.</summary>
    public static void setTalentUnlocked(int talentId)
    {
        ExtendedPrefs.SetBool(unlockedKey(talentId), true);
        Settings.Save();
    }

    /// <summary>
    /// Adds the unlocked talents' buffs: row by row, the right talent (only in a row that has one) before the left.
    /// Rows need not be unlocked in order.
    /// </summary>
    public static void getTalentBuff(OuterBuffSet outterBuff)
    {
        var rows = PersistenceAsset.instance?.listTalentAsset;
        if (rows == null) return;
        foreach (var row in rows)
        {
            if (row.getTalentRight() is { } right && isTalentUnlocked(right.id)) BuffUtility.addBuffTo(outterBuff, right.buff);
            if (isTalentUnlocked(row.talentLeft.id)) BuffUtility.addBuffTo(outterBuff, row.talentLeft.buff);
        }
    }

    public static OuterBuffSet buildOutterBuff()
    {
        var buff = new OuterBuffSet();
        getTalentBuff(buff);
        return buff;
    }

    /// <summary>The icon of the first talent icon holder whose target has the same stat and the same room-item kind; none without one.</summary>
    public static string? getIconTalent(BuffAffectedTarget affectedTarget)
    {
        var holders = LobbyResourceHolder.instance?.listTalentIconHolder;
        if (holders == null) return null;
        foreach (var holder in holders)
            if (holder.affectedTarget.affectedStat == affectedTarget.affectedStat && holder.affectedTarget.roomItemType == affectedTarget.roomItemType)
                return holder.icon;
        return null;
    }

    static string unlockedKey(int talentId) => CommonUtils.FormatString(unlockedKeyFormat, talentId)!;
}
