namespace Varne;

/// <summary>The hero screens' refusals, each a toast of this long.</summary>
internal static class HeroToasts
{
    public const float Seconds = 1.5f;
}
