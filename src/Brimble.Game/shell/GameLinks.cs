using System.Text;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The game's own links: its store page (a web page on the configured store host, named by the game's package
/// identifier) and feedback mails. Both go through the checked link opener; when nothing can open them the game
/// shows the address and the text so the player can copy them.
/// </summary>
public static class GameLinks
{
    /// <summary>The store's web address; the details page takes the package identifier as "id".</summary>
    public const string StoreHost = "https://store.brimble.games";
    public const string FeedbackAddress = "feedback@brimble.games";

    public static string StorePageUrl(string identifier) =>
        StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(identifier);

    /// <summary>Opens this game's store page.</summary>
    public static LinkResult OpenStorePage() =>
        Links.Open(LinkRequest.Web(StorePageUrl(Application.Identifier)));

    /// <summary>The "mailto:" link of a mail, with subject and body escaped.</summary>
    public static string MailUrl(string email, string subject, string body) =>
        "mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);

    /// <summary>Opens a mail in the player's mail program; without one the mail is shown to copy.</summary>
    public static LinkResult SendEmail(string email, string subject, string body) =>
        Links.Open(new LinkRequest(MailUrl(email, subject, body), email, "Subject: " + subject + "\n\n" + body.Replace("\r\n", "\n")));

    /// <summary>
    /// Percent-encodes the text's UTF-8 bytes for a link (letters, digits and "-_.~" stay; a space first becomes
    /// "+"), then turns every "+" into "%20": a space reaches the mail program as "%20" and a plus sign as "%2B".
    /// </summary>
    public static string MyEscapeURL(string url)
    {
        var sb = new StringBuilder(url.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(url))
        {
            var ch = (char)b;
            if (ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_' or '.' or '~') sb.Append(ch);
            else if (ch == ' ') sb.Append('+');
            else sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString().Replace("+", "%20");
    }
}
