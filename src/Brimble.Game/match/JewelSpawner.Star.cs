using System.Collections;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>The star jewel's creation.</summary>
public sealed partial class JewelSpawner
{
    /// <summary>Seconds after its placement at which the star first checks for the win.</summary>
    public const float STAR_CHECK_DELAY = 2f;

    /// <summary>
    /// Creates the star at <paramref name="pos"/> in place of the jewel there. Its picture stays hidden until the
    /// arrival effect reaches it.
    /// </summary>
    public SceneObject SpawnStar(Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGrib[x, y].IsAlive()) Component.Destroy(JewelGrib[x, y]);

        var obj = Star.Instantiate(JewelParent);
        obj.Name = "JewelStar";
        obj.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        if (obj.ChildCount > 0) obj.GetChild(0).SetActive(false);
        var script = obj.GetComponent<JewelObj>()!;
        script.jewel.JewelPosition = pos;
        JewelGribScript[x, y] = script;
        GameController.action.JewelStar = script;

        if (StarEffect.IsAlive())
        {
            StarEffect!.SetActive(true);
            StarEffect.GetComponent<Animation>()?.Play(StarMove.CLIP_ARRIVAL);
        }
        StartCoroutine(IECallCheckWin());
        return obj;
    }

    /// <summary>The first win check, in case the star already stands on the lowest cell of its column.</summary>
    public IEnumerator IECallCheckWin()
    {
        yield return new WaitForSeconds(STAR_CHECK_DELAY);
        GameController.action.WinChecker();
    }
}
