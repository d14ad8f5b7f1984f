using Brimble.Platform;

namespace Brimble.Game;

// Stand-in until the hint and reshuffle part gives the jewel its greying: the end of a level calls it.
public sealed partial class JewelObj
{
    /// <summary>Greys the jewel out: its picture plays "Disable" when it has that clip, else it is dimmed.</summary>
    public void JewelDisable()
    {
        if (Owner.ChildCount > 0 && Owner.GetChild(0).GetComponent<Animation>() is { } anim && anim.HasClip("Disable"))
        {
            anim.Enabled = true;
            anim.Play("Disable");
            return;
        }
        if (render != null) render.Color = new Color(0.45f, 0.45f, 0.5f, render.Color.A);
    }
}
