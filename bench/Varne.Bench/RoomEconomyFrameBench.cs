using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>
/// One frame of the first match with the human hero on its bed and a room full of earning items: energy tower,
/// ore, ice cream, lucky cat, lamp master, repair station and stone, the lamp listening to every payout, and a
/// hurt door regenerating.
/// </summary>
[MemoryDiagnoser]
public class RoomEconomyFrameBench
{
    static readonly RoomItemType[] kinds =
    {
        RoomItemType.EnergyTower, RoomItemType.Ore, RoomItemType.IceCream, RoomItemType.LuckyCat,
        RoomItemType.LampMaster, RoomItemType.RepairStation, RoomItemType.Fridge,
    };

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = LobbyRun.StartFirstMatch();
        var human = PlayerMain.instance ?? throw new InvalidOperationException("The match has no human hero.");
        var room = GcNistel.instance!.stageMap!.listRoom[0];
        human.reachBed((RoomItemBed)room.listTileBed[0].item!);
        int placed = 0;
        for (int i = 0; i < room.listTile.Count && placed < kinds.Length; i++)
        {
            var tile = room.listTile[i];
            if (!tile.isEmpty) continue;
            room.spawnItem(human, kinds[placed++], 1).placeOnTile(tile);
        }
        room.door!.changeHp(-0.5f * room.door.maxHp);
        // Long enough for the floating numbers' pools to settle, short of the first wave.
        host.RunSeconds(8f);
    }

    [Benchmark]
    public void SteadyEarningRoomFrame() => host.RunFrame();
}
