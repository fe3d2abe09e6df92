namespace Varne.Engine;

/// <summary>A device clock that stands still until it is set or advanced: tests and tools that need a known date.</summary>
public sealed class ManualClock : TimeProvider
{
    DateTimeOffset now;

    /// <summary>Starts at this local date and time (the clock's zone is UTC, so local and universal agree).</summary>
    public ManualClock(DateTime localNow) => Set(localNow);

    public void Set(DateTime localNow) => now = new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), TimeSpan.Zero);

    public void Advance(TimeSpan span) => now += span;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
