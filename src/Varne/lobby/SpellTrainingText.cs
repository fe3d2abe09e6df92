namespace Varne;

/// <summary>The effect text of a spell training.</summary>
public static class SpellTrainingText
{
    public static string getStringSpellTrainingEffect(SpellTrainingAsset spellTrainingAsset) => spellTrainingAsset.buffEffect.getFormattedContent();
}
