using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>The player's name, level and progress through the level; any of the three may be absent.</summary>
public class UiUserProfile : Behaviour, IEventListener<OnUserDataUpdated>
{
    const string xpFormat = "{0}/{1}";

    public Label? textName;
    public Label? textLevel;
    public SliderText? sliderLevel;

    protected override void OnStarted() => StartRoutine(refreshNextFrame());

    IEnumerator refreshNextFrame()
    {
        yield return null;
        refresh();
    }

    protected override void OnEnabled() => this.StartEventListener<OnUserDataUpdated>();

    protected override void OnDisabled() => this.StopEventListener<OnUserDataUpdated>();

    public void OnEvent(OnUserDataUpdated e) => refresh();

    /// <summary>The xp shown is that above the previous level's figure, out of this level's figure.</summary>
    public void refresh()
    {
        UserProfileMeta.initMainUser();
        var user = UserProfileMeta.mainUser!;
        if (textName != null) textName.Text = user.username;
        int level = UserProfileMeta.levelRounded;
        if (textLevel != null) textLevel.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (sliderLevel == null) return;
        long need = XpLevelTable.getXpOfLevel(level);
        long have = user.xp - XpLevelTable.getXpOfLevel(level - 1);
        sliderLevel.value = need > 0 ? (float)have / need : 0f;
        sliderLevel.setText(CommonUtils.FormatString(xpFormat, have, need));
    }
}
