/*
 * Checks the three-hour wait on the bonus button, which the timer works out from the time stored
 * under sysString and the mark BonusReady. The nested Host fills a profile, opens a bare scene,
 * mounts the badge on a button and returns once the timer exists. It keeps two clocks: one drives
 * the engine's frames, the other is the local time the wait is measured in. Both advance together
 * in Step, except while the menu opens, when local time stands still so that the stored times keep
 * their exact distance from Now.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Modes;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Modes;

/// <summary>The bonus button's three-hour wait, with the badge mounted on a button of a bare scene and the local clock in hand.</summary>
public class BonusLevelTimerTests
{
    /// <summary>
    /// Stored times are worked out from this fixed moment, so no result depends on the day or hour
    /// the tests run.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 24, 9, 0, 0, DateTimeKind.Local);

    sealed class Host
    {
        public readonly ManualLocalClock Clock = new(Now);
        public readonly MemoryProfileStore Profile = new();
        public readonly MemoryLog Log = new();
        public readonly GameEngine Engine;
        readonly ManualClock frames = new();
        /// <summary>
        /// Filled in by the scene callback, which runs when the scene is loaded; the constructor
        /// checks it before any test can use it.
        /// </summary>
        public BonusLevelTimer Timer = null!;

        public Host(Action<IProfileStore> profile)
        {
            // The profile must be filled before the scene opens, because the timer reads the
            // stored time and the mark when it starts.
            profile(Profile);
            Engine = new GameEngine(new EngineServices { Profile = Profile, Log = Log, LocalClock = Clock }, frames);
            DebugLog.Use(Engine, Log);
            Engine.Scenes.Register(1, "Main", scene =>
            {
                var canvas = scene.CreateCanvas("Menu").Owner;
                var operations = canvas.AddComponent<UiOperations>();
                var button = new UiNode("BonusMode").Size(400, 200).Image(Curbside.Engine.Rendering.Colour.White).Build(canvas, operations);
                Timer = BonusButtonBadge.Mount(button, operations);
            });
            Engine.Scenes.Load(1);
            // The menu opens at the moment the test names; the local clock runs from then on.
            Step(0.2, localClock: false);
            // If the badge was not mounted, the test stops here with the log in the message and
            // not later on a null reference.
            if (Timer is null) throw new InvalidOperationException("no timer: " + string.Join("\n", Log.Lines));
        }

        /// <summary>
        /// Runs whole frames of a sixtieth of a second, so 2.5 seconds are 150 frames. The clocks
        /// move before the frame runs, so the timer sees the new time in that same frame.
        /// </summary>
        public void Step(double seconds, bool localClock = true)
        {
            for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
            {
                frames.Advance(1 / 60.0);
                if (localClock) Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
                Engine.RunFrame();
            }
        }

        /// <summary>
        /// The labels are joined as they are, without padding, so an expired count reads 0:0:0.
        /// </summary>
        public string Shown => $"{Timer.hours!.Text}:{Timer.mins!.Text}:{Timer.secs!.Text}";
        public bool Ready => (Timer.ready ?? throw new InvalidOperationException(string.Join("\n", Log.Lines))).ActiveSelf;
        public bool Locked => Timer.timerLock!.ActiveSelf;
    }

    /// <summary>
    /// A negative span gives a time ahead of Now: an hour back from 9:00 is 8:00, minus an hour is
    /// 10:00, which is how a clock that was put back looks to the timer.
    /// </summary>
    static Action<IProfileStore> EnteredAgo(TimeSpan ago, int ready = 0) => p =>
    {
        p.SetString("sysString", LocalClockText.Format(Now - ago));
        p.SetInt("BonusReady", ready);
    };

    [Fact]
    public void The_first_visit_ever_writes_the_time_and_opens_the_bonus_level()
    {
        // The empty callback leaves both keys absent, which is what makes this a first visit.
        var h = new Host(_ => { });

        Assert.True(h.Profile.HasKey("sysString"));
        Assert.Equal(1, h.Profile.GetInt("BonusReady"));
        Assert.True(h.Ready);
        Assert.False(h.Locked);
    }

    [Fact]
    public void Entered_an_hour_ago_the_lock_counts_down_from_1_59_59_once_a_second()
    {
        // One of the three hours is used up, so two remain; the lock starts at 1:59:59 and has
        // reached 1:59:58 after the first second of local time.
        var h = new Host(EnteredAgo(TimeSpan.FromHours(1)));
        Assert.True(h.Locked);
        Assert.False(h.Ready);

        h.Step(1);
        Assert.Equal("1:59:58", h.Shown);
        h.Step(1);
        Assert.Equal("1:59:57", h.Shown);
        Assert.Equal(0, h.Profile.GetInt("BonusReady"));
    }

    /// <summary>
    /// The limit itself still waits: exactly three hours does not open at once, one second more
    /// does. For a time ahead of now the wait starts over at 2:59:59, so a second later it shows
    /// 2:59:58.
    /// </summary>
    public static TheoryData<string, double, bool, string> Edges => new()
    {
        // How long ago, whether it opens at once, what the lock shows a second later (when it waits).
        { "one second before three hours", 3 * 3600 - 1, false, "0:0:0" },
        { "exactly three hours", 3 * 3600, false, "0:0:0" },
        { "three hours and a second", 3 * 3600 + 1, true, "" },
        // A clock put back starts the wait again from now, never longer than three hours.
        { "a clock set back an hour", -3600, false, "2:59:58" },
        { "a clock set back two days", -2 * 86400, false, "2:59:58" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void At_three_hours_the_level_still_waits_and_opens_on_the_next_step_without_a_negative_count(string why, double secondsAgo, bool opensAtOnce, string shownNext)
    {
        var h = new Host(EnteredAgo(TimeSpan.FromSeconds(secondsAgo)));
        Assert.True(opensAtOnce == h.Ready, why);
        if (opensAtOnce) return;

        h.Step(1);
        // Only the set-back clocks take the exact comparison. Close to three hours the wait may
        // already have ended within this second, so either the zero count or an open level is
        // accepted, but never a negative count.
        if (secondsAgo < 3 * 3600 - 1 || secondsAgo < 0) Assert.Equal(shownNext, h.Shown);
        else Assert.True(h.Shown == shownNext || h.Ready, $"{why}: {h.Shown}");
        // These rows still have almost three hours to go, so the opening below does not apply to
        // them.
        if (secondsAgo < 0) return;
        h.Step(2.5);
        Assert.True(h.Ready, why);
        Assert.False(h.Locked);
        Assert.Equal(1, h.Profile.GetInt("BonusReady"));
    }

    [Fact]
    public void With_the_level_ready_and_a_time_stored_opening_the_menu_changes_neither_mark()
    {
        // After ten minutes the stored time alone would keep the lock on, so the level being open
        // shows that the ready mark wins.
        var h = new Host(EnteredAgo(TimeSpan.FromMinutes(10), ready: 1));

        Assert.True(h.Ready);
        Assert.False(h.Locked);
        Assert.Equal(1, h.Profile.GetInt("BonusReady"));
    }

    /// <summary>
    /// The second text has the shape of a date, but a 31st month and hour 99 do not exist, so it
    /// must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("31/31/2026 99:00:00")]
    public void A_time_the_parser_cannot_read_counts_as_a_first_visit_and_is_written_afresh(string stored)
    {
        var h = new Host(p => p.SetString("sysString", stored));
        var log = h.Log;

        Assert.True(h.Ready);
        Assert.Equal(1, h.Profile.GetInt("BonusReady"));
        Assert.Single(log.Lines, l => l.Contains("\"sysString\"") && l.Contains("read as absent"));
        // Lines of a .NET stack trace begin this way, so the unreadable time must be reported as
        // one plain line without a trace.
        Assert.DoesNotContain(log.Lines, l => l.Contains("   at "));
        Assert.True(LocalClockText.TryParse(h.Profile.GetString("sysString"), out var written));
        // The new time equals Now exactly because the local clock is held still while the menu
        // opens.
        Assert.Equal(Now, written);
    }

    /// <summary>
    /// These cultures disagree on the order of day and month, on separators and even on the
    /// calendar: Thai and Saudi dates count years in another era. A text read by the wrong rules
    /// would give another wait or count as a first visit.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void A_time_an_older_build_wrote_in_any_cultures_own_form_keeps_its_wait(string culture)
    {
        // Written an hour before the menu opens, in the general text of the culture that build ran under.
        var text = (Now - TimeSpan.FromHours(1)).ToString("G", CultureInfo.GetCultureInfo(culture));
        var h = new Host(p => { p.SetString("sysString", text); p.SetInt("BonusReady", 0); });

        Assert.True(h.Locked, text);
        h.Step(1);
        // The same reading as for an hour-old time in the current format, so the old text lost
        // nothing in being read.
        Assert.Equal("1:59:58", h.Shown);
    }

    [Fact]
    public void A_time_more_than_a_day_ahead_counts_as_now_and_is_stored_as_now()
    {
        // Decades ahead is no real visit; taken literally it would keep the level locked until
        // then.
        var h = new Host(p => { p.SetString("sysString", LocalClockText.Format(new DateTime(2099, 1, 1, 0, 0, 0, DateTimeKind.Local))); p.SetInt("BonusReady", 0); });

        Assert.True(h.Locked);
        h.Step(1);
        Assert.Equal("2:59:58", h.Shown);
        Assert.True(LocalClockText.TryParse(h.Profile.GetString("sysString"), out var stored));
        // The stored text is replaced as well, so the next opening measures from Now and not from
        // the far date again.
        Assert.Equal(Now, stored);
    }
}
