using System.Globalization;
using Brimble.Game.Board;
using Brimble.Game.Play;
using Brimble.Game.Services;
using Brimble.Platform;
using Timer = Brimble.Game.Play.Timer;

namespace Brimble.Game.Match;

/// <summary>
/// Hints: every 5 s of quiet play the move finder remembers one possible move, and the hint button makes its two
/// jewels throb until a move is made, the board changes or the move can no longer be made. The player has 2 hints per level; with none left the button opens the request panel, where a
/// watched video gives 10 more.
/// </summary>
public sealed partial class Supporter
{
    /// <summary>Seconds of quiet play between two searches.</summary>
    public const float SEARCH_DELAY = 5f;
    /// <summary>Hints at the start of a level.</summary>
    public const int START_HINTS = 2;

    /// <summary>Seconds until the next periodic search.</summary>
    public float SP_DELAY = SEARCH_DELAY;
    /// <summary>Hints left; never negative. Lives as long as the play scene.</summary>
    public int m_iHintTime = START_HINTS;
    /// <summary>Shows <see cref="m_iHintTime"/>.</summary>
    public UiText? textHint;

    protected override void Start()
    {
        var ads = ConfigAdsManager.m_instance;
        if (ads.IsAlive() && ads.VidnetAds is { IsSupported: true } vidnet)
            vidnet.Initialize(ads.m_sAndroidVidnetRewardVideoID, false);
        updateHintText();
    }

    /// <summary>The periodic search: counts down while playing and while the board has moves, then searches.</summary>
    protected override void Update()
    {
        var action = GameController.action;
        if (!action.IsAlive() || !JewelSpawner.spawn.IsAlive() || !GribManager.cell.IsAlive()) return;
        var playing = action.GameState == (int)Timer.GameState.PLAYING;
        if (SP_DELAY > 0f && playing && !isNomove)
        {
            SP_DELAY -= Time.DeltaTime;
            return;
        }
        if (!isNomove && playing)
        {
            SP_DELAY = SEARCH_DELAY;
            // A hint on show stays up while its move is still on the board: the search would take it away and
            // find a move the player is already looking at. A move made, or a board changed under it, ends it.
            if (HintShown && MoveStands()) return;
            HasMove();
        }
    }

    /// <summary>Both jewels of the remembered move are showing the hint.</summary>
    public bool HintShown => AvaiableObj[0].IsAlive() && AvaiableObj[0]!.IsHinting
                          && AvaiableObj[1].IsAlive() && AvaiableObj[1]!.IsHinting;

    /// <summary>Puts the next periodic search off by 5 s; called at the end of every jewel destruction.</summary>
    public void RefreshTime() => SP_DELAY = SEARCH_DELAY;

    /// <summary>Stops the hint animation of the remembered move.</summary>
    public void StopSuggestionAnim()
    {
        if (marks.IsAlive()) marks!.Hide();
        foreach (var j in AvaiableObj)
            if (j.IsAlive()) j!.JewelStopSuggesttion();
    }

    /// <summary>
    /// The hint button: shows the remembered move and uses a hint, or opens the request panel when none are left.
    /// Nothing happens once the level is ending, and nothing is used when no move is remembered.
    /// </summary>
    public void PlaySuggestionAnim()
    {
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Click();
        if (MenuPlay.LevelEnding()) return;
        if (m_iHintTime <= 0)
        {
            showRequestHintTimeTable();
            return;
        }
        if (!AvaiableObj[0].IsAlive() || !AvaiableObj[1].IsAlive()) return;
        AvaiableObj[0]!.JewelSuggesttion();
        AvaiableObj[1]!.JewelSuggesttion();
        ShowHintMarks(AvaiableObj[0]!, AvaiableObj[1]!);
        m_iHintTime = Math.Max(0, m_iHintTime - 1);
        updateHintText();
    }

    private HintMarks? marks;
    /// <summary>The pictures of the hint marks (wired by the scene): the glow under each jewel, the arrow between.</summary>
    public Sprite? spriteHintGlow, spriteHintArrow;

    /// <summary>The glow and the arrow of a hint, made with the first hint of the level.</summary>
    private void ShowHintMarks(JewelObj a, JewelObj b)
    {
        if (!marks.IsAlive())
        {
            if (!JewelSpawner.spawn.IsAlive() || JewelSpawner.spawn.JewelParent is not { } parent) return;
            marks = HintMarks.Create(parent, spriteHintGlow, spriteHintArrow);
        }
        marks!.Show(a, b);
    }

    public void updateHintText()
    {
        if (textHint != null) textHint.Text = m_iHintTime.ToString(CultureInfo.InvariantCulture);
    }
}
