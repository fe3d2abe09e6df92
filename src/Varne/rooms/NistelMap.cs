using Varne.Engine;

namespace Varne;

/// <summary>The match map of a stage: the heroes' spawning point, its size in cells, the recovery spots and the rooms.</summary>
public class NistelMap : SingletonBehaviour<NistelMap>
{
    public Transform? playerSpawningPoint;
    public PairRowCol mapSize = new(0, 0);
    public List<HpRecoverySpot> listHpRecoverySpot = new();
    public List<Room> listRoom = new();
}
