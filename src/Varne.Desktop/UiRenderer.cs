/*
 * Paints the screen UI in two walks over the transform trees of the canvases. The first collects
 * the text about to be shown and asks the font for its code points; the second draws and expects
 * that to have happened. At its start the second walk stores the screen fit, sprite catalogue and
 * atlas in fields that the drawing helpers read. Images and skeleton figures both end in one
 * textured-quad routine, while labels draw pieces from a layout cached on the label itself. Masks
 * share a stack of window rectangles, pushed and popped in step with the recursion.
 */
using System.Numerics;
using Raylib_cs;
using Varne.Engine;
using Color = Varne.Engine.Color;
using Image = Varne.Engine.Image;
using Transform = Varne.Engine.Transform;

namespace Varne.Desktop;

/// <summary>
/// Draws the engine's screen canvases over the world, bottom canvas first, each tree depth first: images as
/// their sprite's atlas cell (a plain rectangle without a sprite, nine-sliced when the sprite has a border,
/// shaded by their material and taken from the grey atlas when it desaturates),
/// labels as their laid-out runs, skeleton graphics as their placeholder figure, with canvas-group alpha multiplied down the tree and masks clipping what lies
/// below them. A label's code points and lines are prepared once per change of its text, width or font.
/// </summary>
public sealed class UiRenderer : IScreenPass
{
    /// <summary>
    /// Kept in the label's HostCache and valid in two stages: Version covers the code points, while
    /// Generation, Width and FontSize cover the layout built from them. Width starts at -1 because
    /// 0 is a real key, used for labels that do not wrap.
    /// </summary>
    sealed class TextCache
    {
        public int Version = -1;
        public int Generation = -1;
        public float Width = -1f;
        public float FontSize = -1f;
        public int[] Codepoints = new int[16];
        /// <summary>
        /// Maps a char index to a code point index. It holds one entry more than there are chars,
        /// so the end of a piece that reaches the end of the text can be looked up too.
        /// </summary>
        public int[] CharToCodepoint = new int[17];
        public readonly TextLayoutResult Layout = new();
    }

    const string PlainSprite = "white";
    /// <summary>Height of a skeleton graphic's label lines in canvas units.</summary>
    const float SkeletonLabelSize = 26f;

    readonly FontLibrary fonts;
    readonly FontTextMeasurer measurer;
    readonly TextDrawer text;
    readonly DrawBatchCounter batches;
    /// <summary>
    /// A stack whose entries are already cut to the one below, so the top entry alone is the clip
    /// in force.
    /// </summary>
    Rectangle[] clips = new Rectangle[8];
    int clipCount;
    /// <summary>
    /// This field and the next two are set by Draw and must not be read before it has run.
    /// </summary>
    ScreenFit fit;
    SpriteCatalogue catalogue = null!;
    SpriteAtlas atlas = null!;
    bool showSkeletonLabels;

    /// <summary>
    /// Gives the engine's UiSystem the same measurer that lays out labels here, so both measure
    /// with the font that is drawn.
    /// </summary>
    public UiRenderer(GameEngine engine, RaylibRenderHost host)
    {
        fonts = host.Fonts;
        measurer = new FontTextMeasurer(fonts);
        text = host.Text;
        batches = host.Batches;
        UiSystem.Of(engine).TextMeasurer = measurer;
    }

    public void Prepare(RaylibRenderHost host)
    {
        // Copied once so that Draw shows skeleton labels under the same setting for which their
        // code points were requested.
        showSkeletonLabels = host.Painter.ShowSkeletonLabels;
        var ui = host.Engine?.FindService<UiSystem>();
        if (ui == null) return;
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++) PrepareTree(canvases[i].transform);
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree, as in DrawTree. Alpha is not looked
    /// at, so text in a fully faded group is prepared as well.
    /// </summary>
    void PrepareTree(Transform t)
    {
        var go = t.gameObject;
        if (!go.ActiveInHierarchy) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            // Only decodes; the layout waits for DrawLabel, where the rect's width is read.
            if (go.GetComponentAt(i) is Label { isActiveAndEnabled: true } label) Decode(label);
            else if (showSkeletonLabels && go.GetComponentAt(i) is SkeletonGraphic { isActiveAndEnabled: true, SkeletonData: { } data } sg)
            {
                var labels = SkeletonPlaceholder.LabelsOf(sg.Skeleton, data.Name);
                text.Prepare(labels.Name);
                text.Prepare(labels.Animation);
            }
        }
        for (int i = 0; i < t.ChildCount; i++) PrepareTree(t.GetChild(i));
    }

    public void Draw(RaylibRenderHost host)
    {
        var engine = host.Engine;
        var ui = engine?.FindService<UiSystem>();
        if (engine == null || ui == null) return;
        var world = RenderWorld.Of(engine);
        fit = world.Screen;
        catalogue = world.Catalogue;
        atlas = host.Atlas;
        // Drops entries left on the stack if an exception cut an earlier frame short; they would
        // otherwise narrow this frame's masks.
        clipCount = 0;
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++) DrawTree(canvases[i].transform, 1f);
        if (clipCount > 0) EndClip();
        clipCount = 0;
    }

    /// <summary>
    /// Alpha is passed by value, so a group affects its own object and subtree but not its
    /// siblings: a 0.5 group inside a 0.5 group draws at 0.25. Groups and masks are read in a pass
    /// of their own, so they apply to the object's graphics whatever the component order.
    /// </summary>
    void DrawTree(Transform t, float alpha)
    {
        var go = t.gameObject;
        if (!go.ActiveInHierarchy) return;
        bool clipped = false;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            switch (go.GetComponentAt(i))
            {
                case CanvasGroup { isActiveAndEnabled: true } g: alpha *= g.Alpha; break;
                // Just the first usable mask is pushed, which keeps one push matched by the single
                // PopClip below.
                case RectMask { isActiveAndEnabled: true } m when !clipped && m.rectTransform != null:
                    PushClip(m.rectTransform);
                    clipped = true;
                    break;
            }
        }
        if (alpha > 0f)
        {
            for (int i = 0; i < go.ComponentCount; i++)
            {
                switch (go.GetComponentAt(i))
                {
                    case Image { isActiveAndEnabled: true } img: DrawImage(img, alpha); break;
                    case Label { isActiveAndEnabled: true } label: DrawLabel(label, alpha); break;
                    case SkeletonGraphic { isActiveAndEnabled: true } skeleton: DrawSkeleton(skeleton, alpha); break;
                }
            }
            // Children come after the object's own graphics and therefore cover them; later
            // siblings cover earlier ones.
            for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), alpha);
        }
        // Stands outside the alpha test, since the mask was pushed even when nothing was drawn.
        if (clipped) PopClip();
    }

    // ---- images ----

    void DrawImage(Image img, float alpha)
    {
        var rt = img.rectTransform;
        if (rt == null) return;
        var colour = img.DrawColor;
        var material = img.Material;
        if (material != null) colour = material.Shade(colour);
        colour.a *= alpha;
        var tint = colour.ToRaylib();
        if (tint.A == 0) return;
        var texture = material is { Desaturate: true } ? atlas.GreyTexture : atlas.Texture;
        var def = catalogue.Resolve(string.IsNullOrEmpty(img.Sprite) ? PlainSprite : img.Sprite);
        var cell = atlas.Get(def);
        var r = rt.Rect;
        // A struct copy: trimming it for a fill leaves the atlas cell untouched.
        var src = cell.Source;
        var min = r.Min;
        var size = r.Size;
        float fill = img.FillAmount;
        bool filled = img.FillMethod != ImageFill.None && fill < 1f;
        if (filled && fill <= 0f) return;
        if (filled && img.FillMethod == ImageFill.Horizontal)
        {
            // The rect and the cell shrink together so the picture is cut, not squeezed. With min
            // unchanged the left part stays: a fill of 0.25 on a 100-unit width shows the left 25
            // units.
            size.X *= fill;
            src.Width *= fill;
        }
        else if (filled && img.FillMethod == ImageFill.Vertical)
        {
            // The fill grows from the bottom: keep the lower part of the cell (window rows run downwards).
            size.Y *= fill;
            // For a cell 40 high and a fill of 0.25, Y moves down by 30 and the height becomes 10.
            src.Y += src.Height * (1f - fill);
            src.Height *= fill;
        }
        // A sprite's border is in its native pixels, one canvas unit each.
        DrawQuad(texture, rt.WorldMatrix, min + size * 0.5f, size, src, cell.Border, sliced: !filled && cell.Border > 0f, def.Border, tint);
    }

    void DrawQuad(Texture2D texture, Matrix3x2 m, Vector2 localCentre, Vector2 size, Rectangle src, float border, bool sliced, float canvasBorder,
        Raylib_cs.Color tint)
    {
        // The matrix rows are the local axes in canvas space; scaled by the size, their lengths
        // give the quad's sides and the x axis gives its turn.
        var axisX = new Vector2(m.M11, m.M12) * size.X;
        var axisY = new Vector2(m.M21, m.M22) * size.Y;
        float w = axisX.Length() * fit.Scale, h = axisY.Length() * fit.Scale;
        if (w < 0.05f || h < 0.05f) return;
        // The canvas runs upwards and the window downwards, so the angle is negated when drawn: a
        // quarter turn anticlockwise gives 90 here and -90 for Raylib.
        float angle = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
        var centre = fit.CanvasToWindow(Vector2.Transform(localCentre, m));
        var dest = new Rectangle(centre.X, centre.Y, w, h);
        // Raylib puts this point of the quad on dest's position and turns about it, so half the
        // size makes the centre the pivot.
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        if (sliced)
        {
            // Leaves out the rect's size, so corners keep their thickness when it stretches: a
            // border of 12 at matrix scale 1 and fit scale 0.5 gives 6 pixels. The other border
            // value cuts the source cell.
            var corner = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()) * (canvasBorder * fit.Scale);
            NineSlice.Draw(texture, src, border, centre, new Vector2(w, h), corner, -angle, tint);
            return;
        }
        Raylib.DrawTexturePro(texture, src, dest, origin, -angle, tint);
    }

    // ---- skeletons ----

    /// <summary>The figure fitted into the rect, standing on its bottom edge, with its labels along the top.</summary>
    void DrawSkeleton(SkeletonGraphic graphic, float alpha)
    {
        var rt = graphic.rectTransform;
        var data = graphic.SkeletonData;
        if (rt == null || data == null) return;
        var colour = graphic.DrawColor;
        colour.a *= alpha;
        var tint = colour.ToRaylib();
        if (tint.A == 0) return;
        var r = rt.Rect;
        // The labels take two lines along the top; the figure fits below them.
        float room = showSkeletonLabels ? r.Height - SkeletonLabelSize * 2.8f : r.Height;
        // The smaller ratio keeps the figure's shape: 100 by 200 in a rect of 200 by 300 without
        // labels gives min(2, 1.5) = 1.5.
        float fit1 = MathF.Min(r.Width / data.Size.X, room / data.Size.Y);
        // Written as a negation so that NaN from a zero size also stops here. So does a rect too
        // low for its labels: at height 60 the room is 60 - 72.8, below zero.
        if (!(fit1 > 0f)) return;
        var skeleton = graphic.Skeleton;
        var pose = SkeletonPlaceholder.Pose(skeleton);
        var size = data.Size * fit1 * pose.Scale;
        var feet = new Vector2(r.XMin + r.Width * 0.5f, r.YMin);
        // Lift is a share of the fitted height before the pose scales it. With height 200, fit
        // 1.5, lift 0.1 and scale 1, the centre is 30 + 150 = 180 above the feet.
        var centre = feet + new Vector2(0f, data.Size.Y * fit1 * pose.Lift + size.Y * 0.5f);
        var cell = atlas.Get(catalogue.Resolve(SkeletonPlaceholder.SpriteOf(skeleton)));
        var m = rt.WorldMatrix;
        // The turn about the feet comes first in the product, so it happens in the rect's space
        // before the world matrix applies. A positive Turn leans clockwise.
        DrawQuad(atlas.Texture, Matrix3x2.CreateRotation(-pose.Turn * (MathF.PI / 180f), feet) * m, centre, size, cell.Source, 0f, sliced: false, 0f, tint);
        if (!showSkeletonLabels) return;
        var labels = SkeletonPlaceholder.LabelsOf(skeleton, data.Name);
        float pixels = SkeletonLabelSize * new Vector2(m.M21, m.M22).Length() * fit.Scale;
        // Uses the matrix without the pose's turn, so the labels do not swing with the figure.
        var top = fit.CanvasToWindow(Vector2.Transform(new Vector2(centre.X, r.YMax - SkeletonLabelSize * 0.6f), m));
        var labelTint = new Raylib_cs.Color((byte)235, (byte)235, (byte)245, (byte)(220 * alpha));
        text.Draw(labels.Name, top, pixels, TextAlignment.Center, labelTint);
        text.Draw(labels.Animation, top + new Vector2(0f, pixels * TextDrawer.LineSpacing), pixels, TextAlignment.Center, labelTint);
    }

    // ---- labels ----

    unsafe void DrawLabel(Label label, float alpha)
    {
        var rt = label.rectTransform;
        if (rt == null || label.PlainChars.IsEmpty) return;
        var r = rt.Rect;
        var cache = LayOut(label, label.Wrap ? r.Width : 0f);
        var layout = cache.Layout;
        var m = rt.WorldMatrix;
        float scale = new Vector2(m.M21, m.M22).Length() * fit.Scale;
        // The spare height is shared out by the alignment: a block 40 high in a rect of 100 with a
        // factor of 0.5 starts 30 below the top edge.
        float blockTop = r.YMax - (r.Height - layout.Size.Y) * label.Alignment.FromTop();
        float across = label.Alignment.Horizontal();
        int visible = label.VisibleCharacters < 0 ? int.MaxValue : label.VisibleCharacters;
        var runs = label.Runs;
        fixed (int* cps = cache.Codepoints)
        {
            for (int i = 0; i < layout.Pieces.Count; i++)
            {
                var p = layout.Pieces[i];
                // Ending the loop here relies on pieces being ordered by Start.
                if (p.Start >= visible) break;
                int end = Math.Min(p.Start + p.Length, visible);
                // The visible limit counts chars while the font draws code points, and a surrogate
                // pair is two chars but one code point; hence the mapping.
                int from = cache.CharToCodepoint[p.Start], to = cache.CharToCodepoint[end];
                if (to <= from || IsBlank(cps, from, to)) continue;
                var tint = PieceColour(label, runs[p.Run], alpha).ToRaylib();
                if (tint.A == 0) continue;
                var line = layout.Lines[p.Line];
                // Uses the whole line's width even when only part is visible, so text does not
                // shift as characters are revealed.
                float x = r.XMin + (r.Width - line.Width) * across + p.X;
                // Canvas y runs upwards, so subtracting moves down; half of the line height beyond
                // the font size goes above the glyphs.
                float top = blockTop - p.Y - (measurer.LineHeight(p.Size) - p.Size) * 0.5f;
                var at = fit.CanvasToWindow(Vector2.Transform(new Vector2(x, top), m));
                float pixels = p.Size * scale;
                if (pixels < 1f) continue;
                Raylib.DrawTextCodepoints(fonts.Font, cps + from, to - from, at, pixels, 0f, tint);
            }
        }
    }

    static unsafe bool IsBlank(int* cps, int from, int to)
    {
        for (int i = from; i < to; i++) if (cps[i] != ' ') return false;
        return true;
    }

    /// <summary>A colour tag replaces the label colour's rgb and multiplies its alpha; the tint and groups come on top.</summary>
    static Color PieceColour(Label label, TextRun run, float alpha)
    {
        var c = label.Color;
        if (run.HasColor) c = new Color(run.Color.r, run.Color.g, run.Color.b, run.Color.a * c.a);
        c *= label.Tint;
        c.a *= alpha;
        return c;
    }

    TextCache Decode(Label label)
    {
        var cache = label.HostCache as TextCache ?? new TextCache();
        label.HostCache = cache;
        if (cache.Version == label.Version) return cache;
        var text = label.PlainChars;
        // Grows to at least double, so text that lengthens bit by bit seldom reallocates: 20 chars
        // need 21 entries, and an array of 17 becomes 34.
        if (cache.CharToCodepoint.Length < text.Length + 1) cache.CharToCodepoint = new int[Math.Max(text.Length + 1, cache.CharToCodepoint.Length * 2)];
        // Only the first n code points belong to this text; the buffer may be longer and hold
        // older ones behind them.
        int n = Codepoints.Decode(text, ref cache.Codepoints, cache.CharToCodepoint);
        fonts.Require(cache.Codepoints.AsSpan(0, n));
        cache.Version = label.Version;
        // Forces LayOut to run again, since new text can arrive with width, font size and font
        // generation unchanged.
        cache.Generation = -1;
        return cache;
    }

    TextCache LayOut(Label label, float width)
    {
        // Must precede the comparison, because Decode resets Generation when the text has changed.
        var cache = Decode(label);
        if (cache.Generation == fonts.Generation && cache.Width == width && cache.FontSize == label.FontSize) return cache;
        TextLayout.Lay(label, measurer, width, cache.Layout);
        cache.Generation = fonts.Generation;
        cache.Width = width;
        cache.FontSize = label.FontSize;
        return cache;
    }

    // ---- masks ----

    void PushClip(RectTransform mask)
    {
        // All four corners are taken because a turned mask has no fixed lowest or highest one; the
        // clip is their upright bounding box.
        var a = fit.CanvasToWindow(mask.WorldPointAt(Vector2.Zero));
        var b = fit.CanvasToWindow(mask.WorldPointAt(Vector2.One));
        var c = fit.CanvasToWindow(mask.WorldPointAt(new Vector2(0f, 1f)));
        var d = fit.CanvasToWindow(mask.WorldPointAt(new Vector2(1f, 0f)));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (clipCount > 0)
        {
            var outer = clips[clipCount - 1];
            min = Vector2.Max(min, new Vector2(outer.X, outer.Y));
            max = Vector2.Min(max, new Vector2(outer.X + outer.Width, outer.Y + outer.Height));
        }
        // A mask wholly outside its outer clip would give a negative size: min 50 and max 30
        // become 50 and 50, an empty clip that hides its contents.
        max = Vector2.Max(min, max);
        if (clipCount == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        var rect = new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        clips[clipCount++] = rect;
        Scissor(rect);
    }

    void PopClip()
    {
        clipCount--;
        // Raylib holds one scissor rectangle, not a stack, so the outer clip has to be set again.
        if (clipCount > 0) Scissor(clips[clipCount - 1]);
        else EndClip();
    }

    // A scissor change flushes the batch: its draws are counted first.
    void EndClip()
    {
        batches.BeforeFlush();
        Raylib.EndScissorMode();
    }

    void Scissor(Rectangle r)
    {
        batches.BeforeFlush();
        // Raylib takes whole pixels: x 10.6 with width 20.2 becomes 10 with width 21.
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }
}
