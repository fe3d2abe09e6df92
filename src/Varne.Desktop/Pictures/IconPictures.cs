/*
 * Draws the game's icons, relics, signs and effects as vector pictures with Skia. Register hands
 * the picture book a name and a painter for each one; a painter receives a Pic and works on a
 * sheet 100 units wide, using p.H where the height may differ. It builds paths from the shape
 * helpers, passes them to p to be filled, glowed or stroked, and disposes them. Nothing is sorted
 * by depth, so the order of calls is the stacking order. Spell, Charm, Fate and Skill paint a
 * backing first and then call the sign painter given to them, which draws on top.
 */
using SkiaSharp;

namespace Varne.Desktop;

/// <summary>
/// The interface's icons (coin, diamond, energy, stamina, tickets and the other rewards), the enemy skills,
/// relics, grade frames, speed marks, and the effects (projectiles, bursts, sparks) that are tinted when drawn,
/// so those are drawn in white and greys.
/// </summary>
static class IconPictures
{
    /// <summary>
    /// Passes delegates only and draws nothing itself. The string is what ties a picture to its
    /// painter, so painters that need an extra choice (a ticket's mark, the number of chevrons, a
    /// sign) are wrapped in a lambda that fixes it here.
    /// </summary>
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
        book.Add("ticket_raid", p => Ticket(p, 4));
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
        book.Add("relic_3", Candle);
        book.Add("relic_4", TallyStone);
        book.Add("relic_5", IronNail);
        book.Add("relic_6", DoorCharm);
        book.Add("relic_7", DreamCatcher);
        book.Add("relic_8", Purse);
        book.Add("relic_9", Spur);
        // Each sign yields three entries: "meat", for example, gives "spell_meat",
        // "spell_meat_awakened" and "equipment_meat". The lambdas capture the loop's variables,
        // which are fresh for each turn of a foreach, so every entry keeps its own sign.
        foreach (var (name, sign) in new (string, Action<Pic>)[] { ("vegetable", Carrot), ("meat", Drumstick), ("seafood", Fish) })
        {
            book.Add("spell_" + name, p => Spell(p, sign, false));
            book.Add("spell_" + name + "_awakened", p => Spell(p, sign, true));
            book.Add("equipment_" + name, p => Charm(p, sign));
        }
        book.Add("fate_1", p => Fate(p, Clover));
        book.Add("fate_2", p => Fate(p, CoinStack));
        book.Add("fate_3", p => Fate(p, SharpEye));
        book.Add("fate_4", p => Fate(p, Fist));
        book.Add("fate_5", p => Fate(p, Moon));
        book.Add("fate_6", p => Fate(p, Wind));
        // The seal colour is fixed here for each skill, while the rim round it follows p.Base;
        // recolouring the sprite therefore changes only the rim.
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
        // The rim has radius 44 and the face 34, so painting the face second leaves a band 10
        // units wide showing.
        using (var rim = Pic.Circle(50, 50, 44)) p.Fill(rim, Pic.Shade(p.Base, 0.85f), 2.4f, 1.4f, 0.6f);
        using (var face = Pic.Circle(50, 50, 34)) p.Fill(face, p.Base, 1.6f, 1.5f, 0.75f);
        using (var star = Pic.Star(50, 50, 5, 20, 9)) p.Fill(star, Pic.Shade(p.Base, 0.8f), 1.2f, 1.2f, 0.8f);
        p.Shine(38, 34, 12, 8, 0.7f);
    }

    static void Diamond(Pic p)
    {
        using (var gem = Pic.Poly(50, 92, 8, 38, 24, 14, 76, 14, 92, 38)) p.Fill(gem, p.Base, 2.4f, 1.5f, 0.6f);
        // The four points repeat the upper part of the gem's outline, so the white veil lightens
        // exactly the area above the line at y = 38.
        using (var top = Pic.Poly(8, 38, 24, 14, 76, 14, 92, 38)) p.Flat(top, Pic.Alpha(SKColors.White, 0.3f));
        p.Line(8, 38, 92, 38, Pic.Shade(p.Base, 0.6f), 1.6f);
        // The left facet line is light and the right one dark, which makes the stone look lit from
        // the left, in keeping with the shine at its upper left. Swapping them would contradict
        // that highlight.
        p.Line(36, 38, 50, 92, Pic.Alpha(SKColors.White, 0.5f), 1.4f);
        p.Line(64, 38, 50, 92, Pic.Shade(p.Base, 0.7f), 1.4f);
        p.Line(24, 14, 36, 38, Pic.Shade(p.Base, 0.7f), 1.2f);
        p.Line(76, 14, 64, 38, Pic.Shade(p.Base, 0.7f), 1.2f);
        p.Shine(34, 26, 8, 5, 0.9f);
    }

    // A lightning bolt: the match's energy.
    static void Energy(Pic p)
    {
        // The halo fades to the same colour at zero alpha, so its edge vanishes without a change
        // of hue. It comes before the bolt, which must stay crisp on top.
        using (var halo = Pic.Circle(50, 50, 46)) p.Glow(halo, Pic.Alpha(p.Base, 0.6f), Pic.Alpha(p.Base, 0f));
        using var bolt = Pic.Poly(58, 4, 22, 56, 46, 56, 38, 96, 80, 40, 54, 40, 66, 4);
        p.Fill(bolt, p.Base, 2.4f, 1.7f, 0.7f);
    }

    // A heart-shaped flask: stamina.
    static void Stamina(Pic p)
    {
        using (var neck = Pic.Box(40, 6, 20, 20, 3)) p.Fill(neck, Pic.Hex(0xd9e4ea), 1.6f);
        using (var cork = Pic.Box(38, 2, 24, 8, 3)) p.Fill(cork, Pic.Hex(0x9a6a3a), 1.2f);
        // The glass has a fixed pale colour; only the liquid inside takes p.Base, so a change of
        // the sprite's colour leaves the vessel as it is.
        using (var flask = Pic.Circle(50, 60, 34)) p.Fill(flask, Pic.Hex(0xd9e4ea), 2.2f, 1.1f, 0.8f);
        using (var liquid = new SKPath())
        {
            // The heart starts at its bottom tip (50, 86), climbs the left lobe to (38, 46) and
            // dips to the notch at (50, 56). The next two curves mirror this about x = 50: 38
            // becomes 62, 22 becomes 78 and 20 becomes 80. Move a point on one side and its
            // partner must move too.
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
        // The shaft and bits are laid out flat and turned 40 degrees about the bow's centre (30,
        // 34), so they stay attached to the ring at any angle. The shaft begins at x = 46, inside
        // the bow's edge at x = 50, which hides the joint.
        p.C.RotateDegrees(40, 30, 34);
        using (var shaft = Pic.Box(46, 29, 50, 10, 3)) p.Fill(shaft, p.Base, 1.8f, 1.5f);
        using (var bit1 = Pic.Box(80, 38, 8, 14, 2)) p.Fill(bit1, p.Base, 1.4f);
        using (var bit2 = Pic.Box(66, 38, 7, 10, 2)) p.Fill(bit2, p.Base, 1.4f);
        // Undoes the rotation before the shine, whose position is given in upright coordinates;
        // without it, anything drawn later on this canvas would be turned as well.
        p.C.Restore();
        p.Shine(24, 26, 6, 4, 0.8f);
    }

    static void Rune(Pic p)
    {
        using (var stone = Pic.Poly(50, 4, 90, 28, 86, 78, 50, 96, 14, 78, 10, 28)) p.Fill(stone, Pic.Hex(0x4a4258), 2.2f);
        using var glyph = new SKPath();
        // One path holds the upright and its three side strokes as separate pieces, each begun by
        // a MoveTo, so a single Stroke call gives them the same colour and width.
        glyph.MoveTo(50, 22); glyph.LineTo(50, 80); glyph.MoveTo(50, 36); glyph.LineTo(68, 24); glyph.MoveTo(50, 50); glyph.LineTo(32, 38); glyph.MoveTo(50, 62); glyph.LineTo(68, 72);
        // The glow has to lie between the stone and the glyph: earlier and the stone would cover
        // it, later and it would veil the strokes.
        using (var glow = Pic.Circle(50, 50, 34)) p.Glow(glow, Pic.Alpha(p.Base, 0.6f), Pic.Alpha(p.Base, 0f));
        p.Stroke(glyph, Pic.Shade(p.Base, 1.4f), 6f);
    }

    static void Bean(Pic p)
    {
        using (var bean = new SKPath())
        {
            // The three curves end where they began, at (30, 20), so Close adds no straight edge.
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
            // Even-odd filling leaves open what is covered twice, so the halves of the side
            // circles that lie inside the ticket become notches. With the default winding rule
            // they would be filled in with the rest.
            ticket.FillType = SKPathFillType.EvenOdd;
            p.Fill(ticket, p.Base, 2.2f);
        }
        using (var stub = new SKPath())
        {
            // The perforation at x = 30 leaves the part from 30 to 94 for the mark, and its middle
            // is 62, the x on which the marks below are centred or nearly so.
            stub.MoveTo(30, 28); stub.LineTo(30, 72);
            // This line goes straight to the canvas with its own paint because the dash is a path
            // effect. Strokes of 5 with gaps of 4 over the 44 units from y = 28 to 72 give five
            // dashes, starting at 28, 37, 46, 55 and 64.
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Pic.Shade(p.Base, 0.55f), PathEffect = SKPathEffect.CreateDash(new[] { 5f, 4f }, 0) };
            p.C.DrawPath(stub, dash);
        }
        var ink = Pic.Shade(p.Base, 0.45f);
        // Register passes 0 to 4. The raid's 4 has no case of its own and lands in the default, as
        // would any other number, so a new kind of ticket needs its case added before that.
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
                // The outline passes through the waist (62, 50) twice, which turns one polygon
                // into two triangles meeting at a point.
                using (var glass = Pic.Poly(50, 34, 74, 34, 62, 50, 74, 66, 50, 66, 62, 50)) p.Fill(glass, Pic.Hex(0xf0f6ff), 1.6f);
                using (var sand = Pic.Poly(56, 62, 68, 62, 62, 54)) p.Flat(sand, Pic.Hex(0xe0b050));
                break;
            case 3:
                using (var play = Pic.Poly(54, 36, 74, 50, 54, 64)) p.Fill(play, SKColors.White, 1.4f);
                break;
            default:
                // Two crossed swords: a raid.
                p.Line(48, 36, 76, 64, Pic.Hex(0xe8ecf0), 4f);
                p.Line(76, 36, 48, 64, Pic.Hex(0xe8ecf0), 4f);
                p.Line(50, 58, 56, 64, Pic.Hex(0x6a4420), 5f);
                p.Line(74, 58, 68, 64, Pic.Hex(0x6a4420), 5f);
                break;
        }
        p.Shine(40, 32, 24, 5, 0.4f);
    }

    // A play button crossed out: no more ads.
    static void AdFree(Pic p)
    {
        using (var screen = Pic.Box(10, 20, 80, 60, 10)) p.Fill(screen, p.Base, 2.2f);
        using (var play = Pic.Poly(40, 34, 64, 50, 40, 66)) p.Fill(play, Pic.Shade(p.Base, 0.6f), 1.4f);
        // Drawn last so that the red bar crosses both the screen and the play sign. Its colour is
        // fixed, so it stays red whatever p.Base is.
        p.Line(18, 86, 82, 14, Pic.Hex(0xd03a3a), 8f);
    }

    // A play button on a screen: watch a video.
    static void Ad(Pic p)
    {
        // Here the screen is fixed and the play sign takes p.Base, the reverse of AdFree, where
        // the screen carries the sprite's colour.
        using (var screen = Pic.Box(8, 18, 84, 62, 10)) p.Fill(screen, Pic.Hex(0x3a4a6a), 2.2f, 1.5f);
        using (var play = Pic.Poly(40, 32, 66, 49, 40, 66)) p.Fill(play, p.Base, 1.6f);
        using (var stand = Pic.Poly(40, 80, 60, 80, 66, 92, 34, 92)) p.Fill(stand, Pic.Hex(0x5a6a8a), 1.4f);
    }

    // A card with a figure (hero) or a gem (relic) on it.
    static void Card(Pic p, bool relic)
    {
        using (var card = Pic.Box(18, 6, 64, 88, 8)) p.Fill(card, p.Base, 2.2f);
        using (var inner = Pic.Box(25, 13, 50, 74, 5)) p.Fill(inner, Pic.Shade(p.Base, 1.35f), 1.2f);
        // Both kinds share the card beneath. The gem's colour is fixed, while the hero's clothing
        // is a darker shade of p.Base and so changes with the card.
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
        // The arc starts at the left (180 degrees) and sweeps 270 clockwise over the top and the
        // right, ending at the bottom, (50, 20). Both arms of the hanger start from that point, so
        // moving the hook means moving them as well.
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
        // The sign mirrors one handle onto both sides of x = 50: it leaves the cup's upper corner
        // at x = 24 or 76, bulges towards 6 or 94, and comes back to 26 or 74 lower down.
        foreach (var side in new[] { -1f, 1f })
            using (var handle = new SKPath()) { handle.MoveTo(50 + side * 26, 18); handle.QuadTo(50 + side * 44, 22, 50 + side * 24, 44); p.Stroke(handle, Pic.Shade(p.Base, 0.8f), 4f); }
        using (var stem = Pic.Box(45, 60, 10, 18, 2)) p.Fill(stem, Pic.Shade(p.Base, 0.85f), 1.4f);
        using (var foot = Pic.Box(30, 78, 40, 12, 3)) p.Fill(foot, Pic.Hex(0x6a4a3a), 1.6f);
        using (var star = Pic.Star(50, 32, 5, 11, 5)) p.Fill(star, Pic.Shade(p.Base, 1.5f), 1f);
    }

    // One to three chevrons: the match speed.
    static void Chevrons(Pic p, int n)
    {
        // The row shifts left by 12 for each chevron added: the first left edge is at 42 for n =
        // 1, at 30 for n = 2 and at 18 for n = 3, where the others follow at 42 and 66.
        float w = 24f, start = 50f - (n * w) * 0.5f + 4f;
        for (int i = 0; i < n; i++)
        {
            float x = start + i * w;
            // Each shape is 36 wide but the step is 24, so the tip of one reaches into the hollow
            // of the next. The gap stays 10 wide at the edges (x + 14 to x + 24) and in the middle
            // (x + 36 to x + 46).
            using var c = Pic.Poly(x, 18, x + 14, 18, x + 36, 50, x + 14, 82, x, 82, x + 22, 50);
            p.Fill(c, p.Base, 2f, 1.4f);
        }
    }

    // The drawer's handle: a tab with an arrow.
    static void DrawerButton(Pic p)
    {
        // The tab stretches with the sheet's height, while the arrow keeps its 40 units and is
        // only centred. At p.H = 200 the arrow runs from 80 to 120; below 48 it would be taller
        // than the tab.
        using (var tab = Pic.Box(4, 4, 92, p.H - 8, 14)) p.Fill(tab, p.Base, 2.4f);
        float m = p.H * 0.5f;
        using var arrow = Pic.Poly(36, m - 20, 66, m, 36, m + 20);
        p.Fill(arrow, SKColors.White, 1.4f, 1.05f, 0.85f);
    }

    // A grade frame for cards, sliced when drawn: a bevelled rim in the grade's colour round a dark middle.
    static void Frame(Pic p)
    {
        // The rim is inset by 1 and the dark middle by 10, on all four sides, so the band is 9
        // wide whatever p.H is.
        using (var rim = Pic.Box(1, 1, 98, p.H - 2, 20)) p.Fill(rim, p.Base, 2f, 1.5f, 0.6f);
        using (var inner = Pic.Box(10, 10, 80, p.H - 20, 13)) p.Fill(inner, Pic.Shade(p.Base, 0.35f), 1.4f, 1.5f, 0.8f);
        // The studs sit on the rim at the corners, and the corner radii leave just enough room.
        // Seen from (10, 10), the middle's rounded corner begins about 5.4 units away and the
        // stud's radius is 4. Making the studs larger or the middle's corners squarer would bring
        // the two into contact.
        foreach (var (x, y) in new[] { (10f, 10f), (90f, 10f), (10f, p.H - 10f), (90f, p.H - 10f) })
            using (var stud = Pic.Circle(x, y, 4)) p.Fill(stud, Pic.Shade(p.Base, 1.5f), 1f);
    }

    // A silver bell.
    static void Bell(Pic p)
    {
        // The body is a fixed silver; the lip and clapper below take p.Base.
        using (var bell = new SKPath()) { bell.MoveTo(50, 12); bell.CubicTo(74, 12, 72, 50, 86, 76); bell.LineTo(14, 76); bell.CubicTo(28, 50, 26, 12, 50, 12); bell.Close(); p.Fill(bell, Pic.Hex(0xd8dde4), 2.2f, 1.4f, 0.65f); }
        using (var lip = Pic.Box(10, 72, 80, 8, 4)) p.Fill(lip, p.Base, 1.6f);
        using (var clapper = Pic.Circle(50, 86, 7)) p.Fill(clapper, p.Base, 1.4f);
        using (var loop = Pic.Circle(50, 8, 6)) p.Stroke(loop, Pic.Hex(0x9aa0a8), 3f);
        p.Shine(40, 34, 6, 14, 0.6f);
    }

    // A worn old coin with a hole.
    static void OldCoin(Pic p)
    {
        // The square lies wholly inside the circle, so even-odd filling cuts it out as a real
        // hole, 14 by 14, through which the background shows.
        using (var coin = new SKPath()) { coin.AddCircle(50, 50, 42); coin.AddRect(new SKRect(43, 43, 57, 57)); coin.FillType = SKPathFillType.EvenOdd; p.Fill(coin, Pic.Shade(p.Base, 0.9f), 2.2f, 1.3f, 0.6f); }
        using (var ring = Pic.Circle(50, 50, 32)) p.Stroke(ring, Pic.Shade(p.Base, 0.6f), 2f);
        for (int i = 0; i < 8; i++)
        {
            // Eight dashes stand 45 degrees apart and run from radius 18 to 26, between the hole
            // and the engraved ring at 32.
            float a = i * MathF.Tau / 8f;
            p.Line(50 + MathF.Cos(a) * 18, 50 + MathF.Sin(a) * 18, 50 + MathF.Cos(a) * 26, 50 + MathF.Sin(a) * 26, Pic.Shade(p.Base, 0.6f), 2f);
        }
    }

    static void Candle(Pic p)
    {
        // The light comes first so that it lies behind the candle instead of washing over it.
        using (var glow = Pic.Circle(50, 26, 22)) p.Glow(glow, Pic.Alpha(Pic.Hex(0xfff0a0), 0.8f), Pic.Alpha(Pic.Hex(0xffc060), 0f));
        using (var dish = Pic.Oval(50, 84, 34, 9)) p.Fill(dish, p.Base, 2f, 1.5f);
        using (var wax = Pic.Box(38, 44, 24, 40, 4)) p.Fill(wax, Pic.Hex(0xf5efe0), 1.6f, 1.05f, 0.85f);
        using (var drip = Pic.Oval(44, 50, 3, 7)) p.Flat(drip, Pic.Hex(0xe8e0cc));
        p.Line(50, 44, 50, 36, Pic.Hex(0x303030), 1.6f);
        // The flame's lowest point is (50, 36), exactly where the wick ends; the two must move
        // together.
        using (var flame = new SKPath()) { flame.MoveTo(50, 14); flame.CubicTo(58, 26, 56, 36, 50, 36); flame.CubicTo(44, 36, 42, 26, 50, 14); p.Glow(flame, Pic.Hex(0xfffbe0), Pic.Hex(0xff9a2a)); }
    }

    static void TallyStone(Pic p)
    {
        using (var stone = Pic.Poly(14, 70, 22, 26, 56, 14, 84, 30, 88, 72, 60, 88, 28, 86)) p.Fill(stone, Pic.Hex(0x8a8f98), 2.2f);
        for (int i = 0; i < 4; i++) p.Line(32 + i * 9, 38, 30 + i * 9, 70, Pic.Shade(p.Base, 1.2f), 3f);
        // The fifth stroke runs slantwise across the four upright ones, the usual way to tally
        // five, so it has to come after them.
        p.Line(26, 62, 68, 44, Pic.Shade(p.Base, 1.2f), 3f);
    }

    static void IronNail(Pic p)
    {
        p.C.Save();
        // The nail is drawn upright and tilted 35 degrees about the middle of the sheet, which
        // keeps its points easy to read and edit.
        p.C.RotateDegrees(35, 50, 50);
        using (var head = Pic.Oval(50, 14, 20, 7)) p.Fill(head, Pic.Hex(0x7d848c), 1.8f, 1.5f);
        using (var shank = Pic.Poly(44, 16, 56, 16, 53, 80, 50, 94, 47, 80)) p.Fill(shank, Pic.Hex(0x9aa0a8), 1.6f, 1.5f);
        p.C.Restore();
        // The rust is placed after Restore, in the sheet's own coordinates. Turned back by 35
        // degrees, its centre (40, 62) is about (48.7, 65.6) on the upright nail, which is on the
        // shank; a new tilt needs a new spot.
        using (var rust = Pic.Circle(40, 62, 5)) p.Flat(rust, Pic.Alpha(Pic.Hex(0xa0522d), 0.7f));
    }

    static void DoorCharm(Pic p)
    {
        p.Line(50, 4, 50, 20, Pic.Hex(0xc0392b), 3f);
        // The arc runs from 150 degrees over the top to 390, that is 30, leaving the horseshoe
        // open at the bottom. The same path is stroked twice, 14 wide in a dark shade and then 9
        // wide in p.Base, so a dark edge of 2.5 remains on each side.
        using (var shoe = new SKPath()) { shoe.AddArc(new SKRect(18, 18, 82, 86), 150, 240); p.Stroke(shoe, Pic.Shade(p.Base, 0.6f), 14f, false); p.Stroke(shoe, p.Base, 9f, false); }
        // The five holes repeat the arc's own geometry: centre (50, 52), radii 32 and 34, and
        // steps of 60 degrees from 150 to 390. The first and last fall on the ends of the shoe. A
        // change to the arc's rectangle or angles has to be made here too.
        for (int i = 0; i < 5; i++) { float a = (150 + i * 60) * MathF.PI / 180f; using var hole = Pic.Circle(50 + MathF.Cos(a) * 32, 52 + MathF.Sin(a) * 34, 2.2f); p.Flat(hole, Pic.Hex(0x302010)); }
    }

    static void DreamCatcher(Pic p)
    {
        using (var ring = Pic.Circle(50, 40, 30)) p.Stroke(ring, p.Base, 6f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f, b = (i + 2) * MathF.Tau / 6f;
            p.Line(50 + MathF.Cos(a) * 28, 40 + MathF.Sin(a) * 28, 50 + MathF.Cos(b) * 28, 40 + MathF.Sin(b) * 28, Pic.Hex(0xe8e0d0), 1.2f);
        }
        foreach (var x in new[] { 30f, 50f, 70f })
        {
            p.Line(x, 66, x, 82, Pic.Hex(0x8a6a3a), 1.4f);
            using var feather = Pic.Oval(x, 88, 4, 9);
            p.Fill(feather, Pic.Hex(0x5dade2), 1f);
        }
    }

    static void Purse(Pic p)
    {
        using (var bag = new SKPath()) { bag.MoveTo(34, 30); bag.CubicTo(6, 50, 12, 92, 50, 92); bag.CubicTo(88, 92, 94, 50, 66, 30); bag.Close(); p.Fill(bag, Pic.Hex(0x8a5a2e), 2.2f); }
        using (var neck = Pic.Poly(34, 30, 66, 30, 72, 16, 28, 16)) p.Fill(neck, Pic.Hex(0x9a6a3a), 1.6f);
        // The cord covers the seam at y = 30 where bag and neck meet, and reaches 2 units beyond
        // it on each side.
        p.Line(32, 30, 68, 30, p.Base, 4f);
        using (var coin = Pic.Circle(50, 62, 12)) p.Fill(coin, p.Base, 1.6f, 1.5f);
    }

    static void Spur(Pic p)
    {
        // The arc goes from 200 degrees over the top to 400, that is 40, so the band is open at
        // the lower left. Its right side is at x = 74, where the short shank overlaps it before
        // leading to the wheel.
        using (var band = new SKPath()) { band.AddArc(new SKRect(14, 30, 74, 90), 200, 200); p.Stroke(band, Pic.Hex(0x8a6a4a), 7f); }
        p.Line(72, 60, 84, 60, Pic.Hex(0x8a6a4a), 5f);
        using (var rowel = Pic.Star(86, 60, 8, 12, 4)) p.Fill(rowel, Pic.Mix(Pic.Hex(0xa0522d), p.Base, 0.3f), 1.2f, 1.4f);
    }

    // A spell: an orb of the spell class's colour with its sign; awakened, a golden ring and rays round it.
    static void Spell(Pic p, Action<Pic> sign, bool awakened)
    {
        if (awakened)
        {
            // The rays reach out to 49 and the golden ring painted over them ends at 40, so only
            // their tips remain visible round it.
            using (var rays = Pic.Star(50, 50, 12, 49, 36)) p.Glow(rays, Pic.Alpha(Pic.Hex(0xfff0a0), 0.9f), Pic.Alpha(Pic.Hex(0xf1c40f), 0.2f));
            using (var ring = Pic.Circle(50, 50, 40)) p.Fill(ring, Pic.Hex(0xf1c40f), 2f, 1.5f);
        }
        // An awakened spell ignores p.Base and uses this fixed colour. Its orb also shrinks from
        // 42 to 33, which leaves 7 units of the golden ring in view.
        var orb = awakened ? Pic.Hex(0x6a3aa0) : p.Base;
        using (var ball = Pic.Circle(50, 50, awakened ? 33 : 42)) p.Fill(ball, orb, 2.2f, 1.5f, 0.55f);
        sign(p);
    }

    // A charm: a tag on a cord with the class's sign.
    static void Charm(Pic p, Action<Pic> sign)
    {
        using (var cord = new SKPath()) { cord.MoveTo(30, 4); cord.QuadTo(50, 20, 70, 4); p.Stroke(cord, Pic.Hex(0x8a6a3a), 3f); }
        using (var tag = Pic.Poly(50, 12, 88, 34, 80, 84, 50, 96, 20, 84, 12, 34)) p.Fill(tag, p.Base, 2.2f, 1.4f, 0.6f);
        using (var inner = Pic.Circle(50, 54, 26)) p.Fill(inner, Pic.Hex(0xf5efe0), 1.4f, 1.05f, 0.85f);
        p.C.Save();
        // Canvas calls apply to the points in reverse order: a sign is moved so that its middle
        // (50, 50) is at the origin, shrunk to 0.55, then set on the pale disc's centre (50, 54).
        // The carrot's tip at y = 86 thus lands at 54 + 36 × 0.55 = 73.8, inside the disc, which
        // ends at 80.
        p.C.Translate(50, 54);
        p.C.Scale(0.55f);
        p.C.Translate(-50, -50);
        sign(p);
        p.C.Restore();
    }

    /// <summary>
    /// A sign shared by Spell and Charm, like Drumstick and Fish. These use fixed colours, since
    /// the orb or tag behind them may be in p.Base, and are laid out about (50, 50), the point
    /// round which Charm shrinks them.
    /// </summary>
    static void Carrot(Pic p)
    {
        using (var root = Pic.Poly(34, 30, 66, 30, 52, 86, 48, 86)) p.Fill(root, Pic.Hex(0xf08030), 1.6f, 1.4f);
        for (int i = 0; i < 3; i++) p.Line(40 + i * 2, 42 + i * 12, 50 + i * 2, 42 + i * 12, Pic.Hex(0xc05a10), 1.2f);
        foreach (var dx in new[] { -8f, 0f, 8f }) using (var leaf = Pic.Oval(50 + dx, 20, 4, 12)) p.Fill(leaf, Pic.Hex(0x4caf50), 1f);
    }

    static void Drumstick(Pic p)
    {
        using (var meat = Pic.Oval(42, 42, 22, 20)) p.Fill(meat, Pic.Hex(0xb5651d), 1.6f, 1.4f);
        // The bone comes after the meat and starts inside it, and the two knuckles then cover its
        // far end.
        p.Line(56, 56, 74, 74, Pic.Hex(0xf5efe0), 7f);
        using (var k1 = Pic.Circle(74, 80, 6)) p.Fill(k1, Pic.Hex(0xf5efe0), 1f);
        using (var k2 = Pic.Circle(80, 74, 6)) p.Fill(k2, Pic.Hex(0xf5efe0), 1f);
    }

    static void Fish(Pic p)
    {
        using (var body = Pic.Oval(46, 50, 26, 15)) p.Fill(body, Pic.Hex(0x7fb3d5), 1.6f, 1.4f);
        using (var tail = Pic.Poly(70, 50, 88, 36, 88, 64)) p.Fill(tail, Pic.Hex(0x5d9cc5), 1.4f);
        using (var eye = Pic.Circle(32, 46, 3)) p.Flat(eye, Pic.Hex(0x102030));
        p.Line(50, 40, 50, 60, Pic.Hex(0x4a7fa5), 1.4f);
    }

    // A fate: a card in the fate's colour with its sign.
    static void Fate(Pic p, Action<Pic> sign)
    {
        // The outer card is the same dark colour for all fates; only the face set into it takes
        // p.Base.
        using (var card = Pic.Box(14, 4, 72, 92, 10)) p.Fill(card, Pic.Hex(0x2a2238), 2.2f, 1.4f);
        using (var face = Pic.Box(20, 10, 60, 80, 7)) p.Fill(face, p.Base, 1.4f, 1.35f, 0.65f);
        foreach (var (x, y) in new[] { (26f, 16f), (74f, 16f), (26f, 84f), (74f, 84f) })
            using (var dot = Pic.Star(x, y, 4, 4, 1.5f)) p.Flat(dot, Pic.Hex(0xfff4e0));
        sign(p);
    }

    static void Clover(Pic p)
    {
        // Four leaves of radius 10 stand 10 units from (50, 48), so they all touch that point and
        // neighbours overlap, leaving no gap in the middle.
        foreach (var (dx, dy) in new[] { (0f, -10f), (10f, 0f), (0f, 10f), (-10f, 0f) })
            using (var leaf = Pic.Circle(50 + dx, 48 + dy, 10)) p.Fill(leaf, Pic.Hex(0x2e8b3e), 1.2f, 1.4f);
        p.Line(50, 56, 56, 74, Pic.Hex(0x2e6b2e), 3f);
    }

    static void CoinStack(Pic p)
    {
        // Built from the bottom up, at y = 70, 61, 52 and 43. Each coin is 12 tall but only 9
        // higher than the last, so it covers the upper edge of the one beneath; counting the other
        // way would turn the stack over.
        for (int i = 0; i < 4; i++) using (var c = Pic.Oval(50, 70 - i * 9, 18, 6)) p.Fill(c, Pic.Hex(0xf2c13c), 1.2f, 1.4f);
    }

    static void SharpEye(Pic p)
    {
        // A quadratic curve reaches only halfway to its control point, so the lids at 26 and 74
        // open the eye from y = 38 to 62. The iris of radius 10 fits with 2 units to spare above
        // and below.
        using (var eye = new SKPath()) { eye.MoveTo(24, 50); eye.QuadTo(50, 26, 76, 50); eye.QuadTo(50, 74, 24, 50); eye.Close(); p.Fill(eye, SKColors.White, 1.6f, 1.05f, 0.85f); }
        using (var iris = Pic.Circle(50, 50, 10)) p.Fill(iris, Pic.Hex(0x3a6ab0), 1f, 1.4f);
        using (var pupil = Pic.Circle(50, 50, 4)) p.Flat(pupil, Pic.Hex(0x101018));
    }

    static void Fist(Pic p)
    {
        // What is drawn is a shield with a rounded foot, crossed by two gold bars.
        using (var shield = new SKPath()) { shield.MoveTo(30, 28); shield.LineTo(70, 28); shield.LineTo(70, 52); shield.QuadTo(50, 80, 30, 52); shield.Close(); p.Fill(shield, Pic.Hex(0x8a9099), 1.8f, 1.5f); }
        p.Line(50, 32, 50, 68, Pic.Hex(0xd9b44a), 3f);
        p.Line(34, 44, 66, 44, Pic.Hex(0xd9b44a), 3f);
    }

    static void Moon(Pic p)
    {
        using (var moon = new SKPath()) { moon.AddCircle(48, 50, 22); moon.AddCircle(58, 44, 18); moon.FillType = SKPathFillType.EvenOdd; }
        using (var crescent = new SKPath())
        {
            crescent.AddCircle(48, 50, 22);
            using var bite = Pic.Circle(58, 44, 18);
            // Cuts the second disc out of the first. Even-odd filling would not do, because the
            // biting disc extends beyond the moon (about 11.7 + 18 = 29.7 from its centre, against
            // a radius of 22) and that overhang would be filled too.
            using var cut = crescent.Op(bite, SKPathOp.Difference);
            p.Fill(cut, Pic.Hex(0xfff2b0), 1.4f, 1.2f);
        }
        using (var star = Pic.Star(66, 66, 4, 6, 2)) p.Flat(star, Pic.Hex(0xfff4e0));
    }

    static void Wind(Pic p)
    {
        for (int i = 0; i < 3; i++)
        {
            using var gust = new SKPath();
            float y = 36 + i * 14;
            // The arc starts at the bottom of its oval and sweeps 270 degrees anticlockwise, up
            // the right side, over the top and down to the left, which makes the curl. Passing
            // false joins it to the straight line. Each gust lies 14 lower than the last and ends
            // 6 units shorter.
            gust.MoveTo(24, y); gust.LineTo(60 - i * 6, y); gust.ArcTo(new SKRect(54 - i * 6, y - 10, 70 - i * 6, y), 90, -270, false);
            p.Stroke(gust, Pic.Hex(0x3a4a6a), 4f);
        }
    }

    // A skill: a seal in the skill's own colour, ringed in the sprite's, with the skill's sign on it.
    static void Skill(Pic p, SKColor seal, Action<Pic> sign)
    {
        using (var rim = Pic.Circle(50, 50, 46)) p.Fill(rim, Pic.Shade(p.Base, 0.8f), 2.4f, 1.4f, 0.6f);
        // The face of radius 38 leaves 8 units of the rim in view, and the sign goes on last, at
        // full size.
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
            // Twelve marks, 30 degrees apart, run from radius 24 to 27 round (50, 56), the centre
            // shared by the body and the face of radius 29. Moving the watch means changing all
            // three.
            float a = i * MathF.Tau / 12f;
            p.Line(50 + MathF.Cos(a) * 24, 56 + MathF.Sin(a) * 24, 50 + MathF.Cos(a) * 27, 56 + MathF.Sin(a) * 27, Pic.Hex(0x5a5a5a), 1.4f);
        }
        using (var bolt = Pic.Poly(54, 34, 40, 60, 50, 60, 44, 80, 62, 52, 52, 52, 58, 34)) p.Fill(bolt, Pic.Shade(p.Base, 1.1f), 1.4f, 1.5f);
    }

    /// <summary>
    /// The cream shared by the necromancy skull and the glint in the curse's eye. Fate and Moon
    /// write the same colour out for themselves, so a change here does not reach them.
    /// </summary>
    static readonly SKColor SignInk = Pic.Hex(0xfff4e0);

    static void SkillFrenzy(Pic p)
    {
        // One curved scratch is repeated three times, 14 units apart; dx shifts all its points
        // alike, so the strokes stay parallel.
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
        // The guard is painted after the blade and hides its lower end, and the grip continues
        // downwards from there.
        p.Line(36, 64, 64, 64, Pic.Hex(0xd9b44a), 5f);
        p.Line(50, 66, 50, 84, Pic.Hex(0x6a4420), 5f);
    }
    static void SkillMeteor(Pic p)
    {
        // The fiery trail comes first, so the rock covers its lower end and seems to pull it
        // along.
        using (var trail = Pic.Poly(22, 22, 36, 16, 68, 56, 54, 66)) p.Glow(trail, Pic.Alpha(Pic.Hex(0xffd060), 0.9f), Pic.Alpha(Pic.Hex(0xff6020), 0.1f));
        using (var rock = Pic.Circle(62, 64, 14)) p.Fill(rock, Pic.Hex(0xe06020), 1.6f, 1.6f);
    }

    // ---- effects: white and greys, tinted by the emitter or the projectile ----

    static void Spark(Pic p)
    {
        using (var glow = Pic.Circle(50, 50, 48)) p.Glow(glow, Pic.Alpha(SKColors.White, 0.8f), Pic.Alpha(Pic.Hex(0x909090), 0f));
        using (var star = Pic.Star(50, 50, 4, 44, 9)) p.Glow(star, SKColors.White, Pic.Hex(0x8c8c8c));
        // The smaller star is given an angle of an eighth of a turn, so its four points fall
        // between the long ones.
        using (var small = Pic.Star(50, 50, 4, 22, 5, MathF.PI / 4f)) p.Glow(small, SKColors.White, Pic.Hex(0xb4b4b4));
    }

    static void Bubble(Pic p)
    {
        // The middle is fainter (alpha 0.15) than the edge (0.65), the reverse of the other glows
        // here, so the ball looks hollow and what lies behind it shows through.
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
        // Lengths follow the sheet's height while widths are fixed, so a taller sheet gives a
        // longer, not a fatter, bolt. At p.H = 200 the tail spans y = 52 to 196, and the head runs
        // from its fixed tip at 4 down to 184.
        float h = p.H;
        using (var tail = Pic.Oval(50, h * 0.62f, 26, h * 0.36f)) p.Glow(tail, Pic.Alpha(SKColors.White, 0.75f), Pic.Alpha(SKColors.White, 0f));
        using (var head = Pic.Poly(50, 4, 70, h * 0.4f, 58, h * 0.92f, 42, h * 0.92f, 30, h * 0.4f)) p.Fill(head, Pic.Hex(0xf2f2f2), 2f, 1.1f, 0.65f);
        p.Line(50, 8, 50, h * 0.86f, Pic.Alpha(SKColors.White, 0.9f), 2f);
    }

    // A ragged burst: explosions and hits.
    static void Burst(Pic p)
    {
        // The outer star has ten points and the inner one seven, so their rays cannot line up all
        // the way round and the burst looks uneven.
        using (var outer = Pic.Star(50, 50, 10, 48, 26, 0.2f)) p.Glow(outer, Pic.Alpha(SKColors.White, 0.95f), Pic.Alpha(Pic.Hex(0x808080), 0.6f));
        using (var inner = Pic.Star(50, 50, 7, 28, 16)) p.Glow(inner, SKColors.White, Pic.Hex(0xc0c0c0));
    }

    // The disc a rank number stands on.
    static void Badge(Pic p)
    {
        // Unlike the effects before it, which are white and grey, the disc takes its colour from
        // p.Base.
        using (var disc = Pic.Circle(50, 50, 45)) p.Fill(disc, p.Base, 6f, 1.5f, 0.6f);
        p.Shine(42, 34, 20, 10, 0.5f);
    }
}
