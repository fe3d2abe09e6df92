using System.Numerics;
using Raylib_cs;
using Varne.Engine;
using Color = Varne.Engine.Color;

namespace Varne.Desktop;

/// <summary>
/// Draws what the engine's immediate-mode GUI recorded this frame: button faces and texts, each clipped to its
/// scroll view. A control's text is wrapped and decoded again only when its text, width, size or the font changes.
/// </summary>
public sealed class ImmediateGuiPass : IScreenPass
{
    sealed class Slot
    {
        public string? Source;
        public float Width = -1f, Size = -1f;
        public int Generation = -1;
        public readonly PreparedText Text = new();
    }

    const float Padding = 6f;
    static readonly Color Face = new(0.26f, 0.28f, 0.36f, 1f);
    static readonly Color FaceHot = new(0.34f, 0.37f, 0.48f, 1f);
    static readonly Color FaceHeld = new(0.18f, 0.2f, 0.27f, 1f);
    static readonly Color Edge = new(0.55f, 0.6f, 0.75f, 1f);

    readonly List<Slot> slots = new();
    readonly FontTextMeasurer measurer;
    readonly TextDrawer text;
    ImmediateGui? gui;

    public ImmediateGuiPass(RaylibRenderHost host)
    {
        measurer = new FontTextMeasurer(host.Fonts);
        text = host.Text;
    }

    public void Prepare(RaylibRenderHost host)
    {
        gui = host.Engine?.FindService<ImmediateGui>();
        if (gui == null) return;
        var commands = gui.Commands;
        while (slots.Count < commands.Count) slots.Add(new Slot());
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var slot = slots[i];
            float width = c.Style.wordWrap ? c.Rect.Width - 2f * Padding : 0f;
            if (!ReferenceEquals(slot.Source, c.Text) || slot.Width != width || slot.Size != c.Style.fontSize || slot.Generation != measurer.Generation)
            {
                slot.Source = c.Text;
                slot.Width = width;
                slot.Size = c.Style.fontSize;
                slot.Generation = measurer.Generation;
                slot.Text.Set(GuiTextWrap.Wrap(c.Text, width, c.Style.fontSize, measurer));
            }
            text.Prepare(slot.Text);
        }
    }

    public void Draw(RaylibRenderHost host)
    {
        if (gui == null) return;
        var commands = gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // A button's text stays on its face; a label may run on within its view.
            var clip = c.Style.hasBackground ? c.Clip.Intersection(c.Rect) : c.Clip;
            if (clip.Width <= 0f || clip.Height <= 0f) continue;
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            var r = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            if (c.Style.hasBackground)
            {
                Raylib.DrawRectangleRec(r, (c.Held ? FaceHeld : c.Hot ? FaceHot : Face).ToRaylib());
                Raylib.DrawRectangleLinesEx(r, 2f, Edge.ToRaylib());
            }
            DrawText(slots[i].Text, c);
            Raylib.EndScissorMode();
        }
    }

    void DrawText(PreparedText prepared, in GuiCommand c)
    {
        float size = c.Style.fontSize;
        var tint = c.Style.textColor.ToRaylib();
        if (c.Style.alignment == GuiAlignment.MiddleCenter)
        {
            text.Draw(prepared, new Vector2(c.Rect.X + c.Rect.Width * 0.5f, c.Rect.Y + c.Rect.Height * 0.5f), size, TextAlignment.Center, tint);
            return;
        }
        // The drawer centres the block on the anchor: put the anchor half the block below the top.
        float block = Math.Max(1, prepared.LineCount) * size * TextDrawer.LineSpacing;
        text.Draw(prepared, new Vector2(c.Rect.X + Padding, c.Rect.Y + Padding + block * 0.5f), size, TextAlignment.Left, tint);
    }
}
