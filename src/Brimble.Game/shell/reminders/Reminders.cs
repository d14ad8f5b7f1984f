using Brimble.Platform;
using Brimble.Platform.Notify;

namespace Brimble.Game.Shell;

/// <summary>Makes the reminder service once per run and hands the start-up scene its scheduling call.</summary>
public static class Reminders
{
    public static ReminderService EnsureCreated(ReminderService? service = null)
    {
        if (ReminderService.Instance.IsAlive() && service == null) return ReminderService.Instance;
        var engine = Engine.Current ?? throw new InvalidOperationException("reminders need a running engine");
        var made = engine.CreateObject("ReminderService").AddComponent(service ?? new ReminderService { Notifier = DbusNotifier.ForSession() });
        LoadingSceneScript.ScheduleReminders = () => LocalReminders.SetNotificationOffline(ReminderService.Instance.UtcNow());
        return made;
    }
}
