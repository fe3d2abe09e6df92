namespace Varne;

/// <summary>The kinds of room item. Names serve as resource path parts.</summary>
public enum RoomItemType
{
    None = 0,
    MagicLamp = 1,
    Bed = 2,
    Door = 3,
    Turret = 4,
    ArcaneScepter = 5,
    EnergyTower = 6,
    ButcherKnife = 7,
    Shovel = 8,
    IceCream = 9,
    Garlic = 10,
    Ore = 11,
    LuckyCat = 12,
    Cruxcifix = 13,
    RepairStation = 14,
    Net = 15,
    Trap = 16,
    Amulet = 17,
    LampMaster = 18,
    Fridge = 19,
    Telescope = 20,
    BoosterTower = 21,
    Mirror = 22,
}
