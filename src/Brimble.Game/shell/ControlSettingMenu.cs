using System.Globalization;
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Platform.Services;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// The settings menu's feedback controls: the feedback mail, the unsatisfied mail (the answer "no" to the map's
/// satisfaction question) and the store page (the answer "yes"). Both mails carry the same body: room for the
/// player's words, then the level, scene, game, version and machine.
/// </summary>
public sealed class ControlSettingMenu : Component
{
    public const string SubjectPrefix = "[TLN Feedback] ";
    public const int BlankLines = 9;

    /// <summary>Where the mails go.</summary>
    public string strEmail = GameLinks.FeedbackAddress;

    /// <summary>Called when the menu closes (the panel that holds it hides itself there).</summary>
    public Action? OnClose;

    public void OnClickBtn_Close()
    {
        if (OnClose != null) OnClose();
        else Owner.SetActive(false);
    }

    public void OnClickBtn_SendFeedback() => SendEmail(strEmail, FeedbackSubject(), Body());

    public void OnClickBtn_SendUnsatisfied() => SendEmail(strEmail, UnsatisfiedSubject(), Body());

    public void OnClick_Satisfied()
    {
        Click();
        GameLinks.OpenStorePage();
    }

    public void SendEmail(string email, string subject, string body) => GameLinks.SendEmail(email, subject, body);

    public static string MyEscapeURL(string url) => GameLinks.MyEscapeURL(url);

    public static string FeedbackSubject() => SubjectPrefix + Config().strAppVersion_AND + " - Feedback";

    public static string UnsatisfiedSubject() => SubjectPrefix + Config().strAppName + " - Unsatisfied";

    /// <summary>The body of both mails; every line ends in CRLF, as mail links expect.</summary>
    public static string Body()
    {
        var config = Config();
        var dashes = new string('-', 33);
        var sb = new StringBuilder();
        void Line(string text) => sb.Append(text).Append("\r\n");
        Line("PLEASE WRITE YOUR ISSUE HERE!(Please attach your screenshot if you have. It will help us easy detect the error)");
        for (var i = 0; i < BlankLines; i++) Line("");
        Line("The following information can help us solve your problems. Please don't delete it.");
        Line(dashes);
        Line("Current Level: " + DataLoader.m_iCurrentLevel.ToString(CultureInfo.InvariantCulture));
        Line("Current Scene: " + (Engine.Current?.Scene.Name ?? ""));
        Line("Game Name: " + config.strAppName);
        Line("Game package: " + Application.Identifier);
        Line("Version: " + config.strAppVersion_AND);
        Line("Model: " + DeviceInfo.Model);
        Line("System Version: " + DeviceInfo.OperatingSystem);
        Line(dashes);
        return sb.ToString();
    }

    private static ConfigGameManager Config()
    {
        if (ConfigGameManager.instance.IsAlive()) return ConfigGameManager.instance;
        return Engine.Current != null ? ConfigGameManager.EnsureCreated(Engine.Current) : new ConfigGameManager();
    }

    private static void Click()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
    }
}
