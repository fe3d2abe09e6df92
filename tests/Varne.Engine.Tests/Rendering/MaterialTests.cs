/*
 * Checks how materials attach to renderers and how they change the colours and dashes that come
 * out. The tests build materials and renderers directly and read the results back without running
 * a frame. On a mesh renderer the first read of Material makes a private copy, SharedMaterial then
 * returns that copy too, and assigning SharedMaterial drops it. Later tests tint or scroll through
 * such a copy, and then call Shade on bare materials with and without Desaturate.
 */
using System.Numerics;

namespace Varne.Engine.Tests.Rendering;

public class MaterialTests : EngineTest
{
    [Fact]
    public void The_own_material_is_a_copy_made_once_and_a_new_shared_material_drops_it()
    {
        var shared = new Material("skin") { RenderQueue = 2500, TextureOffset = new Vector2(0.5f, 0f) };
        shared.SetColor(Material.TintColor, Color.Red);
        var mesh = new GameObject("mesh").AddComponent<MeshRenderer>();
        mesh.SharedMaterial = shared;

        var own = mesh.Material;
        Assert.NotSame(shared, own);
        Assert.Same(own, mesh.Material);
        Assert.Same(own, mesh.SharedMaterial);
        Assert.Equal(("skin", 2500, 0.5f, Color.Red), (own.Name, own.RenderQueue, own.TextureOffset.X, own.GetColor(Material.TintColor)));

        own.RenderQueue = 3000;
        own.TextureScale = new Vector2(4f, 1f);
        own.SetColor(Material.TintColor, Color.Blue);
        // The edits reached only the copy. TextureScale was not set on the shared material, so it
        // still reads the default of one.
        Assert.Equal((2500, Vector2.One, Color.Red), (shared.RenderQueue, shared.TextureScale, shared.Tint));
        Assert.Equal(Color.Blue, mesh.MaterialTint);

        mesh.SharedMaterial = shared;
        Assert.False(mesh.HasOwnMaterial);
        Assert.Equal(2500, mesh.Material.RenderQueue);
    }

    [Fact]
    public void Renderers_without_a_material_share_the_world_default_and_tint_white()
    {
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<LineRenderer>();
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.Same(RenderWorld.Of(Engine).DefaultMaterial, a.SharedMaterial);
        Assert.Equal(Color.White, a.MaterialTint);
        // A colour name that was not set reads as white, which leaves a colour unchanged when
        // multiplied in.
        Assert.Equal(Color.White, a.SharedMaterial.GetColor("_Unset"));

        // The enemy hit tint goes to the renderer's own copy and leaves the others alone.
        var hit = new Color(1f, 0.251f, 0.251f);
        a.Material.SetColor(Material.TintColor, hit);
        Assert.Equal(hit, a.MaterialTint);
        Assert.Equal(Color.White, b.MaterialTint);
    }

    [Fact]
    public void A_line_repeats_its_dash_every_length_over_scale_and_slides_with_the_offset()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.Sprite = "white";
        line.SetPositions(new[] { Vector3.Zero, new Vector3(12f, 0f, 0f) });
        // A mirror line: scale x = length / 3, so the pattern repeats every 3 units.
        line.Material.TextureScale = new Vector2(line.WorldLength / 3f, 1f);
        Assert.Equal(3f, line.DashPeriod, 4);

        line.SharedMaterial.TextureOffset = new Vector2(-8f * 0.1f, 0f); // 0.1 s of scrolling at 8 repeats a second
        // An offset of -0.8 wraps to 0.2 of a repeat, and 0.2 of the 3 unit period gives a phase
        // of 0.6.
        Assert.Equal(0.2f * 3f, line.DashPhase, 4);
        // A line without positions has no length, and its period must come out as 0.
        Assert.Equal(0f, new GameObject("dot").AddComponent<LineRenderer>().DashPeriod);
    }

    [Fact]
    public void A_desaturating_material_shades_to_the_brightness_of_colour_times_tint_keeping_alpha_and_its_copy_keeps_the_flag()
    {
        var grey = new Material("grey") { Desaturate = true };
        grey.SetColor(Material.TintColor, new Color(0.5f, 0.5f, 0.5f, 1f));
        var shaded = grey.Shade(new Color(1f, 0f, 0f, 0.4f));
        // Colour times tint leaves 0.5 in red and 0 elsewhere. Red weighs 0.299 in the brightness,
        // so each channel becomes 0.5 * 0.299 = 0.1495.
        foreach (float channel in new[] { shaded.r, shaded.g, shaded.b }) Assert.Equal(0.1495f, channel, 4);
        Assert.Equal(0.4f, shaded.a);
        Assert.True(new Material(grey).Desaturate);
        // A plain material only tints.
        var plain = new Material("plain");
        plain.SetColor(Material.TintColor, new Color(1f, 0.5f, 1f, 1f));
        Assert.Equal(new Color(0.2f, 0.2f, 0.6f, 1f), plain.Shade(new Color(0.2f, 0.4f, 0.6f, 1f)));
        // An Image with no material set gives null here, where the renderers above fall back to
        // the world default.
        Assert.Null(new GameObject("image").AddComponent<Image>().Material);
    }
}
