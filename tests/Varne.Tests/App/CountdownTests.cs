/*
 * Checks the label that counts down to the next step of a timed resource. ScriptedCountdown
 * replaces the source of the remaining seconds, so a test sets the number and counts how often it
 * is read. Make builds one with its label, init binds it to a Ticket, and Watch runs frames and
 * collects the texts shown. After a read the countdown continues by itself until it is enabled,
 * focused or resumed, when it reads again.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class CountdownTests : GameTest
{
    /// <summary>
    /// A resource whose full state the test switches by hand; a full resource has nothing to count
    /// down to.
    /// </summary>
    sealed class Ticket : ITimedResource
    {
        public bool isFullTimedValue { get; set; }
        public TimedRewardId timedId => TimedRewardId.GoldDungeonTicketInterval;
        public int getTimedValueLimit() => 3;
    }

    sealed class ScriptedCountdown : UiCountdownTimedReward
    {
        public long secondsLeft;
        /// <summary>
        /// Tells a countdown that runs on its own from one that asks for the seconds again at each
        /// tick.
        /// </summary>
        public int reads;
        protected override long readSecondsToNextStep(TimedRewardId id)
        {
            reads++;
            return secondsLeft;
        }
    }

    /// <summary>
    /// The fields and the label are set inside the template's build step, so they are in place
    /// before the caller calls init.
    /// </summary>
    ScriptedCountdown Make(bool autoHide, long seconds) => GameObject.Instantiate(new Template("Countdown", root =>
    {
        var countdown = root.AddComponent<ScriptedCountdown>();
        countdown.autoHide = autoHide;
        countdown.secondsLeft = seconds;
        var label = GameObject.CreateUi("Label", root.Transform);
        countdown.groupUi = label.AddComponent<ItemText>();
        countdown.groupUi.textContent = label.AddComponent<Label>();
    }, ui: true)).GetComponent<ScriptedCountdown>()!;

    /// <summary>
    /// Returns the present text followed by each change, checked after every frame. Equal texts in
    /// a row count once, so the result shows order and not duration.
    /// </summary>
    List<string> Watch(ScriptedCountdown countdown, float seconds)
    {
        var seen = new List<string> { countdown.groupUi.textContent.Text };
        int frames = (int)MathF.Round(seconds / HeadlessHost.DefaultStep);
        for (int i = 0; i < frames; i++)
        {
            Frame();
            var text = countdown.groupUi.textContent.Text;
            if (text != seen[^1]) seen.Add(text);
        }
        return seen;
    }

    [Fact]
    public void Three_seconds_show_three_two_one_zero_a_second_apart_and_then_stop()
    {
        var countdown = Make(autoHide: true, seconds: 3);
        countdown.init(new Ticket());
        // Five seconds outlast the count, so a step below zero would appear as a fifth text.
        Assert.Equal(new[] { "00:00:03", "00:00:02", "00:00:01", "00:00:00" }, Watch(countdown, 5f));
        Assert.Equal(1, countdown.reads);
    }

    [Fact]
    public void Unbound_it_does_nothing_and_hours_and_minutes_show_in_the_label()
    {
        var countdown = Make(autoHide: true, seconds: 3725);
        // Without a resource there is nothing to ask for, so no read takes place.
        countdown.updateCountdownStatus();
        Assert.Equal(0, countdown.reads);
        countdown.init(new Ticket());
        // 3725 seconds are 1 * 3600 + 2 * 60 + 5.
        Assert.Equal("01:02:05", countdown.groupUi.textContent.Text);
    }

    [Fact]
    public void Enabling_focus_and_resume_restart_from_freshly_read_seconds()
    {
        var countdown = Make(autoHide: true, seconds: 10);
        countdown.init(new Ticket());
        Host.RunSeconds(2f);

        countdown.secondsLeft = 50;
        countdown.gameObject.SetActive(false);
        countdown.gameObject.SetActive(true);
        Assert.Equal("00:00:50", countdown.groupUi.textContent.Text);

        countdown.secondsLeft = 40;
        Engine.NotifyFocus(true);
        Assert.Equal("00:00:40", countdown.groupUi.textContent.Text);
        countdown.secondsLeft = 30;
        // Losing focus and pausing leave the text alone; only coming back reads the 30.
        Engine.NotifyFocus(false);
        Engine.NotifyPause(true);
        Assert.Equal("00:00:40", countdown.groupUi.textContent.Text);
        Engine.NotifyPause(false);
        Assert.Equal("00:00:30", countdown.groupUi.textContent.Text);

        // Just one tick fits into 1.1 seconds, so a countdown left over from an earlier restart
        // would add texts of its own.
        Assert.Equal(new[] { "00:00:30", "00:00:29" }, Watch(countdown, 1.1f));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_full_resource_hides_the_label_only_with_auto_hide_and_otherwise_keeps_its_text(bool autoHide, bool shown)
    {
        var countdown = Make(autoHide, seconds: 5);
        var ticket = new Ticket();
        countdown.init(ticket);
        ticket.isFullTimedValue = true;
        countdown.updateCountdownStatus();
        // The unchanged text after two seconds shows that the full resource stopped the count,
        // even where the label stays visible.
        Host.RunSeconds(2f);

        Assert.Equal(shown, countdown.groupUi.activeSelf);
        Assert.Equal("00:00:05", countdown.groupUi.textContent.Text);
    }

    [Fact]
    public void A_countdown_on_its_own_label_runs_once_when_showing_the_label_re_enables_it()
    {
        var countdown = GameObject.Instantiate(new Template("Own", root =>
        {
            var c = root.AddComponent<ScriptedCountdown>();
            c.autoHide = true;
            c.secondsLeft = 3;
            // Label and countdown share one object, so hiding the label also disables the
            // countdown. Showing it again enables the countdown in the middle of
            // updateCountdownStatus, where a second routine could start.
            c.groupUi = root.AddComponent<ItemText>();
            c.groupUi.textContent = root.AddComponent<Label>();
        }, ui: true)).GetComponent<ScriptedCountdown>()!;
        var ticket = new Ticket { isFullTimedValue = true };
        countdown.init(ticket);
        Assert.False(countdown.gameObject.ActiveSelf);

        ticket.isFullTimedValue = false;
        countdown.updateCountdownStatus();
        Assert.Equal(new[] { "00:00:03", "00:00:02", "00:00:01", "00:00:00" }, Watch(countdown, 4f));
        // No routine may be left once the count has ended.
        Assert.Equal(0, Engine.Routines.RunningCount);
    }
}
