namespace Varne;

/// <summary>The talents the player has learnt in the lobby, as far as a match needs them.</summary>
public static class TalentMeta
{
    /// <summary>The buffs the learnt talents bring into a match; none until buff formations apply them.</summary>
    public static OuterBuffSet buildOutterBuff() => new();
}
