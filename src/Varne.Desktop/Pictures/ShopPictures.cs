using SkiaSharp;

namespace Varne.Desktop;

/// <summary>The shop's chests and the chest popup's glow, drawn in the sprite's colour.</summary>
static class ShopPictures
{
    public static void Register(PictureBook book)
    {
        book.Add("chest", p => Chest(p, 0));
        book.Add("chest_premium", p => Chest(p, 1));
        book.Add("chest_special", p => Chest(p, 2));
        book.Add("fx_rays", Rays);
    }

    // A wooden chest with metal bands; the better chests get more bands and a gem on the lock.
    static void Chest(Pic p, int tier)
    {
        p.Shadow(50, 90, 40, 6);
        using (var body = Pic.Box(10, 44, 80, 44, 6)) p.Fill(body, p.Base, 2.4f);
        using (var lid = Pic.Box(8, 20, 84, 28, 12)) p.Fill(lid, Pic.Shade(p.Base, 1.15f), 2.4f);
        var band = tier == 0 ? Pic.Hex(0x9aa0a8) : Pic.Hex(0xf1c40f);
        using (var rim = Pic.Box(8, 42, 84, 7, 2)) p.Fill(rim, band, 1.6f);
        for (int i = 0; i <= tier; i++)
        {
            float x = tier == 0 ? 46 : 22 + i * (52f / tier);
            using var strap = Pic.Box(x - 4, 20, 8, 68, 2);
            p.Fill(strap, band, 1.4f);
        }
        using (var lockPlate = Pic.Box(40, 40, 20, 22, 4)) p.Fill(lockPlate, band, 1.6f);
        if (tier > 0)
            using (var gem = Pic.Poly(50, 44, 56, 51, 50, 58, 44, 51)) p.Fill(gem, tier == 1 ? Pic.Hex(0x5dade2) : Pic.Hex(0xe74c3c), 1.2f, 1.6f);
        else
            using (var hole = Pic.Circle(50, 51, 3)) p.Flat(hole, Pic.Shade(band, 0.35f));
        p.Shine(30, 28, 14, 4, 0.5f);
    }

    // Soft rays behind an opening chest, in the sprite's colour fading out.
    static void Rays(Pic p)
    {
        using (var rays = Pic.Star(50, 50, 12, 50, 14)) p.Glow(rays, Pic.Alpha(SKColors.White, 0.95f), Pic.Alpha(Pic.Shade(p.Base, 0.55f), 0.5f));
        using (var inner = Pic.Star(50, 50, 12, 34, 10, 0.26f)) p.Glow(inner, SKColors.White, Pic.Alpha(p.Base, 0.6f));
        using (var core = Pic.Circle(50, 50, 14)) p.Glow(core, SKColors.White, Pic.Alpha(Pic.Shade(p.Base, 1.2f), 0.7f));
    }
}
