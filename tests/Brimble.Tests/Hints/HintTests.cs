/*
 * Taps the hint button on small hand-laid boards and in one real level, and checks the count, the
 * marked jewels and the request panel. Most tests begin with WithAMove, because a hint is spent
 * only when a search has already remembered a move. Hinting reads the animation on a cell, while
 * ShownPicture and OnlyOk read the panel after a video has ended or could not start. Sp and Clock
 * are static members of HintBoard, so a test builds its level before it touches them.
 */
using System.Numerics;
using Brimble.Game;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Play;
using Brimble.Game.Scenes;
using Brimble.Platform.Services;
using Brimble.Platform;
using Brimble.Tests.Match;
using Brimble.Tests.Play;
using static Brimble.Tests.Hints.HintBoard;
using GameTimer = Brimble.Game.Play.Timer;

namespace Brimble.Tests.Hints;

/// <summary>The hint button and its count, the periodic search behind it, and the request panel's video.</summary>
public sealed class HintTests
{
    /// <summary>
    /// IsPlaying is asked for this exact name, so the spelling has to match the animation's name
    /// letter for letter.
    /// </summary>
    private const string Hint = "New_Suggesttion";

    /// <summary>A board with one move: (0,0) up to (0,1) makes a row of 1s.</summary>
    private static HintBoard WithAMove()
    {
        var f = Level();
        f.Board.FullCells();
        // The last string is the bottom row: (0,0) is a 1 under the 2 at (0,1), and (1,1) and
        // (2,1) are 1s. Swapping the first two gives 1, 1, 1 across row 1.
        f.Board.Jewels("211....", "1.23...");
        // Called for its effect as much as its answer: the search remembers the move that the next
        // tap will show.
        Assert.True(Sp.HasMove());
        return f;
    }

    private static bool Hinting(int x, int y) => MatchBoard.At(x, y)!.PictureAnimation!.IsPlaying(Hint);

    private static string ShownPicture()
    {
        // Assert.Single fails on no picture as well as on two, so the index below cannot run past
        // the list.
        var shown = new[] { Sp.ObjImgContent, Sp.ObjImgSuccess, Sp.ObjImgSkiped, Sp.ObjImgFalse }.Where(o => o!.ActiveSelf).ToList();
        Assert.Single(shown);
        return shown[0]!.Name;
    }

    private static bool OnlyOk() => !Sp.btnYes1!.ActiveSelf && !Sp.btnNo1!.ActiveSelf && !Sp.btnClose1!.ActiveSelf && Sp.btnOK2!.ActiveSelf;

    [Fact]
    public void Two_hints_show_the_move_then_the_panel_offers_a_video_for_ten_more()
    {
        var f = WithAMove();
        Assert.Equal("2", Counter());

        f.TapHint();
        Assert.True(Hinting(0, 0) && Hinting(0, 1));
        Assert.False(Hinting(1, 1));
        Assert.Equal("1", Counter());
        // A tap while the marks are still up spends a hint too. Reaching 0 does not open the
        // panel; the next tap does.
        f.TapHint();
        Assert.Equal("0", Counter());
        Assert.False(Sp.objRequestHintTable!.ActiveSelf);

        f.TapHint();
        Assert.True(Sp.objRequestHintTable.ActiveSelf);
        Assert.Equal("ImgContent", ShownPicture());
        Assert.True(Sp.btnYes1!.ActiveSelf && Sp.btnNo1!.ActiveSelf && Sp.btnClose1!.ActiveSelf && !Sp.btnOK2!.ActiveSelf);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PAUSE, Controller.GameState); // the panel holds play
        Assert.Equal(0, Sp.m_iHintTime);

        // Yes only starts the video. The ten hints arrive when the fake network reports its end
        // below.
        f.TapPanel(Sp.btnYes1);
        Assert.Equal(new[] { "rewardedVideo" }, f.Vidnet.Shown);
        Assert.True(Log.Contains("Call Here111"));
        f.Vidnet.End(ShowResult.Finished);
        Assert.Equal("ImgSuccess", ShownPicture());
        Assert.True(OnlyOk());
        Assert.Equal("10", Counter());

        f.TapPanel(Sp.btnOK2);
        Assert.False(Sp.objRequestHintTable.ActiveSelf);
        Assert.Equal(Brimble.Game.Play.Timer.GameState.PLAYING, Controller.GameState);
        f.TapHint();
        Assert.Equal("9", Counter());
        Assert.True(Hinting(0, 0));
    }

    /// <summary>
    /// In the first row no video is ready, so End is not called and the result value goes unused;
    /// the panel must show ImgFalse by itself.
    /// </summary>
    [Theory]
    [InlineData(false, ShowResult.Failed, "ImgFalse", 0)]
    [InlineData(true, ShowResult.Failed, "ImgFalse", 0)]
    [InlineData(true, ShowResult.Skipped, "ImgSkiped", 0)]
    [InlineData(true, ShowResult.Finished, "ImgSuccess", 10)]
    public void Only_a_video_watched_to_the_end_gives_hints(bool ready, ShowResult result, string picture, int hints)
    {
        var f = WithAMove();
        f.Vidnet.Ready = ready;
        // With the count at zero the first tap opens the panel, with no need to use up the two
        // starting hints.
        Sp.m_iHintTime = 0;
        f.TapHint();
        f.TapPanel(Sp.btnYes1!);
        if (ready) f.Vidnet.End(result);
        else Assert.Empty(f.Vidnet.Shown);
        Assert.Equal(picture, ShownPicture());
        Assert.True(OnlyOk());
        Assert.Equal(hints, Sp.m_iHintTime);
        f.TapPanel(Sp.btnOK2!);
        Assert.False(Sp.objRequestHintTable!.ActiveSelf);
    }

    [Fact]
    public void Without_a_remembered_move_or_once_the_level_ends_the_button_uses_no_hint()
    {
        // A magic jewel's move is found but not remembered.
        var f = Level();
        f.Board.FullCells();
        f.Board.Jewels("M4.....");
        Assert.True(Sp.HasMove());
        f.TapHint();
        Assert.Equal("2", Counter());

        // This time the move is remembered, so the unchanged count further down can only come from
        // the level having ended.
        f.Board.Jewels("211....", "1.23...");
        Assert.True(Sp.HasMove());
        Clock.Win();
        f.TapHint();
        Assert.Equal("2", Counter());
        Assert.False(Hinting(0, 0));
    }

    /// <summary>What happens to the board while a hint is up, play held for 10 s first (no search then).</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("its run recoloured", false)]
    [InlineData("its target iced", false)]
    public void A_shown_hint_stays_through_the_searches_while_its_move_stands(string change, bool stays)
    {
        var f = WithAMove();
        // Starts the wait for the next search afresh, so the times below add up from here: 2 s now
        // and 2.9 s after the pause make 4.9 s of play. The 10 s on hold do not count.
        Sp.RefreshTime();
        f.TapHint();
        f.Host.RunSeconds(2f);
        Clock.Pause();
        f.Host.RunSeconds(10f);
        Assert.True(Hinting(0, 0));
        Clock.Resume();
        switch (change)
        {
            // (2,1) is the far 1 of the run, so with another colour the remembered swap no longer
            // lines up three.
            case "its run recoloured": MatchBoard.At(2, 1)!.jewel.JewelType = 4; break;
            case "its target iced": MatchBoard.Grib.GribCellObj[0, 1]!.cell.CellEffect = Cell.Cover.ICE; break;
        }
        f.Host.RunSeconds(2.9f);
        Assert.True(Hinting(0, 0)); // the search is still 0.1 s away
        // From 4.9 s, 0.2 s more passes the search at 5 s only, while 10.2 s more reaches 15.1 s
        // and passes those at 5, 10 and 15 s.
        f.Host.RunSeconds(stays ? 10.2f : 0.2f); // through one search, or three
        Assert.InRange(Sp.SP_DELAY, 4.7f, Supporter.SEARCH_DELAY); // reloaded by the search
        Assert.Equal(stays, Hinting(0, 0) && Hinting(0, 1));
        Assert.Equal(stays, MatchBoard.Spawn.JewelParent!.Find("HintMarks")!.ActiveSelf);
        if (stays) return;
        var picture = MatchBoard.At(0, 0)!.PictureAnimation!;
        // Dropping a hint must also put the jewel back at full size and height, or it would stay
        // frozen partway through the animation.
        Assert.False(picture.Enabled);
        Assert.Equal(1f, picture.Owner.LocalScale.X);
        Assert.Equal(0f, picture.Owner.LocalPosition.Y);
    }

    [Fact]
    public void A_hint_bought_in_a_real_level_stays_up_through_ten_seconds_of_quiet_play()
    {
        var host = PlayHarness.RealLevel(2);
        host.RunSeconds(2.5f); // the board is built and play opens at 1.5 s
        var button = host.Engine.Find("HintButton")!.GetComponent<UiButton>()!;
        Assert.True(Sp.AvaiableObj.All(j => j.IsAlive()), "no move remembered");
        host.TapDesign(button.DesignCenter);
        host.Frame();
        Assert.Equal(1, Sp.m_iHintTime);
        // The marks show with the pictures the scene gave them: a glow under each jewel and the arrow between.
        var marks = host.Engine.Scene.AllObjects().First(o => o.Name == "HintMarks");
        Assert.True(marks.ActiveInHierarchy);
        Assert.Equal(new[] { JewelArt.HintGlow, JewelArt.HintGlow, JewelArt.HintArrow },
            new[] { "GlowA", "GlowB", "Arrow" }.Select(n => marks.Find(n)!.GetComponent<SpriteRenderer>()!.Sprite));
        // A copy, so the loop keeps checking the two jewels first marked even if a later search
        // fills AvaiableObj anew.
        var pair = Sp.AvaiableObj.ToArray();
        for (var second = 0; second < 10; second++)
        {
            host.RunSeconds(1f);
            Assert.True(pair.All(j => j!.PictureAnimation!.IsPlaying(Hint)), $"the hint went after {second + 1} s");
        }
    }
}
