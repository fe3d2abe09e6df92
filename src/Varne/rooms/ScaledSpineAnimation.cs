namespace Varne;

/// <summary>One skeletal animation to play: its name in the skeleton data and its track's playback speed.</summary>
public class ScaledSpineAnimation
{
    public string animationName = "";
    public float timeScale = 1f;
}
