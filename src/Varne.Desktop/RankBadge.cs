using System.Numerics;
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// A ranked sprite's badge: a disc with the rank's number, drawn upright at the sprite's top-right corner
/// wherever the sprite turns (a door facing down keeps its number readable). The disc comes from the atlas and the
/// number from the font sheet in it, so the badge joins the frame's batch. Number texts are made once per rank.
/// </summary>
public sealed class RankBadge
{
    /// <summary>The badge's diameter against the sprite's shorter side.</summary>
    public const float SizeOfSprite = 0.36f;
    const int MaxRank = 99;
    static readonly Raylib_cs.Color Ink = new(255, 255, 255, 255);

    readonly PreparedText?[] numbers = new PreparedText?[MaxRank + 1];
    bool prepared;

    /// <summary>Before drawing: the digits' glyphs, asked for once.</summary>
    public void Prepare(TextDrawer text)
    {
        if (prepared) return;
        prepared = true;
        text.Prepare(Number(88));
        for (int i = 0; i <= 9; i++) text.Prepare(Number(i));
    }

    PreparedText Number(int rank)
    {
        rank = Math.Clamp(rank, 0, MaxRank);
        var t = numbers[rank];
        if (t == null)
        {
            t = numbers[rank] = new PreparedText();
            t.Set(rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return t;
    }

    /// <summary>Draws the badge centred on a window point, its diameter in pixels, faded with the sprite's alpha.</summary>
    public void Draw(SpriteAtlas atlas, TextDrawer text, int rank, Vector2 centre, float diameter, byte alpha)
    {
        if (rank <= 0 || diameter < 4f || alpha == 0) return;
        var cell = atlas.Badge;
        var dest = new Rectangle(centre.X, centre.Y, diameter, diameter);
        Raylib.DrawTexturePro(atlas.Texture, cell.Source, dest, new Vector2(diameter * 0.5f), 0f, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
        var number = Number(rank);
        float font = diameter * (rank >= 10 ? 0.5f : 0.62f);
        text.Draw(number, centre, font, TextAlignment.Center, new Raylib_cs.Color(Ink.R, Ink.G, Ink.B, alpha));
    }

    /// <summary>Where the badge of a sprite of this size sits: its local top-right corner, pulled in a little.</summary>
    public static Vector2 LocalCorner(Vector2 localCentre, Vector2 size) =>
        localCentre + new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.36f;
}
