using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Polls the device's physical orientation twice a second from its start and, on a change, re-orients the screen
/// (unless told only to report) and raises <see cref="ScreenOrientationChangedEvent"/>.
/// </summary>
public sealed class OrientationTracker : Behaviour
{
    const float PollSeconds = 0.5f;

    public bool debugEditorOrientation;
    public ScreenOrientation simulateOrientation = ScreenOrientation.Portrait;
    public bool onlyTriggerEvent;
    public ScreenOrientation currentOrientation;

    readonly WaitSeconds poll = new(PollSeconds);

    protected override void OnStarted() => StartRoutine(trackOrientation());

    public IEnumerator trackOrientation()
    {
        currentOrientation = Device.screenOrientation;
        while (true)
        {
            yield return poll;
            var detected = detectOrientation();
            if (detected == currentOrientation) continue;
            currentOrientation = detected;
            applyOrientation();
        }
    }

    /// <summary>The orientation the device reports; lying flat or unknown keeps the last one.</summary>
    public ScreenOrientation detectOrientation()
    {
        var app = gameObject.Engine.App;
        if (app.IsEditor && debugEditorOrientation) return simulateOrientation;
        int reading = app.DeviceOrientation;
        return reading is >= 1 and <= 4 ? (ScreenOrientation)reading : currentOrientation;
    }

    public void applyOrientation()
    {
        if (!onlyTriggerEvent) Device.setScreenOrientation(currentOrientation);
        EventBus.TriggerEvent(new ScreenOrientationChangedEvent(currentOrientation));
    }
}
