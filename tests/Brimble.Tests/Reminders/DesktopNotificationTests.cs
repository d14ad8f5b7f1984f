/*
 * Sends notifications over a real message bus started for the test and checks what the recording
 * service received. The first two tests call DbusNotifier directly; the last runs the whole path
 * from a saved reminder through ReminderService to the bus, or to the toast when the bus cannot be
 * reached. PrivateBus must be created, and its service started where one is wanted, before a
 * notifier uses the address.
 */
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Game.Sound;
using Brimble.Platform.Notify;
using Brimble.Platform;

namespace Brimble.Tests.Reminders;

/// <summary>Reminders through the desktop's notification service on a private bus, and the toast without one.</summary>
public sealed class DesktopNotificationTests
{
    [Fact]
    public async Task A_notification_reaches_the_service_with_its_texts_urgency_and_picture()
    {
        using var bus = new PrivateBus();
        await bus.StartNotificationService();
        using var notifier = new DbusNotifier(bus.Address);
        // The message and its answer cross processes, so a true result means the service replied.
        // The record is therefore complete when it is read below.
        var shown = await notifier.Show(new DesktopNotification("Brimble", "Let's come back and relax now", ReminderArt.AppIcon()));
        Assert.True(shown, notifier.LastError + " / " + bus.Errors);
        Assert.Equal(("Brimble", "Brimble", "Let's come back and relax now", (byte)NotificationUrgency.Normal, true), Assert.Single(bus.Received));
    }

    [Fact]
    public async Task Without_a_service_or_a_bus_nothing_is_shown_and_nothing_throws()
    {
        // Three failures are covered: a bus on which nobody owns the notification name, an address
        // with no socket behind it, and no address at all. Each must end in false, not an
        // exception.
        using var bus = new PrivateBus();
        using var noService = new DbusNotifier(bus.Address);
        Assert.False(await noService.Show(new DesktopNotification("a", "b")));
        using var noBus = new DbusNotifier("unix:path=/nonexistent/brimble-bus");
        Assert.False(await noBus.Show(new DesktopNotification("a", "b")));
        Assert.False(await new DbusNotifier(null).Show(new DesktopNotification("a", "b")));
    }

    [Fact]
    public async Task A_due_reminder_goes_to_the_desktop_and_falls_back_to_the_toast_without_a_service()
    {
        using var bus = new PrivateBus();
        await bus.StartNotificationService();
        // Both rounds share one bus, so the single message expected at the end also shows that the
        // second round sent nothing there.
        foreach (var withService in new[] { true, false })
        {
            var host = new HeadlessHost();
            host.Engine.RegisterScene("Blank", _ => { });
            host.Engine.LoadSceneNow("Blank");
            var now = new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
            // Saved before the service is created, with a due time one second ahead: a reminder
            // already past at the start would be retired unshown.
            LocalReminders.Save(new[] { new Reminder(3, now.AddSeconds(1), ReminderKind.Rate) });
            var toasts = new List<Reminder>();
            var service = Game.Shell.Reminders.EnsureCreated(new ReminderService
            {
                UtcNow = () => now, Toast = toasts.Add,
                Notifier = new DbusNotifier(withService ? bus.Address : "unix:path=/nonexistent/brimble-bus"),
            });
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The game clock moves one step per frame, but the bus answers in real time, hence the
            // short sleep and the 30 second limit.
            while (service.Shown.Count == 0 && clock.Elapsed.TotalSeconds < 30)
            {
                now = now.AddSeconds(host.Step);
                host.Frame();
                Thread.Sleep(1);
            }
            var (reminder, onDesktop) = Assert.Single(service.Shown);
            Assert.Equal(ReminderKind.Rate, reminder.Kind);
            Assert.Equal(withService, onDesktop);
            Assert.Equal(withService ? 0 : 1, toasts.Count);
            host.Engine.Shutdown();
        }
        Assert.Equal("Please RATING FOR this GAME", Assert.Single(bus.Received).Summary);
    }
}
