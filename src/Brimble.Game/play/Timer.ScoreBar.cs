using System.Collections;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>The classic stage bar: points flow into the stage score 10 a frame, up to the stage target.</summary>
public sealed partial class Timer
{
    /// <summary>Points the classic bar moves per frame.</summary>
    public const int CLASSIC_BAR_STEP = 10;

    /// <summary>The stage target of the classic run being played: stage n needs n × 5000.</summary>
    public static int ClassicTarget => PLayerInfo.MapPlayer.Level * ClassicBaseScore;

    /// <summary>Feeds the classic score bar with a scored jewel's points.</summary>
    public void ScoreBarProcess(int score)
    {
        ScoreStack += score;
        if (startplus) return;
        startplus = true;
        StartCoroutine(IEScoreBarProcess());
    }

    private IEnumerator IEScoreBarProcess()
    {
        try
        {
            while (ScoreStack > 0 && State == GameState.PLAYING && PLayerInfo.Info.IsAlive())
            {
                ScoreStack -= CLASSIC_BAR_STEP;
                var target = ClassicTarget;
                var info = PLayerInfo.Info;
                if (info.Score + CLASSIC_BAR_STEP < target)
                {
                    info.Score += CLASSIC_BAR_STEP;
                    ShowStage(info.Score, target);
                    yield return null;
                }
                else
                {
                    // Full: the next scored jewel starts the stage-up. Points still stacked stay there.
                    info.Score = target;
                    ShowStage(target, target);
                    yield break;
                }
            }
        }
        finally
        {
            startplus = false;
        }
    }

    private void ShowStage(int score, int target)
    {
        var fraction = target > 0 ? (float)score / target : 0f;
        if (Timebar != null) Timebar.FillAmount = fraction;
        if (m_pScrollBar != null) m_pScrollBar.Value = fraction;
    }
}
