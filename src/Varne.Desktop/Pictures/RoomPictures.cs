using SkiaSharp;

namespace Varne.Desktop;

/// <summary>The map and the room's fixtures: floor, walls, the room's tiles and their marks, beds and doors.</summary>
static class RoomPictures
{
    public static void Register(PictureBook book)
    {
        book.Add("floor", Floor);
        book.Add("wall", Wall);
        book.Add("spawn", Spawn);
        book.Add("recovery", Recovery);
        book.Add("tile", Tile);
        book.Add("tile_placed", TilePlaced);
        book.Add("tile_blocked", TileBlocked);
        book.Add("mark_unblockable", MarkUnblockable);
        book.Add("mark_placeable", MarkPlaceable);
        book.Add("mark_unplaceable", MarkUnplaceable);
        book.Add("mark_merge", MarkMerge);
        book.Add("bed", Bed);
        book.Add("door", Door);
        book.Add("door_broken", DoorBroken);
    }

    // One dark flagstone a cell, low in contrast so the walls and the rooms stand out of it.
    static void Floor(Pic p)
    {
        var b = p.Base;
        using (var all = Pic.Box(0, 0, p.W, p.H)) p.Flat(all, Pic.Shade(b, 0.62f));
        using (var stone = Pic.Box(3f, 3f, 94f, 94f, 8f)) p.Fill(stone, b, 0f, 1.1f, 0.9f);
        p.Line(18, 70, 30, 78, Pic.Shade(b, 0.75f), 1.2f);
        p.Line(30, 78, 34, 90, Pic.Shade(b, 0.75f), 1.2f);
    }

    // Raised brickwork: a lit top face over a course of bricks, with a dark foot, so a wall reads as standing up.
    static void Wall(Pic p)
    {
        var b = Pic.Shade(p.Base, 1.15f);
        using (var all = Pic.Box(0, 0, p.W, p.H)) p.Flat(all, Pic.Shade(b, 0.45f));
        for (int row = 0; row < 3; row++)
        {
            float off = row % 2 == 0 ? 0f : -25f;
            for (float x = off; x < p.W; x += 50f)
            {
                using var brick = Pic.Box(x + 2f, 8f + row * 29f, 46f, 26f, 3f);
                p.Fill(brick, Pic.Shade(b, 1f + 0.1f * ((row + (int)(x + 25f) / 50) % 3)), 1.2f, 1.35f, 0.7f);
            }
        }
        using (var top = Pic.Box(0, 0, p.W, 8f)) p.Fill(top, Pic.Shade(b, 1.45f), 0f);
        using (var foot = Pic.Box(0, p.H - 6f, p.W, 6f)) p.Flat(foot, Pic.Shade(b, 0.3f));
    }

    // A swirling portal where the heroes come in.
    static void Spawn(Pic p)
    {
        using (var ring = Pic.Circle(50, 50, 46)) p.Glow(ring, Pic.Alpha(Pic.Shade(p.Base, 1.6f), 0.9f), Pic.Alpha(p.Base, 0f));
        for (int i = 0; i < 3; i++)
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(50 - 34 + i * 8, 50 - 34 + i * 8, 50 + 34 - i * 8, 50 + 34 - i * 8), i * 120f, 200f);
            p.Stroke(arc, Pic.Alpha(Pic.Shade(p.Base, 1.3f + i * 0.2f), 0.9f), 4f);
        }
        p.Shine(50, 50, 10, 10, 0.8f);
    }

    // A healing mark on the floor: a soft green cross in a ring.
    static void Recovery(Pic p)
    {
        using (var halo = Pic.Circle(50, 50, 46)) p.Glow(halo, Pic.Alpha(p.Base, 0.7f), Pic.Alpha(p.Base, 0f));
        using (var ring = Pic.Circle(50, 50, 34)) p.Stroke(ring, Pic.Alpha(Pic.Shade(p.Base, 1.4f), 0.9f), 3f);
        using var cross = Pic.Poly(42, 24, 58, 24, 58, 42, 76, 42, 76, 58, 58, 58, 58, 76, 42, 76, 42, 58, 24, 58, 24, 42, 42, 42);
        p.Fill(cross, Pic.Shade(p.Base, 1.1f), 2f);
    }

    // A plank of the room's floor: free to build on.
    static void Tile(Pic p) => Planks(p, p.Base, 0);

    // A plank under an item: a little darker, with a worn square where the item stands.
    static void TilePlaced(Pic p)
    {
        Planks(p, p.Base, 1);
        using var worn = Pic.Box(14, 14, 72, 72, 10);
        p.Flat(worn, Pic.Alpha(Pic.Shade(p.Base, 0.6f), 0.35f));
    }

    static void Planks(Pic p, SKColor b, int seed)
    {
        using (var all = Pic.Box(0, 0, p.W, p.H, 4)) p.Flat(all, Pic.Shade(b, 0.6f));
        for (int i = 0; i < 3; i++)
        {
            using var plank = Pic.Box(2f, 2f + i * 32.7f, 96f, 30f, 3f);
            p.Fill(plank, Pic.Shade(b, 0.95f + 0.07f * ((i + seed) % 3)), 1.1f, 1.2f, 0.8f);
            float knot = 20f + ((i * 37 + seed * 13) % 60);
            p.Line(8, 10 + i * 32.7f, knot - 6, 12 + i * 32.7f, Pic.Shade(b, 0.75f), 1f);
            p.Line(knot + 6, 22 + i * 32.7f, 92, 20 + i * 32.7f, Pic.Shade(b, 0.75f), 1f);
        }
    }

    // A tile that cannot be built on yet: broken boards nailed across a dark hole.
    static void TileBlocked(Pic p)
    {
        using (var hole = Pic.Box(0, 0, p.W, p.H, 4)) p.Fill(hole, p.Base, 1.5f, 1.1f, 0.6f);
        var wood = Pic.Hex(0x6b4a2f);
        p.C.Save();
        p.C.RotateDegrees(35, 50, 50);
        using (var a = Pic.Box(-6, 40, 112, 20, 3)) p.Fill(a, wood, 1.5f);
        p.C.RotateDegrees(-70, 50, 50);
        using (var b = Pic.Box(-6, 40, 112, 20, 3)) p.Fill(b, Pic.Shade(wood, 1.1f), 1.5f);
        p.C.Restore();
        using (var nail = Pic.Circle(50, 50, 4)) p.Fill(nail, Pic.Hex(0xb0b6bc), 1f);
    }

    // Outline marks drawn over a tile; translucent so the tile shows through.
    static void MarkUnblockable(Pic p) => Mark(p, p.Base, false);
    static void MarkPlaceable(Pic p)
    {
        Mark(p, p.Base, false);
        using var plus = Pic.Poly(45, 30, 55, 30, 55, 45, 70, 45, 70, 55, 55, 55, 55, 70, 45, 70, 45, 55, 30, 55, 30, 45, 45, 45);
        p.Fill(plus, Pic.Alpha(Pic.Shade(p.Base, 1.3f), 0.9f), 1.5f);
    }
    static void MarkUnplaceable(Pic p)
    {
        Mark(p, p.Base, false);
        p.Line(32, 32, 68, 68, Pic.Alpha(Pic.Shade(p.Base, 1.3f), 0.95f), 9f);
        p.Line(68, 32, 32, 68, Pic.Alpha(Pic.Shade(p.Base, 1.3f), 0.95f), 9f);
    }
    static void MarkMerge(Pic p)
    {
        Mark(p, p.Base, true);
        using var star = Pic.Star(50, 50, 4, 30, 10);
        p.Fill(star, Pic.Alpha(Pic.Shade(p.Base, 1.2f), 0.95f), 1.5f);
        p.Shine(50, 50, 10, 10, 0.9f);
    }

    static void Mark(Pic p, SKColor c, bool dashed)
    {
        using (var inside = Pic.Box(6, 6, 88, 88, 12)) p.Glow(inside, Pic.Alpha(Pic.Shade(c, 1.4f), 0.15f), Pic.Alpha(Pic.Shade(c, 0.8f), 0.55f));
        using var edge = Pic.Box(6, 6, 88, 88, 12);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Pic.Alpha(Pic.Shade(c, 1.25f), 0.95f) };
        if (dashed) paint.PathEffect = SKPathEffect.CreateDash(new[] { 12f, 8f }, 0f);
        p.C.DrawPath(edge, paint);
    }

    // A bed seen from above: headboard at the top, pillow, blanket in the sprite's colour. Higher ranks get a
    // wider frame of better material, a quilted blanket and posts.
    static void Bed(Pic p)
    {
        float g = p.Growth, inset = 14f - 6f * g;
        var frame = p.TierTrim;
        p.Shadow(50, 56, 44, 44);
        using (var body = Pic.Box(inset, 12, 100 - 2 * inset, 80, 8)) p.Fill(body, frame, 2.2f);
        using (var head = Pic.Box(inset - 3, 6, 106 - 2 * inset, 18, 7)) p.Fill(head, Pic.Shade(frame, 1.1f), 2f);
        using (var sheet = Pic.Box(inset + 5, 20, 90 - 2 * inset, 66, 6)) p.Fill(sheet, Pic.Hex(0xf1ede4), 1.2f);
        using (var pillow = Pic.Box(30, 24, 40, 16, 8)) p.Fill(pillow, SKColors.White, 1.2f, 1.1f, 0.85f);
        using (var blanket = Pic.Box(inset + 5, 46, 90 - 2 * inset, 40, 6)) p.Fill(blanket, p.Base, 1.6f);
        p.Line(inset + 8, 50, 92 - inset, 50, Pic.Shade(p.Base, 1.4f), 2f);
        if (p.Tier >= 1)
            for (float x = inset + 20; x < 92 - inset; x += 16f) p.Line(x, 54, x, 82, Pic.Shade(p.Base, 0.75f), 1.2f);
        if (p.Tier >= 2)
            foreach (var x in new[] { inset - 1f, 101f - inset })
                using (var post = Pic.Circle(x, 10, 5f + g * 2f)) p.Fill(post, Pic.Shade(frame, 1.2f), 1.4f);
        p.TierGems(50, 14, 9f);
    }

    // A door in its frame; the door faces the corridor at the bottom. Planks at the low ranks, then iron bands,
    // then a plated door with rivets, a bigger lock and gems in the lintel.
    static void Door(Pic p)
    {
        float g = p.Growth;
        var trim = p.TierTrim;
        var wood = p.Tier >= 3 ? Pic.Mix(p.Base, Pic.Hex(0x5a5f66), 0.5f) : p.Base;
        using (var jamb = Pic.Box(4, 4, 92, 92, 4)) p.Fill(jamb, Pic.Hex(0x4e4a55), 2f);
        using (var leaf = Pic.Box(14, 12, 72, 80, 3)) p.Fill(leaf, wood, 2f);
        for (float x = 26; x < 86; x += 12f) p.Line(x, 14, x, 90, Pic.Shade(wood, 0.65f), 1.4f);
        int bands = p.Tier >= 1 ? 2 + (p.Tier >= 3 ? 1 : 0) : 0;
        for (int i = 0; i < bands; i++)
        {
            float y = 20 + i * (60f / Math.Max(1, bands - 1));
            using var band = Pic.Box(14, y, 72, 8, 1.5f);
            p.Fill(band, trim, 1.2f);
            for (float x = 20; x < 84; x += 14f)
                using (var rivet = Pic.Circle(x, y + 4, 1.8f)) p.Fill(rivet, Pic.Shade(trim, 1.3f), 0.6f);
        }
        float lockSize = 5f + 4f * g;
        using (var plate = Pic.Box(66 - lockSize, 50 - lockSize, lockSize * 2, lockSize * 2.4f, 2)) p.Fill(plate, Pic.Hex(0xd9b44a), 1.2f);
        using (var hole = Pic.Circle(66, 50, lockSize * 0.35f)) p.Flat(hole, Pic.Hex(0x201810));
        p.TierGems(50, 8, 10f);
    }

    // A doorway whose door was broken in: the dark gap in its frame, split planks hanging from the hinges and
    // splinters on the floor.
    static void DoorBroken(Pic p)
    {
        using (var jamb = Pic.Box(4, 4, 92, 92, 4)) p.Fill(jamb, Pic.Hex(0x4e4a55), 2f);
        using (var gap = Pic.Box(14, 12, 72, 80, 3)) p.Glow(gap, Pic.Hex(0x2a2030), Pic.Hex(0x0c0810));
        using (var top = Pic.Poly(14, 12, 48, 12, 40, 24, 30, 18, 22, 30, 14, 26)) p.Fill(top, p.Base, 1.6f);
        using (var side = Pic.Poly(70, 12, 86, 12, 86, 60, 78, 48, 74, 54, 70, 36)) p.Fill(side, Pic.Shade(p.Base, 0.85f), 1.6f);
        using (var bottom = Pic.Poly(14, 92, 14, 70, 22, 78, 28, 72, 36, 84, 44, 92)) p.Fill(bottom, Pic.Shade(p.Base, 0.9f), 1.6f);
        p.Line(40, 66, 58, 60, Pic.Shade(p.Base, 1.2f), 3.5f);
        p.Line(52, 80, 66, 86, Pic.Shade(p.Base, 1.1f), 3f);
        p.Line(58, 70, 62, 76, Pic.Shade(p.Base, 1.3f), 2.2f);
    }
}
