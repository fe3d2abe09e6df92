using Varne.Engine;

namespace Varne;

/// <summary>A reward for reaching a survival wave.</summary>
public sealed class WaveRewardAsset
{
    public int requiredWave;
    /// <summary>The boss shown on the reward row (an enemy record's id).</summary>
    public int bossId;
    public PackageItem reward = new();
}

/// <summary>The survival wave rewards of one difficulty, in wave order.</summary>
public sealed class ListWaveRewardAsset
{
    public List<WaveRewardAsset> listAsset = new();
}

/// <summary>A bonus that a hero picks between waves.</summary>
public class WaveBonusAsset : IdAsset
{
    public RarityGrade grade;
    public string displayName = "";
    /// <summary>The format of the effect text, filled with <see cref="value1"/> (as a percentage for every bonus but id 4).</summary>
    public string description = "";
    public float value1;
    public Color colorTextName = Color.White;
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? icon;
}

/// <summary>A fate effect, authored in the form of a wave bonus.</summary>
public sealed class FateAsset : WaveBonusAsset { }
