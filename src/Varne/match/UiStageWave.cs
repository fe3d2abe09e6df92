/*
 * Shows the match's coming wave index in a label. Game initialization writes it at once, while a
 * new round starts a scale-up whose completion callback writes the number and scales back to 1.
 * The number is therefore read when the swell ends, 0.2 s after the event, not when the round
 * starts.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The number of the coming wave; a new wave swells the label, changes it and lets it settle.</summary>
public class UiStageWave : Behaviour, IEventListener<OnGameInitializedEvent>, IEventListener<OnNewRoundStart>
{
    public const float swellScale = 1.2f;
    public const float swellHalfDuration = 0.2f;

    public Label? textWave;

    Action? settle;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnGameInitializedEvent>();
        this.StartEventListener<OnNewRoundStart>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnGameInitializedEvent>();
        this.StopEventListener<OnNewRoundStart>();
    }

    public void OnEvent(OnGameInitializedEvent e) => setText();

    public void OnEvent(OnNewRoundStart e)
    {
        if (textWave == null) return;
        // Made on the first round and reused, so later rounds allocate no new closure.
        settle ??= () =>
        {
            setText();
            textWave.transform.TweenScale(1f, swellHalfDuration).SetEase(Ease.InQuad).SetLink(gameObject);
        };
        textWave.transform.TweenScale(swellScale, swellHalfDuration).SetLink(gameObject).OnComplete(settle);
    }

    void setText()
    {
        var gc = GcNistel.instance;
        if (gc == null || textWave == null) return;
        // Eleven characters fit any 32-bit integer with its sign, such as -2147483648; only the
        // written part goes to the label.
        Span<char> digits = stackalloc char[11];
        gc.comingWaveIndex.TryFormat(digits, out int written, default, GameConstants.gameCulture);
        textWave.SetText(digits[..written]);
    }
}
