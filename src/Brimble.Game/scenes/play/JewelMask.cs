using Brimble.Game.Match;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Keeps the jewels that wait above the board out of sight: a jewel fades in as it drops through the top edge of
/// the board, so new jewels appear to enter from behind the frame. Sits on the jewels' parent.
/// </summary>
public sealed class JewelMask : Component
{
    /// <summary>The top edge of the board in the parent's units (top row 8, half a cell above its centre).</summary>
    public const float TopEdge = 8.5f;

    private readonly HashSet<JewelObj> faded = new();

    protected override void LateUpdate()
    {
        foreach (var child in Owner.Children)
        {
            if (child.IsDestroyed || child.GetComponent<JewelObj>() is not { } jewel || jewel.render == null) continue;
            var y = child.LocalPosition.Y;
            if (y > TopEdge - 0.5f)
            {
                // Fully hidden once its lower half is above the edge, fully shown once it is a whole cell below.
                var alpha = Math.Clamp(TopEdge + 0.5f - y, 0f, 1f);
                jewel.render.Color = jewel.render.Color with { A = alpha };
                faded.Add(jewel);
            }
            else if (faded.Remove(jewel))
            {
                jewel.render.Color = jewel.render.Color with { A = 1f };
            }
        }
        faded.RemoveWhere(j => !j.IsAlive());
    }
}
