/*
 * Checks when reminders are scheduled, shown and retired, without waiting for real time. Rig joins
 * a headless engine, a ReminderService and a clock field: Run moves the clock and the engine
 * together, while a test sets Now directly to make a jump. The schedule lives in the settings and
 * is written by LocalReminders, so a test that wants one waiting at the start must save it in the
 * rig's before callback. Shown reminders land in Toasts, as the rig has no notifier unless one is
 * passed.
 */
using Brimble.Game.Play;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform.Notify;
using Brimble.Platform;

namespace Brimble.Tests.Reminders;

/// <summary>The first-start schedule and the service that shows what falls due, on a clock the test moves.</summary>
public sealed class ReminderTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// The service reads this through a lambda, so an assignment takes effect at its next look
        /// at the clock.
        /// </summary>
        public DateTime Now = Start;
        public readonly List<Reminder> Toasts = new();
        public ReminderService Service = null!;

        public Rig(Action? before = null, INotifier? notifier = null)
        {
            Host.Engine.RegisterScene("Blank", _ => { });
            Host.Engine.LoadSceneNow("Blank");
            // Runs when the engine is ready but the service does not exist yet. What is saved here
            // is thus seen as a schedule from an earlier run of the game.
            before?.Invoke();
            Service = Game.Shell.Reminders.EnsureCreated(new ReminderService { UtcNow = () => Now, Toast = Toasts.Add, Notifier = notifier });
        }

        /// <summary>Runs frames with the wall clock moving as fast as the game's.</summary>
        public void Run(double seconds)
        {
            // Each pass moves the clock before running the frame, so the frame already sees the
            // new time. The span is covered in whole steps and can overshoot by part of one.
            for (var t = 0.0; t < seconds; t += Host.Step)
            {
                Now = Now.AddSeconds(Host.Step);
                Host.Frame();
            }
        }

        /// <summary>
        /// Schedules from the current value of Now and does nothing when the first start is already
        /// marked.
        /// </summary>
        public void FirstStart() => LocalReminders.SetNotificationOffline(Now);
    }

    [Fact]
    public void The_first_start_schedules_eleven_in_order_and_the_second_none()
    {
        var rig = new Rig();
        rig.FirstStart();
        var s = LocalReminders.Load();
        // Seconds after the first start, in the order the requests are made.
        var expected = new (int Delay, ReminderKind Kind)[]
        {
            (86400, ReminderKind.ComeBack),   // 1 day
            (10, ReminderKind.Installed),     // 10 seconds
            (86405, ReminderKind.Rate),       // 1 day + 5 s
            (259200, ReminderKind.ComeBack),  // 3 days
            (604800, ReminderKind.ComeBack),  // 7 days
            (604805, ReminderKind.Rate),      // 7 days + 5 s
            (1296000, ReminderKind.ComeBack), // 15 days
            (3888000, ReminderKind.ComeBack), // 45 days
            (3888005, ReminderKind.Rate),     // 45 days + 5 s
            (5184000, ReminderKind.ComeBack), // 60 days
            (5184005, ReminderKind.Rate),     // 60 days + 5 s
        };
        // Compares due times and kinds in stored order. That is the order of the requests, not of
        // the dates: the 10 second reminder comes second.
        Assert.Equal(expected.Select(e => (Start.AddSeconds(e.Delay), e.Kind)), s.Select(r => (r.DueUtc, r.Kind)));
        Assert.Equal(Start.AddSeconds(10), s.Min(r => r.DueUtc));
        Assert.Equal(11, s.Select(r => r.Id).Distinct().Count());
        Assert.All(s, r => Assert.InRange(r.Id, 0, int.MaxValue - 1));
        Assert.Equal(LocalReminders.NOT_FIRST_TIME, Settings.GetString(LocalReminders.KEY_FIRST_TIME_OPEN_APP));

        // The whole stored text is kept, so a changed id or date would show as well as an added
        // reminder. The clock is moved an hour so that a schedule made anew would differ.
        var stored = Settings.GetString(LocalReminders.KEY_SCHEDULE);
        rig.Now = Start.AddHours(1);
        rig.FirstStart();
        Assert.Equal(stored, Settings.GetString(LocalReminders.KEY_SCHEDULE));
    }

    [Fact]
    public void A_cleared_first_start_mark_replaces_the_schedule_rather_than_doubling_it()
    {
        var rig = new Rig();
        rig.FirstStart();
        // Clearing the mark makes the next call act as a first start while the old schedule is
        // still stored. Eleven entries, the earliest at day 2 plus 10 seconds, show that the old
        // ones were dropped; adding would give 22.
        Settings.SetString(LocalReminders.KEY_FIRST_TIME_OPEN_APP, "");
        rig.Now = Start.AddDays(2);
        rig.FirstStart();
        var s = LocalReminders.Load();
        Assert.Equal(11, s.Count);
        Assert.Equal(Start.AddDays(2).AddSeconds(10), s.Min(r => r.DueUtc));
    }

    [Fact]
    public void The_installed_reminder_shows_ten_seconds_after_the_first_start()
    {
        var rig = new Rig();
        rig.FirstStart();
        // The two runs stop at 9.5 and about 10.5 seconds, on either side of the due time, so a
        // frame of rounding does not matter.
        rig.Run(9.5);
        Assert.Empty(rig.Toasts);
        rig.Run(1);
        Assert.Equal(ReminderKind.Installed, Assert.Single(rig.Toasts).Kind);
        // Showing a reminder also removes it from the stored schedule: 11 less 1.
        Assert.Equal(10, LocalReminders.Load().Count);
    }

    [Fact]
    public void Reminders_due_while_the_game_was_closed_are_retired_unshown()
    {
        var rig = new Rig(before: () =>
        {
            LocalReminders.SetNotificationOffline(Start.AddDays(-4)); // installed four days ago
        });
        // The earliest of those left is the seven-day one, still three days ahead, so nothing new
        // falls due in these two seconds.
        rig.Run(2);
        Assert.Empty(rig.Toasts);
        Assert.Equal(7, rig.Service.Schedule.Count); // the 10 s, 1 day, 1 day + 5 s and 3 day ones are gone
        Assert.Equal(7, LocalReminders.Load().Count);
        Assert.True(Log.Contains("reminders retired unshown (due while the game was closed): 4"));
    }

    [Fact]
    public void Reminders_due_together_come_at_most_one_a_minute()
    {
        var rig = new Rig(before: () => LocalReminders.Save(new[]
        {
            new Reminder(1, Start.AddSeconds(5), ReminderKind.ComeBack), new Reminder(2, Start.AddSeconds(10), ReminderKind.Rate),
        }));
        // The first shows at 5 seconds. The second is due at 10 but has to wait until about 65, so
        // it is absent at 50 and present at 70.
        rig.Run(50);
        Assert.Equal(ReminderKind.ComeBack, Assert.Single(rig.Toasts).Kind);
        rig.Run(20);
        Assert.Equal(new[] { ReminderKind.ComeBack, ReminderKind.Rate }, rig.Toasts.Select(t => t.Kind));
    }

    [Fact]
    public void Switched_off_no_reminder_shows_and_switched_on_again_the_schedule_goes_on()
    {
        var rig = new Rig(before: () => LocalReminders.Save(new[]
        {
            new Reminder(1, Start.AddSeconds(5), ReminderKind.Installed), new Reminder(2, Start.AddSeconds(100), ReminderKind.ComeBack),
        }));
        Assert.True(LocalReminders.On); // the default
        LocalReminders.On = false;
        // The reminder due at 5 seconds passes while reminders are off and is dropped, not saved
        // for later. The one due at 100 stays.
        rig.Run(30);
        Assert.Empty(rig.Toasts);
        Assert.Equal(new[] { 2 }, LocalReminders.Load().Select(r => r.Id)); // the one due while off is retired

        LocalReminders.On = true;
        // Brings the time to about 110 seconds, past the remaining reminder, which empties the
        // schedule.
        rig.Run(80);
        Assert.Equal(ReminderKind.ComeBack, Assert.Single(rig.Toasts).Kind);
        Assert.Empty(LocalReminders.Load());
    }

    [Fact]
    public void A_forward_jump_of_the_clock_retires_rather_than_bursts()
    {
        var rig = new Rig();
        rig.FirstStart();
        rig.Run(11);
        // At day 8 the two 1-day, the 3-day and the two 7-day reminders are past. With the
        // installed one already shown, 11 - 1 - 5 leaves 5.
        rig.Now = Start.AddDays(8); // the machine slept for a week
        // Longer than the one minute spacing, so an overdue reminder that was merely held back
        // would have appeared by now.
        rig.Run(70);
        Assert.Single(rig.Toasts); // only the installed one, before the jump
        Assert.Equal(5, rig.Service.Schedule.Count); // due after 15, 45 and 60 days
    }

    /// <summary>
    /// A size of 0 means that no exact value is asked, only less than 22. The rating title has 27
    /// characters, which at 22 and 0.6 per letter need 356.4 units, so it has to shrink, though not
    /// below 16.
    /// </summary>
    [Theory]
    [InlineData(ReminderKind.Installed, 22f)]
    [InlineData(ReminderKind.ComeBack, 22f)]
    [InlineData(ReminderKind.Rate, 0f)] // "Please RATING FOR this GAME" must come out smaller
    public void Every_toast_title_fits_its_line_on_the_card(ReminderKind kind, float expectedSize)
    {
        // Built for its engine and scene, which must exist before the toast is created.
        _ = new Rig();
        var toast = ReminderToast.Ensure();
        toast.Show(new Reminder(1, Start, kind));
        var title = toast.Owner.Find("Card/Title")!.GetComponent<UiText>()!;
        // 0.6 font sizes a letter is wider than the game's bold letters are on average.
        Assert.True(title.Text.Length * 0.6f * title.FontSize <= title.Size.X + 0.01f, $"{title.Text} at {title.FontSize}");
        Assert.True(title.FontSize >= 16f, $"{title.Text} at {title.FontSize} is too small to read");
        if (expectedSize > 0) Assert.Equal(expectedSize, title.FontSize);
        else Assert.True(title.FontSize < 22f);
    }
}
