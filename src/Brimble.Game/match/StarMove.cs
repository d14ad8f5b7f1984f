using System.Collections;
using Brimble.Game.Board;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>
/// The star's travelling effect. On its first showing it heads for the world origin, and a second later follows
/// the star; at the win it goes to the board's centre. Each axis closes in at its own speed (x 6, y 8 units a
/// second), so the effect travels along a bent path. Its clips call <see cref="OnFinished"/> at their end.
/// </summary>
public sealed class StarMove : Component
{
    public const int MODEL_NONE = 0, MODEL_STAR = 1, MODEL_CENTRE = 2;
    public const string CLIP_ARRIVAL = "StarEffect", CLIP_END = "StarEffect_end";
    /// <summary>Closer than this, an axis snaps onto its target.</summary>
    public const float SNAP = 0.15f;
    public const float SPEED_X = 6f, SPEED_Y = 8f;

    /// <summary>Target world x, or −1 when there is none.</summary>
    public float X = -1;
    /// <summary>Target world y, or −1 when there is none.</summary>
    public float Y = -1;
    /// <summary>0 no automatic target, 1 follow the star, 2 go to the board's centre.</summary>
    public int activedModel;

    // Whether X and Y hold a target: −1 is also a place on the board (column 2 stands at world x −1), so the
    // value alone cannot say "none".
    private bool hasX, hasY;

    protected override void Start()
    {
        // A first showing for the win (a star that never arrived with this effect) keeps the win's target.
        if (activedModel != MODEL_NONE) return;
        SetTarget(0f, 0f);
        StartCoroutine(FollowStarSoon());
    }

    private IEnumerator FollowStarSoon()
    {
        yield return new WaitForSeconds(1f);
        activedModel = MODEL_STAR;
    }

    public void SetActivedModel(int iModel) => activedModel = iModel;

    protected override void Update()
    {
        if (activedModel == MODEL_CENTRE)
        {
            var centre = GribManager.cell.IsAlive() ? GribManager.cell.arrObjMaskCell[BoardSize.CENTRE_X, BoardSize.CENTRE_Y] : null;
            if (centre.IsAlive()) SetTarget(centre!.Position.X, centre.Position.Y);
        }
        else if (activedModel == MODEL_STAR)
        {
            var star = GameController.action.IsAlive() ? GameController.action.JewelStar : null;
            if (star.IsAlive() && JewelSpawner.spawn.IsAlive())
            {
                var p = star!.jewel.JewelPosition;
                var obj = JewelSpawner.spawn.JewelGrib[(int)p.X, (int)p.Y];
                if (obj.IsAlive()) SetTarget(obj!.Position.X, obj.Position.Y);
            }
        }
        var here = Owner.Position;
        if (hasX && X != here.X) MoveToX(X);
        if (hasY && Y != Owner.Position.Y) MoveToY(Y);
    }

    public void MoveToX(float x)
    {
        var p = Owner.Position;
        if (MathF.Abs(x - p.X) <= SNAP)
        {
            Owner.Position = p with { X = x };
            X = -1;
            hasX = false;
            return;
        }
        Owner.Position = p with { X = p.X + MathF.Sign(x - p.X) * Time.SmoothDeltaTime * SPEED_X };
    }

    public void MoveToY(float y)
    {
        var p = Owner.Position;
        if (MathF.Abs(y - p.Y) <= SNAP)
        {
            Owner.Position = p with { Y = y };
            Y = -1;
            hasY = false;
            return;
        }
        Owner.Position = p with { Y = p.Y + MathF.Sign(y - p.Y) * Time.SmoothDeltaTime * SPEED_Y };
    }

    /// <summary>The end of a clip: the star shows, the effect hides and stops moving by itself.</summary>
    public void OnFinished()
    {
        var star = Engine.Current?.Find("JewelStar");
        if (star.IsAlive() && star!.ChildCount > 0) star.GetChild(0).SetActive(true);
        Owner.SetActive(false);
        activedModel = MODEL_NONE;
    }

    private void SetTarget(float x, float y)
    {
        X = x;
        Y = y;
        hasX = hasY = true;
    }
}
