using Varne.Engine;

namespace Varne;

/// <summary>The lobby's holder of shared authored assets, reached through its instance by the stores and pages that read them.</summary>
public sealed class LobbyResourceHolder : SingletonBehaviour<LobbyResourceHolder>
{
    /// <summary>The attendance calendars.</summary>
    public List<EventAttendanceAsset> listEventAttendanceAsset = new();
    /// <summary>A frame sprite per grade.</summary>
    public Dictionary<QualityGrade, string> mapGradeLevelFrame = new();
    /// <summary>Drawn on hero and talent rows that are still locked.</summary>
    public Material? grayScaleMaterial;
    /// <summary>The talents' icons, by the target their buff affects.</summary>
    public List<TalentIconHolder> listTalentIconHolder = new();
}
