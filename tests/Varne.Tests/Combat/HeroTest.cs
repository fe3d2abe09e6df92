using System.Numerics;
using Varne.Engine;
using Varne.Tests.Rooms;

namespace Varne.Tests.Combat;

/// <summary>
/// The match scene as the game builds it, over a small stage of empty waves and a map without rooms, with the
/// game's hero templates of hero 1; rooms are built beside it from a plan. The human hero stands at the spawning
/// point (0, −6) once <see cref="StartMatch"/> has run.
/// </summary>
public abstract class HeroTest : RoomTest
{
    protected const int HeroId = 1;
    protected static readonly Vector3 SpawnPoint = new(0f, -6f, 0f);
    /// <summary>Where the stick is pressed: low on the screen, clear of the canvas's buttons.</summary>
    protected static readonly Vector2 StickPress = new(540f, 240f);
    protected readonly HeroAsset HeroRecord;

    protected HeroTest()
    {
        HeroRecord = Data.listHero[0];
        HeroRecord.listSkin.Add(new HeroSkinInfo { skinName = "First" });
        HeroRecord.listSkin.Add(new HeroSkinInfo { skinName = "Second" });
        SkeletonCatalogue.Of(Engine).Define(new SkeletonData("hero_1")
            .AddAnimation(HeroTemplates.AnimIdle, 1f).AddAnimation(HeroTemplates.AnimMove, 0.5f)
            .AddSkin("First", "circle").AddSkin("Second", "square"));
        HeroTemplates.register(Engine.Resources, HeroId);
        var stage = new StageAsset { playerCount = 1 };
        for (int i = 0; i < 4; i++) stage.listWave.Add(new EnemySpawningWave());
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", stage);
        Engine.Resources.Register(AssetProvider.mapFolder + "/Map1", new Template("map", go =>
        {
            var map = go.AddComponent<NistelMap>();
            map.mapSize = new PairRowCol(20, 12);
            map.playerSpawningPoint = new GameObject("spawn", go.Transform).Transform;
            map.playerSpawningPoint.LocalPosition = SpawnPoint;
        }));
    }

    protected PlayerMain MainHero => PlayerMain.instance!;
    protected UiItemDrawer Drawer => UiItemDrawer.instance!;
    protected JoystickMainPlayer Input => JoystickMainPlayer.instance!;
    protected Camera2D GameCamera => IngameResourceHolder.instance!.gameCamera!;

    /// <summary>Builds the match scene with that many bots (hero 1 too) and runs until its clock ticks.</summary>
    protected GcNistel StartMatch(int bots = 0)
    {
        for (int i = 0; i < bots; i++) GcNistel.listBotPlayerId.Add(new Pair<int, int>(HeroId, 1));
        StageContext.setStageInfo(new StageInfo(0, 1, 0, 0, 1));
        Engine.Construct(() => MatchSceneBuilder.build(Engine));
        Host.RunSeconds(0.25f);
        Controller = GcNistel.instance!;
        return Controller;
    }

    protected Player Bot(int index) => Controller.listPlayer[index];

    /// <summary>A room of two adjacent beds above a row of blocked and empty tiles, the door below, far from the spawn.</summary>
    protected Room BedRoom(Vector3 origin) => BuildRoom(origin, "bbB", "EEB", "EEE", ".D.");

    protected static RoomItemBed BedOf(Room room, int index) => (RoomItemBed)room.listTileBed[index].item!;

    /// <summary>Puts the hero on the spot through its body (or its transform) and lets physics report the touch.</summary>
    protected void Teleport(Player hero, Vector3 at)
    {
        if (hero.rb != null) hero.rb.Position = new Vector2(at.X, at.Y);
        else hero.transform.Position = at;
        Frames(2);
    }

    /// <summary>Holds the stick pushed by the offset (canvas units) from a press in the lower screen.</summary>
    protected void PushStick(Vector2 offset)
    {
        var at = StickPress;
        Engine.Input.SetPointer(at, held: true);
        Frame();
        Engine.Input.SetPointer(at + offset, held: true);
        Frames(2);
    }

    protected void ReleaseStick()
    {
        Engine.Input.SetPointer(StickPress, held: false);
        Frames(2);
    }
}
