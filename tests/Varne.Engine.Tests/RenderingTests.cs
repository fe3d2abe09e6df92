/*
 * Checks the parts of rendering that can be tested without drawing: draw order, the sprite
 * catalogue, camera mapping, prepared text, lines and particles. Sprite and DrawOrder serve the
 * ordering tests, which create renderers and compare the names in the list collected by the
 * RenderWorld of the test's engine. The other tests set up a single component or the catalogue and
 * read its computed values. Most of them need no frames, since those values are ready as soon as a
 * property is set; the emitter test runs frames to let particles age.
 */
using System.Numerics;

namespace Varne.Engine.Tests;

public class RenderingTests : EngineTest
{
    RenderWorld World => RenderWorld.Of(Engine);

    SpriteRenderer Sprite(string name, Transform? parent = null, string layer = SortingLayers.Default, int order = 0)
    {
        var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = "square";
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Collects a new list from the world on each call and returns the object names, first drawn
    /// first.
    /// </summary>
    List<string> DrawOrder()
    {
        var list = new List<Renderer>();
        World.CollectDrawList(list);
        return list.ConvertAll(r => r.name);
    }

    [Fact]
    public void Drawing_goes_by_sorting_layer_then_order_then_hierarchy()
    {
        World.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        var parent = Sprite("parent", order: 1);
        Sprite("child", parent.transform, order: 1);
        Sprite("front", layer: "Front", order: -5);
        Sprite("back", layer: "Back", order: 9);
        Sprite("low", order: -1);
        Sprite("later", order: 1);
        Sprite("unknown layer", layer: "Nowhere", order: 0);

        // The layer decides first, so back leads despite its order of 9 and front ends the list
        // despite -5. The undefined layer is treated as the default one and falls between -1 and
        // 1. The three sprites at order 1 are tied and follow the hierarchy, with the child
        // straight after its parent.
        Assert.Equal(new[] { "back", "low", "unknown layer", "parent", "child", "later", "front" }, DrawOrder());
    }

    [Fact]
    public void Switched_off_renderers_and_objects_are_not_drawn()
    {
        var a = Sprite("a");
        var b = Sprite("b");
        var c = Sprite("c");
        b.enabled = false;
        c.gameObject.SetActive(false);
        // No frame runs after Destroy, so the object must leave the draw list at once.
        GameObject.Destroy(Sprite("gone").gameObject);
        Assert.Equal(new[] { "a" }, DrawOrder());
        _ = a;
    }

    [Fact]
    public void Collecting_a_steady_draw_list_allocates_nothing()
    {
        // Orders repeat every seven sprites, so the sort has many ties to break by hierarchy and
        // must do that without allocating as well.
        for (int i = 0; i < 200; i++) Sprite("s" + i, order: i % 7);
        // Room for 512 entries and one call before measuring keep the growth of the list out of
        // the count.
        var list = new List<Renderer>(512);
        World.CollectDrawList(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) World.CollectDrawList(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sprite_takes_its_native_size_from_the_catalogue_and_sliced_mode_draws_its_own_size()
    {
        World.Catalogue.Define(new SpriteDefinition("bar", SpriteShape.RoundedRectangle, Color.Green, "", new Vector2(200f, 50f), Border: 10f));
        var r = new GameObject("bar").AddComponent<SpriteRenderer>();
        r.Sprite = "bar";
        // The definition is 200 by 50 pixels, and at 100 pixels to a unit that gives 2 by 0.5.
        // Size starts out equal to it.
        Assert.Equal(new Vector2(2f, 0.5f), r.NativeSize);
        Assert.Equal(new Vector2(2f, 0.5f), r.Size);

        r.Size = new Vector2(5f, 0.5f);
        Assert.Equal(new Vector2(2f, 0.5f), r.DrawnSize); // simple mode draws the native size
        r.DrawMode = SpriteDrawMode.Sliced;
        Assert.Equal(new Vector2(5f, 0.5f), r.DrawnSize);

        r.transform.LocalPosition = new Vector3(1f, 1f, 0f);
        r.transform.LocalScale = new Vector3(2f, 2f, 1f);
        r.transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The sliced size of 5 by 0.5 is doubled by the scale to 10 by 1. The quarter turn then
        // swaps the sides, which gives 1 by 10 around the unchanged centre.
        var b = r.Bounds;
        Assert.Equal(1f, b.Size.X, 3);
        Assert.Equal(10f, b.Size.Y, 3);
        Assert.Equal(1f, b.Center.X, 3);
    }

    [Fact]
    public void An_unknown_sprite_draws_the_placeholder_and_is_logged_once()
    {
        var catalogue = World.Catalogue;
        Assert.Equal(SpriteCatalogue.MissingId, catalogue.Resolve("no-such").Id);
        catalogue.Resolve("no-such");
        // The id was resolved twice, but the catalogue warns only the first time it misses.
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
        Assert.True(LogLines.Contains(LogLevel.Warning, "no-such"));
        Assert.Equal(new Vector2(100f, 100f), catalogue.GetNativeSize("no-such"));
    }

    [Fact]
    public void Data_extends_the_catalogue_and_a_bad_entry_names_itself_and_adds_nothing()
    {
        var catalogue = World.Catalogue;
        int version = catalogue.Version;
        int added = catalogue.LoadJson("""
            [ { "id": "bed_1", "shape": "roundedrectangle", "color": "#3366CC", "glyph": "1", "width": 128, "height": 96, "border": 12 },
              { "id": "square", "shape": "Star", "color": "#FFFFFF80" } ]
            """);
        // The result counts both entries. Shape names are matched without regard to case, as
        // roundedrectangle shows, and the optional fields can be left out, as in the second entry.
        Assert.Equal(2, added);
        Assert.True(catalogue.Version > version);
        Assert.True(catalogue.TryGet("bed_1", out var bed));
        Assert.Equal(new Vector2(128f, 96f), bed.NativeSize);
        Assert.Equal("1", bed.Glyph);
        Assert.Equal(SpriteShape.Star, catalogue.Resolve("square").Shape);

        int count = catalogue.Count;
        // The first entry is valid and the second is not. Loading must take all or nothing, so ok
        // may not remain in the catalogue either, and the message gives the zero-based index and
        // id of the bad entry.
        var e = Assert.Throws<FormatException>(() => catalogue.LoadJson("""[ { "id": "ok", "shape": "Circle", "color": "#000000" }, { "id": "bad", "shape": "Blob", "color": "#000000" } ]""", "art.json"));
        Assert.Contains("art.json[1] \"bad\"", e.Message);
        Assert.Contains("shape", e.Message);
        Assert.Equal(count, catalogue.Count);
        // A colour that is not a hex value, a negative width and broken JSON all surface as the
        // same exception type.
        Assert.Throws<FormatException>(() => catalogue.LoadJson("""[ { "id": "c", "shape": "Circle", "color": "red" } ]"""));
        Assert.Throws<FormatException>(() => catalogue.LoadJson("""[ { "id": "c", "shape": "Circle", "color": "#000000", "width": -1 } ]"""));
        Assert.Throws<FormatException>(() => catalogue.LoadJson("{"));
    }

    [Fact]
    public void The_camera_maps_screen_points_to_the_world_and_back()
    {
        World.Screen = new ScreenFit(540, 1200); // canvas 1080 x 2400
        var cam = new GameObject("cam").AddComponent<Camera2D>();
        cam.OrthographicSize = 12f;
        cam.transform.Position = new Vector3(3f, -2f, -10f);
        // The aspect is 540 / 1200 = 0.45. The orthographic size is half the view height, so the
        // view is 24 high and 24 * 0.45 = 10.8 wide.
        Assert.Equal(0.45f, cam.Aspect, 4);
        Assert.Equal(10.8f, cam.ViewSize.X, 4);
        Assert.Equal(24f, cam.ViewSize.Y, 4);

        // Screen points are in canvas units, not in the 540 by 1200 pixels, so the middle of the
        // screen is half of 1080 by 2400. It maps to the camera position.
        var centre = cam.ScreenToWorldPoint(new Vector3(540f, 1200f, 0f));
        Assert.Equal(3f, centre.X, 3);
        Assert.Equal(-2f, centre.Y, 3);
        // Screen zero is the bottom left corner, half a view away from the camera: 5.4 to the left
        // and 12 down.
        var bottomLeft = cam.ScreenToWorldPoint(Vector3.Zero);
        Assert.Equal(3f - 5.4f, bottomLeft.X, 3);
        Assert.Equal(-2f - 12f, bottomLeft.Y, 3);
        var back = cam.WorldToScreenPoint(new Vector3(4f, 1f, 0f));
        var again = cam.ScreenToWorldPoint(back);
        Assert.Equal(4f, again.X, 3);
        Assert.Equal(1f, again.Y, 3);
        // The view height of 24 units is spread over 2400 canvas units.
        Assert.Equal(0.01f, cam.WorldUnitsPerScreenUnit, 5);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_switched_on()
    {
        Assert.Null(Camera2D.Main);
        var first = new GameObject("first").AddComponent<Camera2D>();
        var tagged = new GameObject("tagged").AddComponent<Camera2D>();
        // Neither camera has the tag yet, so the one created first is chosen.
        Assert.Same(first, Camera2D.Main);
        tagged.tag = RenderWorld.MainCameraTag;
        Assert.Same(tagged, Camera2D.Main);
        // A camera that is switched off does not count even with the tag, and the choice falls
        // back to the first.
        tagged.enabled = false;
        Assert.Same(first, Camera2D.Main);
    }

    [Fact]
    public void Text_is_prepared_once_per_change()
    {
        var label = new GameObject("label").AddComponent<WorldText>();
        label.Text = "Gold\n12";
        int v = label.Prepared.Version;
        Assert.Equal(2, label.Prepared.LineCount);
        // Setting equal text must not prepare it again, so the version stays the same.
        label.Text = "Gold\n12";
        Assert.Equal(v, label.Prepared.Version);
        label.Text = "A\U0001F600b";
        // The emoji takes two chars in the string but is one codepoint, so four chars give three
        // entries.
        Assert.Equal(new[] { 'A', 0x1F600, 'b' }, label.Prepared.Codepoints.ToArray());
        Assert.True(label.Prepared.Version > v);
        // Null is accepted as empty text, which has no codepoints and no lines, not a single empty
        // line.
        label.Text = null!;
        Assert.Equal(0, label.Prepared.Count);
        Assert.Equal(0, label.Prepared.LineCount);
    }

    [Fact]
    public void A_line_in_local_space_follows_its_object()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f) });
        Assert.Equal(7f, line.WorldLength, 4);
        line.UseWorldSpace = false;
        line.transform.LocalPosition = new Vector3(10f, 0f, 0f);
        line.transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The third point (3, 4) is scaled by 2 to (6, 8) and then moved by 10 in X. The length
        // doubles in the same way, from 3 + 4 = 7 to 14.
        Assert.Equal(new Vector3(16f, 8f, 0f), line.GetWorldPosition(2));
        Assert.Equal(14f, line.WorldLength, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(3));
        line.PositionCount = 0;
        Assert.Equal(0f, line.WorldLength);
    }

    [Fact]
    public void An_emitter_bursts_lets_particles_die_and_never_draws_from_the_game_random()
    {
        var script = new ScriptedRandomSource(0.5f);
        // The scripted source counts its draws, so the check for zero below proves that particle
        // effects leave the sequence of game random numbers untouched.
        GameRandom.Source = script;
        var go = new GameObject("fx");
        go.SetActive(false);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.Burst = 10;
        fx.LifetimeMin = fx.LifetimeMax = 0.5f;
        fx.Duration = 0.5f;
        go.SetActive(true); // plays on enable
        Assert.Equal(10, fx.ParticleCount);
        // At 60 frames a second the 0.5 s lifetime is 30 frames: after 20 the burst is still
        // alive, and after 35 it has gone.
        Frames(20);
        Assert.Equal(10, fx.ParticleCount);
        Frames(15);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, script.Draws);

        fx.Loop = true;
        fx.Duration = 0.25f;
        fx.Simulate(0.6f);
        Assert.True(fx.IsPlaying);
        // Bursts come at 0, 0.25 and 0.5 s. At 0.6 s the first has passed its 0.5 s lifetime,
        // which leaves two bursts of 10.
        Assert.Equal(20, fx.ParticleCount); // the first burst has died, two more live
        // Switching the object off clears the live particles at once, without a frame.
        fx.gameObject.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
    }
}
