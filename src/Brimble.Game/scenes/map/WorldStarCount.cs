using System.Globalization;
using Brimble.Game.Progress;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>Shows the stars won in the open world out of the most there are, once the map has read the progress.</summary>
public sealed class WorldStarCount : Component
{
    public const int STARS_PER_LEVEL = 3;
    public int World = 1;
    public UiText? txCount;
    private bool shown;

    protected override void Update()
    {
        if (shown || txCount == null || !DataLoader.Data.IsAlive() || DataLoader.Data.processbar.Owner.ActiveInHierarchy) return;
        shown = true;
        txCount.Text = Count(World, DataLoader.MyData).ToString(CultureInfo.InvariantCulture) + " / "
                       + (MapWorlds.LEVELS * STARS_PER_LEVEL).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The stars won on a world's levels (each level counts 0 to 3).</summary>
    public static int Count(int world, IReadOnlyList<Player> data)
    {
        var sum = 0;
        for (var i = (world - 1) * MapWorlds.LEVELS; i < world * MapWorlds.LEVELS && i < data.Count; i++)
            sum += Math.Clamp(data[i].Stars, 0, STARS_PER_LEVEL);
        return sum;
    }
}
