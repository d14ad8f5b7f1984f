/*
 * Checks the feedback mail from its parts to the finished link: escaping in GameLinks, the
 * subjects and body built by ControlSettingMenu, and the mailto link that reaches the recording
 * launcher. Subjects and body read static game state such as ConfigGameManager.instance and
 * DataLoader.m_iCurrentLevel, so tests set those after the fixture and before the text is built.
 */
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Shell;

public sealed class MailTests
{
    /// <summary>
    /// Letters, digits and - . _ ~ stay; the rest becomes the hex of its UTF-8 bytes, so é turns
    /// into %C3%A9. A space must be %20, because mail programs may show a plus sign as it is.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1", "1%2B1")]
    [InlineData("[TLN Feedback] 1.2 - Feedback", "%5BTLN%20Feedback%5D%201.2%20-%20Feedback")]
    [InlineData("é&=?", "%C3%A9%26%3D%3F")]
    [InlineData("x\r\ny", "x%0D%0Ay")]
    [InlineData("plain-text_1.0~", "plain-text_1.0~")]
    public void Escaping_for_mail_links(string text, string escaped) => Assert.Equal(escaped, GameLinks.MyEscapeURL(text));

    [Fact]
    public void The_feedback_subjects_name_the_version_and_the_game()
    {
        _ = new ShellFixture();
        ConfigGameManager.instance.strAppVersion_AND = "1.2";
        ConfigGameManager.instance.strAppName = "Brimble";
        Assert.Equal("[TLN Feedback] 1.2 - Feedback", ControlSettingMenu.FeedbackSubject());
        Assert.Equal("[TLN Feedback] Brimble - Unsatisfied", ControlSettingMenu.UnsatisfiedSubject());
    }

    [Fact]
    public void The_feedback_mail_opens_with_its_body_lines_ending_in_CRLF()
    {
        var f = new ShellFixture();
        ConfigGameManager.instance.strAppVersion_AND = "1.2";
        DataLoader.m_iCurrentLevel = 37;
        var menu = f.Engine.CreateObject("Menu").AddComponent<ControlSettingMenu>();
        menu.OnClickBtn_SendFeedback();

        var url = Assert.Single(f.Host.LinkRecorder.Urls);
        Assert.StartsWith("mailto:" + GameLinks.FeedbackAddress + "?subject=%5BTLN%20Feedback%5D%201.2%20-%20Feedback&body=", url);
        Assert.Null(Links.Refusal(url));

        var lines = ControlSettingMenu.Body().Split("\r\n");
        Assert.Equal("", lines[^1]); // the last line ends in CRLF too
        Assert.StartsWith("PLEASE WRITE YOUR ISSUE HERE!", lines[0]);
        // Ten breaks in a row leave nine empty lines, at indexes 1 to 9, so the next text is at
        // index 10.
        Assert.All(lines[1..10], l => Assert.Equal("", l)); // ten line breaks after the first line
        Assert.Equal("The following information can help us solve your problems. Please don't delete it.", lines[10]);
        Assert.Equal(new string('-', 33), lines[11]);
        Assert.Equal("Current Level: 37", lines[12]);
        Assert.Equal("Current Scene: Empty", lines[13]);
        Assert.Equal("Game package: " + Application.Identifier, lines[15]);
        Assert.Equal("Version: 1.2", lines[16]);
        Assert.Equal(new string('-', 33), lines[19]);
        // With each CRLF pair taken out, a line feed that remains would be one without its
        // carriage return.
        Assert.DoesNotContain("\n", ControlSettingMenu.Body().Replace("\r\n", ""));
        Assert.Contains("%0D%0A%0D%0A", url);
        Assert.DoesNotContain("+", url);
    }
}
