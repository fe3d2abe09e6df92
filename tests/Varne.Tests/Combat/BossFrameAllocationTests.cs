using Varne.Engine;

namespace Varne.Tests.Combat;

public class BossFrameAllocationTests : EnemyTest
{
    [Fact]
    public void A_steady_frame_of_bosses_striking_a_room_of_protective_items_and_a_firing_mirror_allocates_nothing()
    {
        var room = StartAtHumansRoom(1e9f, extraEmptyTiles: 6);
        Host.Step = 1f / 60f;
        // No draw levels a boss up, sends it away or lets the crucifix block.
        GameRandom.Source = new ScriptedRandomSource(1f);
        foreach (var skill in Data.listEnemySkillAsset) skill.effectStat = new EffectStat(EffectStackType.NoStackLonger, 0.5f, 4f, 1000f);
        // The queen's fear is due at once and refused by its own rule every frame.
        Data.getEnemySkillAsset(EnemySkillType.Fear)!.effectStat = new EffectStat(EffectStackType.NoStackLonger, 0.1f, 4f, 0.01f);
        // No amulet: its reflected damage would send the bosses off to heal, which is a walk, not a steady frame.
        foreach (var type in new[] { RoomItemType.Cruxcifix, RoomItemType.Garlic, RoomItemType.Net })
            room.getRandomEmptyTile()!.initItem(Human, type, 1);
        var mirror = (RoomItemMirror)room.getRandomEmptyTile()!.initItem(Human, RoomItemType.Mirror, 1)!;
        var bosses = new List<Enemy>();
        for (int id = 1; id <= 4; id++)
        {
            Data.getEnemyAsset(id)!.attackCooldown = 0.05f;
            var boss = Spawn(id: id);
            bosses.Add(boss);
            Frame();
            boss.transform.Position = room.tileDoor.transform.Position;
        }
        Host.RunSeconds(0.5f);
        Assert.All(bosses, b => Assert.True(b.isReachedDoor));
        mirror.onClickMirror();

        Host.RunFrames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(mirror.isFiring);
        Assert.Equal(4, mirror.lines.Count);
        Assert.Equal(0, allocated);
    }
}
