using System.Numerics;
using Raylib_cs;
using Varne.Engine;
using Camera2D = Varne.Engine.Camera2D;

namespace Varne.Desktop;

/// <summary>
/// Draws the world's renderers, in the order given, through the camera into the window, each tinted by its
/// material's tint colour. A mesh renderer that carries a skeleton draws its placeholder figure. Text and a ranked
/// sprite's badge stay upright however their object turns.
/// </summary>
public sealed class WorldPainter
{
    readonly SpriteAtlas atlas;
    readonly TextDrawer text;
    readonly RankBadge badge = new();
    Vector2 window;
    Vector2 cameraCentre;
    Vector2 pixelsPerUnit;

    public WorldPainter(SpriteAtlas atlas, TextDrawer text)
    {
        this.atlas = atlas;
        this.text = text;
    }

    /// <summary>Shows each skeleton's name and animation over it, for looking at the world.</summary>
    public bool ShowSkeletonLabels { get; set; }

    /// <summary>Height of a skeleton's label lines in world units.</summary>
    const float SkeletonLabelSize = 0.16f;
    static readonly Raylib_cs.Color SkeletonLabelColor = new(235, 235, 245, 220);

    /// <summary>Before drawing: lets texts and skeleton labels ask the font for their code points.</summary>
    public void Prepare(List<Renderer> drawList)
    {
        badge.Prepare(text);
        for (int i = 0; i < drawList.Count; i++)
        {
            if (drawList[i] is WorldText t) text.Prepare(t.Prepared);
            else if (ShowSkeletonLabels && drawList[i] is MeshRenderer { Skeleton: { } s } && s.SkeletonData is { } data)
            {
                var labels = SkeletonPlaceholder.LabelsOf(s.Skeleton, data.Name);
                text.Prepare(labels.Name);
                text.Prepare(labels.Animation);
            }
        }
    }

    public void Draw(List<Renderer> drawList, Camera2D camera, RenderWorld world, Vector2 windowSize)
    {
        window = windowSize;
        var c = camera.transform.Position;
        cameraCentre = new Vector2(c.X, c.Y);
        var view = camera.ViewSize;
        pixelsPerUnit = new Vector2(window.X / view.X, window.Y / view.Y);
        for (int i = 0; i < drawList.Count; i++)
        {
            switch (drawList[i])
            {
                case SpriteRenderer s: DrawSprite(s, world.Catalogue); break;
                case WorldText t: DrawText(t); break;
                case LineRenderer l: DrawLine(l); break;
                case ParticleEmitter p: DrawParticles(p, world.Catalogue); break;
                case MeshRenderer m: DrawSkeleton(m, world.Catalogue); break;
            }
        }
    }

    /// <summary>A world point in window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 world) =>
        new(window.X * 0.5f + (world.X - cameraCentre.X) * pixelsPerUnit.X, window.Y * 0.5f - (world.Y - cameraCentre.Y) * pixelsPerUnit.Y);

    void DrawSprite(SpriteRenderer r, SpriteCatalogue catalogue)
    {
        if (string.IsNullOrEmpty(r.Sprite)) return;
        var tint = (r.Color * r.MaterialTint).ToRaylib();
        if (tint.A == 0) return;
        var def = catalogue.Resolve(r.Sprite);
        var size = r.DrawMode == SpriteDrawMode.Simple ? def.WorldSize : r.Size;
        // A sliced sprite's border is in its native pixels: world units at its pixels per unit.
        bool sliced = r.DrawMode == SpriteDrawMode.Sliced;
        var centre = (new Vector2(0.5f) - r.Pivot) * size;
        var m = r.transform.WorldMatrix;
        if (r.DrawMode == SpriteDrawMode.Tiled)
        {
            DrawTiled(atlas.Get(def), m, centre, size, def.WorldSize, tint);
            return;
        }
        DrawCell(atlas.Get(def), m, centre, size, r.FlipX, r.FlipY, sliced ? def.Border / def.PixelsPerUnit : 0f, tint);
        if (def.Rank > 0) DrawBadge(def.Rank, m, centre, size, tint.A);
    }

    // The badge rides on the sprite's corner but is drawn unturned, sized to the sprite on screen.
    void DrawBadge(int rank, Matrix3x2 m, Vector2 centre, Vector2 size, byte alpha)
    {
        float w = new Vector2(m.M11, m.M12).Length() * MathF.Abs(size.X) * pixelsPerUnit.X;
        float h = new Vector2(m.M21, m.M22).Length() * MathF.Abs(size.Y) * pixelsPerUnit.Y;
        var at = ToWindow(Vector2.Transform(RankBadge.LocalCorner(centre, size), m));
        badge.Draw(atlas, text, rank, at, Math.Min(w, h) * RankBadge.SizeOfSprite, alpha);
    }

    // Repeats a cell at its own size from the lower left corner of the area; the last row and column are cut.
    void DrawTiled(SpriteAtlas.Cell cell, Matrix3x2 m, Vector2 centre, Vector2 size, Vector2 tile, Raylib_cs.Color tint)
    {
        if (!(tile.X > 0f) || !(tile.Y > 0f) || !(size.X > 0f) || !(size.Y > 0f)) return;
        var origin = centre - size * 0.5f;
        for (float y = 0f; y < size.Y - 1e-4f; y += tile.Y)
        {
            float h = MathF.Min(tile.Y, size.Y - y);
            for (float x = 0f; x < size.X - 1e-4f; x += tile.X)
            {
                float w = MathF.Min(tile.X, size.X - x);
                // A cut tile keeps the cell's lower left part: its top rows are the window's first.
                var src = cell.Source;
                src.Y += src.Height * (1f - h / tile.Y);
                src.Width *= w / tile.X;
                src.Height *= h / tile.Y;
                DrawCell(new SpriteAtlas.Cell(src, 0f), m, origin + new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w, h), false, false, 0f, tint);
            }
        }
    }

    // Draws a cell centred on a local point of a world matrix, turned and scaled with it.
    // A positive world border draws it nine-sliced.
    void DrawCell(SpriteAtlas.Cell cell, Matrix3x2 m, Vector2 localCentre, Vector2 size, bool flipX, bool flipY, float worldBorder, Raylib_cs.Color tint)
    {
        var axisX = new Vector2(m.M11, m.M12) * size.X;
        var axisY = new Vector2(m.M21, m.M22) * size.Y;
        float w = axisX.Length() * pixelsPerUnit.X;
        float h = axisY.Length() * pixelsPerUnit.Y;
        if (w < 0.05f || h < 0.05f) return;
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0f) flipY = !flipY; // a mirroring scale
        if (size.X < 0f) flipX = !flipX;
        if (size.Y < 0f) flipY = !flipY;
        float angle = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
        var centre = ToWindow(Vector2.Transform(localCentre, m));
        var dest = new Rectangle(centre.X, centre.Y, w, h);
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        if (worldBorder > 0f && cell.Border > 0f)
        {
            var corner = new Vector2(new Vector2(m.M11, m.M12).Length() * pixelsPerUnit.X, new Vector2(m.M21, m.M22).Length() * pixelsPerUnit.Y) * worldBorder;
            NineSlice.Draw(atlas.Texture, cell.Source, cell.Border, centre, new Vector2(w, h), corner, -angle, tint);
            return;
        }
        // A negative source size mirrors the cell in place.
        var src = cell.Source;
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        Raylib.DrawTexturePro(atlas.Texture, src, dest, origin, -angle, tint);
    }

    void DrawText(WorldText t)
    {
        var colour = t.Color * t.MaterialTint;
        var m = t.transform.WorldMatrix;
        float scaleY = new Vector2(m.M21, m.M22).Length();
        float fontPixels = t.FontSize * scaleY * pixelsPerUnit.Y;
        if (t.UseGradient) text.DrawGradient(t.Prepared, ToWindow(m.Translation), fontPixels, t.Alignment, colour, t.Gradient);
        else text.Draw(t.Prepared, ToWindow(m.Translation), fontPixels, t.Alignment, colour.ToRaylib());
    }

    void DrawSkeleton(MeshRenderer mesh, SpriteCatalogue catalogue)
    {
        var animation = mesh.Skeleton;
        var data = animation?.SkeletonData;
        if (animation == null || data == null) return;
        var tint = mesh.MaterialTint.ToRaylib();
        if (tint.A == 0) return;
        var skeleton = animation.Skeleton;
        var pose = SkeletonPlaceholder.Pose(skeleton);
        var size = data.Size * pose.Scale;
        // Feet on the object's position: the figure stands up from it and turns about them (leaning forward is
        // clockwise for a figure facing right; a mirrored object mirrors the turn with it).
        var m = Matrix3x2.CreateRotation(-pose.Turn * (MathF.PI / 180f)) * mesh.transform.WorldMatrix;
        var centre = new Vector2(0f, data.Size.Y * pose.Lift + size.Y * 0.5f);
        DrawCell(atlas.Get(catalogue.Resolve(SkeletonPlaceholder.SpriteOf(skeleton))), m, centre, size, false, false, 0f, tint);
        if (!ShowSkeletonLabels) return;
        m = mesh.transform.WorldMatrix;
        float lift = pose.Lift;
        var labels = SkeletonPlaceholder.LabelsOf(skeleton, data.Name);
        float pixels = SkeletonLabelSize * new Vector2(m.M21, m.M22).Length() * pixelsPerUnit.Y;
        var top = ToWindow(Vector2.Transform(new Vector2(0f, data.Size.Y * (1f + lift) + SkeletonLabelSize * 1.4f), m));
        text.Draw(labels.Name, top, pixels, TextAlignment.Center, SkeletonLabelColor);
        text.Draw(labels.Animation, top + new Vector2(0f, pixels * TextDrawer.LineSpacing), pixels, TextAlignment.Center, SkeletonLabelColor);
    }

    void DrawLine(LineRenderer line)
    {
        int n = line.PositionCount;
        if (n < 2) return;
        var tint = (line.Color * line.MaterialTint).ToRaylib();
        float thickness = Math.Max(1f, line.Width * pixelsPerUnit.Y);
        if (string.IsNullOrEmpty(line.Sprite))
        {
            for (int i = 1; i < n; i++)
                Raylib.DrawLineEx(ToWindow(Flat(line.GetWorldPosition(i - 1))), ToWindow(Flat(line.GetWorldPosition(i))), thickness, tint);
            return;
        }
        // Dashed: the material's texture scale says how many dashes fit the whole line, its offset slides them.
        float period = line.DashPeriod;
        if (period <= 0f) return;
        float phase = line.DashPhase;
        float walked = 0f;
        for (int i = 1; i < n; i++)
        {
            var a = Flat(line.GetWorldPosition(i - 1));
            var b = Flat(line.GetWorldPosition(i));
            float seg = Vector2.Distance(a, b);
            if (seg <= 0f) continue;
            var dir = (b - a) / seg;
            // Dash k covers [k * period - phase, k * period - phase + period / 2) along the whole line.
            float k = MathF.Floor((walked + phase) / period);
            for (float s = k * period - phase; s < walked + seg; s += period)
            {
                float from = Math.Max(s, walked), to = Math.Min(s + period * 0.5f, walked + seg);
                if (to > from) Raylib.DrawLineEx(ToWindow(a + dir * (from - walked)), ToWindow(a + dir * (to - walked)), thickness, tint);
            }
            walked += seg;
        }
    }

    void DrawParticles(ParticleEmitter p, SpriteCatalogue catalogue)
    {
        if (p.ParticleCount == 0) return;
        var cell = atlas.Get(catalogue.Resolve(string.IsNullOrEmpty(p.Sprite) ? "white" : p.Sprite));
        var m = p.transform.WorldMatrix;
        foreach (ref readonly var particle in p.Particles)
        {
            float k = particle.Progress;
            float size = p.StartSize + (p.EndSize - p.StartSize) * k;
            var tint = (Varne.Engine.Color.LerpUnclamped(p.StartColor, p.EndColor, k) * p.MaterialTint).ToRaylib();
            DrawCell(cell, m, particle.Position, new Vector2(size, size), false, false, 0f, tint);
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
