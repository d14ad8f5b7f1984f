using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Match;

/// <summary>How one jewel shows a hint and how it greys out (before a reshuffle, at the loss).</summary>
public sealed partial class JewelObj
{
    /// <summary>The hint: the picture throbs until the hint is stopped.</summary>
    public void JewelSuggesttion()
    {
        var anim = PictureAnimation;
        if (anim == null) return;
        JewelBoardClips.Give(anim);
        anim.Enabled = true;
        anim.Play(JewelBoardClips.Suggestion);
    }

    /// <summary>The picture is throbbing with a hint.</summary>
    public bool IsHinting => !isDestroy && PictureAnimation is { } anim && anim.IsPlaying(JewelBoardClips.Suggestion);

    /// <summary>Stops the hint when it is playing: the clip stops, the arrows hide and the picture is put back at
    /// rest (upright, full size, centred), so no half-swollen jewel is left behind.</summary>
    public void JewelStopSuggesttion()
    {
        var anim = PictureAnimation;
        if (anim == null || !anim.IsPlaying(JewelBoardClips.Suggestion)) return;
        anim.Stop();
        anim.Enabled = false;
        foreach (var arrow in m_arrObjArrow)
            if (arrow.IsAlive()) arrow.SetActive(false);
        var picture = anim.Owner;
        picture.LocalRotation = 0f;
        picture.LocalScale = new Vector3(1f, 1f, picture.LocalScale.Z);
        picture.LocalPosition = Vector3.Zero;
    }

    /// <summary>Greys the jewel out: its picture plays "Disable".</summary>
    public void JewelDisable()
    {
        var anim = PictureAnimation;
        if (anim == null) return;
        JewelBoardClips.Give(anim);
        anim.Enabled = true;
        anim.Play(JewelBoardClips.Disable);
    }
}
