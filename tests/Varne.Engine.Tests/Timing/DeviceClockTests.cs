/*
 * Checks that Time.LocalNow follows the clock set on the engine and that the system clock stands
 * in when none is set.
 */
using Varne.Engine;

namespace Varne.Engine.Tests.Timing;

public class DeviceClockTests : EngineTest
{
    [Fact]
    public void ManualClockGivesItsLocalTimeThroughTheFacadeAndAdvances()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 31, 23, 59, 30));
        Engine.DeviceClock = clock;
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 30), Time.LocalNow);

        clock.Advance(TimeSpan.FromSeconds(45));
        // 45 seconds from 23:59:30 crosses midnight into the new year, so every date field must
        // carry.
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 15), Time.LocalNow);
    }

    [Fact]
    public void TheDefaultIsTheSystemClockAndNoneFallsBackToIt()
    {
        Assert.Same(TimeProvider.System, Engine.DeviceClock);
        Engine.DeviceClock = null!;
        Assert.Same(TimeProvider.System, Engine.DeviceClock);
        Assert.InRange((Time.LocalNow - DateTime.Now).Duration().TotalSeconds, 0, 5);
    }
}
