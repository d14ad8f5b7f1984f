using System.Collections;
using System.Globalization;
using System.Numerics;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// Score, combo and energy. Every destroyed jewel scores 10 points plus 10 per combo step; the combo counts the
/// match groups resolved without a quiet spell of two seconds, and a long chain earns a praise picture when it
/// ends. In the level mode every scored jewel charges the energy bar, and every 21st sets off a lightning; in the
/// classic mode the points flow through the stage bar instead.
/// </summary>
public sealed partial class EffectSpawner
{
    public const int BASE_POINTS = 10;
    public const int COMBO_POINTS = 10;
    /// <summary>Charge of one scored jewel: 1/21 of the bar.</summary>
    public const float ENERGY_PER_JEWEL = 0.04761905f;
    /// <summary>How far the bar fills per frame: 1/210 of it.</summary>
    public const float ENERGY_STEP = 0.004761905f;
    /// <summary>Scored jewels that charge the bar; the next one sets off the lightning.</summary>
    public const int THUNDER_AT = 20;
    /// <summary>Combo steps above this earn a praise picture.</summary>
    public const int GRATZ_FROM = 3;

    /// <summary>Shows the score; always a plain integer.</summary>
    public UiText? Score;
    /// <summary>Shows the level number (the stage in the classic mode).</summary>
    public UiText? level;
    /// <summary>The energy bar; its fill is the charge.</summary>
    public UiImage? Energy;
    /// <summary>How long a combo survives without a scored jewel.</summary>
    public float REFRESH_COMBO_TIME = 2f;
    public int ComboCount;
    public float ComboCountdown;
    /// <summary>The combo step reached by the latest match group; decides the praise.</summary>
    public int m_iLastCombo;
    /// <summary>Praise pictures for combo steps 4, 5, 6 …; the last serves every higher step.</summary>
    public SceneObject[] arrGratzImage = Array.Empty<SceneObject>();
    /// <summary>Scored jewels since the last lightning.</summary>
    public int ThunderCount;
    /// <summary>Charge not yet moved into the bar.</summary>
    public float EnergyStack;
    public bool isEnergyInc;
    /// <summary>Length of the score label's count-up.</summary>
    public float duration = 0.2f;

    private Sequence? countTo;

    /// <summary>Scores one destroyed jewel at world position <paramref name="pos"/>.</summary>
    public void ScoreInc(Vector3 pos)
    {
        var points = BASE_POINTS + COMBO_POINTS * ComboCount;
        var info = PLayerInfo.Info;
        if (PLayerInfo.IsLevelMode)
        {
            if (Timer.State == (int)Timer.GameState.PLAYING && info.IsAlive()) info.Score += points;
            BonusEffect();
        }
        else if (info.IsAlive() && Timer.timer.IsAlive())
        {
            if (info.Score < Timer.ClassicTarget) Timer.timer.ScoreBarProcess(points);
            else if (Timer.State == (int)Timer.GameState.PLAYING) Timer.timer.ClassicLvUp();
        }
        ScoreEff(points, pos);
        if (info.IsAlive()) SetScore(info.Score);
    }

    /// <summary>A jewel was scored: the combo lives two more seconds.</summary>
    public void ContinueCombo() => ComboCountdown = REFRESH_COMBO_TIME;

    /// <summary>One more match group resolved.</summary>
    public void ComBoInc()
    {
        ComboCount += 1;
        m_iLastCombo = ComboCount;
    }

    /// <summary>
    /// The combo sequence, run every frame until the scene ends: it counts the countdown down, ends the combo
    /// when it is out, and then shows the praise a long chain earned (once moves are allowed again).
    /// </summary>
    public IEnumerator ComboTick()
    {
        while (true)
        {
            if (ComboCountdown > 0) ComboCountdown -= Time.DeltaTime;
            else
            {
                ComboCount = 0;
                if (m_iLastCombo > GRATZ_FROM && GameController.action.IsAlive() && GameController.action.isAllowMoveJewel)
                {
                    var index = GratzIndex(m_iLastCombo, arrGratzImage.Length);
                    m_iLastCombo = 0;
                    if (index >= 0) ShowGratz(index);
                }
            }
            yield return null;
        }
    }

    /// <summary>The praise picture for a chain's last step: step 4 is the first, the last picture serves the rest.</summary>
    public static int GratzIndex(int lastCombo, int count) =>
        count <= 0 ? -1 : Math.Clamp(lastCombo - (GRATZ_FROM + 1), 0, count - 1);

    private void ShowGratz(int index)
    {
        var image = arrGratzImage[index];
        if (!image.IsAlive()) return;
        if (image.ActiveSelf) image.SetActive(false); // shown again before it finished: start it over
        image.SetActive(true);
        if (SoundController.Sound.IsAlive()) SoundController.Sound.GratzSound(index);
    }

    /// <summary>Counts the score label to <paramref name="score"/> over <see cref="duration"/>.</summary>
    public void SetScore(int score)
    {
        if (Score == null) return;
        countTo?.Stop();
        countTo = Owner.ActiveInHierarchy ? StartCoroutine(CountTo(score)) : null;
        if (countTo == null) Score.Text = Plain(score);
    }

    private IEnumerator CountTo(int target)
    {
        var label = Score!;
        if (!int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var start)) start = 0;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= duration) break;
            label.Text = Plain((int)(start + (target - start) * (elapsed / duration)));
            yield return null;
        }
        label.Text = Plain(target);
    }

    /// <summary>The level label shows <paramref name="lv"/>.</summary>
    public void SetLevel(int lv)
    {
        if (level != null) level.Text = Plain(lv);
    }

    /// <summary>Charges the energy bar by one jewel; the 21st sets off the lightning and empties it.</summary>
    public void BonusEffect()
    {
        ThunderCount += 1;
        EnergyStack += ENERGY_PER_JEWEL;
        EnergyInc();
        if (ThunderCount > THUNDER_AT)
        {
            if (GameController.action.IsAlive()) GameController.action.DestroyRandom();
            ThunderCount = 0;
            if (Energy != null) Energy.FillAmount = 0f;
            EnergyStack = 0f;
        }
    }

    /// <summary>Starts filling the bar with the stacked charge unless it is already filling.</summary>
    public void EnergyInc()
    {
        if (!isEnergyInc && Owner.ActiveInHierarchy) StartCoroutine(IEEnergyInc());
    }

    private IEnumerator IEEnergyInc()
    {
        isEnergyInc = true;
        // Half a step of float residue is no charge: each jewel fills exactly ten steps.
        while (EnergyStack > ENERGY_STEP / 2f)
        {
            if (Energy != null) Energy.FillAmount += ENERGY_STEP;
            EnergyStack -= ENERGY_STEP;
            yield return null;
            if (Energy != null && Energy.FillAmount >= 1f) Energy.FillAmount = 0f;
        }
        EnergyStack = 0f;
        isEnergyInc = false;
    }

    private static string Plain(int v) => v.ToString(CultureInfo.InvariantCulture);
}
