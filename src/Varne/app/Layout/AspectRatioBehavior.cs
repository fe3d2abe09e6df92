using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Gives its object the scale, position and (optionally) sprite interpolated from a table of screen aspects.
/// It re-fits when enabled and on any frame where its settings, its table or the screen size changed.
/// </summary>
public sealed class AspectRatioBehavior : Behaviour
{
    public List<RatioToImage> ratios = new();
    public bool updateSprites;
    /// <summary>The screen aspect the fit uses; the first screen check replaces the authored value.</summary>
    public float currRatio;
    /// <summary>The table as last seen, entry for entry, to notice edits.</summary>
    public List<RatioToImage> ratiosOld = new();
    public bool updateSpritesOld;
    public int lastScreenWidth;
    public int lastScreenHeight;
    public bool isDirty;

    public Image? cachedImage;
    public SpriteRenderer? cachedSpriteRenderer;
    public RatioToImage? lowerEntry;
    public RatioToImage? upperEntry;
    public RatioToImage? blendedEntry;

    bool lookedUpImage, lookedUpRenderer;
    readonly List<RatioToImage> sorted = new();
    static readonly List<RatioToImage> NoRatios = new();

    protected override void OnEnabled() => refitIfChanged();
    protected override void OnUpdate() => refitIfChanged();

    void refitIfChanged()
    {
        checkForChanges();
        if (isDirty) SetByRatio();
    }

    void checkForChanges()
    {
        isDirty = false;
        if (updateSprites != updateSpritesOld)
        {
            updateSpritesOld = updateSprites;
            isDirty = true;
            return;
        }
        // A missing table counts as empty: nothing to compare, and the fit applies nothing.
        var table = ratios ?? NoRatios;
        for (int i = 0; i < table.Count; i++)
        {
            // A shorter copy grows to match: a missing entry counts as changed.
            if (i < ratiosOld.Count && table[i].IsEqual(ratiosOld[i])) continue;
            isDirty = true;
            var copy = new RatioToImage(table[i]);
            if (i < ratiosOld.Count) ratiosOld[i] = copy;
            else ratiosOld.Add(copy);
        }
        if (isDirty) return;
        var app = gameObject.Engine.App;
        int w = app.ScreenWidth, h = app.ScreenHeight;
        if (w == lastScreenWidth && h == lastScreenHeight) return;
        lastScreenWidth = w;
        lastScreenHeight = h;
        currRatio = w / (float)h;
        isDirty = true;
    }

    public void SetByRatio()
    {
        if (ratios == null || ratios.Count == 0) return;
        SortByRatio();
        float scale = 1f;
        string? sprite = null;
        var position = Vector3.Zero;
        int n = sorted.Count;
        if (n == 1)
        {
            (scale, position, sprite) = (sorted[0].lScale, sorted[0].lPosition, sorted[0].sprite);
        }
        else
        {
            RatioToImage? blended = null;
            if (currRatio <= sorted[0].ratio) blended = BlendPair(sorted[0], sorted[1]);
            else if (currRatio >= sorted[n - 1].ratio) blended = BlendPair(sorted[n - 2], sorted[n - 1]);
            else
            {
                for (int i = 0; i < n - 1; i++)
                {
                    lowerEntry = sorted[i];
                    upperEntry = sorted[i + 1];
                    if (sorted[i].ratio <= currRatio && currRatio < sorted[i + 1].ratio) blended = blendedEntry = blend(currRatio, lowerEntry, upperEntry);
                }
            }
            if (blended != null) (scale, position, sprite) = (blended.lScale, blended.lPosition, blended.sprite);
        }
        if (updateSprites) applySprite(sprite);
        transform.LocalPosition = position;
        transform.LocalScale = new Vector3(scale, scale, scale);
        isDirty = false;
    }

    RatioToImage? BlendPair(RatioToImage lower, RatioToImage upper)
    {
        lowerEntry = lower;
        upperEntry = upper;
        return blendedEntry = blend(currRatio, lower, upper);
    }

    // Stable, so entries of equal ratio keep their table order.
    void SortByRatio()
    {
        sorted.Clear();
        foreach (var entry in ratios)
        {
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].ratio > entry.ratio) at--;
            sorted.Insert(at, entry);
        }
    }

    /// <summary>Interpolates, or extrapolates outside the pair, the entry for aspect r.</summary>
    public static RatioToImage? blend(float r, RatioToImage? b, RatioToImage? c)
    {
        if (b == null) return c;
        if (c == null) return b;
        if (b.ratio == c.ratio) return b;
        var (lo, hi) = b.ratio < c.ratio ? (b, c) : (c, b);
        float t = (r - lo.ratio) / (hi.ratio - lo.ratio);
        return new RatioToImage
        {
            ratio = r,
            lScale = lo.lScale + (hi.lScale - lo.lScale) * t,
            lPosition = lo.lPosition + (hi.lPosition - lo.lPosition) * t,
            sprite = t >= 0.5f ? hi.sprite : lo.sprite,
        };
    }

    void applySprite(string? sprite)
    {
        if (!lookedUpImage)
        {
            lookedUpImage = true;
            cachedImage = GetComponent<Image>();
        }
        if (cachedImage != null)
        {
            cachedImage.Sprite = sprite;
            cachedImage.SetNativeSize();
            return;
        }
        if (!lookedUpRenderer)
        {
            lookedUpRenderer = true;
            cachedSpriteRenderer = GetComponent<SpriteRenderer>();
        }
        if (cachedSpriteRenderer != null) cachedSpriteRenderer.Sprite = sprite;
    }
}
