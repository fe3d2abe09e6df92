using SkiaSharp;

namespace Varne.Desktop;

/// <summary>
/// The interface's icons (coin, diamond, energy, stamina, tickets and the other rewards), the enemy skills,
/// relics, grade frames, speed marks, and the effects (projectiles, bursts, sparks) that are tinted when drawn,
/// so those are drawn in white and greys.
/// </summary>
static class IconPictures
{
    public static void Register(PictureBook book)
    {
        book.Add("coin", Coin);
        book.Add("diamond", Diamond);
        book.Add("energy", Energy);
        book.Add("stamina", Stamina);
        book.Add("key", Key);
        book.Add("rune", Rune);
        book.Add("bean", Bean);
        book.Add("ticket_gold", p => Ticket(p, 0));
        book.Add("ticket_soul", p => Ticket(p, 1));
        book.Add("ticket_time", p => Ticket(p, 2));
        book.Add("ticket_ad", p => Ticket(p, 3));
        book.Add("adfree", AdFree);
        book.Add("ad", Ad);
        book.Add("card_hero", p => Card(p, false));
        book.Add("card_relic", p => Card(p, true));
        book.Add("skin", Skin);
        book.Add("milestone", Milestone);
        book.Add("speedup", Stopwatch);
        book.Add("speed1", p => Chevrons(p, 1));
        book.Add("speed2", p => Chevrons(p, 2));
        book.Add("speed3", p => Chevrons(p, 3));
        book.Add("drawer_button", DrawerButton);
        book.Add("frame", Frame);
        book.Add("relic_1", Bell);
        book.Add("relic_2", OldCoin);
        book.Add("skill_frenzy", p => Skill(p, Pic.Hex(0xc0392b), SkillFrenzy));
        book.Add("skill_necromancy", p => Skill(p, Pic.Hex(0x1e8449), SkillNecromancy));
        book.Add("skill_curse", p => Skill(p, Pic.Hex(0x7d3c98), SkillCurse));
        book.Add("skill_lifedrain", p => Skill(p, Pic.Hex(0x922b3e), SkillLifeDrain));
        book.Add("skill_fear", p => Skill(p, Pic.Hex(0x2e5fa8), SkillFear));
        book.Add("skill_lowmorale", p => Skill(p, Pic.Hex(0x5d6670), SkillLowMorale));
        book.Add("skill_sacrifice", p => Skill(p, Pic.Hex(0x6e2c00), SkillSacrifice));
        book.Add("skill_meteor", p => Skill(p, Pic.Hex(0xd35400), SkillMeteor));
        book.Add("fx_spark", Spark);
        book.Add("fx_bubble", Bubble);
        book.Add("fx_shard", Shard);
        book.Add("fx_bullet", Bullet);
        book.Add("fx_burst", Burst);
        book.Add("fx_bolt", Bolt);
        book.Add("badge", Badge);
    }

    static void Coin(Pic p)
    {
        using (var rim = Pic.Circle(50, 50, 44)) p.Fill(rim, Pic.Shade(p.Base, 0.85f), 2.4f, 1.4f, 0.6f);
        using (var face = Pic.Circle(50, 50, 34)) p.Fill(face, p.Base, 1.6f, 1.5f, 0.75f);
        using (var star = Pic.Star(50, 50, 5, 20, 9)) p.Fill(star, Pic.Shade(p.Base, 0.8f), 1.2f, 1.2f, 0.8f);
        p.Shine(38, 34, 12, 8, 0.7f);
    }

    static void Diamond(Pic p)
    {
        using (var gem = Pic.Poly(50, 92, 8, 38, 24, 14, 76, 14, 92, 38)) p.Fill(gem, p.Base, 2.4f, 1.5f, 0.6f);
        using (var top = Pic.Poly(8, 38, 24, 14, 76, 14, 92, 38)) p.Flat(top, Pic.Alpha(SKColors.White, 0.3f));
        p.Line(8, 38, 92, 38, Pic.Shade(p.Base, 0.6f), 1.6f);
        p.Line(36, 38, 50, 92, Pic.Alpha(SKColors.White, 0.5f), 1.4f);
        p.Line(64, 38, 50, 92, Pic.Shade(p.Base, 0.7f), 1.4f);
        p.Line(24, 14, 36, 38, Pic.Shade(p.Base, 0.7f), 1.2f);
        p.Line(76, 14, 64, 38, Pic.Shade(p.Base, 0.7f), 1.2f);
        p.Shine(34, 26, 8, 5, 0.9f);
    }

    // A lightning bolt: the match's energy.
    static void Energy(Pic p)
    {
        using (var halo = Pic.Circle(50, 50, 46)) p.Glow(halo, Pic.Alpha(p.Base, 0.6f), Pic.Alpha(p.Base, 0f));
        using var bolt = Pic.Poly(58, 4, 22, 56, 46, 56, 38, 96, 80, 40, 54, 40, 66, 4);
        p.Fill(bolt, p.Base, 2.4f, 1.7f, 0.7f);
    }

    // A heart-shaped flask: stamina.
    static void Stamina(Pic p)
    {
        using (var neck = Pic.Box(40, 6, 20, 20, 3)) p.Fill(neck, Pic.Hex(0xd9e4ea), 1.6f);
        using (var cork = Pic.Box(38, 2, 24, 8, 3)) p.Fill(cork, Pic.Hex(0x9a6a3a), 1.2f);
        using (var flask = Pic.Circle(50, 60, 34)) p.Fill(flask, Pic.Hex(0xd9e4ea), 2.2f, 1.1f, 0.8f);
        using (var liquid = new SKPath())
        {
            liquid.MoveTo(50, 86); liquid.CubicTo(20, 70, 22, 44, 38, 46); liquid.CubicTo(44, 46, 50, 52, 50, 56);
            liquid.CubicTo(50, 52, 56, 46, 62, 46); liquid.CubicTo(78, 44, 80, 70, 50, 86); liquid.Close();
            p.Fill(liquid, p.Base, 1.4f, 1.5f, 0.7f);
        }
        p.Shine(36, 50, 6, 10, 0.7f);
    }

    static void Key(Pic p)
    {
        using (var bow = Pic.Circle(30, 34, 20)) p.Fill(bow, p.Base, 2.2f, 1.5f);
        using (var hole = Pic.Circle(30, 34, 8)) p.Flat(hole, Pic.Shade(p.Base, 0.4f));
        p.C.Save();
        p.C.RotateDegrees(40, 30, 34);
        using (var shaft = Pic.Box(46, 29, 50, 10, 3)) p.Fill(shaft, p.Base, 1.8f, 1.5f);
        using (var bit1 = Pic.Box(80, 38, 8, 14, 2)) p.Fill(bit1, p.Base, 1.4f);
        using (var bit2 = Pic.Box(66, 38, 7, 10, 2)) p.Fill(bit2, p.Base, 1.4f);
        p.C.Restore();
        p.Shine(24, 26, 6, 4, 0.8f);
    }

    static void Rune(Pic p)
    {
        using (var stone = Pic.Poly(50, 4, 90, 28, 86, 78, 50, 96, 14, 78, 10, 28)) p.Fill(stone, Pic.Hex(0x4a4258), 2.2f);
        using var glyph = new SKPath();
        glyph.MoveTo(50, 22); glyph.LineTo(50, 80); glyph.MoveTo(50, 36); glyph.LineTo(68, 24); glyph.MoveTo(50, 50); glyph.LineTo(32, 38); glyph.MoveTo(50, 62); glyph.LineTo(68, 72);
        using (var glow = Pic.Circle(50, 50, 34)) p.Glow(glow, Pic.Alpha(p.Base, 0.6f), Pic.Alpha(p.Base, 0f));
        p.Stroke(glyph, Pic.Shade(p.Base, 1.4f), 6f);
    }

    static void Bean(Pic p)
    {
        using (var bean = new SKPath())
        {
            bean.MoveTo(30, 20); bean.CubicTo(60, 0, 96, 30, 80, 66); bean.CubicTo(66, 96, 20, 96, 16, 62); bean.CubicTo(12, 42, 40, 46, 30, 20); bean.Close();
            p.Fill(bean, p.Base, 2.2f, 1.5f, 0.6f);
        }
        using (var seam = new SKPath()) { seam.MoveTo(34, 30); seam.QuadTo(44, 56, 70, 60); p.Stroke(seam, Pic.Shade(p.Base, 0.6f), 2f); }
        p.Shine(56, 30, 10, 7, 0.7f);
    }

    // A ticket with punched sides; its mark says which dungeon (coin, skull, hourglass) or a free ad.
    static void Ticket(Pic p, int mark)
    {
        using (var ticket = new SKPath())
        {
            ticket.AddRoundRect(new SKRect(6, 24, 94, 76), 6, 6);
            ticket.AddCircle(6, 50, 8);
            ticket.AddCircle(94, 50, 8);
            ticket.FillType = SKPathFillType.EvenOdd;
            p.Fill(ticket, p.Base, 2.2f);
        }
        using (var stub = new SKPath())
        {
            stub.MoveTo(30, 28); stub.LineTo(30, 72);
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Pic.Shade(p.Base, 0.55f), PathEffect = SKPathEffect.CreateDash(new[] { 5f, 4f }, 0) };
            p.C.DrawPath(stub, dash);
        }
        var ink = Pic.Shade(p.Base, 0.45f);
        switch (mark)
        {
            case 0:
                using (var coin = Pic.Circle(62, 50, 14)) p.Fill(coin, Pic.Hex(0xffd23a), 1.6f, 1.4f);
                break;
            case 1:
                using (var skull = Pic.Circle(62, 46, 12)) p.Fill(skull, Pic.Hex(0xf0ecf8), 1.4f);
                using (var jaw = Pic.Box(56, 52, 12, 8, 2)) p.Fill(jaw, Pic.Hex(0xf0ecf8), 1.2f);
                using (var e1 = Pic.Circle(58, 46, 3)) p.Flat(e1, ink);
                using (var e2 = Pic.Circle(66, 46, 3)) p.Flat(e2, ink);
                break;
            case 2:
                using (var glass = Pic.Poly(50, 34, 74, 34, 62, 50, 74, 66, 50, 66, 62, 50)) p.Fill(glass, Pic.Hex(0xf0f6ff), 1.6f);
                using (var sand = Pic.Poly(56, 62, 68, 62, 62, 54)) p.Flat(sand, Pic.Hex(0xe0b050));
                break;
            default:
                using (var play = Pic.Poly(54, 36, 74, 50, 54, 64)) p.Fill(play, SKColors.White, 1.4f);
                break;
        }
        p.Shine(40, 32, 24, 5, 0.4f);
    }

    // A play button crossed out: no more ads.
    static void AdFree(Pic p)
    {
        using (var screen = Pic.Box(10, 20, 80, 60, 10)) p.Fill(screen, p.Base, 2.2f);
        using (var play = Pic.Poly(40, 34, 64, 50, 40, 66)) p.Fill(play, Pic.Shade(p.Base, 0.6f), 1.4f);
        p.Line(18, 86, 82, 14, Pic.Hex(0xd03a3a), 8f);
    }

    // A play button on a screen: watch a video.
    static void Ad(Pic p)
    {
        using (var screen = Pic.Box(8, 18, 84, 62, 10)) p.Fill(screen, Pic.Hex(0x3a4a6a), 2.2f, 1.5f);
        using (var play = Pic.Poly(40, 32, 66, 49, 40, 66)) p.Fill(play, p.Base, 1.6f);
        using (var stand = Pic.Poly(40, 80, 60, 80, 66, 92, 34, 92)) p.Fill(stand, Pic.Hex(0x5a6a8a), 1.4f);
    }

    // A card with a figure (hero) or a gem (relic) on it.
    static void Card(Pic p, bool relic)
    {
        using (var card = Pic.Box(18, 6, 64, 88, 8)) p.Fill(card, p.Base, 2.2f);
        using (var inner = Pic.Box(25, 13, 50, 74, 5)) p.Fill(inner, Pic.Shade(p.Base, 1.35f), 1.2f);
        if (relic)
            using (var gem = Pic.Poly(50, 28, 66, 48, 50, 72, 34, 48)) p.Fill(gem, Pic.Hex(0x5ad0e0), 1.6f, 1.6f);
        else
        {
            using (var head = Pic.Circle(50, 38, 10)) p.Fill(head, Pic.Hex(0xf2c9a0), 1.4f);
            using (var body = Pic.Poly(34, 76, 38, 54, 62, 54, 66, 76)) p.Fill(body, Pic.Shade(p.Base, 0.7f), 1.4f);
        }
    }

    // A coat on a hanger: a new look.
    static void Skin(Pic p)
    {
        using (var hook = new SKPath()) { hook.AddArc(new SKRect(42, 4, 58, 20), 180, 270); p.Stroke(hook, Pic.Hex(0x9aa0a8), 3f); }
        p.Line(50, 20, 14, 36, Pic.Hex(0x8a5a2e), 4f);
        p.Line(50, 20, 86, 36, Pic.Hex(0x8a5a2e), 4f);
        using var coat = Pic.Poly(22, 34, 40, 28, 50, 40, 60, 28, 78, 34, 84, 92, 16, 92);
        p.Fill(coat, p.Base, 2.2f);
        p.Line(50, 40, 50, 92, Pic.Shade(p.Base, 0.6f), 1.6f);
        using (var star = Pic.Star(70, 70, 4, 10, 3)) p.Fill(star, SKColors.White, 1f);
    }

    // A trophy cup.
    static void Milestone(Pic p)
    {
        using (var cup = new SKPath()) { cup.MoveTo(24, 12); cup.LineTo(76, 12); cup.CubicTo(76, 52, 60, 62, 50, 62); cup.CubicTo(40, 62, 24, 52, 24, 12); cup.Close(); p.Fill(cup, p.Base, 2.2f, 1.5f); }
        foreach (var side in new[] { -1f, 1f })
            using (var handle = new SKPath()) { handle.MoveTo(50 + side * 26, 18); handle.QuadTo(50 + side * 44, 22, 50 + side * 24, 44); p.Stroke(handle, Pic.Shade(p.Base, 0.8f), 4f); }
        using (var stem = Pic.Box(45, 60, 10, 18, 2)) p.Fill(stem, Pic.Shade(p.Base, 0.85f), 1.4f);
        using (var foot = Pic.Box(30, 78, 40, 12, 3)) p.Fill(foot, Pic.Hex(0x6a4a3a), 1.6f);
        using (var star = Pic.Star(50, 32, 5, 11, 5)) p.Fill(star, Pic.Shade(p.Base, 1.5f), 1f);
    }

    // One to three chevrons: the match speed.
    static void Chevrons(Pic p, int n)
    {
        float w = 24f, start = 50f - (n * w) * 0.5f + 4f;
        for (int i = 0; i < n; i++)
        {
            float x = start + i * w;
            using var c = Pic.Poly(x, 18, x + 14, 18, x + 36, 50, x + 14, 82, x, 82, x + 22, 50);
            p.Fill(c, p.Base, 2f, 1.4f);
        }
    }

    // The drawer's handle: a tab with an arrow.
    static void DrawerButton(Pic p)
    {
        using (var tab = Pic.Box(4, 4, 92, p.H - 8, 14)) p.Fill(tab, p.Base, 2.4f);
        float m = p.H * 0.5f;
        using var arrow = Pic.Poly(36, m - 20, 66, m, 36, m + 20);
        p.Fill(arrow, SKColors.White, 1.4f, 1.05f, 0.85f);
    }

    // A grade frame for cards, sliced when drawn: a bevelled rim in the grade's colour round a dark middle.
    static void Frame(Pic p)
    {
        using (var rim = Pic.Box(1, 1, 98, p.H - 2, 20)) p.Fill(rim, p.Base, 2f, 1.5f, 0.6f);
        using (var inner = Pic.Box(10, 10, 80, p.H - 20, 13)) p.Fill(inner, Pic.Shade(p.Base, 0.35f), 1.4f, 1.5f, 0.8f);
        foreach (var (x, y) in new[] { (10f, 10f), (90f, 10f), (10f, p.H - 10f), (90f, p.H - 10f) })
            using (var stud = Pic.Circle(x, y, 4)) p.Fill(stud, Pic.Shade(p.Base, 1.5f), 1f);
    }

    // A silver bell.
    static void Bell(Pic p)
    {
        using (var bell = new SKPath()) { bell.MoveTo(50, 12); bell.CubicTo(74, 12, 72, 50, 86, 76); bell.LineTo(14, 76); bell.CubicTo(28, 50, 26, 12, 50, 12); bell.Close(); p.Fill(bell, Pic.Hex(0xd8dde4), 2.2f, 1.4f, 0.65f); }
        using (var lip = Pic.Box(10, 72, 80, 8, 4)) p.Fill(lip, p.Base, 1.6f);
        using (var clapper = Pic.Circle(50, 86, 7)) p.Fill(clapper, p.Base, 1.4f);
        using (var loop = Pic.Circle(50, 8, 6)) p.Stroke(loop, Pic.Hex(0x9aa0a8), 3f);
        p.Shine(40, 34, 6, 14, 0.6f);
    }

    // A worn old coin with a hole.
    static void OldCoin(Pic p)
    {
        using (var coin = new SKPath()) { coin.AddCircle(50, 50, 42); coin.AddRect(new SKRect(43, 43, 57, 57)); coin.FillType = SKPathFillType.EvenOdd; p.Fill(coin, Pic.Shade(p.Base, 0.9f), 2.2f, 1.3f, 0.6f); }
        using (var ring = Pic.Circle(50, 50, 32)) p.Stroke(ring, Pic.Shade(p.Base, 0.6f), 2f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            p.Line(50 + MathF.Cos(a) * 18, 50 + MathF.Sin(a) * 18, 50 + MathF.Cos(a) * 26, 50 + MathF.Sin(a) * 26, Pic.Shade(p.Base, 0.6f), 2f);
        }
    }

    // A skill: a seal in the skill's own colour, ringed in the sprite's, with the skill's sign on it.
    static void Skill(Pic p, SKColor seal, Action<Pic> sign)
    {
        using (var rim = Pic.Circle(50, 50, 46)) p.Fill(rim, Pic.Shade(p.Base, 0.8f), 2.4f, 1.4f, 0.6f);
        using (var face = Pic.Circle(50, 50, 38)) p.Fill(face, seal, 1.6f, 1.4f, 0.55f);
        sign(p);
    }

    // A stopwatch with a bolt on its face: the match goes faster.
    static void Stopwatch(Pic p)
    {
        using (var button = Pic.Box(43, 4, 14, 10, 3)) p.Fill(button, Pic.Hex(0xb0b6bc), 1.4f);
        using (var body = Pic.Circle(50, 56, 38)) p.Fill(body, p.Base, 2.4f, 1.4f, 0.6f);
        using (var face = Pic.Circle(50, 56, 29)) p.Fill(face, Pic.Hex(0xfdf8ee), 1.4f, 1.05f, 0.85f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            p.Line(50 + MathF.Cos(a) * 24, 56 + MathF.Sin(a) * 24, 50 + MathF.Cos(a) * 27, 56 + MathF.Sin(a) * 27, Pic.Hex(0x5a5a5a), 1.4f);
        }
        using (var bolt = Pic.Poly(54, 34, 40, 60, 50, 60, 44, 80, 62, 52, 52, 52, 58, 34)) p.Fill(bolt, Pic.Shade(p.Base, 1.1f), 1.4f, 1.5f);
    }

    static readonly SKColor SignInk = Pic.Hex(0xfff4e0);

    static void SkillFrenzy(Pic p)
    {
        foreach (var dx in new[] { -14f, 0f, 14f }) using (var claw = new SKPath()) { claw.MoveTo(38 + dx, 24); claw.QuadTo(56 + dx, 50, 42 + dx, 78); p.Stroke(claw, Pic.Hex(0xff6a50), 5f); }
    }
    static void SkillNecromancy(Pic p)
    {
        using (var skull = Pic.Circle(50, 44, 18)) p.Fill(skull, SignInk, 1.6f);
        using (var jaw = Pic.Box(40, 56, 20, 12, 3)) p.Fill(jaw, SignInk, 1.4f);
        using (var e1 = Pic.Circle(43, 44, 5)) p.Flat(e1, Pic.Hex(0x40d070));
        using (var e2 = Pic.Circle(57, 44, 5)) p.Flat(e2, Pic.Hex(0x40d070));
    }
    static void SkillCurse(Pic p)
    {
        using (var eye = new SKPath()) { eye.MoveTo(20, 50); eye.QuadTo(50, 20, 80, 50); eye.QuadTo(50, 80, 20, 50); eye.Close(); p.Fill(eye, Pic.Hex(0xb070e0), 1.6f); }
        using (var iris = Pic.Circle(50, 50, 10)) p.Flat(iris, Pic.Hex(0x200830));
        using (var glint = Pic.Circle(46, 46, 3)) p.Flat(glint, SignInk);
    }
    static void SkillLifeDrain(Pic p)
    {
        using (var drop = new SKPath()) { drop.MoveTo(50, 18); drop.CubicTo(70, 44, 72, 58, 66, 68); drop.CubicTo(58, 82, 42, 82, 34, 68); drop.CubicTo(28, 58, 30, 44, 50, 18); drop.Close(); p.Fill(drop, Pic.Hex(0xd02a3a), 1.6f, 1.5f); }
        p.Shine(44, 56, 4, 7, 0.7f);
    }
    static void SkillFear(Pic p)
    {
        using (var face = Pic.Circle(50, 50, 24)) p.Fill(face, Pic.Hex(0x8ab0f0), 1.6f);
        using (var m = Pic.Oval(50, 60, 6, 8)) p.Flat(m, Pic.Hex(0x102040));
        using (var e1 = Pic.Oval(42, 44, 4, 6)) p.Flat(e1, Pic.Hex(0x102040));
        using (var e2 = Pic.Oval(58, 44, 4, 6)) p.Flat(e2, Pic.Hex(0x102040));
    }
    static void SkillLowMorale(Pic p)
    {
        using (var arrow = Pic.Poly(42, 18, 58, 18, 58, 56, 72, 56, 50, 82, 28, 56, 42, 56)) p.Fill(arrow, Pic.Hex(0x9aa0a8), 1.6f);
    }
    static void SkillSacrifice(Pic p)
    {
        using (var dagger = Pic.Poly(50, 14, 58, 60, 50, 66, 42, 60)) p.Fill(dagger, Pic.Hex(0xd5dbe2), 1.6f, 1.4f);
        p.Line(36, 64, 64, 64, Pic.Hex(0xd9b44a), 5f);
        p.Line(50, 66, 50, 84, Pic.Hex(0x6a4420), 5f);
    }
    static void SkillMeteor(Pic p)
    {
        using (var trail = Pic.Poly(22, 22, 36, 16, 68, 56, 54, 66)) p.Glow(trail, Pic.Alpha(Pic.Hex(0xffd060), 0.9f), Pic.Alpha(Pic.Hex(0xff6020), 0.1f));
        using (var rock = Pic.Circle(62, 64, 14)) p.Fill(rock, Pic.Hex(0xe06020), 1.6f, 1.6f);
    }

    // ---- effects: white and greys, tinted by the emitter or the projectile ----

    static void Spark(Pic p)
    {
        using (var glow = Pic.Circle(50, 50, 48)) p.Glow(glow, Pic.Alpha(SKColors.White, 0.8f), Pic.Alpha(Pic.Hex(0x909090), 0f));
        using (var star = Pic.Star(50, 50, 4, 44, 9)) p.Glow(star, SKColors.White, Pic.Hex(0x8c8c8c));
        using (var small = Pic.Star(50, 50, 4, 22, 5, MathF.PI / 4f)) p.Glow(small, SKColors.White, Pic.Hex(0xb4b4b4));
    }

    static void Bubble(Pic p)
    {
        using (var inside = Pic.Circle(50, 50, 44)) p.Glow(inside, Pic.Alpha(Pic.Hex(0x9a9a9a), 0.15f), Pic.Alpha(Pic.Hex(0xe8e8e8), 0.65f));
        using (var edge = Pic.Circle(50, 50, 44)) p.Stroke(edge, Pic.Alpha(SKColors.White, 0.95f), 4f);
        using (var rim = Pic.Circle(50, 50, 40)) p.Stroke(rim, Pic.Alpha(Pic.Hex(0xb8b8b8), 0.7f), 2f);
        p.Shine(36, 34, 12, 8, 0.9f);
    }

    static void Shard(Pic p)
    {
        using (var shard = Pic.Poly(50, 4, 70, 44, 50, 96, 32, 50)) p.Fill(shard, Pic.Hex(0xf0f0f0), 2f, 1.1f, 0.7f);
        p.Line(50, 6, 50, 94, Pic.Alpha(SKColors.White, 0.8f), 1.5f);
    }

    // A glowing round shot with a bright core.
    static void Bullet(Pic p)
    {
        using (var glow = Pic.Circle(50, 50, 48)) p.Glow(glow, Pic.Alpha(SKColors.White, 0.7f), Pic.Alpha(SKColors.White, 0f));
        using (var ball = Pic.Circle(50, 50, 26)) p.Fill(ball, Pic.Hex(0xe6e6e6), 2.4f, 1.3f, 0.6f);
        p.Shine(44, 42, 8, 6, 0.95f);
    }

    // A pointed bolt flying up, with a glowing tail.
    static void Bolt(Pic p)
    {
        float h = p.H;
        using (var tail = Pic.Oval(50, h * 0.62f, 26, h * 0.36f)) p.Glow(tail, Pic.Alpha(SKColors.White, 0.75f), Pic.Alpha(SKColors.White, 0f));
        using (var head = Pic.Poly(50, 4, 70, h * 0.4f, 58, h * 0.92f, 42, h * 0.92f, 30, h * 0.4f)) p.Fill(head, Pic.Hex(0xf2f2f2), 2f, 1.1f, 0.65f);
        p.Line(50, 8, 50, h * 0.86f, Pic.Alpha(SKColors.White, 0.9f), 2f);
    }

    // A ragged burst: explosions and hits.
    static void Burst(Pic p)
    {
        using (var outer = Pic.Star(50, 50, 10, 48, 26, 0.2f)) p.Glow(outer, Pic.Alpha(SKColors.White, 0.95f), Pic.Alpha(Pic.Hex(0x808080), 0.6f));
        using (var inner = Pic.Star(50, 50, 7, 28, 16)) p.Glow(inner, SKColors.White, Pic.Hex(0xc0c0c0));
    }

    // The disc a rank number stands on.
    static void Badge(Pic p)
    {
        using (var disc = Pic.Circle(50, 50, 45)) p.Fill(disc, p.Base, 6f, 1.5f, 0.6f);
        p.Shine(42, 34, 20, 10, 0.5f);
    }
}
