namespace Varne;

/// <summary>The human hero.</summary>
public class PlayerMain : Player { }
