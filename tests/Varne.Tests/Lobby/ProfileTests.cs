/*
 * Checks the player's profile: the name rule, the experience curve, storing and reloading the
 * user, the random names, and the popups that ask for a name and show the profile. PickNameMeta
 * stands for entering the lobby: while no name is stored it opens the name popup after a second. A
 * saved name goes to the store and to the profile views already on screen. Tests that need a
 * reload clear the static state and run initMainUser again.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class ProfileTests : UiRootTest
{
    /// <summary>
    /// Both length limits count as valid: 16 letters pass and 17 fail. "a b", "a_b" and "ab!" are
    /// long enough, so they fail only for the space or sign in them.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("a b", false)]
    [InlineData("a_b", false)]
    [InlineData("ab!", false)]
    [InlineData("", false)]
    [InlineData("a1b", true)]
    [InlineData("abcdefghijklmnop", true)]
    [InlineData("Ведьма", true)]
    [InlineData("夜の番人", true)]
    public void A_name_is_3_to_16_letters_or_digits_of_any_script(string name, bool valid) =>
        Assert.Equal(valid, PopupNickName.isInputFieldValid(name));

    /// <summary>
    /// The rows sit on both sides of a step: 73 is still level 1 and 74 is level 2, 109 is still 2
    /// and 110 is 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(73, 1)]
    [InlineData(74, 2)]
    [InlineData(109, 2)]
    [InlineData(110, 3)]
    [InlineData(422, 10)]
    public void Experience_gives_the_whole_level(long xp, int level) => Assert.Equal(level, XpLevelTable.xpToLevelRounded(xp));

    [Fact]
    public void The_level_curve_and_its_fraction()
    {
        Assert.Equal(new[] { 0, 62, 74, 110, 146, 182 }, Enumerable.Range(0, 6).Select(XpLevelTable.getXpOfLevel));
        Assert.Equal(422, XpLevelTable.getXpOfLevel(10));
        // The fraction is the way covered to the next level. Level 1 runs from 0 to 74, so 37
        // gives 1.5 and not a share of the 62 listed for it; level 2 runs from 74 to 110, so 92 is
        // 18 of 36 and gives 2.5.
        Assert.Equal(1.5f, XpLevelTable.xpToLevel(37), 3);
        Assert.Equal(2.5f, XpLevelTable.xpToLevel(92), 3);
        Assert.Equal((3, 8, 15, 106), (XpLevelTable.getXpPerCardGrade(QualityGrade.Magic), XpLevelTable.getXpPerCardGrade(QualityGrade.Rare),
            XpLevelTable.getXpPerCardGrade(QualityGrade.Epic), XpLevelTable.getXpPerCardGrade(QualityGrade.Legendary)));
    }

    [Fact]
    public void A_fresh_profile_has_the_numbered_default_name_level_1_and_adding_no_xp_stores_nothing()
    {
        // Needed before initMainUser here, as the default name contains the settings' uuid.
        SettingsMeta.init();
        UserProfileMeta.initMainUser();
        Assert.Contains(SettingsMeta.uuid.ToString(), UserProfileMeta.mainUser!.username);
        Assert.False(UserProfileMeta.hasStoredUsername());
        Assert.Equal(1, UserProfileMeta.levelRounded);
        UserProfileMeta.addXp(0);
        Assert.False(Store.HasKey("User.Xp"));
        UserProfileMeta.addXp(80);
        // Clears what is held in memory, so the 80 experience read next must come from the store;
        // 80 lies between 74 and 110, hence level 2.
        GameStatics.ResetAll();
        UserProfileMeta.initMainUser();
        Assert.Equal((80L, 2), (UserProfileMeta.mainUser!.xp, UserProfileMeta.levelRounded));
    }

    /// <summary>
    /// A link alone does not count as signed in; an account id is needed as well. The old id is
    /// read from Settings and written to Store under the new key during initMainUser.
    /// </summary>
    [Fact]
    public void A_legacy_link_moves_to_the_link_at_start_and_signs_the_player_in_once_an_account_is_held()
    {
        Settings.SetString("User.LegacyLinkId", "old-7");
        UserProfileMeta.initMainUser();
        Assert.Equal((UserProfileMeta.LegacyLinkKindText, "old-7"), (UserProfileMeta.mainUser!.linkKind, UserProfileMeta.mainUser.linkId));
        Assert.Equal("old-7", Store.GetString("User.LinkId", ""));
        Assert.False(UserProfileMeta.isSignedIn());
        UserProfileMeta.mainUser.accountId = "acc-1";
        UserProfileMeta.saveMainUser();
        Assert.True(UserProfileMeta.isSignedIn());
        // Saving the user stores the name with it, so even the default name now counts as a stored
        // one.
        Assert.True(UserProfileMeta.hasStoredUsername());
    }

    [Fact]
    public void The_name_lists_hold_150_names_one_twice_and_38_and_an_opponent_is_not_stored()
    {
        Assert.Equal(150, RandomNameGenerator.listName.Length);
        Assert.Equal(149, RandomNameGenerator.listName.Distinct().Count());
        Assert.Equal(38, UserNameAvatar.listUserName.Length);
        // Names are drawn at random, so thirty draws are checked against the two permitted forms:
        // a name from the list or one starting with "Player".
        for (int i = 0; i < 30; i++)
        {
            string name = RandomNameGenerator.getRandomName();
            Assert.True(RandomNameGenerator.listName.Contains(name) || name.StartsWith("Player", StringComparison.Ordinal), name);
        }
        UserProfileMeta.initMainUser();
        UserProfileMeta.addXp(100);
        var fake = UserProfileMeta.getFakeUser();
        // The range belongs to a player with 100 experience, so it has to be looked at again if
        // the amount added above changes.
        Assert.InRange(fake.xp, 50, 220);
        Assert.Contains(fake.username, UserNameAvatar.listUserName.Concat(UserNameAvatar.listUserName.Select(n => n.ToLowerInvariant())));
        // Making an opponent must leave the main user's own experience alone.
        Assert.Equal(100L, UserProfileMeta.mainUser!.xp);
    }

    [Fact]
    public void The_first_lobby_asks_for_a_name_after_a_second_refuses_bad_ones_and_shows_the_saved_one()
    {
        var profile = GameObject.Instantiate(new Template("Profile", root =>
        {
            var view = root.AddComponent<UiUserProfile>();
            view.textName = GameObject.CreateUi("Name", root.Transform).AddComponent<Label>();
            view.textLevel = GameObject.CreateUi("Level", root.Transform).AddComponent<Label>();
            view.sliderLevel = WidgetKit.sliderText(root.Transform, "Slider", new System.Numerics.Vector2(300, 40), System.Numerics.Vector2.Zero, 30f);
        }, ui: true)).GetComponent<UiUserProfile>()!;
        new GameObject("Lobby").AddComponent<PickNameMeta>();
        Frames(2);
        Assert.Equal(("1", "0/62"), (profile.textLevel!.Text, profile.sliderLevel!.textProgress!.Text));
        // The popup opens after one second, so it is looked for at about 0.9 s and again at 1.1 s.
        Seconds(0.9f);
        Assert.False(Root.isAlreadyShown<PopupNickName>(null));
        Seconds(0.2f);
        Assert.True(Root.isAlreadyShown<PopupNickName>(null));

        var popup = Root.GOCache[typeof(PopupNickName).FullName!].GetComponent<PopupNickName>()!;
        Assert.Equal(string.Format(ProfileTemplates.QuestionFormat, Application.ProductName), popup.textQuestion!.Text);
        Assert.False(popup.invalidNotice!.ActiveSelf);
        foreach (var bad in new[] { "ab", "a b" })
        {
            popup.inputField!.Text = bad;
            popup.onClickButtonSave();
            Assert.True(popup.invalidNotice.ActiveSelf);
            // The popup takes a moment to close, so the test waits before it concludes that a
            // refused name kept it open; the same wait after a good name lets it disappear.
            Seconds(0.4f);
            Assert.True(Root.isAlreadyShown<PopupNickName>(null));
        }
        popup.inputField!.Text = "Nightwatch";
        // Changing the text hides the notice at once, before Save is pressed again.
        Assert.False(popup.invalidNotice.ActiveSelf);
        popup.onClickButtonSave();
        Seconds(0.4f);
        Assert.False(Root.isAlreadyShown<PopupNickName>(null));
        // The view was built before the name was chosen, so saving has to update views that are
        // already showing.
        Assert.Equal("Nightwatch", profile.textName!.Text);
        Assert.Equal("Nightwatch", Store.GetString("User.Name", ""));

        // The next lobby does not ask again.
        new GameObject("Lobby").AddComponent<PickNameMeta>();
        Seconds(1.2f);
        Assert.False(Root.isAlreadyShown<PopupNickName>(null));
    }

    /// <summary>
    /// Closing the popup stores no name, and the missing name alone decides whether the next lobby
    /// asks.
    /// </summary>
    [Fact]
    public void A_popup_closed_without_a_name_asks_again_at_the_next_lobby()
    {
        new GameObject("Lobby").AddComponent<PickNameMeta>();
        Seconds(1.1f);
        var popup = Root.GOCache[typeof(PopupNickName).FullName!].GetComponent<PopupNickName>()!;
        popup.Close();
        Seconds(0.4f);
        Assert.False(UserProfileMeta.hasStoredUsername());
        new GameObject("Lobby").AddComponent<PickNameMeta>();
        Seconds(1.1f);
        Assert.True(Root.isAlreadyShown<PopupNickName>(null));
    }

    /// <summary>
    /// The name popup opens on top of the profile popup, which stays open and must take over the
    /// new name without being opened again.
    /// </summary>
    [Fact]
    public void The_profile_popup_shows_the_best_normal_wave_and_a_new_name_reaches_every_profile_view()
    {
        InstanceHolder<SurvivalWaveMeta>.instance.init();
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 12);
        var popup = (PopupProfile)Root.showPopupProfile();
        Assert.Equal(string.Format(PopupProfile.RecordFormat, 12), popup.textRecord!.Text);
        popup.onClickButtonChangeName();
        var nick = Root.GOCache[typeof(PopupNickName).FullName!].GetComponent<PopupNickName>()!;
        nick.inputField!.Text = "Lanternkeeper";
        nick.onClickButtonSave();
        Seconds(0.4f);
        Assert.Equal("Lanternkeeper", popup.uiUserProfile!.textName!.Text);
    }
}
