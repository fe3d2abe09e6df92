namespace Varne;

/// <summary>The progress of one running attack of a turret or a spell: when its last shot left and which shot comes next.</summary>
public sealed class TurretAttackInfo
{
    /// <summary>Match time of the attack's last shot; the lowest float before the first.</summary>
    public float lastProjectileTime = float.MinValue;
    public int nextProjectileIndex;

    public void reset()
    {
        lastProjectileTime = float.MinValue;
        nextProjectileIndex = 0;
    }
}
