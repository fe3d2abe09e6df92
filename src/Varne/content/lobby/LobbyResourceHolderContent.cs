using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's shared assets: the talents' icons by the target of their buff, the grade frames of the authored
/// data, the attendance calendars and the grey-scale look of locked rows.
/// </summary>
internal static class LobbyResourceHolderContent
{
    static readonly Color GrayScaleTint = new(0.75f, 0.75f, 0.75f, 1f);

    public static LobbyResourceHolder build()
    {
        var go = new GameObject(nameof(LobbyResourceHolder));
        go.SetActive(false);
        var holder = go.AddComponent<LobbyResourceHolder>();
        if (PersistenceAsset.instance is { } lists)
        {
            holder.listTalentIconHolder.AddRange(lists.listTalentIconHolder);
            holder.listEventAttendanceAsset.AddRange(lists.listEventAttendanceAsset);
        }
        var grades = PersistenceAsset.instance?.mapGradeFrame;
        if (grades != null)
            foreach (var (grade, frame) in grades) holder.mapGradeLevelFrame[grade] = frame;
        holder.grayScaleMaterial = new Material("GrayScale") { Desaturate = true };
        holder.grayScaleMaterial.SetColor(Material.TintColor, GrayScaleTint);
        go.SetActive(true);
        return holder;
    }
}
