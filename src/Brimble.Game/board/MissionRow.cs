using System.Numerics;
using Brimble.Platform;

namespace Brimble.Game.Board;

/// <summary>
/// Keeps the shown layer counters side by side, centred under the board, and fits each count into its plaque
/// beside the icon: the letters shrink so that the widest count the counter can reach fits, so they keep one size
/// through a level.
/// </summary>
public sealed class MissionRow : Component
{
    public float Spacing = 2.0f;
    /// <summary>The width a count may take in its plaque and its largest letter size, world units.</summary>
    public float TextRoom = 1.1f, TextSize = 0.42f;

    /// <summary>A digit's advance and the slash's, in letter sizes: on the wide side of bold faces.</summary>
    public const float DigitAdvance = 0.66f, SlashAdvance = 0.4f;

    protected override void LateUpdate()
    {
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (Shown(children[i])) count++;
        var left = -(count - 1) * Spacing / 2f;
        var at = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Shown(children[i])) continue;
            children[i].LocalPosition = new Vector3(left + at++ * Spacing, 0, 0);
            Fit(children[i]);
        }
    }

    private void Fit(SceneObject counter)
    {
        if (counter.Find("TxCount")?.GetComponent<TextMesh>() is not { } text) return;
        var size = FittingSize(text.Text, TextRoom, TextSize);
        if (text.CharacterSize != size) text.CharacterSize = size;
    }

    /// <summary>
    /// The letter size at which "count/total" fits <paramref name="room"/> whatever the count climbs to: the
    /// count is measured with as many digits as the total.
    /// </summary>
    public static float FittingSize(string text, float room, float max)
    {
        var slash = text.IndexOf('/');
        var width = slash < 0
            ? text.Length * DigitAdvance
            : 2 * (text.Length - slash - 1) * DigitAdvance + SlashAdvance;
        return width <= 0f ? max : MathF.Min(max, room / width);
    }

    private static bool Shown(SceneObject c) => c.ActiveSelf && !c.IsDestroyed;
}
