using System.Numerics;
using System.Text;
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>
/// A world map on the headless host with a chosen progress: the five map scenes and empty stand-ins for the home
/// and play scenes. <see cref="Open"/> loads a map and runs it until its buttons are made.
/// </summary>
internal sealed class MapFixture
{
    public HeadlessHost Host { get; } = new();

    public MapFixture(int won = 0, Action<StringBuilder, int>? record = null)
    {
        MapSceneBuilder.Register(Host.Engine);
        Host.Engine.RegisterScene("HomeScene", _ => { });
        Host.Engine.RegisterScene("PlayScene", _ => { });
        if (won > 0 || record != null)
        {
            // Levels 1..won won with 2 stars, the next open, the rest locked.
            var text = new StringBuilder();
            for (var i = 0; i < ConfigAdsManager.LEVEL_MAX; i++)
            {
                if (record != null) record(text, i);
                else text.Append(i < won ? "False,2,70000,0," : i == won ? "False,0,0,0," : "True,0,0,0,");
            }
            Settings.SetString(DataLoader.KEY_DATA, text.ToString());
            Settings.SetInt(DataLoader.KEY_FRISTTIME, 1);
        }
    }

    public static CameraMovement Camera => CameraMovement.mcamera;
    public static DataLoader Loader => DataLoader.Data;

    /// <summary>Opens a world's map and runs it until the buttons are made and the loading panel is gone.</summary>
    public MapFixture Open(int world = 1)
    {
        Host.Engine.LoadSceneNow(MapWorlds.SceneOf(world));
        Assert.True(Host.RunUntil(() => Loader.listmap.Length > 0 && !Loader.processbar.Owner.ActiveInHierarchy, 400),
            "the map did not finish loading");
        return this;
    }

    public SceneObject Button(int level) => Loader.listmap[level - 1]!;

    public static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    public void Tap(SceneObject o) => Host.TapWorld(At(o));

    public SpriteRenderer Body(int level) => Button(level).GetChild(0).GetComponent<SpriteRenderer>()!;

    public Sprite?[] Stars(int level) => Enumerable.Range(2, 3).Select(i => Button(level).GetChild(i).GetComponent<SpriteRenderer>()!.Sprite).ToArray();

    public static string PopupText(int child) => Camera.PopUp.GetChild(child).GetComponent<UiText>()!.Text;
}
