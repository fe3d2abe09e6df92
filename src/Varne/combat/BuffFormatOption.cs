namespace Varne;

/// <summary>How a buff's line is written: short or long, with or without its growth per level, and its highlight colour.</summary>
public readonly record struct BuffFormatOption(bool isShortType, bool includeIncrementValue, string highlightColorCode);
