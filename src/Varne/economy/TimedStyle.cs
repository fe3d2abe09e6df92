namespace Varne;

/// <summary>How a timed reward renews: a fixed number of steps per period, or one step every so many hours.</summary>
public enum TimedStyle { FixedHour = 0, Interval = 1 }
