using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Play;

/// <summary>
/// A tips card: once the player has won a level since the app started, it shows one tip chosen at random when
/// it first appears; before that it hides itself.
/// </summary>
public sealed class TipsManager : Component
{
    public SceneObject?[] arrImgTips = Array.Empty<SceneObject?>();
    public SceneObject?[] arrTextTips = Array.Empty<SceneObject?>();

    protected override void Start()
    {
        if (PLayerInfo.m_iWinCount <= 0)
        {
            Owner.SetActive(false);
            return;
        }
        ShowTips(Rng.Range(0, arrTextTips.Length));
    }

    public void ShowTips(int iIndex)
    {
        if (iIndex < 0 || iIndex >= arrImgTips.Length)
        {
            Owner.SetActive(false);
            return;
        }
        for (var k = 0; k < arrImgTips.Length; k++)
        {
            arrImgTips[k]?.SetActive(k == iIndex);
            if (k < arrTextTips.Length) arrTextTips[k]?.SetActive(k == iIndex);
        }
    }
}
