using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>The preparation countdown in whole seconds; it removes itself when the preparation is over.</summary>
public class UiBossSpawnTime : Behaviour
{
    public const string format = "Night falls in {0}";

    public Label? textTime;
    /// <summary>The last whole second shown.</summary>
    public int shownSeconds;

    Action? tickStep;
    bool subscribed;

    protected override void OnEnabled() => StartRoutine(subscribeNextFrame());

    protected override void OnDisabled()
    {
        if (subscribed) GcNistel.instance?.onGameFrame.remove(tickStep);
        subscribed = false;
    }

    IEnumerator subscribeNextFrame()
    {
        yield return null;
        var gc = GcNistel.instance;
        if (gc == null) yield break;
        tickStep ??= tick;
        gc.onGameFrame.add(tickStep);
        subscribed = true;
    }

    void tick()
    {
        var gc = GcNistel.instance;
        if (gc == null) return;
        int s = (int)MathF.Ceiling(gc.prepairationTime);
        if (s <= 0)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        if (s == shownSeconds) return;
        if (textTime != null) textTime.Text = CommonUtils.FormatString(format, s) ?? "";
        shownSeconds = s;
    }
}
