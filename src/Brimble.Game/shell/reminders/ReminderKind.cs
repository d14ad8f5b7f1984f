namespace Brimble.Game.Shell;

/// <summary>The three kinds of reminder and their texts.</summary>
public enum ReminderKind { Installed, ComeBack, Rate }

/// <summary>The small symbol a reminder carries.</summary>
public enum ReminderSymbol { Heart, Star }

public static class ReminderTexts
{
    public static (string Title, string Message, string Ticker, ReminderSymbol Symbol) Of(ReminderKind kind) => kind switch
    {
        ReminderKind.Installed => ("Brimble", "Thank you! Installing is successful!", "Are you remember me?", ReminderSymbol.Heart),
        ReminderKind.ComeBack => ("Brimble", "Let's come back and relax now", "Did you forget?", ReminderSymbol.Heart),
        _ => ("Please RATING FOR this GAME", "Thank a lot!", "Please rating for Brimble", ReminderSymbol.Star),
    };
}

/// <summary>One scheduled reminder: its identifier, when it is due (UTC) and its kind.</summary>
public sealed record Reminder(int Id, DateTime DueUtc, ReminderKind Kind);
