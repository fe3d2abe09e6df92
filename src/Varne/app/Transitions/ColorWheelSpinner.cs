using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Runs a colour round the hue circle: each round goes from red through magenta, blue, cyan, green and yellow back
/// to red in six linear legs of a third of <c>durationPerRound</c> each. The rounds run on the run-long start-up
/// object, so they outlive the caller and scene loads.
/// </summary>
public static class ColorWheelSpinner
{
    /// <summary>One leg of a round: which channel moves, from and to what.</summary>
    readonly record struct Leg(int Channel, float From, float To);

    const int Red = 0, Green = 1, Blue = 2;

    static readonly Leg[] Legs =
    {
        new(Blue, 0f, 1f),   // magenta
        new(Red, 1f, 0f),    // blue
        new(Green, 0f, 1f),  // cyan
        new(Blue, 1f, 0f),   // green
        new(Red, 0f, 1f),    // yellow
        new(Green, 1f, 0f),  // red
    };

    public static void tweenColorWheel(int round, float durationPerRound, Action<Color>? callbackColor, Action? onComplete) =>
        SharedRoutineHost.startRoutine(new Rounds(round, durationPerRound, callbackColor, onComplete).run());

    /// <summary>The state of one request: its settings, the running round and that round's colour.</summary>
    sealed class Rounds : WaitCondition
    {
        readonly int roundCount;
        readonly float durationPerRound;
        readonly Action? onComplete;
        readonly Action<float> setRed, setGreen, setBlue;
        readonly Action reportColor, nextLeg;
        int currentRound;
        int leg;
        bool roundDone;
        Color color;

        public Rounds(int roundCount, float durationPerRound, Action<Color>? callbackColor, Action? onComplete)
        {
            this.roundCount = roundCount;
            this.durationPerRound = durationPerRound;
            this.onComplete = onComplete;
            setRed = v => color.r = v;
            setGreen = v => color.g = v;
            setBlue = v => color.b = v;
            reportColor = () => callbackColor?.Invoke(new Color(color.r, color.g, color.b, 1f));
            nextLeg = startNextLeg;
        }

        public override bool KeepWaiting => !roundDone;

        public IEnumerator run()
        {
            for (currentRound = 0; currentRound < roundCount; currentRound++)
            {
                color = new Color(1f, 0f, 0f, 1f);
                roundDone = false;
                leg = -1;
                startNextLeg();
                yield return this;
            }
            onComplete?.Invoke();
        }

        // Each leg starts the next as it completes, so a round has no gaps between its legs.
        void startNextLeg()
        {
            if (++leg == Legs.Length)
            {
                roundDone = true;
                return;
            }
            var l = Legs[leg];
            var setter = l.Channel == Red ? setRed : l.Channel == Green ? setGreen : setBlue;
            Tweens.Float(l.From, l.To, durationPerRound / 3f, setter)
                .SetEase(Ease.Linear)
                .OnUpdate(reportColor)
                .OnComplete(nextLeg);
        }
    }
}
