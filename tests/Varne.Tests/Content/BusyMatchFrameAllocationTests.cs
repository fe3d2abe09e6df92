using Varne.Engine;

namespace Varne.Tests.Content;

/// <summary>
/// A busy match of the real game, in bytes: waves arrive and walk to the doors and strike them, turrets fire with
/// their damage numbers on, beds pay, the bots keep deciding, the HUD follows. Once warmed up (pools at their
/// size, every template used), its steady frames allocate nothing.
/// </summary>
public class BusyMatchFrameAllocationTests : GameTest
{
    const int MeasuredFrames = 120;
    const int StageIndex = 2;
    const int TurretsPerRoom = 2;
    const int TurretLevel = 5;
    /// <summary>Match seconds the bots play rich: they buy, place and merge, so every item path is warmed.</summary>
    const float RichUntil = 40f;
    /// <summary>Between the third and the fourth wave: the newcomers' arrival is an event, not a steady frame.</summary>
    const float SteadyFrom = 80f;

    [Fact]
    public void Steady_frames_of_a_busy_match_allocate_nothing()
    {
        var host = enterMatch();
        var gc = GcNistel.instance!;
        var human = PlayerMain.instance!;
        human.reachBed((RoomItemBed)PlayerBot.findNearestFreeBed(human.transform.Position)!.item!);
        for (float t = 0f; t < 30f && !gc.listPlayer.TrueForAll(p => p.isSleeping); t += host.Step) host.RunFrame();
        Assert.All(gc.listPlayer, p => Assert.True(p.isSleeping));
        foreach (var player in gc.listPlayer)
        {
            placeTurretsNearTheDoor(player);
            player.updateGoldEnergy(5_000, 5_000);
        }
        while (gc.time < RichUntil) host.RunFrame();
        // From here on nobody can pay the lamp: a purchase makes new items, which is not a steady frame.
        foreach (var player in gc.listPlayer) player.updateGoldEnergy(-1_000_000_000, -1_000_000_000);
        while (gc.time < SteadyFrom) host.RunFrame();

        host.RunFrames(MeasuredFrames); // warms every path the measured frames take
        var gold = Engine.FindFirst<UiInGameGold>()!.textValueGoldInGame!;
        string goldBefore = gold.Text;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(goldBefore, gold.Text); // the beds' pay changed the human's gold counter meanwhile

        Assert.Equal(GameResult.None, gc.gameResult);
        Assert.True(gc.listEnemy.Count >= 10, $"{gc.listEnemy.Count} enemies");
        Assert.True(DamageNumbers.Of(Engine).LiveCount > 0);
        Assert.True(gc.listEnemy.Exists(e => e.isReachedDoor), "no enemy strikes a door");
        Assert.Equal(0, allocated);
    }

    HeadlessHost enterMatch()
    {
        SettingsMeta.setPresentedTutorial();
        Engine.Settings.SetInt(TutorialTemplates.Gameplay, 1);
        Engine.Settings.SetInt(TutorialTemplates.Defence, 1);
        var host = new HeadlessHost(Engine);
        GameContent.start(Engine);
        SteadyFrameAllocationTests.runUntilScene(host, SceneNames.Lobby);
        host.RunSeconds(1f);
        // Enemies too hardy to die and too weak to break a door: the crowd holds at the doors.
        foreach (var enemy in PersistenceAsset.instance!.listEnemy)
        {
            enemy.hp = 1_000_000_000;
            enemy.attack = 1;
        }
        StageContext.enterCampaignStage(StageIndex);
        SteadyFrameAllocationTests.runUntilScene(host, SceneNames.Match);
        host.RunSeconds(0.5f);
        Varne.MatchSim.MatchHarness.refuseStartOffers(host);
        return host;
    }

    static void placeTurretsNearTheDoor(Player player)
    {
        var room = player.room!;
        for (int i = 0; i < TurretsPerRoom; i++)
        {
            var turret = room.spawnItem(player, RoomItemType.Turret, TurretLevel);
            var tile = PlayerBot.findEmptyTileForRoomItem(room, turret);
            Assert.NotNull(tile);
            Assert.True(turret.placeOnTile(tile!));
        }
    }
}
