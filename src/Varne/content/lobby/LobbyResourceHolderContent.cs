using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's shared assets: the talents' icons by the target of their buff, the grade frames of the authored
/// data, the attendance calendars and the grey-scale look of locked rows.
/// </summary>
internal static class LobbyResourceHolderContent
{
    static readonly Color GrayScaleTint = new(0.75f, 0.75f, 0.75f, 1f);

    /// <summary>One icon per buff target that an authored talent has; the hero's own buffs (no room item) take the coin.</summary>
    static readonly (StatType stat, RoomItemType item, string icon)[] talentIcons =
    {
        (StatType.None, RoomItemType.None, RewardIconTemplates.spriteOf(RewardType.Gold)),
        (StatType.AttackBuff, RoomItemType.Turret, "item_turret_1"),
        (StatType.HpBuff, RoomItemType.Door, "item_door_1"),
        (StatType.AttackSpeed, RoomItemType.Turret, "item_turret_1"),
        (StatType.ResourceGain, RoomItemType.Bed, "item_bed_1"),
        (StatType.ResourceGain, RoomItemType.EnergyTower, "item_energytower_1"),
    };

    public static LobbyResourceHolder build()
    {
        var go = new GameObject(nameof(LobbyResourceHolder));
        go.SetActive(false);
        var holder = go.AddComponent<LobbyResourceHolder>();
        foreach (var (stat, item, icon) in talentIcons)
            holder.listTalentIconHolder.Add(new TalentIconHolder(new BuffAffectedTarget(stat, item), icon));
        if (PersistenceAsset.instance is { } lists) holder.listEventAttendanceAsset.AddRange(lists.listEventAttendanceAsset);
        var grades = PersistenceAsset.instance?.mapGradeFrame;
        if (grades != null)
            foreach (var (grade, frame) in grades) holder.mapGradeLevelFrame[grade] = frame;
        holder.grayScaleMaterial = new Material("GrayScale") { Desaturate = true };
        holder.grayScaleMaterial.SetColor(Material.TintColor, GrayScaleTint);
        go.SetActive(true);
        return holder;
    }
}
