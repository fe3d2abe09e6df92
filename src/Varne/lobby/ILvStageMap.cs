using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>One campaign map on the world page: its chapter and name, and its stage nodes along a path.</summary>
public class ILvStageMap : Behaviour
{
    public const string TextChapterFormat = "Chapter {0}";

    /// <summary>The path as a line through these points, in the map's local units; the stages lie along it.</summary>
    public List<Vector2> pathPoints = new();
    public Label? textChapter;
    public Label? textMapName;
    public List<ILvNodeStage> listNodeStage = new();

    public void setData(int mapIndex, StageMapRecord mapRecord)
    {
        if (textChapter != null) textChapter.Text = CommonUtils.FormatString(TextChapterFormat, mapIndex + 1)!;
        if (textMapName != null) textMapName.Text = mapRecord.name;
    }

    public float pathLength
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < pathPoints.Count; i++) total += Vector2.Distance(pathPoints[i - 1], pathPoints[i]);
            return total;
        }
    }

    /// <summary>The point at this share (0 to 1) of the path's length; the first point for a path of one point.</summary>
    public Vector2 pointAt(float share)
    {
        if (pathPoints.Count == 0) return Vector2.Zero;
        float left = Math.Clamp(share, 0f, 1f) * pathLength;
        for (int i = 1; i < pathPoints.Count; i++)
        {
            float length = Vector2.Distance(pathPoints[i - 1], pathPoints[i]);
            if (left <= length && length > 0f) return Vector2.Lerp(pathPoints[i - 1], pathPoints[i], left / length);
            left -= length;
        }
        return pathPoints[^1];
    }
}
