using Brimble.Game.Progress;
using Brimble.Game;
using Brimble.Platform;
using Brimble.Tests.Play;

namespace Brimble.Tests.Keys;

/// <summary>The shell's screens with keys alone: the focus reaches their buttons with nothing set up for it.</summary>
public sealed class ShellKeysTests
{
    [Fact]
    public void From_the_home_screen_the_keys_alone_open_the_world_map()
    {
        var host = new HeadlessHost();
        GameBoot.Register(host.Engine);
        host.Engine.LoadSceneNow("HomeScene");
        host.RunSeconds(1f);
        host.Key(Key.Down);
        host.Frame();
        Assert.Equal("BtnPlay", UiFocus.Focused?.Owner.Name);
        host.Key(Key.Right); // the small buttons far below are not "to the right"
        host.Frame();
        Assert.Equal("BtnPlay", UiFocus.Focused?.Owner.Name);
        var path = new (Key Key, string Focused)[]
        {
            (Key.Down, "BtnClassic"), (Key.Down, "BtnSound"), (Key.Left, "BtnMusic"), (Key.Left, "BtnInfo"), (Key.Right, "BtnMusic"),
            (Key.Up, "BtnClassic"), // the row above, though it starts far to the side
            (Key.Tab, "BtnInfo"),
        };
        foreach (var (key, focused) in path)
        {
            host.Key(key);
            host.Frame();
            Assert.Equal(focused, UiFocus.Focused?.Owner.Name);
        }
        host.Key(Key.Up);
        host.Frame();
        host.Key(Key.Up);
        host.Frame();
        Assert.Equal("BtnPlay", UiFocus.Focused?.Owner.Name);
        host.Key(Key.Enter);
        host.Frame();
        Assert.True(host.RunUntil(() => host.Engine.Scene.Name.StartsWith("MapScene"), 60 * 5), $"still on {host.Engine.Scene.Name}");
    }
}
