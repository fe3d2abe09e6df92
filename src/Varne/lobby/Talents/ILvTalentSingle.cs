using Varne.Engine;

namespace Varne;

/// <summary>One talent button of the tree. Its red notice is its red dot: it reports it while the notice shows.</summary>
public sealed class ILvTalentSingle : Behaviour, INotificationSource
{
    public ItemNode? nodeBgActive;
    public GameObject? redNotice;
    public Image? icon;

    public void setRedNotice(bool isEnabled) => redNotice?.SetActive(isEnabled);

    public void refreshNotification() { }
    public bool hasNotification() => redNotice != null && redNotice.ActiveSelf;
    public bool isNotificationEnabled() => hasNotification();

    /// <summary>The owned look is the lit background and the icon as drawn; else the grey look on the icon and its line.</summary>
    internal void setLook(TalentWave talent, bool owned, Image? line)
    {
        if (icon != null) icon.Sprite = TalentMeta.getIconTalent(talent.buff.affectedTarget);
        nodeBgActive?.setPositive(owned);
        var grey = owned ? null : LobbyResourceHolder.instance?.grayScaleMaterial;
        if (icon != null) icon.Material = grey;
        if (line != null) line.Material = grey;
    }
}
