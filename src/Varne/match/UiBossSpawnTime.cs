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

    // The texts of the whole preparation, made once: a frame that changes the second allocates nothing.
    static readonly string?[] texts = new string?[(int)MathF.Ceiling(GcNistel.PreparationSeconds) + 1];

    GameFrameStep? tickStep;
    bool subscribed;

    protected override void OnEnabled()
    {
        for (int s = 1; s < texts.Length; s++) texts[s] ??= textOf(s);
        StartRoutine(subscribeNextFrame());
    }

    static string textOf(int seconds) => CommonUtils.FormatString(format, seconds) ?? "";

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
        tickStep ??= new GameFrameStep(tick);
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
        if (textTime != null) textTime.Text = s < texts.Length ? texts[s]! : textOf(s);
        shownSeconds = s;
    }
}
