using Brimble.Platform.Notify;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// Shows the stored reminders that fall due while the game runs: through the desktop's notification service when
/// there is one, else as a toast in the game. Reminders already due when the game starts are retired unshown (the
/// player is back), and so are those a forward jump of the clock (a sleeping machine, a changed clock) makes due
/// at once; at most one reminder a minute is shown. While the player's "Reminders" switch is off, none is shown.
/// </summary>
public sealed class ReminderService : Component
{
    public const float MIN_GAP_SECONDS = 60f;
    /// <summary>A wall-clock step this much larger than the frame's own time is a jump.</summary>
    public const float JUMP_SECONDS = 60f;

    public static ReminderService Instance = null!;

    private List<Reminder> schedule = new();
    private DateTime lastCheck;
    private DateTime? lastShown;
    private double realSinceCheck;
    private Task<bool>? showing;
    private Reminder? showingReminder;

    /// <summary>The wall clock (tests give their own).</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;
    /// <summary>The desktop's notification service, or null for toasts only.</summary>
    public INotifier? Notifier { get; init; }
    /// <summary>Where toasts appear; null = the game's own toast.</summary>
    public Action<Reminder>? Toast { get; init; }

    public IReadOnlyList<Reminder> Schedule => schedule;
    /// <summary>Reminders shown in this run, and how (tests, log).</summary>
    public List<(Reminder Reminder, bool OnDesktop)> Shown { get; } = new();

    protected override void Awake()
    {
        if (!ClaimSingle(ref Instance!, persistent: true)) return;
        lastCheck = UtcNow();
        schedule = LocalReminders.Load();
        Retire(r => r.DueUtc <= lastCheck, "due while the game was closed");
    }

    /// <summary>Reads the stored schedule again (it was just made); nothing in it is overdue yet.</summary>
    public void Reload() => schedule = LocalReminders.Load();

    protected override void Update()
    {
        if (showing != null)
        {
            if (!showing.IsCompleted) return;
            var onDesktop = showing.IsCompletedSuccessfully && showing.Result;
            if (!onDesktop && LocalReminders.On) // switched off meanwhile: no toast either
            {
                if (Notifier is DbusNotifier { LastError: { } why }) Log.Debug("desktop notification not shown: " + why);
                ShowToast(showingReminder!);
            }
            Shown.Add((showingReminder!, onDesktop));
            Log.Debug($"reminder {showingReminder!.Kind} shown {(onDesktop ? "on the desktop" : "in the game")}");
            showing = null;
            showingReminder = null;
        }
        realSinceCheck += Time.UnscaledDeltaTime;
        var now = UtcNow();
        var jumped = (now - lastCheck).TotalSeconds - realSinceCheck > JUMP_SECONDS || now < lastCheck.AddSeconds(-JUMP_SECONDS);
        lastCheck = now;
        realSinceCheck = 0;
        if (jumped)
        {
            Retire(r => r.DueUtc <= now, "due at once after the clock jumped");
            return;
        }
        if (!LocalReminders.On)
        {
            Retire(r => r.DueUtc <= now, "due while reminders are off");
            return;
        }
        if (lastShown is { } at && (now - at).TotalSeconds < MIN_GAP_SECONDS && now >= at) return;
        Reminder? next = null;
        foreach (var r in schedule)
            if (r.DueUtc <= now && (next == null || r.DueUtc < next.DueUtc)) next = r;
        if (next == null) return;
        schedule.Remove(next);
        LocalReminders.Save(schedule);
        lastShown = now;
        Show(next);
    }

    private void Show(Reminder r)
    {
        var (title, message, _, _) = ReminderTexts.Of(r.Kind);
        if (Notifier == null)
        {
            ShowToast(r);
            Shown.Add((r, false));
            Log.Debug($"reminder {r.Kind} shown in the game");
            return;
        }
        showingReminder = r;
        showing = Notifier.Show(new DesktopNotification(title, message, ReminderArt.AppIcon()));
    }

    private void ShowToast(Reminder r)
    {
        if (Toast != null) Toast(r);
        else ReminderToast.Ensure().Show(r);
    }

    private void Retire(Predicate<Reminder> which, string why)
    {
        var n = schedule.RemoveAll(which);
        if (n == 0) return;
        LocalReminders.Save(schedule);
        Log.Debug($"reminders retired unshown ({why}): {n}");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) (Notifier as IDisposable)?.Dispose();
    }
}
