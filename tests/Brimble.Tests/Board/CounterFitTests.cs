using Brimble.Game.Art;
using Brimble.Platform;

namespace Brimble.Tests.Board;

/// <summary>Every count a layer counter can show stays inside its plaque, clear of the icon.</summary>
public sealed class CounterFitTests
{
    /// <summary>Advances of the bold face the window draws with, in letter sizes, with its letter spacing.</summary>
    private const float Digit = 0.60f, Slash = 0.31f, Spacing = 1f / 24f;

    private static float Width(string text, float size) =>
        size * (text.Sum(c => c == '/' ? Slash : Digit) + (text.Length - 1) * Spacing);

    [Theory]
    [InlineData("0/4")]
    [InlineData("9/12")]
    [InlineData("10/12")]
    [InlineData("63/63")]
    [InlineData("100/100")]
    public void A_count_fits_between_the_icon_and_the_plaques_edge(string count)
    {
        var f = new BoardFixture();
        f.Build(BoardFixture.Full(4));
        var text = f.Action.m_arrObjCellMission[0]!.Find("TxCount")!.GetComponent<TextMesh>()!;
        text.Text = count;
        f.Host.Frame();
        var list = new RenderList();
        list.Build(f.Host.Engine.Scene);
        var plaque = list.Commands.First(c => c.Sprite == BoardArt.Plaque);
        var icon = list.Commands.First(c => c.Sprite == BoardArt.CellSprite[1]);
        var shown = list.Commands.Single(c => c.Text == count);

        var half = Width(count, shown.FontSize) / 2f;
        Assert.True(shown.Center.X - half > icon.TR.X, $"{count} runs into the icon");
        Assert.True(shown.Center.X + half < plaque.TR.X - 4f, $"{count} runs past the plaque");
        Assert.True(shown.FontSize > 0.4f * 0.42f * Camera.Main.PixelsPerUnit, $"{count} is too small to read");
    }
}
