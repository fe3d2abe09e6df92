namespace Varne;

/// <summary>The icon of the talents that buff one target: a stat of a kind of room item, or of the hero.</summary>
public sealed class TalentIconHolder
{
    public BuffAffectedTarget affectedTarget = new();
    [SpriteId] public string icon = "";

    public TalentIconHolder() { }

    public TalentIconHolder(BuffAffectedTarget affectedTarget, string icon)
    {
        this.affectedTarget = affectedTarget;
        this.icon = icon;
    }
}
