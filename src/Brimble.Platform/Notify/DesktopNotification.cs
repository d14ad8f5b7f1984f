namespace Brimble.Platform.Notify;

/// <summary>How pressing a notification is: the desktop may show a critical one above everything else.</summary>
public enum NotificationUrgency : byte { Low = 0, Normal = 1, Critical = 2 }

/// <summary>One message for the desktop's notification area: a summary line, a body and a picture.</summary>
public sealed record DesktopNotification(string Summary, string Body, Sprite? Picture = null,
    NotificationUrgency Urgency = NotificationUrgency.Normal);

/// <summary>Shows notifications outside the game window. Never throws; false means "not shown, use another way".</summary>
public interface INotifier
{
    Task<bool> Show(DesktopNotification notification);
}
