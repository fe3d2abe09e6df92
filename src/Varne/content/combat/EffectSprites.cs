namespace Varne;

/// <summary>
/// Sprite ids of the match's effects and moving parts (data/sprites.json); drawn in white and greys so that an
/// emitter's or a projectile's colour tints them.
/// </summary>
internal static class EffectSprites
{
    public const string Spark = "fx_spark";
    public const string Bubble = "fx_bubble";
    public const string Shard = "fx_shard";
    public const string Bolt = "fx_bolt";
    public const string Puff = "fx_puff";
    public const string TurretRotor = "turret_rotor";
}
