/*
 * Holds one row of the aspect table; AspectRatioBehavior keeps copies of its rows and finds edits
 * by comparing each row with its copy through IsEqual.
 */
using System.Numerics;

namespace Varne;

/// <summary>The scale, position and sprite an object takes at one screen aspect (width over height).</summary>
public sealed class RatioToImage
{
    const string RatioText = "Ratio: ";
    const string SpriteText = ", sprite: ";
    const string NoSpriteText = "none";
    const string ScaleText = ", scale: ";
    const string PositionText = ", position: ";

    public float ratio;
    public float lScale = 1f;
    public Vector3 lPosition;
    /// <summary>A sprite id, or none.</summary>
    public string? sprite;

    public RatioToImage() { }

    /// <summary>
    /// Shares no mutable state with the source, so a later edit to that entry still differs from
    /// this copy.
    /// </summary>
    public RatioToImage(RatioToImage other)
    {
        ratio = other.ratio;
        lScale = other.lScale;
        lPosition = other.lPosition;
        sprite = other.sprite;
    }

    /// <summary>
    /// Ratio and scale must match exactly, but positions less than 1e-5 units apart count as equal,
    /// because the limit applies to the squared distance.
    /// </summary>
    public bool IsEqual(RatioToImage? other) =>
        other != null &&
        string.Equals(sprite, other.sprite, StringComparison.Ordinal) &&
        ratio == other.ratio &&
        lScale == other.lScale &&
        Vector3.DistanceSquared(lPosition, other.lPosition) < 1e-10f;

    public override string ToString() =>
        RatioText + ratio + SpriteText + (sprite ?? NoSpriteText) + ScaleText + lScale + PositionText + lPosition;
}
