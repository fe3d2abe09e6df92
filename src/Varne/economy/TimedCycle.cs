namespace Varne;

/// <summary>The period of a fixed-hour timed reward.</summary>
public enum TimedCycle { Daily = 0, Weekly = 1 }
