/*
 * Opens the match's popups and panels on the real UI root and checks their texts, their timing and
 * what their buttons cause. Skill data and assets are put in place first, then a popup is shown
 * through Root, and frames are run in measured slices to catch it before, during and after an
 * animation. The block offer tests also follow the diamond balance, the simulated ad's answer and
 * a counter raised by the offer's callback.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Match;

/// <summary>The boss and wave popups, the in-match toast and the block offer, on the real UI root.</summary>
public class BossPopupTests : UiRootTest
{
    /// <summary>
    /// The display name is the enum's own name, so tests can expect "Frenzy" as text. The 12.5
    /// appears as the cooldown, and the 0.5 fills {0} in the description as a percentage, giving
    /// "Hits for 50%".
    /// </summary>
    static EnemySkillAsset skill(EnemySkillType type, float duration) => new()
    {
        skillType = type, skillNameDisplay = type.ToString(),
        effectStat = new EffectStat(EffectStackType.NoStackLonger, 1f, duration, 12.5f),
        valueFormation = { content = "Hits for {0}", listValue = { new ValueFormation(0.5f, true) } },
    };

    /// <summary>
    /// Gives Frenzy the duration under test and Necromancy a fixed 3 s. Call it before opening a
    /// boss popup, which finds its skills in this data by the types the enemy lists.
    /// </summary>
    PersistenceAsset SkillData(float duration)
    {
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listEnemySkillAsset.Add(skill(EnemySkillType.Frenzy, duration));
        data.listEnemySkillAsset.Add(skill(EnemySkillType.Necromancy, 3f));
        return data;
    }

    static readonly EnemyAsset zombie = new()
    {
        id = 2, displayName = "Rotting King", preview = "boss_zombie", attack = 3000,
        listSkillType = { EnemySkillType.Frenzy, EnemySkillType.Necromancy },
    };

    [Fact]
    public void Boss_info_lists_the_skills_selects_the_first_and_clamps_a_negative_duration_only_in_the_lobby()
    {
        // A duration of -1 separates the two popups: the lobby one shows "0 s", the match one "-1
        // s".
        SkillData(-1f);
        var lobby = (PopupBossInfo)Root.showPopupBossInfo(zombie);
        Assert.Equal(2, lobby.listSkill.Count);
        Assert.Same(lobby.listSkill[0], lobby.selectedSkill);
        Assert.True(lobby.listSkill[0].markerSelected!.ActiveSelf);
        Assert.False(lobby.listSkill[1].markerSelected!.ActiveSelf);
        Assert.Equal("Frenzy", lobby.skillName!.Text);
        Assert.Equal("12.5 s", lobby.skillCooldown!.Text);
        Assert.Equal("0 s", lobby.skillPeriod!.Text);
        Assert.Equal("Hits for 50%", lobby.description!.Text);
        Assert.Equal("Damage: 3,000", lobby.damage!.Text);

        // A row's click goes to the open lobby popup.
        lobby.listSkill[1].onClick();
        Assert.Equal("Necromancy", lobby.skillName.Text);
        Assert.False(lobby.listSkill[0].markerSelected!.ActiveSelf);

        var boss = new GameObject("Zombie").AddComponent<Enemy>();
        // Reflection assigns the asset directly, so the enemy needs no real spawn before the popup
        // can read it.
        typeof(Enemy).GetProperty(nameof(Enemy.enemyAsset))!.SetValue(boss, zombie);
        boss.setLevel(7);
        var match = (PopupBossInfoIngame)Root.showPopupBossInfoIngame(boss);
        Assert.Equal("-1 s", match.skillPeriod!.Text);
        // The match's numbers say what they are, and each skill row names its skill.
        Assert.Equal("Level 7", match.level!.Text);
        Assert.StartsWith("Damage: ", match.damage!.Text);
        Assert.Equal(new[] { "Frenzy", "Necromancy" }, match.listSkill.Select(r => r.textName!.Text));
        // With both open the match's popup takes the click; reopening leaves no rows of the last boss.
        match.listSkill[1].onClick();
        Assert.Equal("Necromancy", match.skillName!.Text);
        Assert.Equal("Necromancy", lobby.skillName.Text);
        // Shows the same boss again on the popup already held in match. The row count is taken a
        // frame later and must be 2, not 4.
        Root.showPopupBossInfoIngame(boss);
        Frame();
        Assert.Equal(2, match.listSkillContainer!.ChildCount);
    }

    /// <summary>
    /// The cases pin rounding up at its edges: 2.1 becomes 3, while an exact 2 stays 2 and 0 stays
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2.1f, "Extra time: 3 s")]
    [InlineData(0f, "Extra time: 0 s")]
    [InlineData(2f, "Extra time: 2 s")]
    public void The_extended_time_shows_whole_seconds_rounded_up(float seconds, string expected)
    {
        var panel = GameObject.Instantiate(BossPopupTemplates.panelCountExtendedTimeTemplate, Root.transform).GetComponent<PanelCountExtendedTime>()!;
        // The panel starts transparent, so only show() can account for the full alpha checked
        // later.
        Assert.Equal(0f, panel.canvasGroup!.Alpha);
        panel.setTime(seconds);
        Assert.Equal(expected, panel.textTimeLeft!.Text);
        panel.show();
        // Outlasts the fade, so alpha must have reached its end value exactly.
        Seconds(0.15f);
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        panel.hide();
        Seconds(0.15f);
        Assert.Equal(0f, panel.canvasGroup.Alpha);
    }

    [Fact]
    public void The_flash_at_speed_2_spins_0_3_s_fades_0_2_s_and_closes_0_5_s_later()
    {
        TestRoutineHost.Install();
        // Set before the popup opens, since the durations in the test's name hold at this speed.
        StageContext.setTimeScale(2f);
        var popup = Root.showPopup<PopupGzBossBonus>(null);
        Frame();
        // The waits add up to 0.25 s (spin, until 0.3), 0.4 s (fade, until 0.5), 0.55 s (faded
        // out), 0.85 s (idle but still open, until 1.0) and 1.35 s (closed). Each check keeps
        // clear of a boundary, so frame rounding cannot tip it.
        Seconds(0.25f);
        Assert.Equal(1f, popup.coloringBg!.Color.a); // still spinning
        Seconds(0.15f);
        Assert.True(popup.coloringBg.Color.a < 1f); // fading
        Seconds(0.15f);
        Assert.Equal(0f, popup.coloringBg.Color.a);
        Seconds(0.3f);
        Assert.True(Root.isAlreadyShown<PopupGzBossBonus>(null));
        Assert.False(popup.isAnimating);
        Seconds(0.5f);
        Assert.False(Root.isAlreadyShown<PopupGzBossBonus>(null));
    }

    [Fact]
    public void The_banner_holds_its_motion_while_the_match_is_paused()
    {
        var banner = (PopupBossAppear)Root.showPopupBossAppear("The queen wakes");
        Frame();
        Assert.Equal("The queen wakes", banner.textTitle!.Text);
        var tween = Assert.Single(banner.listTween);
        Assert.True(tween.IsPlaying);
        // Pausing goes through the event bus, as in a match, so this also covers the banner's
        // subscription.
        EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = true });
        Assert.False(tween.IsPlaying);
        EventBus.TriggerEvent(new OnGameplayPauseEvent { isPause = false });
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_boss_spawn_shows_the_toast()
    {
        // This component turns the spawn event into a toast, so it has to exist before the event
        // is triggered.
        new GameObject("MetaIngameToast").AddComponent<MetaIngameToast>();
        EventBus.TriggerEvent(new OnBossSpawnedEvent());
        var toast = Engine.FindFirst<PopupIngameToast>()!;
        Assert.Equal(MetaIngameToast.bossSpawnedText, toast.textContent!.Text);
    }

    /// <summary>
    /// 59 and 60 sit on either side of the price: 60 leaves a balance of 0 and runs the callback
    /// once, while 59 keeps its diamonds and opens the diamond popup with the offer still beneath
    /// it.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_block_offer_spends_60_diamonds_or_opens_the_diamond_popup_over_itself(int held, bool got)
    {
        ResourceDiamond.instance.init();
        // Sets the balance for this run only, without writing it to the save.
        ResourceDiamond.setValue(held, alsoSave: false);
        int ran = 0;
        var offer = (PopupGetIngameBlock)Root.showPopupGetIngameBlock(() => ran++);
        Frame();
        offer.onClickButtonDiamond();
        Seconds(0.4f);
        Assert.Equal(got ? 0 : held, ResourceDiamond.value);
        Assert.Equal(got ? 1 : 0, ran);
        Assert.Equal(!got, Root.isAlreadyShown<PopupGetIngameBlock>(null));
        Assert.Equal(!got, Root.isAlreadyShown<PopupGetDiamond>(null));
    }

    [Fact]
    public void A_skipped_ad_leaves_the_block_offer_open_and_a_watched_one_gets_the_block()
    {
        ResourceFreeAdTicket.instance.init();
        StartAdRoad();
        int ran = 0;
        var offer = (PopupGetIngameBlock)Root.showPopupGetIngameBlock(() => ran++);
        Frame();
        // The simulated ad's answer is chosen before the click that shows the ad.
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.CloseEarly;
        offer.onClickButtonWatchAd();
        Seconds(0.4f);
        Assert.Equal(0, ran);
        Assert.True(Root.isAlreadyShown<PopupGetIngameBlock>(null));

        // Waits out the load delay so that another ad is ready; without it the second click could
        // find none.
        Seconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        Sdk.Ads.Switches.answer = SimulatedAdAnswer.Complete;
        offer.onClickButtonWatchAd();
        // A completed ad runs its whole countdown before it pays, and the extra 0.5 s lets the
        // offer close.
        Seconds(SimulatedAdSwitches.DefaultCountdown + 0.5f);
        Assert.Equal(1, ran);
        Assert.False(Root.isAlreadyShown<PopupGetIngameBlock>(null));
    }
}
