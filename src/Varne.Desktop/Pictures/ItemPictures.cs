/*
 * Draws the room item pictures from vector shapes, in code rather than from image files. Register
 * gives a PictureBook one name and one drawing callback per picture; a callback receives a Pic and
 * paints straight onto its canvas, in a cell 100 units wide with y running down. The class holds
 * no fields, so a picture depends only on the Pic passed in: its base colour, and for the turret,
 * energy tower and ore also its rank. Later shapes cover earlier ones, so the order of statements
 * is the layering, with shadows and halos near the start. Native paths are released through using.
 */
using SkiaSharp;

namespace Varne.Desktop;

/// <summary>
/// The room items, each with its own silhouette so that a kind tells at a glance: the turret a gun on a round
/// base, the energy tower a crystal on a pylon, the lamp an oil lamp, and so on. Ranked kinds grow with their rank.
/// </summary>
static class ItemPictures
{
    /// <summary>
    /// Methods that need only a Pic are passed as they are. Scepter takes a second argument, so two
    /// lambdas fix it and let one method serve two names.
    /// </summary>
    public static void Register(PictureBook book)
    {
        book.Add("turret", Turret);
        book.Add("turret_rotor", TurretRotor);
        book.Add("energytower", EnergyTower);
        book.Add("ore", Ore);
        book.Add("magiclamp", MagicLamp);
        book.Add("lampmaster", LampMaster);
        book.Add("garlic", Garlic);
        book.Add("mirror", Mirror);
        book.Add("amulet", Amulet);
        book.Add("luckycat", LuckyCat);
        book.Add("fridge", Fridge);
        book.Add("icecream", IceCream);
        book.Add("net", Net);
        book.Add("trap", Trap);
        book.Add("shovel", Shovel);
        book.Add("telescope", Telescope);
        book.Add("butcherknife", ButcherKnife);
        book.Add("arcanescepter", p => Scepter(p, false));
        book.Add("arcanescepter_overclocked", p => Scepter(p, true));
        book.Add("repairstation", RepairStation);
        book.Add("boostertower", BoosterTower);
        book.Add("cruxcifix", Crucifix);
    }

    // A gun on a round base, barrel up; more barrels and a bigger housing with the rank.
    static void Turret(Pic p)
    {
        // Growth runs from 0 at rank 1 (and at rank 0, by clamping) to 1 at rank 20, so the sizes
        // below change smoothly while the barrel count jumps with the tier.
        float g = p.Growth;
        var metal = p.Base;
        var trim = p.TierTrim;
        p.Shadow(50, 70, 40, 20);
        using (var foot = Pic.Oval(50, 70, 36, 17)) p.Fill(foot, Pic.Hex(0x55606b), 2f);
        using (var ring = Pic.Oval(50, 66, 30, 13)) p.Fill(ring, trim, 1.6f);
        // One barrel up to rank 4, two from rank 5 (tier 1), three from rank 13 (tier 3).
        int barrels = p.Tier >= 3 ? 3 : p.Tier >= 1 ? 2 : 1;
        // Width goes from 9 to 11 and length from 38 to 48. At full length the muzzle starts at y
        // = 52 - 48 = 4, which leaves little room at the top of the cell.
        float barrelW = 9f + 2f * g, len = 38f + 10f * g;
        for (int i = 0; i < barrels; i++)
        {
            // Spreads the barrels evenly about x = 50 with a gap of 2 between them. At rank 5 the
            // width is about 9.4, so the two centres fall at about 44.3 and 55.7; a single barrel
            // gets offset 0.
            float x = 50f + (i - (barrels - 1) * 0.5f) * (barrelW + 2f);
            using var barrel = Pic.Box(x - barrelW * 0.5f, 54f - len, barrelW, len, 2.5f);
            p.Fill(barrel, Pic.Shade(metal, 0.8f), 1.6f);
            // The muzzle overhangs its barrel by a tenth of the width on each side, about one
            // unit, so neighbouring muzzles roughly close the gap of 2. A wider overhang needs a
            // wider gap as well.
            using var muzzle = Pic.Box(x - barrelW * 0.6f, 52f - len, barrelW * 1.2f, 6f, 2f);
            p.Fill(muzzle, Pic.Shade(metal, 0.55f), 1.2f);
        }
        float r = 17f + 5f * g;
        // Painted after the barrels to hide their lower ends: they stop at y = 54, inside this
        // circle at its smallest radius of 17.
        using (var housing = Pic.Circle(50, 56, r)) p.Fill(housing, metal, 2.2f);
        using (var eye = Pic.Circle(50, 56, r * 0.38f)) p.Glow(eye, Pic.Hex(0xfff3a0), Pic.Hex(0xe05a1e));
        p.Shine(44, 49, r * 0.45f, r * 0.3f);
        // Draws as many gems as the tier number, so nothing appears below rank 5.
        p.TierGems(50, 82, 8f);
    }

    // The turning gun over a turret, pointing up: a barrel with a muzzle ring and a hub.
    static void TurretRotor(Pic p)
    {
        // The one picture here that reads the cell height. Barrel length and hub position scale
        // with it, but the hub radius stays 28, so the hub fits above the bottom edge only from a
        // height of 100 up: there it spans y = 44 to 100.
        float h = p.H;
        using (var barrel = Pic.Box(36, 4, 28, h * 0.62f, 6)) p.Fill(barrel, p.Base, 2f, 1.6f);
        using (var muzzle = Pic.Box(30, 2, 40, 12, 4)) p.Fill(muzzle, Pic.Shade(p.Base, 1.3f), 1.6f);
        using (var hub = Pic.Circle(50, h * 0.72f, 28)) p.Fill(hub, p.Base, 2.2f, 1.6f);
        using (var bolt = Pic.Circle(50, h * 0.72f, 9)) p.Fill(bolt, Pic.Hex(0xd5dbe2), 1.2f);
    }

    // A crystal held up on a pylon, crackling; the crystal grows and gains side shards with the rank.
    static void EnergyTower(Pic p)
    {
        float g = p.Growth;
        p.Shadow(50, 86, 30, 10);
        using (var pylon = Pic.Poly(36, 90, 64, 90, 57, 52, 43, 52)) p.Fill(pylon, Pic.Hex(0x5d6470), 2f);
        using (var cap = Pic.Box(38, 48, 24, 7, 2)) p.Fill(cap, p.TierTrim, 1.4f);
        // The crystal stands on the cap at y = 48 and grows upwards from there: its tip moves from
        // y = 18 at rank 1 to y = 6 at rank 20.
        float h = 30f + 12f * g, w = 13f + 5f * g;
        // The outer colour is the same hue at zero alpha, so the halo fades out without a visible
        // rim. It has to come before the crystal or it would veil it.
        using (var halo = Pic.Circle(50, 46 - h * 0.5f, h * 0.8f)) p.Glow(halo, Pic.Alpha(p.Base, 0.55f), Pic.Alpha(p.Base, 0f));
        using (var crystal = Pic.Poly(50, 48 - h, 50 + w, 48 - h * 0.45f, 50, 48, 50 - w, 48 - h * 0.45f)) p.Fill(crystal, p.Base, 1.8f, 1.7f, 0.6f);
        p.Line(50, 48 - h, 50, 48, Pic.Alpha(SKColors.White, 0.6f), 1.4f);
        // From rank 9 a shard stands on each side; side mirrors the x offsets. They are measured
        // from w, so the inner corner keeps 2 units clear of the crystal's widest point as it
        // grows.
        if (p.Tier >= 2)
            foreach (var side in new[] { -1f, 1f })
                using (var shard = Pic.Poly(50 + side * (w + 2), 44 - h * 0.5f, 50 + side * (w + 8), 40 - h * 0.35f, 50 + side * (w + 4), 46))
                    p.Fill(shard, Pic.Shade(p.Base, 1.15f), 1.2f);
        using var bolt = new SKPath();
        bolt.MoveTo(28, 30); bolt.LineTo(34, 36); bolt.LineTo(30, 38); bolt.LineTo(37, 45);
        p.Stroke(bolt, Pic.Hex(0xfffbd0), 1.6f);
        p.TierGems(50, 72, 7f);
    }

    // A lump of rock with ore veins; more and brighter veins with the rank.
    static void Ore(Pic p)
    {
        float g = p.Growth;
        p.Shadow(50, 80, 40, 12);
        using (var rock = Pic.Poly(14, 76, 20, 44, 40, 24, 64, 22, 84, 40, 88, 74, 60, 86, 34, 86)) p.Fill(rock, Pic.Hex(0x6e6a73), 2.2f);
        // The cast truncates, so nuggets arrive in steps: 2 at rank 1, 3 from rank 5, 4 from rank
        // 9, 5 from rank 13, 6 from rank 17, and 7 at rank 20.
        int nuggets = 2 + (int)(g * 5f);
        for (int i = 0; i < nuggets; i++)
        {
            // The remainders scatter the nuggets without a random source, so the same rank looks
            // the same on each draw. Position depends on i alone: the first three lie at (30, 38),
            // (53, 55) and (32, 72), and a higher rank adds nuggets without moving those already
            // there. Only the radius grows with g, by up to 2.
            float x = 30 + (i * 23) % 44, y = 38 + (i * 17) % 38, r = 5f + (i % 3) * 1.5f + g * 2f;
            using var n = Pic.Poly(x, y - r, x + r, y, x, y + r * 0.8f, x - r, y);
            p.Fill(n, p.Base, 1.1f, 1.7f);
        }
        p.Shine(38, 36, 12, 6, 0.25f);
        p.TierGems(50, 92, 7f);
    }

    // An oil lamp with a flame and a glow: the room's light.
    static void MagicLamp(Pic p)
    {
        using (var halo = Pic.Circle(50, 30, 32)) p.Glow(halo, Pic.Alpha(Pic.Hex(0xfff0a0), 0.7f), Pic.Alpha(Pic.Hex(0xffd060), 0f));
        p.Shadow(50, 86, 30, 8);
        using (var body = new SKPath())
        {
            // One closed outline: the belly curves from left to right, the spout runs out to (92,
            // 54), and the top edge curves back.
            body.MoveTo(18, 62); body.CubicTo(22, 86, 78, 86, 82, 62); body.LineTo(92, 54); body.LineTo(78, 58);
            body.CubicTo(70, 50, 30, 50, 22, 58); body.Close();
            p.Fill(body, p.Base, 2.2f);
        }
        // Skia measures arc angles clockwise from the right, so 90 plus a sweep of 180 goes from
        // the bottom through the left to the top: an open loop on the side away from the spout.
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(8, 56, 26, 76), 90, 180); p.Stroke(handle, Pic.Shade(p.Base, 0.5f), 4f); }
        using (var lid = Pic.Oval(50, 54, 20, 6)) p.Fill(lid, Pic.Shade(p.Base, 1.1f), 1.4f);
        using (var flame = new SKPath())
        {
            flame.MoveTo(50, 14); flame.CubicTo(62, 30, 60, 46, 50, 48); flame.CubicTo(40, 46, 38, 30, 50, 14); flame.Close();
            // Glow adds no outline, unlike Fill, so the flame keeps a soft edge. Its tip at y = 48
            // just touches the lid.
            p.Glow(flame, Pic.Hex(0xfffbe0), Pic.Hex(0xff9a2a));
        }
        p.Shine(36, 64, 10, 5);
    }

    // A tall lantern on a stand with a star on top: master of the lamps.
    static void LampMaster(Pic p)
    {
        p.Shadow(50, 90, 26, 6);
        using (var halo = Pic.Circle(50, 48, 36)) p.Glow(halo, Pic.Alpha(Pic.Hex(0xffc070), 0.6f), Pic.Alpha(Pic.Hex(0xff8030), 0f));
        using (var stand = Pic.Box(46, 64, 8, 26, 2)) p.Fill(stand, Pic.Hex(0x4a3b30), 1.4f);
        using (var foot = Pic.Oval(50, 90, 18, 5)) p.Fill(foot, Pic.Hex(0x4a3b30), 1.4f);
        using (var cage = Pic.Poly(32, 30, 68, 30, 62, 66, 38, 66)) p.Fill(cage, p.Base, 2f);
        using (var glass = Pic.Poly(38, 36, 62, 36, 58, 60, 42, 60)) p.Glow(glass, Pic.Hex(0xfffbe0), Pic.Hex(0xffa040));
        p.Line(50, 36, 50, 60, Pic.Shade(p.Base, 0.5f), 2f);
        // Drawn after the cage because it overlaps the cage's top edge by 2 units and hides the
        // join.
        using (var roof = Pic.Poly(28, 32, 50, 14, 72, 32)) p.Fill(roof, Pic.Shade(p.Base, 0.8f), 2f);
        using (var star = Pic.Star(50, 10, 5, 8, 3.5f)) p.Fill(star, Pic.Hex(0xffe066), 1.2f);
    }

    // A garlic bulb with cloves and a sprout.
    static void Garlic(Pic p)
    {
        p.Shadow(50, 86, 30, 8);
        using (var bulb = new SKPath())
        {
            bulb.MoveTo(50, 20); bulb.CubicTo(84, 36, 92, 80, 50, 86); bulb.CubicTo(8, 80, 16, 36, 50, 20); bulb.Close();
            p.Fill(bulb, p.Base, 2.2f, 1.1f, 0.78f);
        }
        foreach (var x in new[] { 36f, 50f, 64f })
        {
            using var clove = new SKPath();
            // The lines share the top point and bulge outwards through the control point: for x =
            // 36 it lies at 36 - 8.4 = 27.6, for x = 64 at 72.4, and for x = 50 the line stays
            // straight.
            clove.MoveTo(50, 24); clove.QuadTo(x + (x - 50) * 0.6f, 56, x, 84);
            p.Stroke(clove, Pic.Shade(p.Base, 0.72f), 1.4f);
        }
        using (var sprout = new SKPath()) { sprout.MoveTo(50, 22); sprout.QuadTo(52, 10, 60, 6); p.Stroke(sprout, Pic.Hex(0x7fb34a), 3f); }
        p.Shine(38, 46, 8, 12, 0.5f);
    }

    // An oval mirror in a gilded frame, with a reflection.
    static void Mirror(Pic p)
    {
        p.Shadow(50, 88, 24, 6);
        using (var stand = Pic.Poly(42, 80, 58, 80, 62, 90, 38, 90)) p.Fill(stand, Pic.Hex(0xb8902e), 1.4f);
        using (var frame = Pic.Oval(50, 46, 30, 38)) p.Fill(frame, Pic.Hex(0xd9ad3c), 2.2f);
        using (var glass = Pic.Oval(50, 46, 23, 31))
        {
            // Built by hand because Fill would shade mostly downwards and add an outline; this
            // gradient runs diagonally, like a reflection. Passing null for the positions spaces
            // the three colours evenly.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(30, 20), new SKPoint(70, 76),
                new[] { Pic.Shade(p.Base, 1.4f), p.Base, Pic.Shade(p.Base, 0.75f) }, null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            p.C.DrawPath(glass, paint);
        }
        p.Line(36, 34, 48, 22, Pic.Alpha(SKColors.White, 0.8f), 3f);
        p.Line(40, 44, 56, 28, Pic.Alpha(SKColors.White, 0.5f), 2f);
    }

    // A pendant on a chain with a big gem.
    static void Amulet(Pic p)
    {
        using (var chain = new SKPath()) { chain.MoveTo(22, 12); chain.QuadTo(50, 60, 78, 12); p.Stroke(chain, Pic.Hex(0xc9a94a), 3f); }
        // Eight points with close radii, 28 and 22, give a scalloped disc. It covers the lowest
        // part of the chain, which dips to y = 36 while the disc starts at y = 32.
        using (var setting = Pic.Star(50, 60, 8, 28, 22)) p.Fill(setting, Pic.Hex(0xd9b44a), 2f);
        using (var gem = Pic.Poly(50, 40, 66, 56, 60, 76, 40, 76, 34, 56)) p.Fill(gem, p.Base, 1.8f, 1.7f, 0.55f);
        p.Line(50, 40, 50, 76, Pic.Alpha(SKColors.White, 0.35f), 1.2f);
        p.Shine(44, 52, 6, 5, 0.8f);
    }

    // A waving lucky cat with a coin.
    static void LuckyCat(Pic p)
    {
        p.Shadow(50, 90, 30, 6);
        using (var body = Pic.Box(24, 50, 52, 40, 16)) p.Fill(body, Pic.Hex(0xfaf6ee), 2f);
        using (var head = Pic.Circle(50, 38, 24)) p.Fill(head, Pic.Hex(0xfaf6ee), 2f);
        using (var earL = Pic.Poly(28, 28, 32, 8, 44, 20)) p.Fill(earL, Pic.Hex(0xfaf6ee), 1.8f);
        using (var earR = Pic.Poly(72, 28, 68, 8, 56, 20)) p.Fill(earR, Pic.Hex(0xfaf6ee), 1.8f);
        using (var inner = Pic.Poly(32, 24, 34, 13, 41, 20)) p.Flat(inner, Pic.Hex(0xf5a3b0));
        using (var paw = Pic.Box(70, 14, 14, 30, 7)) p.Fill(paw, Pic.Hex(0xfaf6ee), 1.8f);
        p.Line(40, 36, 44, 38, Pic.Hex(0x333333), 2f);
        p.Line(56, 38, 60, 36, Pic.Hex(0x333333), 2f);
        // Follows the head and body so that it covers the place where the head's lower edge, at y
        // = 62, meets the chest.
        using (var collar = Pic.Box(30, 56, 40, 6, 3)) p.Fill(collar, Pic.Hex(0xd03a3a), 1.2f);
        // The coin and its mark are the only parts that take the base colour; the cat itself has
        // fixed colours.
        using (var coin = Pic.Circle(50, 74, 11)) p.Fill(coin, p.Base, 1.6f, 1.5f);
        p.Line(50, 68, 50, 80, Pic.Shade(p.Base, 0.6f), 1.6f);
    }

    // A heavy squared stone block that takes the blows meant for the door: chiselled faces, cracks, a little moss.
    static void Fridge(Pic p)
    {
        p.Shadow(50, 88, 40, 8);
        // Three tones of the base colour make the block look solid: lightest on top, plain in
        // front, darkest at the side. The faces overlap by a few units, and each later one hides
        // the edge of the one before.
        using (var top = Pic.Poly(14, 34, 34, 16, 86, 16, 86, 30, 66, 48, 14, 48)) p.Fill(top, Pic.Shade(p.Base, 1.35f), 2f, 1.2f, 0.9f);
        using (var front = Pic.Box(14, 44, 54, 44, 3)) p.Fill(front, p.Base, 2.2f, 1.15f, 0.75f);
        using (var side = Pic.Poly(66, 44, 86, 26, 86, 70, 66, 88)) p.Fill(side, Pic.Shade(p.Base, 0.7f), 2f, 1.1f, 0.8f);
        using (var crack = new SKPath())
        {
            crack.MoveTo(30, 44); crack.LineTo(36, 58); crack.LineTo(32, 66); crack.LineTo(40, 80);
            // A second MoveTo starts a separate crack in the same path, so one stroke paints both:
            // the first on the front face, this one on the side.
            crack.MoveTo(76, 40); crack.LineTo(72, 54); crack.LineTo(78, 62);
            p.Stroke(crack, Pic.Shade(p.Base, 0.4f), 1.6f);
        }
        using (var moss = Pic.Oval(24, 86, 12, 4)) p.Flat(moss, Pic.Alpha(Pic.Hex(0x5a8a3a), 0.9f));
        using (var moss2 = Pic.Oval(56, 18, 10, 3)) p.Flat(moss2, Pic.Alpha(Pic.Hex(0x6a9a4a), 0.8f));
    }

    // A cone with two scoops and a cherry.
    static void IceCream(Pic p)
    {
        using (var cone = Pic.Poly(32, 50, 68, 50, 50, 94)) p.Fill(cone, Pic.Hex(0xd9a35b), 2f);
        p.Line(38, 60, 58, 78, Pic.Hex(0xa8743a), 1.4f);
        p.Line(62, 60, 44, 80, Pic.Hex(0xa8743a), 1.4f);
        using (var s1 = Pic.Circle(50, 44, 19)) p.Fill(s1, p.Base, 2f);
        using (var s2 = Pic.Circle(50, 26, 15)) p.Fill(s2, Pic.Hex(0xfdf3d8), 2f);
        using (var cherry = Pic.Circle(54, 10, 6)) p.Fill(cherry, Pic.Hex(0xd42a3a), 1.4f);
        p.Shine(44, 38, 6, 5);
    }

    // A knotted rope net, gathered at the corners.
    static void Net(Pic p)
    {
        using (var back = Pic.Box(12, 12, 76, 76, 10)) p.Flat(back, Pic.Alpha(p.Base, 0.35f));
        var rope = Pic.Shade(p.Base, 1.2f);
        for (int i = 0; i <= 5; i++)
        {
            // Six ropes each way, at 14, 28.4 and so on up to 86.
            float t = 14 + i * 14.4f;
            // The wide dark stroke must come first; the narrower light one on top leaves a dark
            // edge of 0.8 on each side.
            using var a = new SKPath(); a.MoveTo(t, 12); a.QuadTo(t + 4, 50, t, 88); p.Stroke(a, Pic.Shade(rope, 0.6f), 3.6f); p.Stroke(a, rope, 2f);
            // Drawing both directions in the same pass mixes the crossings: a vertical rope lies
            // over the horizontal ones of earlier passes and under the rest. Two separate loops
            // would put one direction entirely on top.
            using var b = new SKPath(); b.MoveTo(12, t); b.QuadTo(50, t + 4, 88, t); p.Stroke(b, Pic.Shade(rope, 0.6f), 3.6f); p.Stroke(b, rope, 2f);
        }
        foreach (var (x, y) in new[] { (12f, 12f), (88f, 12f), (12f, 88f), (88f, 88f) })
            using (var knot = Pic.Circle(x, y, 5)) p.Fill(knot, Pic.Hex(0x8a6a3a), 1.2f);
    }

    // A toothed iron snare, open.
    static void Trap(Pic p)
    {
        p.Shadow(50, 60, 44, 28);
        using (var plate = Pic.Circle(50, 54, 14)) p.Fill(plate, Pic.Hex(0x8b8f96), 1.6f);
        foreach (var top in new[] { true, false })
        {
            using var jaw = new SKPath();
            // dir is -1 for the upper jaw and 1 for the lower. The control points lie at y = 14
            // and y = 94, and a quadratic curve reaches halfway to its control point, so the jaws
            // peak at y = 34 and y = 74.
            float y = top ? 36 : 72, dir = top ? -1 : 1;
            jaw.MoveTo(12, 54); jaw.QuadTo(50, y + dir * 22, 88, 54);
            p.Stroke(jaw, p.Base, 6f);
            for (int i = 1; i < 6; i++)
            {
                // The tooth bases roughly follow the jaw's curve: the middle one (i = 3) sits 18
                // units from the centre line at y = 54, the outer ones (i = 1 and 5) only 9.
                float x = 12 + i * 12.7f, yy = 54 + dir * (18f - MathF.Abs(i - 3) * 4.5f);
                // Subtracting dir * 9 points the teeth inwards. The outermost tips of both jaws
                // therefore meet at y = 54.
                using var tooth = Pic.Poly(x - 4, yy, x + 4, yy, x, yy - dir * 9);
                p.Fill(tooth, Pic.Hex(0xd5d9de), 1f);
            }
        }
        using (var spring = Pic.Circle(50, 54, 6)) p.Fill(spring, Pic.Hex(0x4a4d52), 1f);
    }

    // A spade with a wooden handle, blade down.
    static void Shovel(Pic p)
    {
        // The rotation changes the canvas itself, so Save and Restore must stay paired; otherwise
        // whatever is drawn next on this canvas would be tilted too.
        p.C.Save();
        p.C.RotateDegrees(-30, 50, 50);
        using (var handle = Pic.Box(46, 4, 8, 54, 3)) p.Fill(handle, Pic.Hex(0x9a6a3a), 1.6f);
        using (var grip = Pic.Box(38, 2, 24, 8, 4)) p.Fill(grip, Pic.Hex(0x7a5230), 1.4f);
        using (var blade = new SKPath())
        {
            blade.MoveTo(32, 58); blade.LineTo(68, 58); blade.LineTo(66, 82); blade.QuadTo(50, 98, 34, 82); blade.Close();
            p.Fill(blade, p.Base, 2f, 1.5f);
        }
        p.C.Restore();
        // Comes after Restore, so its position is in upright cell coordinates, not in those of the
        // tilted blade.
        p.Shine(44, 70, 6, 8, 0.5f);
    }

    // A brass telescope on a tripod, tilted to the sky.
    static void Telescope(Pic p)
    {
        // The legs are drawn before the rotation so that they stand upright. They meet at (50,
        // 56), where the tube then covers the joint.
        p.Line(50, 56, 28, 92, Pic.Hex(0x5a4030), 4f);
        p.Line(50, 56, 72, 92, Pic.Hex(0x5a4030), 4f);
        p.Line(50, 56, 50, 94, Pic.Hex(0x6a4c38), 4f);
        p.C.Save();
        // A negative angle turns anticlockwise here, which lifts the right end, where the lens is.
        p.C.RotateDegrees(-28, 50, 50);
        using (var tube = Pic.Box(16, 42, 68, 16, 4)) p.Fill(tube, p.Base, 2f);
        using (var lens = Pic.Box(78, 38, 10, 24, 3)) p.Fill(lens, Pic.Hex(0xd9b44a), 1.6f);
        using (var eye = Pic.Box(10, 45, 8, 10, 2)) p.Fill(eye, Pic.Hex(0xd9b44a), 1.4f);
        p.Line(36, 42, 36, 58, Pic.Hex(0xd9b44a), 2.5f);
        p.C.Restore();
        using (var star = Pic.Star(82, 12, 4, 7, 2)) p.Fill(star, Pic.Hex(0xfff2a0), 0.8f);
    }

    // A broad cleaver.
    static void ButcherKnife(Pic p)
    {
        p.C.Save();
        p.C.RotateDegrees(-35, 50, 50);
        using (var blade = new SKPath())
        {
            blade.MoveTo(22, 30); blade.LineTo(78, 30); blade.LineTo(78, 62); blade.QuadTo(40, 66, 22, 56); blade.Close();
            p.Fill(blade, Pic.Hex(0xc8cdd3), 2f, 1.4f);
        }
        // The base colour shows only in this line along the cutting edge and in the handle; the
        // blade is always steel grey.
        p.Line(24, 56, 76, 60, Pic.Shade(p.Base, 1.2f), 2.4f);
        using (var hole = Pic.Circle(70, 38, 4)) p.Flat(hole, Pic.Hex(0x30343a));
        using (var handle = Pic.Box(78, 38, 22, 12, 4)) p.Fill(handle, p.Base, 1.6f);
        p.C.Restore();
    }

    // A rod with an orb between two crescents; overclocked it blazes gold with sparks.
    static void Scepter(Pic p, bool overclocked)
    {
        var orb = overclocked ? Pic.Hex(0xffd54a) : p.Base;
        // The larger overclocked radius of 34 puts the spark centres, 30 from the orb, inside the
        // halo's fading rim.
        using (var halo = Pic.Circle(50, 28, overclocked ? 34 : 24)) p.Glow(halo, Pic.Alpha(orb, 0.6f), Pic.Alpha(orb, 0f));
        using (var rod = Pic.Box(46, 38, 8, 56, 3)) p.Fill(rod, Pic.Hex(0x5b3f7a), 1.6f);
        using (var grip = Pic.Box(43, 70, 14, 8, 3)) p.Fill(grip, Pic.Hex(0xd9b44a), 1.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            horn.MoveTo(50, 44); horn.QuadTo(50 + side * 26, 40, 50 + side * 20, 14);
            p.Stroke(horn, Pic.Hex(0xd9b44a), 4f);
        }
        using (var ball = Pic.Circle(50, 28, 12)) p.Fill(ball, orb, 1.6f, 1.8f, 0.55f);
        p.Shine(46, 24, 4, 3, 0.9f);
        // Only the overclocked form goes on to the sparks; the shared parts are complete by now.
        if (!overclocked) return;
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees, clockwise because y runs down: the first spark lies at (80,
            // 28), the second at about (65, 54).
            float a = i * MathF.Tau / 6f;
            using var spark = Pic.Star(50 + MathF.Cos(a) * 30, 28 + MathF.Sin(a) * 30, 4, 5, 1.5f);
            p.Fill(spark, Pic.Hex(0xfff6c0), 0.6f);
        }
    }

    // A workbench with a wrench and a hammer crossed over it.
    static void RepairStation(Pic p)
    {
        p.Shadow(50, 90, 40, 6);
        using (var bench = Pic.Box(12, 56, 76, 14, 3)) p.Fill(bench, Pic.Hex(0x8a5a2e), 1.8f);
        using (var legL = Pic.Box(18, 68, 8, 22, 2)) p.Fill(legL, Pic.Hex(0x6a4420), 1.4f);
        using (var legR = Pic.Box(74, 68, 8, 22, 2)) p.Fill(legR, Pic.Hex(0x6a4420), 1.4f);
        using (var sign = Pic.Circle(50, 30, 24)) p.Fill(sign, p.Base, 2f);
        // The wrench and the hammer handle cross at (50, 30), the centre of the sign.
        p.Line(38, 42, 62, 18, Pic.Hex(0xdfe4ea), 5f);
        using (var jaw = Pic.Circle(62, 18, 6)) p.Fill(jaw, Pic.Hex(0xdfe4ea), 1.2f);
        // Cuts the wrench's open mouth by painting over the jaw in the sign's own base colour, so
        // it must follow the jaw and keep the same colour as the sign.
        using (var jawCut = Pic.Circle(65, 15, 3)) p.Flat(jawCut, p.Base);
        p.Line(38, 18, 60, 40, Pic.Hex(0x9a6a3a), 4f);
        using (var head = Pic.Box(32, 12, 14, 9, 2)) p.Fill(head, Pic.Hex(0x8a9099), 1.2f);
    }

    // A tower with an arrow pointing up on its banner: it boosts its neighbours.
    static void BoosterTower(Pic p)
    {
        p.Shadow(50, 90, 30, 6);
        using (var tower = Pic.Poly(30, 92, 70, 92, 62, 30, 38, 30)) p.Fill(tower, Pic.Hex(0x8a8f98), 2f);
        // Gives four courses, at y = 44, 56, 68 and 80. The banner is painted later and hides the
        // middle of those behind it.
        for (float y = 44; y < 90; y += 12) p.Line(34, y, 66, y, Pic.Hex(0x6a6f78), 1.2f);
        for (int i = 0; i < 3; i++)
            using (var merlon = Pic.Box(36 + i * 10, 22, 8, 10, 1.5f)) p.Fill(merlon, Pic.Hex(0x9aa0a8), 1.2f);
        using (var flag = Pic.Box(40, 46, 20, 28, 2)) p.Fill(flag, p.Base, 1.6f);
        using (var arrow = Pic.Poly(50, 50, 58, 60, 53, 60, 53, 70, 47, 70, 47, 60, 42, 60)) p.Fill(arrow, Pic.Hex(0xfff0c0), 1f);
        // The beam widens from 12 to 24 units towards the top, but the glow is radial about its
        // middle with radius 12, so the corners fade out completely.
        using (var beam = Pic.Poly(44, 22, 56, 22, 62, 2, 38, 2)) p.Glow(beam, Pic.Alpha(Pic.Hex(0xffd27a), 0.8f), Pic.Alpha(Pic.Hex(0xffb040), 0f));
    }

    // A silver cross with a holy glow.
    static void Crucifix(Pic p)
    {
        using (var halo = Pic.Circle(50, 40, 36)) p.Glow(halo, Pic.Alpha(Pic.Hex(0xfffbe0), 0.7f), Pic.Alpha(Pic.Hex(0xfff0a0), 0f));
        // Twelve corners, given clockwise from the top left. The upright spans x = 44 to 56 and
        // the arms y = 30 to 42, which puts the crossing's centre at (50, 36), where the gem sits.
        using (var cross = Pic.Poly(44, 8, 56, 8, 56, 30, 76, 30, 76, 42, 56, 42, 56, 90, 44, 90, 44, 42, 24, 42, 24, 30, 44, 30))
            p.Fill(cross, p.Base, 2.2f, 1.2f, 0.7f);
        using (var gem = Pic.Circle(50, 36, 5)) p.Fill(gem, Pic.Hex(0x3aa0e0), 1f);
    }
}
