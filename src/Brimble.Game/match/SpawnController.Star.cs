namespace Brimble.Game.Match;

/// <summary>The star's arrival at the end of a refill.</summary>
public sealed partial class SpawnController
{
    /// <summary>Places the star at the first refill after the last layer was cleared.</summary>
    public void ShowStar()
    {
        var action = GameController.action;
        if (!action.isShowStar) return;
        action.isShowStar = false;
        action.ShowStar();
        action.isStar = true;
    }
}
