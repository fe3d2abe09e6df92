/*
 * Setup builds a canvas of 50 laid-out button rows and starts the endless tweens, then runs ten
 * frames to get past the first layout. Each SteadyFrame call moves or presses the pointer before
 * running one frame, so input, UI and tweens are timed together.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>Cost and allocations of a frame with a UI screen under the pointer and running tweens.</summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    HeadlessHost host = null!;
    int frame;

    [Params(100, 1000)]
    public int Tweens;

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        host = new HeadlessHost(new GameEngine());
        var canvas = GameObject.CreateUi("canvas").AddComponent<Canvas>();
        for (int i = 0; i < 50; i++)
        {
            var row = GameObject.CreateUi("row" + i, canvas.transform);
            row.RectTransform!.Position = new Vector3(540, 40 + i * 36, 0);
            row.AddComponent<HorizontalLayoutGroup>().ChildControlWidth = true;
            row.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            GameObject.CreateUi("text", row.Transform).AddComponent<Label>().Text = "row <size=150%>" + i + "</size>";
        }
        float sink = 0f;
        Action<float> set = x => sink = x;
        // Endless back-and-forth loops keep the tween count constant; durations run from 1 to 10
        // seconds, so their turns are spread out.
        for (int i = 0; i < Tweens; i++) Varne.Engine.Tweens.Float(0f, 1f, 1f + i % 10, set).SetLoops(-1, LoopType.Yoyo);
        host.RunFrames(10);
    }

    [Benchmark]
    public void SteadyFrame()
    {
        frame++;
        // x cycles through 540 to 552 and the button is held for 10 frames in every 20, so presses
        // and releases keep recurring.
        host.Engine.Input.SetPointer(new Vector2(540 + frame % 13, 500), held: frame % 20 < 10);
        host.RunFrame();
    }
}
