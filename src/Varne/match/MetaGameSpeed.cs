using Varne.Engine;

namespace Varne;

/// <summary>The match speed control: its button cycles the speed 1, 2, 3 and back to 1.</summary>
public sealed class MetaGameSpeed : SingletonBehaviour<MetaGameSpeed>
{
    public const int MAX_SPEED = 3;
    public const int INCREMENT_STEP = 1;

    public UiButtonSpeedBoost? buttonSpeedBoost;

    /// <summary>Speed 1 through the control when the scene has one, so that its button shows it; else directly.</summary>
    public static void resetMatchSpeed()
    {
        if (instance.IsAlive()) instance!.resetGameSpeed();
        else StageContext.setTimeScale(1f);
    }

    /// <summary>The speed button: one step up, past the top back to 1.</summary>
    public void onRequestSpeedChange()
    {
        float speed = StageContext.timeScale + INCREMENT_STEP;
        if (speed > MAX_SPEED) speed = 1f;
        setSpeed(speed);
    }

    public void resetGameSpeed() => setSpeed(1f);

    void setSpeed(float speed)
    {
        StageContext.setTimeScale(speed);
        buttonSpeedBoost?.updateUi();
    }
}
