using System.Collections;
using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game;

// The power-jewel clears, the combinations of two swapped power jewels and the star's win test are still to come.
// Until then each does the part that already exists: it asks for the gravity pass that follows every clear, and
// the colour clear holds the input blocker for its 0.2 s.
public sealed partial class GameController
{
    /// <summary>A row lightning: clears row <paramref name="y"/> except column <paramref name="_x"/>.</summary>
    public void PDestroyRow(int _x, int y)
    {
        dropjewel();
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Fire();
    }

    /// <summary>A column lightning: clears column <paramref name="x"/> except row <paramref name="_y"/>.</summary>
    public void PDestroyCollumn(int x, int _y)
    {
        dropjewel();
        if (SoundController.Sound.IsAlive()) SoundController.Sound.Fire();
    }

    /// <summary>A bomb: clears the eight cells around (x, y).</summary>
    public void PBoom(int x, int y) => dropjewel();

    /// <summary>A magic jewel: clears every jewel of <paramref name="type"/>.</summary>
    public void PDestroyType(int type, Vector3 pos) => StartCoroutine(DestroyType(type, pos));

    /// <summary>A time jewel: adds its seconds to the clock.</summary>
    public void PBonusTime() { }

    /// <summary>The colour clear.</summary>
    public IEnumerator DestroyType(int type, Vector3 pos)
    {
        NoSelect?.SetActive(true);
        dropjewel();
        yield return new WaitForSeconds(0.2f);
        NoSelect?.SetActive(false);
    }

    /// <summary>Two swapped power jewels (bombs, lightnings, magic jewels) set off their combination.</summary>
    public void PowerCombination(SceneObject obj1, SceneObject obj2) => dropjewel();

    /// <summary>The star's win test.</summary>
    public void WinChecker() { }

    /// <summary>A random jewel position below the star in its column, or the star's own.</summary>
    public Vector2 posUnderStar() => JewelStar.IsAlive() ? JewelStar!.jewel.JewelPosition : Vector2.Zero;
}
