using Brimble.Game.Progress;
using Brimble.Game;
using Brimble.Platform;

namespace Brimble.Tests.Progress;

public sealed class PlaySelectionTests
{
    public PlaySelectionTests()
    {
        Settings.Store = new SettingsStore();
        DataLoader.m_iLastLevelOffline = 0;
        DataLoader.m_iCurrentLevel = 0;
    }

    [Fact]
    public void Without_a_choice_the_play_scene_plays_the_frontier_level()
    {
        GameBoot.PreparePlay(new GameOptions());
        Assert.Equal(1, PLayerInfo.MODE);
        Assert.Same(DataLoader.MyData[0], PLayerInfo.MapPlayer);

        DataLoader.MyData[0].Stars = 3;
        DataLoader.MyData[1].Stars = 1;
        new PlayerUtils().Save(DataLoader.MyData);
        GameBoot.PreparePlay(new GameOptions());
        Assert.Same(DataLoader.MyData[2], PLayerInfo.MapPlayer);
        Assert.Equal("3", PLayerInfo.MapPlayer.Name);
    }

    [Fact]
    public void A_level_or_the_classic_mode_can_be_asked_for()
    {
        GameBoot.PreparePlay(new GameOptions { Level = 612 });
        Assert.Equal((1, "612"), (PLayerInfo.MODE, PLayerInfo.MapPlayer.Name));
        Assert.Same(DataLoader.MyData[611], PLayerInfo.MapPlayer);

        Settings.SetInt(PLayerInfo.KEY_CLASSIC_HISCORE, 12345);
        GameBoot.PreparePlay(new GameOptions { Classic = true });
        Assert.NotEqual(1, PLayerInfo.MODE);
        Assert.Equal((1, 12345, null), (PLayerInfo.MapPlayer.Level, PLayerInfo.MapPlayer.HightScore, PLayerInfo.MapPlayer.Name));
    }
}
