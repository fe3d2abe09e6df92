/*
 * Shows one learned spell from its SpellDirector. The spell asset gives the icons and class, the
 * director the level and awakened state, and one colour looked up by class tints both the frame
 * and the class text.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A learned spell of the local hero: its icon (awakened or not), level and class, framed in its class colour.</summary>
public class ILvLearnedSpell : Behaviour
{
    public const string LevelFormat = "Lv.{0}";

    public Image? frame;
    public Image? icon;
    public Label? textLevel;
    public ImageText? markerClass;

    public void setData(SpellDirector spellDirector)
    {
        var spell = spellDirector.spellAsset;
        // A director without a spell leaves the row as it was.
        if (spell == null) return;
        var colors = PersistenceAsset.instance?.mapSpellClassColor;
        // White stands in when the colour map is missing or has no entry for the class.
        var color = colors != null && colors.TryGetValue(spell.spellClass, out var classColor) ? classColor : Color.White;
        if (frame != null) frame.Color = color;
        if (icon != null) icon.Sprite = spellDirector.isAwakened ? spell.iconAwakening : spell.icon;
        if (textLevel != null) textLevel.Text = CommonUtils.FormatString(LevelFormat, spellDirector.spellLevel)!;
        if (markerClass != null)
        {
            markerClass.textContent.Text = SpellTrainingMeta.getSpellClassName(spell) ?? "";
            markerClass.textContent.Color = color;
        }
    }
}
