using System.Globalization;
using System.Text;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The reminders of a new installation: eleven requests made once, on the first start, kept in the settings store
/// with absolute due times (UTC), since nothing on a desktop can wake a closed game. <see cref="ReminderService"/>
/// shows the ones that fall due while the game runs.
/// </summary>
public static class LocalReminders
{
    public const string KEY_FIRST_TIME_OPEN_APP = "FirstTimeOpenApp";
    public const string NOT_FIRST_TIME = "not_first_time";
    /// <summary>Settings key (string): the schedule, "id:due:kind" entries (due in Unix seconds) joined by ";".</summary>
    public const string KEY_SCHEDULE = "REMINDER_SCHEDULE";
    /// <summary>Settings key (integer): the player's "Reminders" switch, 1 on (default), 0 off. Off, nothing is shown
    /// and the reminders that fall due are retired; the rest of the schedule stays for when it is on again.</summary>
    public const string KEY_REMINDERS = "REMINDERS";

    public static bool On
    {
        get => Settings.GetInt(KEY_REMINDERS, 1) != 0;
        set => Settings.SetInt(KEY_REMINDERS, value ? 1 : 0);
    }

    /// <summary>The requests in the order they are made: seconds from the first start, and kind.</summary>
    public static readonly (int Delay, ReminderKind Kind)[] Requests =
    {
        (86400, ReminderKind.ComeBack),
        (10, ReminderKind.Installed),
        (86405, ReminderKind.Rate),
        (259200, ReminderKind.ComeBack),
        (604800, ReminderKind.ComeBack),
        (604805, ReminderKind.Rate),
        (1296000, ReminderKind.ComeBack),
        (3888000, ReminderKind.ComeBack),
        (3888005, ReminderKind.Rate),
        (5184000, ReminderKind.ComeBack),
        (5184005, ReminderKind.Rate),
    };

    /// <summary>
    /// On the first start (no text in "FirstTimeOpenApp"): marks the start and stores the eleven reminders,
    /// replacing whatever schedule was stored, so a cleared mark never doubles them.
    /// </summary>
    public static void SetNotificationOffline(DateTime nowUtc)
    {
        if (!string.IsNullOrEmpty(Settings.GetString(KEY_FIRST_TIME_OPEN_APP, ""))) return;
        Settings.SetString(KEY_FIRST_TIME_OPEN_APP, NOT_FIRST_TIME);
        var schedule = Requests.Select(r => new Reminder(Rng.Range(0, int.MaxValue), nowUtc.AddSeconds(r.Delay), r.Kind)).ToList();
        Save(schedule);
        Log.Debug($"reminders scheduled: {schedule.Count}, the first due {schedule.Min(r => r.DueUtc):u}");
        ReminderService.Instance?.Reload();
    }

    public static void Save(IReadOnlyCollection<Reminder> schedule)
    {
        var sb = new StringBuilder();
        foreach (var r in schedule)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(r.Id.ToString(CultureInfo.InvariantCulture)).Append(':')
              .Append(new DateTimeOffset(r.DueUtc, TimeSpan.Zero).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)).Append(':')
              .Append(((int)r.Kind).ToString(CultureInfo.InvariantCulture));
        }
        Settings.SetString(KEY_SCHEDULE, sb.ToString());
    }

    /// <summary>The stored schedule; entries that do not read are left out.</summary>
    public static List<Reminder> Load()
    {
        var list = new List<Reminder>();
        foreach (var entry in Settings.GetString(KEY_SCHEDULE, "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = entry.Split(':');
            if (f.Length == 3
                && int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out var due)
                && due <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
                && int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
                && Enum.IsDefined(typeof(ReminderKind), kind))
                list.Add(new Reminder(id, DateTimeOffset.FromUnixTimeSeconds(due).UtcDateTime, (ReminderKind)kind));
        }
        return list;
    }
}
