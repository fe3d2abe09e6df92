namespace Varne;

/// <summary>Texts and rates of spell training; it keeps no stored state.</summary>
public static class SpellTrainingMeta
{
    /// <summary>Start-up, second frame: nothing to do.</summary>
    public static void lateInit() { }
}
