using System.Collections;
using System.Numerics;
using Brimble.Game.Art;
using Brimble.Game.Board;
using Brimble.Game.Match;
using Brimble.Game.Progress;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// The short-lived pictures of play: blasts, sweep arrows, sparks, score pop-ups, star bursts, the markers on power
/// jewels, the flying clock, ice and lock breaks, the red flash and the layer token. Each request makes a new object
/// from its template and almost all of them remove themselves after a fixed time; none of them carry game state,
/// except the layer token, whose landing updates its counter.
/// </summary>
public sealed partial class EffectSpawner
{
    public const float BOOM_TIME = 0.5f;
    public const float ICECRASH_TIME = 0.5f;
    public const float SCORESHOW_TIME = 0.5f;
    public const float THUNDER_TIME = 0.4f;
    public const float FILEARROW_TIME = 0.4f;
    public const float STARBURST_TIME = 1.5f;
    public const float CLOCK_TIME = 1.3f;
    /// <summary>How long the clock flies; the time jewel's seconds are added when it arrives.</summary>
    public const float CLOCK_FLIGHT_TIME = 1.2f;

    // Indices into EffectPrefabs.
    public const int PREF_BOOM = 1, PREF_SCORE = 4, PREF_ARROW = 6, PREF_CLOCK = 7, PREF_ICE = 9, PREF_LOCK = 10,
        PREF_SPARK = 11, PREF_STAR = 13, PREF_GLOW = 14, PREF_FLASH = 15;

    /// <summary>Parent of most board effects (at the world origin, so local and world places agree).</summary>
    public SceneObject parent = null!;
    /// <summary>Parent of the effects that fly to the display (the clock).</summary>
    public SceneObject objScreen = null!;
    public Template?[] EffectPrefabs = new Template?[16];
    public Template? prefClock;
    /// <summary>The red flash over the board; switched on to play, it switches itself off at the end.</summary>
    public Animation? redglass;
    public Template? prefCellMission;
    /// <summary>Parent of the layer tokens and of the jewel break effects.</summary>
    public SceneObject JewelCrashParent = null!;
    /// <summary>Where the flying clock goes, 0.83 above its landing point on the time bar.</summary>
    public SceneObject? ClockTargetPos;
    /// <summary>The board's corners in world units (none: sweeps are not cut); a sweep's beam and arrows end at
    /// its edge instead of running over the display around it.</summary>
    public (Vector2 Min, Vector2 Max)? BoardArea;
    public Template? prefExpEffCirle;
    public Template?[] arrPrefExpEffCrash = Array.Empty<Template?>();

    /// <summary>A bomb going off: the blast at the bomb's place and its sound.</summary>
    public void boom(Vector3 pos)
    {
        var obj = Spawn(PREF_BOOM, parent);
        if (obj == null) return;
        obj.LocalPosition = pos;
        SoundController.Sound?.Boom();
        Destroy(obj, BOOM_TIME);
    }

    /// <summary>A row (c = 0) or column (c = 1) sweep: the arrow across the board, turned upright for a column,
    /// cut at the board's edge.</summary>
    public void FireArrow(Vector2 pos, int c)
    {
        var obj = Spawn(PREF_ARROW, parent);
        if (obj == null) return;
        obj.LocalPosition = new Vector3(pos.X, pos.Y, -2.2f);
        if (c == 1) obj.LocalRotation = 90f;
        if (BoardArea is { } board) obj.AddComponent<WorldClip>().Set(board.Min, board.Max);
        Destroy(obj, FILEARROW_TIME);
    }

    /// <summary>The magic jewel's spark: points at the target and flies there in 0.4 s.</summary>
    public void MGE(Vector3 pos, Vector3 target) => MGE(pos, target, 0f);

    /// <summary>The spark with a depth added (the lightning uses −0.4 to lie in front of the other sparks).</summary>
    public void MGE(Vector3 pos, Vector3 target, float z)
    {
        var obj = Spawn(PREF_SPARK, parent);
        if (obj == null) return;
        obj.LocalPosition = new Vector3(pos.X, pos.Y, -0.22f + z);
        obj.LocalRotation = SparkAngle(pos, target);
        Ulti.MoveTo(obj, new Vector2(target.X, target.Y), THUNDER_TIME);
        Destroy(obj, THUNDER_TIME);
        SoundController.Sound?.Gun();
    }

    /// <summary>Degrees about the view axis that turn a spark drawn along +x to point from pos at target.</summary>
    public static float SparkAngle(Vector3 pos, Vector3 target) =>
        MathF.Atan2(target.Y - pos.Y, target.X - pos.X) * 57.295776f;

    /// <summary>The energy lightning: a spark from the energy bar to the struck place.</summary>
    public void Thunder(Vector3 pos)
    {
        var from = Energy != null ? WorldPositionOf(Energy.Owner) : new Vector3(pos.X, pos.Y + 6f, 0f);
        MGE(from, pos, -0.4f);
    }

    /// <summary>The glow on a new power jewel's picture and, for one made from a match, the flash as well.</summary>
    public void SpecialJewelEffect(SceneObject obj, bool bIsSetBoom)
    {
        Attach(PREF_GLOW, obj);
        if (bIsSetBoom) Attach(PREF_FLASH, obj);
    }

    /// <summary>The clock marker on a time jewel, on its picture (its first child).</summary>
    public void Clock(SceneObject obj)
    {
        if (!obj.IsAlive() || obj.ChildCount == 0) return;
        Attach(PREF_CLOCK, obj.GetChild(0));
    }

    /// <summary>The clock flying from a time jewel to the time bar in 1.2 s; it goes 0.1 s after arriving.</summary>
    public void clockMove(Vector3 startpos)
    {
        if (prefClock == null || !objScreen.IsAlive()) return;
        var obj = prefClock.Instantiate(objScreen);
        var target = ClockTargetPos.IsAlive() ? WorldPositionOf(ClockTargetPos!) : new Vector3(0f, 4f, 0f);
        Ulti.MoveTo(obj, new Vector2(startpos.X, startpos.Y), new Vector2(target.X, target.Y - 0.83f), CLOCK_FLIGHT_TIME, -2.2f);
        obj.LocalPosition = new Vector3(startpos.X, startpos.Y, -2.2f);
        Destroy(obj, CLOCK_TIME);
    }

    /// <summary>The points of one scored jewel, shown where it was.</summary>
    public void ScoreEff(int score, Vector3 pos)
    {
        var obj = Spawn(PREF_SCORE, parent);
        if (obj == null) return;
        if (obj.ChildCount > 0 && obj.GetChild(0).GetComponent<TextMesh>() is { } text)
            text.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        obj.LocalPosition = new Vector3(pos.X, pos.Y, obj.LocalPosition.Z);
        Destroy(obj, SCORESHOW_TIME);
    }

    /// <summary>The burst of little stars where a jewel was destroyed.</summary>
    public void ShowParticleStar(Vector3 startpos)
    {
        var obj = Spawn(PREF_STAR, parent);
        if (obj == null) return;
        obj.LocalPosition = startpos;
        Destroy(obj, STARBURST_TIME);
    }

    /// <summary>Ice broken on the board cell at pos.</summary>
    public void IceCrash(Vector2 pos) => CellBreak(PREF_ICE, pos);

    /// <summary>A lock broken on the board cell at pos.</summary>
    public void LockCrash(Vector2 pos) => CellBreak(PREF_LOCK, pos);

    /// <summary>
    /// The red flash over the board when a group is cleared; level mode only. One at a time and at most one every
    /// <see cref="RedGlassGap"/> seconds, however fast the clears come; none with calmer effects.
    /// </summary>
    public void glass()
    {
        if (!PLayerInfo.IsLevelMode || !redglass.IsAlive() || Comfort.ReduceMotion) return;
        if (redglass!.Enabled && redglass.isPlaying) return; // one flash at a time, as with an animator already on
        if (Time.Now - lastGlass < RedGlassGap) return;
        lastGlass = Time.Now;
        redglass.Enabled = true;
        redglass.Play(RedGlassClip);
    }

    /// <summary>Least game seconds from one red flash to the next: under three flashes a second.</summary>
    public const float RedGlassGap = 0.4f;

    private float lastGlass = float.NegativeInfinity;

    /// <summary>Name of the red flash clip on <see cref="redglass"/>.</summary>
    public const string RedGlassClip = "RedGlass";

    /// <summary>
    /// The layer token: flies from the cleared cell to its counter on an eased, slightly arcing path, spinning and
    /// shrinking, and updates the counter when it lands. Runs as a sequence of the cell, so a cell that goes away
    /// mid-flight never lands its token.
    /// </summary>
    public IEnumerator StartAnimateIngredient(SceneObject item, int iType, int iValue)
    {
        if (prefCellMission == null || !JewelCrashParent.IsAlive() || !item.IsAlive()) yield break;
        var token = prefCellMission.Instantiate(JewelCrashParent);
        var sprites = GribManager.cell.IsAlive() ? GribManager.cell.CellSprite : null;
        if (token.GetComponent<SpriteRenderer>() is { } sr && sprites != null && iType >= 0 && iType < sprites.Length)
            sr.Sprite = sprites[iType];
        var start = item.Position;
        token.Position = start;

        var counters = GameController.action.IsAlive() ? GameController.action.m_arrObjCellMission : null;
        var counter = counters != null && iType - 1 >= 0 && iType - 1 < counters.Length ? counters[iType - 1] : null;
        var target = counter.IsAlive() ? WorldPositionOf(counter!) : start;
        var path = new LayerTokenPath(start, target, Rng.Range(-2f, 0.5f));
        var speed = Rng.Range(0.3f, 0.5f);
        var startTime = Time.Now;
        var s0 = token.LocalScale.X;

        var landed = false;
        try
        {
            var reached = 0f;
            while (reached < LayerTokenPath.End)
            {
                if (!token.IsAlive()) yield break;
                reached = (Time.Now - startTime) * speed;
                if (token.LocalScale.X > 0.33f) token.LocalScale = new Vector3(s0 - reached, s0 - reached, 1f);
                var p = path.At(reached);
                token.Position = new Vector3(p.X, p.Y, 0f);
                token.LocalRotation += Time.DeltaTime * 1000f;
                if (reached >= LayerTokenPath.End) break;
                yield return null;
            }
            landed = true;
        }
        finally
        {
            // A flight cut short (its cell went away) leaves no token hanging in the air.
            if (!landed) Destroy(token);
        }

        token.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        token.LocalRotation = 0f;
        SoundController.Sound?.CellThrow();
        Destroy(token, 0.3f);
        if (GameController.action.IsAlive()) GameController.action.UpdateCellCount(iType, iValue, 0.2f);
    }

    /// <summary>
    /// World place of a scene object. Interface objects are laid out in design pixels on their canvas; their
    /// world place is where the camera shows that design point.
    /// </summary>
    public static Vector3 WorldPositionOf(SceneObject obj)
    {
        var p = obj.Position;
        if (!OnCanvas(obj)) return p;
        var cam = Camera.Main;
        return new Vector3(cam.Position.X + p.X / cam.PixelsPerUnit, cam.Position.Y + p.Y / cam.PixelsPerUnit, 0f);
    }

    private static bool OnCanvas(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<UiCanvas>() != null) return true;
        return false;
    }

    private void CellBreak(int index, Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (!GribManager.cell.IsAlive() || !BoardSize.Contains(x, y)) return;
        var cell = GribManager.cell.GribCell[x, y];
        if (!cell.IsAlive()) return;
        var obj = Spawn(index, parent);
        if (obj == null) return;
        obj.Position = cell!.Position;
        Destroy(obj, ICECRASH_TIME);
    }

    private SceneObject? Spawn(int index, SceneObject? under)
    {
        var template = index < EffectPrefabs.Length ? EffectPrefabs[index] : null;
        if (template == null || !under.IsAlive())
        {
            Log.Debug($"effect {index} has no template or parent");
            return null;
        }
        return template.Instantiate(under);
    }

    /// <summary>A marker placed on a jewel's picture at its origin, drawn with the jewel's own sorting order.</summary>
    private void Attach(int index, SceneObject obj)
    {
        if (!obj.IsAlive()) return;
        var marker = Spawn(index, obj);
        if (marker == null) return;
        var order = obj.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        foreach (var r in marker.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.SortingOrder = order;
        // The glow takes the jewel's own colour.
        if (index == PREF_GLOW && obj.Parent?.GetComponent<JewelObj>() is { } jewel && marker.GetComponent<SpriteRenderer>() is { } glow)
            glow.Color = JewelArt.Tint(jewel.jewel.JewelType) with { A = glow.Color.A };
    }
}
