using Varne.Engine;

namespace Varne;

/// <summary>The lucky cat: a lucky wave once, back to the idle it had.</summary>
public class LuckyCatAnimation : RoomItemSpineAnimation
{
    public ScaledSpineAnimation animLucky = new();

    public void playAnimLucky()
    {
        Log.Info($"Lucky cat returns to {currentIdle?.animationName ?? animIdle.animationName}");
        playOnceThenCurrentIdle(animLucky);
    }
}
