/*
 * Checks what the haptics service records: plays in order while it is enabled, a fallback impact
 * where continuous haptics are not supported, and a limited list of recent plays. Each test works
 * on the object that Haptics.Service returns.
 */
namespace Varne.Engine.Tests.Platform;

public class HapticsTests : EngineTest
{
    [Fact]
    public void Plays_are_recorded_in_order_and_ignored_while_switched_off()
    {
        var haptics = Haptics.Service;
        Assert.Same(haptics, Haptics.Service);

        haptics.PlayImpact(HapticImpact.Light);
        haptics.PlayContinuous(0.9f, 0.9f, 1.5f, HapticImpact.Heavy);
        haptics.Enabled = false;
        haptics.PlayImpact(HapticImpact.Heavy);
        haptics.PlayContinuous(0.5f, 0.5f, 1f, HapticImpact.Heavy);

        Assert.Equal(2, haptics.PlayCount);
        // The continuous play is recorded with a null impact, because its Heavy fallback was not
        // needed; the two plays made while switched off are not even counted.
        Assert.Equal(new[]
        {
            new HapticPlay(HapticImpact.Light, 0f, 0f, 0f),
            new HapticPlay(null, 0.9f, 0.9f, 1.5f),
        }, haptics.Recent);
        Assert.True(haptics.Last!.Value.IsContinuous);
    }

    [Fact]
    public void A_device_without_continuous_haptics_plays_the_fallback_impact()
    {
        var haptics = Haptics.Service;
        haptics.SupportsContinuous = false;
        haptics.PlayContinuous(0.9f, 0.9f, 2f, HapticImpact.Heavy);
        Assert.Equal(new HapticPlay(HapticImpact.Heavy, 0f, 0f, 0f), haptics.Last);
    }

    [Fact]
    public void The_record_keeps_only_the_latest_plays()
    {
        var haptics = Haptics.Service;
        for (int i = 0; i < HapticsService.RecordCapacity + 10; i++) haptics.PlayImpact(HapticImpact.Medium);
        // The count goes on past the capacity while the list stops at it, so here they differ by
        // 10.
        Assert.Equal(HapticsService.RecordCapacity + 10, haptics.PlayCount);
        Assert.Equal(HapticsService.RecordCapacity, haptics.Recent.Count);
    }
}
