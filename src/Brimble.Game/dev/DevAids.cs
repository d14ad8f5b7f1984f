using Brimble.Game.Scenes;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>
/// The development aids (only with --dev) add themselves to the scenes they serve: the development scenes, the
/// keys on the play scene's clock, jewels and menus, the development players, the key of the world maps, and the
/// ad keys on the ad manager.
/// </summary>
public static class DevAids
{
    /// <summary>"1" lets the development player play the level (screenshots of a whole level); "hint" and "dead"
    /// show the hints and the reshuffle (see <see cref="DevAutoPlayer"/>); "keys", "pad" and "advise" play through
    /// the keys only (see <see cref="KeyPlayer"/>).</summary>
    public const string AutoPlayVariable = "BRIMBLE_AUTOPLAY";

    public static void Register(Engine engine)
    {
        engine.RegisterScene(GameBoot.DemoScene, DemoSceneBuilder.Build);
        engine.RegisterScene(ArtPreview.Name, ArtPreview.Build);
        PlaySceneBuilder.AddToPart("jewels", nameof(PowerDevKeys), ctx => ctx.Jewels?.Owner.AddComponent<PowerDevKeys>());
        PlaySceneBuilder.AddToPart("clock", nameof(DevKeys), ctx => ctx.Clock?.Owner.AddComponent<DevKeys>());
        PlaySceneBuilder.AddToPart("hints", "development player", _ => StartPlayer());
        PlaySceneBuilder.AddToPart("menus", nameof(MenuDevKeys), ctx => ctx.MenuCanvas?.AddComponent<MenuDevKeys>());
        MapSceneBuilder.AddExtra(nameof(MapDevKeys), MapDevKeys.AddTo);
    }

    /// <summary>The ad keys, on the app-wide ad manager.</summary>
    public static void AddTo(ConfigAdsManager ads) => ads.Owner.AddComponent<AdsDevKeys>();

    /// <summary>The development player that <see cref="AutoPlayVariable"/> asks for, if any.</summary>
    private static void StartPlayer()
    {
        var auto = DevMode.Variable(AutoPlayVariable);
        if (string.IsNullOrEmpty(auto) || auto == "0") return;
        var engine = Engine.Current!;
        if (auto is "keys" or "pad" or "advise")
        {
            var from = auto switch { "pad" => KeyPlayer.Source.Pad, "advise" => KeyPlayer.Source.Advise, _ => KeyPlayer.Source.Keyboard };
            engine.CreateObject("KeyPlayer").AddComponent<KeyPlayer>().From = from;
            return;
        }
        var mode = auto switch { "hint" => DevAutoPlayer.PlayMode.Hint, "dead" => DevAutoPlayer.PlayMode.Dead, _ => DevAutoPlayer.PlayMode.Play };
        engine.CreateObject("DevAutoPlayer").AddComponent<DevAutoPlayer>().Mode = mode;
    }
}
