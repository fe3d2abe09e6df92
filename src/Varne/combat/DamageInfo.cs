namespace Varne;

/// <summary>The record of one hit.</summary>
public class DamageInfo { }
