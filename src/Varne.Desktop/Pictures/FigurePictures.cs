/*
 * Draws the game's figures as vector shapes, each by a method that the picture book calls with a
 * Pic to paint on. Register is the way in: it ties each picture id to its method, and the hero
 * table supplies the hat, prop and backdrop for the two pictures of each hero. Shapes are painted
 * back to front, so the order of statements decides what covers what. Coordinates are laid out on
 * a cell 100 wide, and p.Base is the colour that varies a picture from outside. Head, DrawProp,
 * Eyes, Aura and Crown are shared between figures, and each Skia path is disposed as soon as it
 * has been painted.
 */
using SkiaSharp;

namespace Varne.Desktop;

/// <summary>
/// Heroes, enemies and bosses. A hero is told by its hat and what it carries, its skin by its coat's colour;
/// every enemy has its own shape, and a boss stands in a red aura with a crown or a weapon of its own.
/// </summary>
static class FigurePictures
{
    /// <summary>
    /// Each value has its own case in Head, which has no default: a value added here without a case
    /// there gives a bare head and no error. Hood is also tested before the face is drawn.
    /// </summary>
    enum Hat { Helmet, Goggles, Hood, Brim, TopHat, NurseCap, Bandana, Circlet, Cap, Witch }
    /// <summary>
    /// Each value has one case in DrawProp, guarded for either the pass behind the body or the one
    /// in front. A new value needs such a case, or the hero stands empty-handed.
    /// </summary>
    enum Prop { Spear, Wrench, Shield, Spade, LampPole, Satchel, Hammer, Staff, Bow, Broom }

    // Each hero's hat, what it carries, and the backdrop of its portrait (its skin's colour is the coat's).
    static readonly (string Id, Hat Hat, Prop Prop, uint Backdrop)[] Heroes =
    {
        ("hero1", Hat.Helmet, Prop.Spear, 0x34495e),
        ("hero2", Hat.Goggles, Prop.Wrench, 0x7e5109),
        ("hero3", Hat.Hood, Prop.Shield, 0x1b4f72),
        ("hero4", Hat.Bandana, Prop.Hammer, 0xd4ac0d),
        ("hero5", Hat.Circlet, Prop.Staff, 0x6c3483),
        ("hero6", Hat.Cap, Prop.Bow, 0xa04000),
        ("hero7", Hat.Witch, Prop.Broom, 0x117a65),
        ("hero8", Hat.Brim, Prop.Spade, 0x4d5656),
        ("hero11", Hat.TopHat, Prop.LampPole, 0x922b21),
        ("hero22", Hat.NurseCap, Prop.Satchel, 0x5499c7),
    };

    /// <summary>
    /// Shared by the faces and the hands, so that they match; p.Base colours the coat and does not
    /// touch it.
    /// </summary>
    static readonly SKColor SkinTone = Pic.Hex(0xf2c9a0);

    /// <summary>
    /// Fills the book with callbacks and paints nothing itself. The ids are the contract with
    /// whoever asks for a picture: a hero's table id gets a suffix, so "hero1" gives "hero1_body"
    /// and "hero1_head".
    /// </summary>
    public static void Register(PictureBook book)
    {
        foreach (var (id, hat, prop, backdrop) in Heroes)
        {
            // The loop variables are new in each round, so each callback keeps the hat and prop of
            // its own hero although it runs after the loop has moved on.
            book.Add(id + "_body", p => HeroBody(p, hat, prop));
            book.Add(id + "_head", p => HeroHead(p, hat, Pic.Hex(backdrop)));
        }
        book.Add("avatar", Avatar);
        book.Add("hero_marker_main", p => Marker(p, false));
        book.Add("hero_marker_bot", p => Marker(p, true));
        book.Add("enemy_101", Wisp);
        book.Add("enemy_102", Ghoul);
        book.Add("enemy_103", Wraith);
        book.Add("enemy_104", BoneHound);
        book.Add("enemy_105", GraveKnight);
        book.Add("enemy_106", Banshee);
        book.Add("enemy_ghost", Ghost);
        book.Add("boss_queen", Queen);
        book.Add("boss_zombie", ZombieKing);
        book.Add("boss_lizard", Lizard);
        book.Add("boss_executioner", Executioner);
    }

    // ---- heroes ----

    // A standing hero, front view, in a cell twice as high as wide or so: legs, coat, arms, head and hat, prop.
    static void HeroBody(Pic p, Hat hat, Prop prop)
    {
        // Height alone is scaled, the width being taken as 100 already. With p.H at 200 the factor
        // is 1.33, and the soles at y 143 land at about 191. At heights other than 150 the circles
        // come out as ovals.
        float s = p.H / 150f; // the figure is laid out on 100 x 150
        // Paired with the Restore at the end, so that the stretch does not carry over to what is
        // painted on this canvas next.
        p.C.Save();
        p.C.Scale(1f, s);
        var coat = p.Base;
        p.Shadow(50, 144, 30, 6);
        // First of two calls: poles and other long props go down before the legs, coat and arm,
        // which then cover them. The second call, after the head, paints the props held in front.
        DrawProp(p, prop, true);
        using (var legL = Pic.Box(36, 110, 12, 32, 4)) p.Fill(legL, Pic.Hex(0x3b3446), 1.6f);
        using (var legR = Pic.Box(52, 110, 12, 32, 4)) p.Fill(legR, Pic.Hex(0x3b3446), 1.6f);
        using (var bootL = Pic.Box(33, 134, 16, 9, 4)) p.Fill(bootL, Pic.Hex(0x2a2230), 1.4f);
        using (var bootR = Pic.Box(51, 134, 16, 9, 4)) p.Fill(bootR, Pic.Hex(0x2a2230), 1.4f);
        using (var body = new SKPath())
        {
            // The coat widens from 40 at the shoulders to 52 at the hem. The hem lies at 118 or
            // lower while the legs start at 110, so the coat hides the tops of the legs and no gap
            // shows.
            body.MoveTo(30, 64); body.QuadTo(50, 56, 70, 64); body.LineTo(76, 118); body.QuadTo(50, 124, 24, 118); body.Close();
            p.Fill(body, coat, 2.2f);
        }
        p.Line(50, 64, 50, 118, Pic.Shade(coat, 0.6f), 1.6f);
        using (var belt = Pic.Box(27, 92, 46, 7, 2)) p.Fill(belt, Pic.Hex(0x5a3a24), 1.2f);
        using (var buckle = Pic.Box(46, 91, 8, 9, 1.5f)) p.Fill(buckle, Pic.Hex(0xe0c060), 0.8f);
        using (var armL = Pic.Box(18, 66, 12, 40, 6)) p.Fill(armL, Pic.Shade(coat, 0.9f), 1.8f);
        using (var armR = Pic.Box(70, 66, 12, 40, 6)) p.Fill(armR, Pic.Shade(coat, 0.9f), 1.8f);
        // Each hand is centred on the lower end of its arm: the arms span x 18 to 30 and 70 to 82
        // and end at y 106. The wrench and the hammer start from the right hand's centre, (76,
        // 106), so moving the hand means moving them too.
        using (var handL = Pic.Circle(24, 106, 6)) p.Fill(handL, SkinTone, 1.2f);
        using (var handR = Pic.Circle(76, 106, 6)) p.Fill(handR, SkinTone, 1.2f);
        // With radius 20 the chin comes to y 60, where the middle of the coat's curved collar
        // lies, so head and coat meet without a neck.
        Head(p, hat, 50, 40, 20);
        DrawProp(p, prop, false);
        p.C.Restore();
    }

    // The hero's face in a round frame: the head-row shortcut and the portraits.
    static void HeroHead(Pic p, Hat hat, SKColor backdrop)
    {
        using (var back = Pic.Circle(50, 50, 47)) p.Fill(back, backdrop, 2.4f, 1.3f, 0.6f);
        using (var shoulders = new SKPath())
        {
            shoulders.MoveTo(18, 96); shoulders.QuadTo(50, 62, 82, 96); shoulders.Close();
            p.C.Save();
            // The shoulders' lower corners, such as (18, 96), lie about 56 from the centre and
            // would stick out of the round frame. The clip is 1 smaller than the backdrop, which
            // keeps them off its rim. A clip can only be narrowed, so Save and Restore are what
            // lift it again.
            using (var clip = Pic.Circle(50, 50, 46)) p.C.ClipPath(clip, antialias: true);
            p.Fill(shoulders, p.Base, 1.6f);
            p.C.Restore();
        }
        // Comes after the Restore, so that the clip does not cut a hat that rises past the frame,
        // as the witch's cone does.
        Head(p, hat, 50, 52, 26);
    }

    /// <summary>
    /// Places everything as a multiple of r around (cx, cy), so one set of numbers serves the
    /// standing figure at radius 20 and the portrait at 26. The order is back of the hood, face,
    /// features, then the hat over them.
    /// </summary>
    static void Head(Pic p, Hat hat, float cx, float cy, float r)
    {
        // The back of the hood has to go down before the face, or it would cover it. At r = 20 its
        // radius is 25 and its centre 1 higher, which leaves a margin of 6 above the face and 4
        // below the chin.
        if (hat == Hat.Hood)
            using (var hood = Pic.Circle(cx, cy - r * 0.05f, r * 1.25f)) p.Fill(hood, Pic.Shade(p.Base, 0.7f), 2f);
        using (var face = Pic.Circle(cx, cy, r)) p.Fill(face, SkinTone, 2f, 1.15f, 0.85f);
        float eye = r * 0.12f;
        using (var e1 = Pic.Circle(cx - r * 0.35f, cy, eye)) p.Flat(e1, Pic.Hex(0x2a2230));
        using (var e2 = Pic.Circle(cx + r * 0.35f, cy, eye)) p.Flat(e2, Pic.Hex(0x2a2230));
        using (var mouth = new SKPath())
        {
            // Y grows downward, so a control point below the two ends bends the line into a smile:
            // the ends are at 0.4r and the middle dips to 0.475r.
            mouth.MoveTo(cx - r * 0.25f, cy + r * 0.4f); mouth.QuadTo(cx, cy + r * 0.55f, cx + r * 0.25f, cy + r * 0.4f);
            p.Stroke(mouth, Pic.Hex(0x8a4a3a), r * 0.07f);
        }
        using (var blush = Pic.Circle(cx - r * 0.55f, cy + r * 0.3f, r * 0.14f)) p.Flat(blush, Pic.Alpha(Pic.Hex(0xf08080), 0.5f));
        using (var blush2 = Pic.Circle(cx + r * 0.55f, cy + r * 0.3f, r * 0.14f)) p.Flat(blush2, Pic.Alpha(Pic.Hex(0xf08080), 0.5f));
        // Read by the band of the Brim hat; the other cases pick their own colours.
        var hatColour = Pic.Shade(p.Base, 0.65f);
        switch (hat)
        {
            case Hat.Helmet:
                using (var dome = new SKPath())
                {
                    // Skia measures angles clockwise from the right, so 180 swept by 180 is the
                    // upper half of the oval. Close cuts it flat at the oval's middle, here (-1.15
                    // + 0.9) / 2 = -0.125r from cy. The rectangle's bottom therefore sets how low
                    // a hat sits, though nothing is painted down there.
                    dome.AddArc(new SKRect(cx - r * 1.05f, cy - r * 1.15f, cx + r * 1.05f, cy + r * 0.9f), 180, 180);
                    dome.Close();
                    p.Fill(dome, Pic.Hex(0x9aa3ad), 1.8f, 1.5f);
                }
                // Spans -0.2r to 0.08r and so covers the dome's flat edge at -0.125r.
                using (var rim = Pic.Box(cx - r * 1.15f, cy - r * 0.2f, r * 2.3f, r * 0.28f, r * 0.1f)) p.Fill(rim, Pic.Hex(0x7d8690), 1.4f);
                using (var plume = Pic.Poly(cx - r * 0.12f, cy - r * 1.1f, cx + r * 0.12f, cy - r * 1.1f, cx + r * 0.05f, cy - r * 1.6f)) p.Fill(plume, Pic.Hex(0xd04040), 1f);
                break;
            case Hat.Goggles:
                using (var hair = new SKPath()) { hair.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180); hair.Close(); p.Fill(hair, Pic.Hex(0x8a5a2e), 1.6f); }
                p.Line(cx - r, cy - r * 0.35f, cx + r, cy - r * 0.35f, Pic.Hex(0x4a3a2a), r * 0.16f);
                // The lenses come after the strap, to hide it where they cross. They sit almost
                // straight above the eyes (0.38r against 0.35r to the side) with their lower edge
                // at -0.08r, so the goggles look pushed up on the forehead.
                foreach (var dx in new[] { -0.38f, 0.38f })
                    using (var lens = Pic.Circle(cx + dx * r, cy - r * 0.38f, r * 0.3f)) p.Fill(lens, Pic.Hex(0x8fd3ff), 1.6f, 1.6f);
                break;
            case Hat.Hood:
                using (var top = new SKPath())
                {
                    // The front of the hood ends at -0.35r, above the eyes. It is nearly as wide
                    // as the circle painted behind the face, 1.2r against 1.25r, so the two read
                    // as one piece.
                    top.AddArc(new SKRect(cx - r * 1.2f, cy - r * 1.3f, cx + r * 1.2f, cy + r * 0.6f), 180, 180);
                    top.Close();
                    p.Fill(top, Pic.Shade(p.Base, 0.75f), 1.8f);
                }
                break;
            case Hat.Brim:
                using (var brim = Pic.Oval(cx, cy - r * 0.55f, r * 1.55f, r * 0.32f)) p.Fill(brim, Pic.Hex(0x4a3b30), 1.8f);
                // Painted after the brim and reaching down to -0.5r, so it hides the middle of the
                // brim, whose centre is at -0.55r. The band then goes over the crown.
                using (var crown = Pic.Box(cx - r * 0.7f, cy - r * 1.3f, r * 1.4f, r * 0.8f, r * 0.2f)) p.Fill(crown, Pic.Hex(0x5a4838), 1.8f);
                p.Line(cx - r * 0.7f, cy - r * 0.65f, cx + r * 0.7f, cy - r * 0.65f, hatColour, r * 0.12f);
                break;
            case Hat.TopHat:
                using (var brim2 = Pic.Oval(cx, cy - r * 0.7f, r * 1.25f, r * 0.22f)) p.Fill(brim2, Pic.Hex(0x25202c), 1.6f);
                // Its lower edge at -0.65r lies just below the brim's centre at -0.7r, so hat and
                // brim join without a gap.
                using (var tall = Pic.Box(cx - r * 0.65f, cy - r * 1.75f, r * 1.3f, r * 1.1f, r * 0.1f)) p.Fill(tall, Pic.Hex(0x2e2838), 1.8f);
                p.Line(cx - r * 0.65f, cy - r * 0.9f, cx + r * 0.65f, cy - r * 0.9f, Pic.Hex(0xe08a2a), r * 0.16f);
                break;
            case Hat.Bandana:
                using (var band = new SKPath()) { band.AddArc(new SKRect(cx - r * 1.02f, cy - r * 1.05f, cx + r * 1.02f, cy + r * 0.8f), 180, 180); band.Close(); p.Fill(band, Pic.Hex(0xc0392b), 1.6f); }
                // Attached on one side, from 0.9r out to 1.5r, so it sticks out past the face,
                // whose edge is at r.
                using (var knot = Pic.Poly(cx + r * 0.9f, cy - r * 0.3f, cx + r * 1.5f, cy - r * 0.6f, cx + r * 1.4f, cy)) p.Fill(knot, Pic.Hex(0xa93226), 1.2f);
                for (int i = -1; i <= 1; i++) using (var dot = Pic.Circle(cx + i * r * 0.45f, cy - r * 0.6f, r * 0.08f)) p.Flat(dot, SKColors.White);
                break;
            case Hat.Circlet:
                using (var hair3 = new SKPath()) { hair3.AddArc(new SKRect(cx - r * 1.1f, cy - r * 1.1f, cx + r * 1.1f, cy + r * 1.2f), 160, 220); p.Fill(hair3, Pic.Hex(0xe8c060), 1.6f); }
                p.Line(cx - r * 0.9f, cy - r * 0.55f, cx + r * 0.9f, cy - r * 0.55f, Pic.Hex(0xd9b44a), r * 0.14f);
                // The diamond is widest at -0.55r, the height of the band, and follows it, so the
                // stone sits on the band.
                using (var jewel = Pic.Poly(cx, cy - r * 0.85f, cx + r * 0.16f, cy - r * 0.55f, cx, cy - r * 0.35f, cx - r * 0.16f, cy - r * 0.55f)) p.Fill(jewel, Pic.Hex(0x3aa0e0), 1f);
                break;
            case Hat.Cap:
                using (var cap2 = new SKPath()) { cap2.AddArc(new SKRect(cx - r, cy - r * 1.15f, cx + r, cy + r * 0.5f), 180, 180); cap2.Close(); p.Fill(cap2, Pic.Hex(0x2e7d4f), 1.6f); }
                // Centred 0.55r to the right, the peak runs from -0.15r to 1.25r, which turns the
                // cap toward the viewer's right; the feather goes on the other side.
                using (var peak = Pic.Oval(cx + r * 0.55f, cy - r * 0.35f, r * 0.7f, r * 0.18f)) p.Fill(peak, Pic.Hex(0x245f3c), 1.4f);
                using (var feather = Pic.Oval(cx - r * 0.7f, cy - r * 0.95f, r * 0.15f, r * 0.5f)) p.Fill(feather, Pic.Hex(0xe74c3c), 1f);
                break;
            case Hat.Witch:
                using (var brim3 = Pic.Oval(cx, cy - r * 0.6f, r * 1.5f, r * 0.25f)) p.Fill(brim3, Pic.Hex(0x2c1e3e), 1.6f);
                // The tip is 0.5r to the right of the middle, which makes the cone lean. It is
                // painted over the brim and starts at -0.65r, inside it.
                using (var cone = Pic.Poly(cx - r * 0.8f, cy - r * 0.65f, cx + r * 0.8f, cy - r * 0.65f, cx + r * 0.5f, cy - r * 2.1f)) p.Fill(cone, Pic.Hex(0x3b2856), 1.8f);
                p.Line(cx - r * 0.72f, cy - r * 0.85f, cx + r * 0.72f, cy - r * 0.85f, Pic.Hex(0xd9b44a), r * 0.14f);
                break;
            case Hat.NurseCap:
                using (var hair2 = new SKPath()) { hair2.AddArc(new SKRect(cx - r * 1.05f, cy - r * 1.05f, cx + r * 1.05f, cy + r * 1.05f), 170, 200); p.Fill(hair2, Pic.Hex(0x5a3020), 1.6f); }
                using (var cap = Pic.Poly(cx - r * 0.8f, cy - r * 0.6f, cx + r * 0.8f, cy - r * 0.6f, cx + r * 0.6f, cy - r * 1.3f, cx - r * 0.6f, cy - r * 1.3f)) p.Fill(cap, SKColors.White, 1.6f, 1.05f, 0.85f);
                // One outline of twelve corners instead of two crossed bars. It is centred at
                // -0.94r and reaches 0.26r each way, so it spans -1.2r to -0.68r and stays within
                // the cap's -1.3r to -0.6r.
                using (var plus = Pic.Poly(cx - r * 0.08f, cy - r * 1.2f, cx + r * 0.08f, cy - r * 1.2f, cx + r * 0.08f, cy - r * 1.02f, cx + r * 0.26f, cy - r * 1.02f, cx + r * 0.26f, cy - r * 0.86f,
                    cx + r * 0.08f, cy - r * 0.86f, cx + r * 0.08f, cy - r * 0.68f, cx - r * 0.08f, cy - r * 0.68f, cx - r * 0.08f, cy - r * 0.86f, cx - r * 0.26f, cy - r * 0.86f, cx - r * 0.26f, cy - r * 1.02f, cx - r * 0.08f, cy - r * 1.02f))
                    p.Flat(plus, Pic.Hex(0xd03a3a));
                break;
        }
    }

    // What a hero carries, in its right hand; the part behind the body is drawn first.
    static void DrawProp(Pic p, Prop prop, bool behind)
    {
        // HeroBody calls this twice, and the guard on each case lets a prop match in one of the
        // two passes; in the other the switch falls through and paints nothing. The coordinates
        // are those of the 100 x 150 figure, so the call belongs inside its scaled section.
        switch (prop)
        {
            case Prop.Spear when behind:
                // The shaft is 4 wide around x 84, so its left edge is at 82, where the right arm
                // ends: it stays visible although the body is painted later.
                p.Line(84, 30, 84, 140, Pic.Hex(0x7a5230), 4f);
                using (var tip = Pic.Poly(84, 12, 90, 32, 78, 32)) p.Fill(tip, Pic.Hex(0xd5dbe2), 1.4f);
                break;
            case Prop.Wrench when !behind:
                p.Line(76, 106, 90, 80, Pic.Hex(0xb8c0c8), 5f);
                using (var jaw = Pic.Circle(91, 78, 6)) p.Fill(jaw, Pic.Hex(0xb8c0c8), 1.2f);
                break;
            case Prop.Shield when !behind:
                using (var shield = new SKPath())
                {
                    shield.MoveTo(66, 76); shield.LineTo(94, 76); shield.LineTo(94, 98); shield.QuadTo(80, 118, 66, 98); shield.Close();
                    p.Fill(shield, Pic.Hex(0x4a6fa5), 1.8f);
                }
                using (var boss = Pic.Circle(80, 92, 4)) p.Fill(boss, Pic.Hex(0xe0c060), 1f);
                break;
            case Prop.Spade when behind:
                p.Line(86, 40, 86, 120, Pic.Hex(0x7a5230), 4f);
                using (var blade = Pic.Poly(78, 118, 94, 118, 92, 136, 80, 136)) p.Fill(blade, Pic.Hex(0xa0a6ad), 1.4f);
                break;
            case Prop.LampPole when behind:
                p.Line(86, 24, 86, 140, Pic.Hex(0x3a3440), 3.5f);
                // The glow goes first so that the lamp stays sharp on top of it. Its second colour
                // has alpha 0, so the light fades out instead of ending in a hard rim.
                using (var glow = Pic.Circle(86, 22, 14)) p.Glow(glow, Pic.Alpha(Pic.Hex(0xffe08a), 0.9f), Pic.Alpha(Pic.Hex(0xffb040), 0f));
                using (var lamp = Pic.Box(81, 14, 10, 14, 2)) p.Fill(lamp, Pic.Hex(0xffd060), 1.2f);
                break;
            case Prop.Hammer when !behind:
                p.Line(76, 106, 88, 74, Pic.Hex(0x7a5230), 4.5f);
                // The head spans x 80 to 98 with its lower edge at y 74, so it rests on the end of
                // the handle at (88, 74).
                using (var head = Pic.Box(80, 62, 18, 12, 2)) p.Fill(head, Pic.Hex(0x8a9099), 1.4f);
                break;
            case Prop.Staff when behind:
                p.Line(86, 20, 86, 140, Pic.Hex(0x6a4c38), 4f);
                using (var orb = Pic.Circle(86, 16, 8)) p.Fill(orb, Pic.Hex(0xa070e0), 1.4f, 1.7f);
                break;
            case Prop.Bow when behind:
                // The control point at x 102 bends the wood out to x 92 at most, half of the way.
                // The string joins the same two ends, so they must be changed together.
                using (var bow = new SKPath()) { bow.MoveTo(82, 40); bow.QuadTo(102, 86, 82, 132); p.Stroke(bow, Pic.Hex(0x8a5a2e), 4f); }
                p.Line(82, 40, 82, 132, Pic.Hex(0xe8e0d0), 1.2f);
                break;
            case Prop.Broom when behind:
                p.Line(84, 30, 90, 118, Pic.Hex(0x8a5a2e), 4f);
                // The bristles start at y 116, 2 above the end of the handle, and are centred on
                // its x of 90 there, which hides the joint.
                using (var bristles = Pic.Poly(82, 116, 98, 116, 104, 142, 78, 142)) p.Fill(bristles, Pic.Hex(0xd9b44a), 1.4f);
                break;
            case Prop.Satchel when !behind:
                // Covers x 64 to 88 and y 94 to 114, and with that the whole right hand, 6 around
                // (76, 106). The cross below is centred on the bag, at (76, 104).
                using (var bag = Pic.Box(64, 94, 24, 20, 4)) p.Fill(bag, SKColors.White, 1.6f, 1.05f, 0.8f);
                using (var mark = Pic.Poly(74, 98, 78, 98, 78, 102, 82, 102, 82, 106, 78, 106, 78, 110, 74, 110, 74, 106, 70, 106, 70, 102, 74, 102))
                    p.Flat(mark, Pic.Hex(0xd03a3a));
                break;
        }
    }

    static void Avatar(Pic p)
    {
        using (var back = Pic.Circle(50, 50, 47)) p.Fill(back, p.Base, 2.4f);
        using (var head = Pic.Circle(50, 40, 17)) p.Fill(head, Pic.Shade(p.Base, 1.5f), 1.6f);
        using (var body = new SKPath())
        {
            // The shoulders' corners are 46.9 from the centre, just inside the disc's radius of
            // 47, so no clip is needed here as it is in HeroHead.
            body.MoveTo(20, 86); body.QuadTo(50, 50, 80, 86); body.QuadTo(50, 96, 20, 86); body.Close();
            p.Fill(body, Pic.Shade(p.Base, 1.5f), 1.6f);
        }
    }

    // The ring on the floor under a hero: gold with a star for the player's own hero, a plain band for a bot.
    static void Marker(Pic p, bool bot)
    {
        using (var glow = Pic.Oval(50, 50, 48, 48)) p.Glow(glow, Pic.Alpha(p.Base, 0f), Pic.Alpha(p.Base, 0.5f));
        // Two strokes on one radius: the first is 9 wide and the second 5, which leaves a border
        // of 2 showing on either side of the band.
        using (var ring = Pic.Circle(50, 50, 40)) p.Stroke(ring, Pic.Shade(p.Base, 0.6f), 9f);
        using (var ring2 = Pic.Circle(50, 50, 40)) p.Stroke(ring2, Pic.Shade(p.Base, 1.25f), 5f);
        // Both markers take their colour from p.Base; up to here they are painted alike, and the
        // stars are what the player's marker adds.
        if (bot) return;
        foreach (var a in new[] { 0f, 90f, 180f, 270f })
        {
            float r = a * MathF.PI / 180f;
            // The 40 is the ring's radius, so the stars sit on the band: right, bottom, left and
            // top in turn, because y grows downward.
            using var tick = Pic.Star(50 + MathF.Cos(r) * 40, 50 + MathF.Sin(r) * 40, 4, 9, 3);
            p.Fill(tick, Pic.Hex(0xfff2a0), 1f);
        }
    }

    // ---- enemies ----

    static void Eyes(Pic p, float cx, float cy, float gap, float r, SKColor colour)
    {
        // The gap is measured from the middle to one eye, so cx 50 and gap 7 give eyes at 43 and
        // 57. The second halo is painted after the first eye and stays off it while the gap is
        // above 1.6r: for r = 3.2 that is 5.12.
        foreach (var dx in new[] { -gap, gap })
        {
            using (var glow = Pic.Circle(cx + dx, cy, r * 2.2f)) p.Glow(glow, Pic.Alpha(colour, 0.7f), Pic.Alpha(colour, 0f));
            using (var eye = Pic.Circle(cx + dx, cy, r)) p.Flat(eye, Pic.Shade(colour, 1.5f));
        }
    }

    // A floating blue flame with a face.
    static void Wisp(Pic p)
    {
        using (var halo = Pic.Circle(50, 56, 40)) p.Glow(halo, Pic.Alpha(p.Base, 0.6f), Pic.Alpha(p.Base, 0f));
        using (var flame = new SKPath())
        {
            flame.MoveTo(50, 6); flame.CubicTo(60, 24, 82, 40, 78, 64); flame.CubicTo(74, 88, 26, 88, 22, 64);
            flame.CubicTo(18, 44, 36, 34, 40, 18); flame.CubicTo(44, 28, 46, 20, 50, 6); flame.Close();
            p.Fill(flame, p.Base, 1.8f, 1.6f, 0.6f);
        }
        // The bright core goes over the flame and under the eyes, which would otherwise be washed
        // out by it.
        using (var core = Pic.Oval(50, 64, 16, 14)) p.Glow(core, Pic.Hex(0xffffff), Pic.Alpha(Pic.Shade(p.Base, 1.3f), 0f));
        using (var e1 = Pic.Oval(42, 60, 3.5f, 5)) p.Flat(e1, Pic.Hex(0x1a2a4a));
        using (var e2 = Pic.Oval(58, 60, 3.5f, 5)) p.Flat(e2, Pic.Hex(0x1a2a4a));
    }

    // A hunched grey-green ghoul with long arms and claws.
    static void Ghoul(Pic p)
    {
        // Blends the given colour with a fixed green, so another base colour tints the ghoul
        // without losing the green.
        var skin = Pic.Mix(p.Base, Pic.Hex(0x7a9a6a), 0.6f);
        p.Shadow(50, 92, 34, 6);
        using (var body = new SKPath())
        {
            body.MoveTo(26, 90); body.QuadTo(20, 50, 50, 40); body.QuadTo(80, 50, 74, 90); body.Close();
            p.Fill(body, skin, 2f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The factor side mirrors the arm about x 50: the right one runs from (72, 56) to (88,
            // 84), the left from (28, 56) to (12, 84). The three claws spread from that end point,
            // on the right to x 84, 88 and 92.
            p.Line(50 + side * 22, 56, 50 + side * 38, 84, Pic.Shade(skin, 0.8f), 7f);
            for (int i = -1; i <= 1; i++) p.Line(50 + side * 38, 84, 50 + side * (38 + i * 4), 92, Pic.Hex(0xe8e0c8), 2f);
        }
        using (var head = Pic.Circle(50, 36, 18)) p.Fill(head, skin, 2f);
        Eyes(p, 50, 34, 7, 3.2f, Pic.Hex(0xffe040));
        using (var mouth = Pic.Box(42, 42, 16, 6, 2)) p.Flat(mouth, Pic.Hex(0x301818));
        // The teeth start every 4 and are 3 wide, from 43 to 58, so they hang from the upper edge
        // of the mouth with gaps of 1. Their tips at 46 stay above its lower edge at 48.
        for (int i = 0; i < 4; i++) using (var tooth = Pic.Poly(43 + i * 4, 42, 46 + i * 4, 42, 44.5f + i * 4, 46)) p.Flat(tooth, SKColors.White);
    }

    // A hooded cloak with nothing inside but two eyes, its hem in tatters.
    static void Wraith(Pic p)
    {
        using (var cloak = new SKPath())
        {
            cloak.MoveTo(50, 8); cloak.CubicTo(78, 10, 84, 50, 84, 88);
            // Cuts the hem from right to left in five steps of 13.6, which add up to the 68
            // between x 84 and 16, where the left side takes over. The middle of each step goes up
            // to 78 or down to 94 in turn: the first passes (77.2, 78) and ends at (70.4, 86).
            for (int i = 0; i < 5; i++) { float x = 84 - (i + 1) * 13.6f; cloak.LineTo(x + 6.8f, i % 2 == 0 ? 78 : 94); cloak.LineTo(x, 86); }
            cloak.CubicTo(16, 50, 22, 10, 50, 8); cloak.Close();
            p.Fill(cloak, Pic.Shade(p.Base, 0.55f), 2f, 1.5f, 0.5f);
        }
        using (var hole = Pic.Oval(50, 34, 16, 18)) p.Flat(hole, Pic.Hex(0x0e0a16));
        Eyes(p, 50, 34, 6, 2.6f, Pic.Hex(0x7fe0ff));
        p.Line(24, 60, 14, 74, Pic.Shade(p.Base, 0.5f), 6f);
        p.Line(76, 60, 86, 74, Pic.Shade(p.Base, 0.5f), 6f);
    }

    // A skeletal hound's head and forequarters, snarling.
    static void BoneHound(Pic p)
    {
        var bone = Pic.Hex(0xeae3d2);
        p.Shadow(50, 90, 36, 6);
        using (var body = Pic.Oval(50, 70, 30, 18)) p.Fill(body, p.Base, 2f);
        // The ribs stand at x 32, 44, 56 and 68. The outer two are the tight ones: there the body
        // reaches from about 55.6 to 84.4, so ribs from 58 to 82 stay inside it.
        for (int i = 0; i < 4; i++) p.Line(32 + i * 12, 58, 32 + i * 12, 82, Pic.Alpha(bone, 0.8f), 2.4f);
        using (var skull = new SKPath())
        {
            skull.MoveTo(22, 40); skull.QuadTo(26, 14, 50, 14); skull.QuadTo(74, 14, 78, 40); skull.LineTo(66, 62); skull.LineTo(34, 62); skull.Close();
            p.Fill(skull, bone, 2f, 1.1f, 0.8f);
        }
        using (var earL = Pic.Poly(24, 30, 20, 8, 36, 20)) p.Fill(earL, bone, 1.6f);
        using (var earR = Pic.Poly(76, 30, 80, 8, 64, 20)) p.Fill(earR, bone, 1.6f);
        using (var s1 = Pic.Oval(38, 36, 7, 6)) p.Flat(s1, Pic.Hex(0x201010));
        using (var s2 = Pic.Oval(62, 36, 7, 6)) p.Flat(s2, Pic.Hex(0x201010));
        // The gap of 12 puts the glowing eyes at x 38 and 62, the centres of the dark sockets
        // painted just before.
        Eyes(p, 50, 36, 12, 2f, Pic.Hex(0xff5030));
        using (var nose = Pic.Poly(46, 46, 54, 46, 50, 51)) p.Flat(nose, Pic.Hex(0x201010));
        // The jaw ends at y 62 and the fangs reach 64, so they show below it. They are 5 wide and
        // start every 7.
        for (int i = 0; i < 5; i++) using (var fang = Pic.Poly(36 + i * 7, 56, 41 + i * 7, 56, 38.5f + i * 7, 64)) p.Fill(fang, SKColors.White, 0.8f);
    }

    // An armoured knight: a closed helm with a slit, a shield and a sword.
    static void GraveKnight(Pic p)
    {
        var steel = Pic.Mix(p.Base, Pic.Hex(0x8a94a0), 0.5f);
        p.Shadow(50, 92, 32, 6);
        // The sword stands at x 80, clear of the body's right edge at 72, and the end of its guard
        // just touches that edge.
        p.Line(80, 20, 80, 80, Pic.Hex(0xd5dbe2), 5f);
        p.Line(72, 66, 88, 66, Pic.Hex(0x8a6a3a), 4f);
        using (var body = Pic.Box(28, 50, 44, 40, 8)) p.Fill(body, steel, 2f);
        using (var helm = Pic.Box(32, 14, 36, 40, 12)) p.Fill(helm, steel, 2f, 1.5f);
        using (var slit = Pic.Box(36, 30, 28, 5, 2)) p.Flat(slit, Pic.Hex(0x101014));
        // The slit spans y 30 to 35, so eyes of radius 1.8 at its middle, 32.5, fit within it;
        // their halos spill over onto the helm.
        Eyes(p, 50, 32.5f, 7, 1.8f, Pic.Hex(0x60ff90));
        using (var crest = Pic.Poly(48, 14, 52, 14, 54, 4, 46, 4)) p.Fill(crest, Pic.Hex(0x6a2a8a), 1f);
        using (var shield = new SKPath())
        {
            shield.MoveTo(12, 54); shield.LineTo(40, 54); shield.LineTo(40, 74); shield.QuadTo(26, 92, 12, 74); shield.Close();
            p.Fill(shield, Pic.Hex(0x4a3a5a), 1.8f);
        }
        using (var skull = Pic.Circle(26, 66, 5)) p.Fill(skull, Pic.Hex(0xeae3d2), 1f);
    }

    // A wailing spirit with long streaming hair and an open mouth.
    static void Banshee(Pic p)
    {
        using (var halo = Pic.Circle(50, 46, 44)) p.Glow(halo, Pic.Alpha(Pic.Hex(0xd8c8ff), 0.5f), Pic.Alpha(Pic.Hex(0xd8c8ff), 0f));
        using (var hair = new SKPath())
        {
            // The outline mirrors itself about x 50, with strands at 92 and 8, notches at 70 and
            // 30, and tips at 60 and 40; move a point on both sides. The hair is filled as one
            // mass, so the face has to follow it.
            hair.MoveTo(50, 8); hair.CubicTo(84, 8, 88, 50, 92, 90); hair.LineTo(70, 70); hair.LineTo(60, 92);
            hair.LineTo(40, 92); hair.LineTo(30, 70); hair.LineTo(8, 90); hair.CubicTo(12, 50, 16, 8, 50, 8); hair.Close();
            p.Fill(hair, Pic.Hex(0xb8b0d8), 1.8f, 1.4f, 0.7f);
        }
        // Here p.Base colours the face; the hair and the halo have colours of their own.
        using (var face = Pic.Oval(50, 40, 17, 21)) p.Fill(face, p.Base, 1.6f, 1.05f, 0.85f);
        using (var e1 = Pic.Oval(43, 36, 3.5f, 4.5f)) p.Flat(e1, Pic.Hex(0x202040));
        using (var e2 = Pic.Oval(57, 36, 3.5f, 4.5f)) p.Flat(e2, Pic.Hex(0x202040));
        using (var mouth = Pic.Oval(50, 50, 5, 8)) p.Flat(mouth, Pic.Hex(0x301830));
        p.Line(20, 20, 12, 12, Pic.Alpha(SKColors.White, 0.7f), 2f);
        p.Line(80, 20, 88, 12, Pic.Alpha(SKColors.White, 0.7f), 2f);
    }

    // The plain sheet ghost with a wavy hem.
    static void Ghost(Pic p)
    {
        using (var sheet = new SKPath())
        {
            sheet.MoveTo(20, 50); sheet.CubicTo(20, 10, 80, 10, 80, 50); sheet.LineTo(80, 86);
            // Four curves of 15 each lead from x 80 back to 20. Their control points alternate
            // between 94 and 78, so the hem swings between y 90 and 82 around 86.
            sheet.QuadTo(72, 94, 65, 86); sheet.QuadTo(57, 78, 50, 86); sheet.QuadTo(43, 94, 35, 86); sheet.QuadTo(28, 78, 20, 86); sheet.Close();
            p.Fill(sheet, Pic.Alpha(p.Base, 0.92f), 2f, 1.1f, 0.8f);
        }
        using (var e1 = Pic.Oval(40, 44, 5, 7)) p.Flat(e1, Pic.Hex(0x202028));
        using (var e2 = Pic.Oval(60, 44, 5, 7)) p.Flat(e2, Pic.Hex(0x202028));
        using (var mouth = Pic.Oval(50, 60, 4, 5)) p.Flat(mouth, Pic.Hex(0x202028));
        p.Shine(36, 30, 10, 7, 0.6f);
    }

    // ---- bosses: each in a red aura ----

    static void Aura(Pic p)
    {
        // Each boss calls this first, since the aura would veil whatever was painted before it.
        // Its red is fixed and does not follow p.Base, and with radius 48 around y 52 it ends
        // right at the cell's lower edge.
        using (var aura = Pic.Circle(50, 52, 48)) p.Glow(aura, Pic.Alpha(Pic.Hex(0xff3030), 0.45f), Pic.Alpha(Pic.Hex(0xff3030), 0f));
        using (var ring = Pic.Circle(50, 52, 44)) p.Stroke(ring, Pic.Alpha(Pic.Hex(0xff5a40), 0.7f), 2.5f);
    }

    static void Crown(Pic p, float cx, float cy, float w, SKColor gold)
    {
        // Here cy is the lower edge and w half the width; the height follows from w. For the
        // queen, with cy 20 and w 11, the base runs from 39 to 61 and the middle point rises to
        // about 8.5.
        using var crown = Pic.Poly(cx - w, cy, cx - w, cy - w * 0.8f, cx - w * 0.5f, cy - w * 0.35f, cx, cy - w * 1.05f,
            cx + w * 0.5f, cy - w * 0.35f, cx + w, cy - w * 0.8f, cx + w, cy);
        p.Fill(crown, gold, 1.6f, 1.4f);
        using var gem = Pic.Circle(cx, cy - w * 0.3f, w * 0.18f);
        p.Fill(gem, Pic.Hex(0xd02040), 0.8f);
    }

    // The pale queen: a gown, a white face and a tall crown.
    static void Queen(Pic p)
    {
        Aura(p);
        using (var gown = new SKPath())
        {
            gown.MoveTo(40, 44); gown.LineTo(60, 44); gown.QuadTo(86, 80, 84, 94); gown.LineTo(16, 94); gown.QuadTo(14, 80, 40, 44); gown.Close();
            p.Fill(gown, p.Base, 2f, 1.3f, 0.55f);
        }
        // Lies over the gown's shoulders and under the chin, so it must stay between the gown and
        // the face.
        using (var collar = Pic.Poly(30, 40, 50, 52, 70, 40, 64, 52, 50, 58, 36, 52)) p.Fill(collar, Pic.Hex(0xf4eefa), 1.2f);
        using (var face = Pic.Oval(50, 32, 12, 14)) p.Fill(face, Pic.Hex(0xf4f0f8), 1.6f);
        using (var e1 = Pic.Oval(45, 31, 2.4f, 3)) p.Flat(e1, Pic.Hex(0x6a0a2a));
        using (var e2 = Pic.Oval(55, 31, 2.4f, 3)) p.Flat(e2, Pic.Hex(0x6a0a2a));
        using (var lips = Pic.Oval(50, 39, 3, 1.6f)) p.Flat(lips, Pic.Hex(0xb01030));
        Crown(p, 50, 20, 11, Pic.Hex(0xe8e4f0));
    }

    // The rotting king: green, stitched, a crooked gold crown.
    static void ZombieKing(Pic p)
    {
        Aura(p);
        var skin = p.Base;
        using (var body = Pic.Box(24, 50, 52, 42, 12)) p.Fill(body, Pic.Hex(0x5a3a6a), 2f);
        // The inner edges of both cape halves follow the body's sides at x 24 and 76, so the cape
        // flares outward without covering the body.
        using (var cape = Pic.Poly(24, 54, 10, 94, 24, 92)) p.Fill(cape, Pic.Hex(0xa02030), 1.4f);
        using (var cape2 = Pic.Poly(76, 54, 90, 94, 76, 92)) p.Fill(cape2, Pic.Hex(0xa02030), 1.4f);
        using (var head = Pic.Circle(50, 36, 19)) p.Fill(head, skin, 2f);
        p.Line(38, 26, 46, 32, Pic.Hex(0x2a3a20), 1.4f);
        // Three short stitches across the scar, moving 3 right and 2 down each time to follow its
        // slope.
        for (int i = 0; i < 3; i++) p.Line(39 + i * 3, 27 + i * 2, 41 + i * 3, 25 + i * 2, Pic.Hex(0x2a3a20), 1f);
        Eyes(p, 50, 36, 7, 2.6f, Pic.Hex(0xff4030));
        using (var mouth = Pic.Box(42, 44, 16, 4, 1)) p.Flat(mouth, Pic.Hex(0x201010));
        p.C.Save();
        // A negative angle turns counter-clockwise in Skia. The pivot is close to the crown's
        // base, so it tilts in place on the head, and the Save and Restore confine the turn to the
        // crown.
        p.C.RotateDegrees(-12, 50, 18);
        Crown(p, 50, 20, 12, Pic.Hex(0xf2c13c));
        p.C.Restore();
    }

    // The marsh lizard: a scaled green head with a crest and a forked tongue.
    static void Lizard(Pic p)
    {
        Aura(p);
        // The tail starts at (70, 80), inside the body's oval, and is painted first, so the body
        // hides its root.
        using (var tail = new SKPath()) { tail.MoveTo(70, 80); tail.QuadTo(96, 78, 90, 56); p.Stroke(tail, Pic.Shade(p.Base, 0.7f), 8f); }
        using (var body = Pic.Oval(50, 72, 26, 20)) p.Fill(body, p.Base, 2f);
        for (int i = 0; i < 5; i++)
            using (var crest = Pic.Poly(30 + i * 10, 30 - (i == 2 ? 6 : 0), 35 + i * 10, 18 - (i == 2 ? 8 : 0), 40 + i * 10, 30)) p.Fill(crest, Pic.Hex(0xe0a030), 1.2f);
        using (var head = new SKPath())
        {
            head.MoveTo(26, 44); head.QuadTo(30, 24, 50, 26); head.QuadTo(74, 24, 78, 44); head.QuadTo(70, 62, 50, 62); head.QuadTo(30, 62, 26, 44); head.Close();
            p.Fill(head, p.Base, 2f, 1.4f);
        }
        for (int i = 0; i < 6; i++) using (var scale = Pic.Circle(36 + i * 5.5f, 52 - (i % 2) * 4, 2)) p.Flat(scale, Pic.Shade(p.Base, 0.7f));
        using (var e1 = Pic.Oval(38, 40, 5, 4)) p.Fill(e1, Pic.Hex(0xf0e040), 1f);
        using (var e2 = Pic.Oval(62, 40, 5, 4)) p.Fill(e2, Pic.Hex(0xf0e040), 1f);
        p.Line(38, 37, 38, 43, Pic.Hex(0x101010), 1.6f);
        p.Line(62, 37, 62, 43, Pic.Hex(0x101010), 1.6f);
        // The second MoveTo goes back to the fork at (50, 70), so one path holds the stem with its
        // left tip and the right tip as a separate stroke.
        using (var tongue = new SKPath()) { tongue.MoveTo(50, 60); tongue.LineTo(50, 70); tongue.LineTo(46, 74); tongue.MoveTo(50, 70); tongue.LineTo(54, 74); p.Stroke(tongue, Pic.Hex(0xd03050), 2f); }
    }

    // The executioner: a black hood with eye holes and a great axe.
    static void Executioner(Pic p)
    {
        Aura(p);
        p.Line(78, 14, 78, 92, Pic.Hex(0x6a4420), 5f);
        using (var axe = new SKPath()) { axe.MoveTo(78, 16); axe.QuadTo(100, 26, 96, 50); axe.LineTo(78, 42); axe.Close(); p.Fill(axe, Pic.Hex(0xc8cdd3), 1.8f, 1.4f); }
        using (var body = Pic.Box(24, 50, 50, 42, 10)) p.Fill(body, Pic.Hex(0x7a4a2e), 2f);
        using (var belt = Pic.Box(24, 70, 50, 6, 2)) p.Fill(belt, Pic.Hex(0x2a1a10), 1f);
        // Hood and body are centred on x 49, not 50, as are the holes at 42 and 56 and the eyes
        // below; shift them together. The hood's edge at y 54 overlaps the body's top at 50.
        using (var hood = new SKPath()) { hood.MoveTo(49, 8); hood.QuadTo(72, 20, 70, 54); hood.LineTo(28, 54); hood.QuadTo(26, 20, 49, 8); hood.Close(); p.Fill(hood, p.Base, 2f, 1.6f, 0.5f); }
        using (var h1 = Pic.Oval(42, 34, 4, 3)) p.Flat(h1, Pic.Hex(0x100808));
        using (var h2 = Pic.Oval(56, 34, 4, 3)) p.Flat(h2, Pic.Hex(0x100808));
        Eyes(p, 49, 34, 7, 1.5f, Pic.Hex(0xff3020));
    }
}
