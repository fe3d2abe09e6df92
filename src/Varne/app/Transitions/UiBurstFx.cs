using Varne.Engine;

namespace Varne;

/// <summary>
/// A one-shot burst of UI pictures: each time it is switched on it grows from small and fades out, standing in
/// for a particle effect over the interface.
/// </summary>
public sealed class UiBurstFx : Behaviour
{
    public float duration = 0.5f;
    public float startScale = 0.2f;
    public float endScale = 1.4f;
    /// <summary>The pictures that fade; their authored alpha is where each fade starts.</summary>
    public readonly List<Image> images = new();
    readonly List<float> authoredAlpha = new();

    protected override void OnEnabled() => play();

    public void play()
    {
        // Taken at the first play, before any fade has touched them.
        if (authoredAlpha.Count < images.Count)
            for (int i = authoredAlpha.Count; i < images.Count; i++) authoredAlpha.Add(images[i].Color.a);
        Tweens.Kill(transform);
        transform.LocalScale = new System.Numerics.Vector3(startScale);
        transform.TweenScale(endScale, duration).SetEase(Ease.OutQuad).SetLink(gameObject);
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            Tweens.Kill(image);
            var c = image.Color;
            image.Color = new Color(c.r, c.g, c.b, authoredAlpha[i]);
            image.TweenAlpha(0f, duration).SetEase(Ease.InQuad).SetLink(gameObject);
        }
    }
}
