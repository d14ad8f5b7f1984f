using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform;

namespace Brimble.Tests.Progress;

public sealed class ProgressStoreTests
{
    public ProgressStoreTests()
    {
        _ = new HeadlessHost(); // a clean run: an empty store, no progress of an earlier test
    }

    private static List<Player> Load() => new PlayerUtils().Load();

    private static List<Player> FirstStart()
    {
        DataLoader.StoreDefaultOnFirstRun();
        return Load();
    }

    [Fact]
    public void First_start_opens_level_one_only_and_sets_the_frontier_to_it()
    {
        var list = FirstStart();

        Assert.Equal(ConfigAdsManager.LEVEL_MAX, list.Count);
        Assert.Equal(1, Settings.GetInt(DataLoader.KEY_FRISTTIME));
        Assert.False(list[0].Locked);
        Assert.Equal(0, list[0].Stars);
        Assert.All(list.Skip(1), p => Assert.True(p.Locked));
        Assert.Equal(1, DataLoader.m_iLastLevelOffline);
        Assert.Equal(1, DataLoader.m_iCurrentLevel);
        Assert.Equal(Enumerable.Range(1, 2500).Select(i => i.ToString()), list.Select(p => p.Name));
        Assert.Equal(Enumerable.Range(1, 2500), list.Select(p => p.Level));
    }

    [Fact]
    public void The_first_run_default_is_stored_once_and_never_over_a_later_save()
    {
        DataLoader.StoreDefaultOnFirstRun();
        Settings.SetString(DataLoader.KEY_DATA, "False,3,100,1,");
        DataLoader.StoreDefaultOnFirstRun();
        Assert.Equal("False,3,100,1,", Settings.GetString(DataLoader.KEY_DATA));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)] [InlineData(24, 0)] [InlineData(25, 3)] [InlineData(46, 3)] [InlineData(47, 1)] [InlineData(48, 1)]
    [InlineData(49, 2)] [InlineData(85, 2)] [InlineData(86, 0)] [InlineData(101, 0)] [InlineData(102, 1)] [InlineData(121, 1)]
    [InlineData(122, 2)] [InlineData(140, 2)] [InlineData(141, 3)] [InlineData(181, 3)] [InlineData(182, 2)] [InlineData(223, 2)]
    [InlineData(224, 1)] [InlineData(241, 1)] [InlineData(242, 0)] [InlineData(279, 0)] [InlineData(280, 2)] [InlineData(500, 2)]
    [InlineData(501, 0)] [InlineData(525, 3)] [InlineData(1500, 2)] [InlineData(1501, 0)]
    // the fourth world starts its pattern again after level 1752
    [InlineData(1752, 0)] [InlineData(1753, 0)] [InlineData(1776, 0)] [InlineData(1777, 3)] [InlineData(1800, 1)]
    [InlineData(2000, 0)]
    // no default record past 2000: the load default
    [InlineData(2001, 2)] [InlineData(2250, 2)] [InlineData(2500, 2)]
    public void Default_backgrounds_follow_the_table(int level, int background)
    {
        var list = FirstStart();
        Assert.Equal(background, list[level - 1].Background);
    }

    [Fact]
    public void The_default_text_holds_2000_comma_terminated_records()
    {
        var pieces = DataLoader.datadefaut.Split(',');
        Assert.Equal(8001, pieces.Length);
        Assert.Equal("", pieces[^1]);
        Assert.StartsWith("False,0,0,0,True,0,0,0,", DataLoader.datadefaut);
        Assert.EndsWith("True,0,0,0,", DataLoader.datadefaut); // level 2000: offset 248
    }

    [Fact]
    public void Levels_past_the_default_text_take_the_load_defaults_and_open_after_a_win()
    {
        var list = FirstStart();
        list[1999].Locked = false;
        (list[1999].Stars, list[1999].HightScore) = (1, 30000);
        new PlayerUtils().Save(list);

        var again = Load();
        Assert.False(again[2000].Locked);
        Assert.Equal(0, again[2000].Stars);
        Assert.Equal(0, again[2000].HightScore);
        Assert.Equal(2, again[2000].Background);
        Assert.All(again.Skip(2001), p => Assert.True(p.Locked && p.Stars == 0 && p.HightScore == 0 && p.Background == 2));
        Assert.Equal(2001, DataLoader.m_iLastLevelOffline);
    }

    [Fact]
    public void A_saved_list_reads_back_the_same_except_levels_opened_by_a_starred_predecessor()
    {
        var rng = new Random(7);
        var list = Enumerable.Range(1, 2500).Select(i => new Player
        {
            Level = i,
            Name = i.ToString(),
            Locked = rng.Next(2) == 0,
            Stars = rng.Next(4),
            HightScore = rng.Next(3) == 0 ? -rng.Next(1000) : rng.Next(200000),
            Background = rng.Next(4),
        }).ToList();
        new PlayerUtils().Save(list);

        var text = Settings.GetString(PlayerUtils.KEY_DATA);
        Assert.Equal(10001, text.Split(',').Length);
        Assert.DoesNotContain(' ', text);
        Assert.Contains(",-", text); // a negative score is written with its sign...

        var back = Load();
        for (var i = 0; i < 2500; i++)
        {
            Assert.Equal(list[i].Stars, back[i].Stars);
            Assert.Equal(Math.Max(0, list[i].HightScore), back[i].HightScore); // ...and read back as no score at all
            Assert.Equal(list[i].Background, back[i].Background);
            var opened = i > 0 && list[i - 1].Stars >= 1;
            Assert.Equal(opened ? false : list[i].Locked, back[i].Locked);
        }
        var frontier = back.FindLastIndex(p => !p.Locked && p.Stars == 0) + 1;
        Assert.Equal(frontier, DataLoader.m_iLastLevelOffline);
    }

    [Fact]
    public void The_stored_text_is_four_comma_terminated_tokens_per_level_in_level_order()
    {
        var list = Enumerable.Range(1, 3).Select(i => new Player { Level = i, Name = i.ToString() }).ToList();
        list[0].Stars = 3;
        list[0].HightScore = 80000;
        list[2].Locked = true;
        new PlayerUtils().Save(list);

        Assert.Equal("False,3,80000,0,False,0,0,0,True,0,0,0,", Settings.GetString("DATA"));
        Assert.Equal("True,-5,0,2,", new Player { Locked = true, Stars = -5, Background = 2 }.ToSaveString());
    }

    [Fact]
    public void An_incomplete_last_record_keeps_only_its_locked_flag()
    {
        Settings.SetString("DATA", "False,3,100,0");
        var list = Load();

        Assert.False(list[0].Locked);
        Assert.Equal((0, 0, 2), (list[0].Stars, list[0].HightScore, list[0].Background));
        Assert.True(list[1].Locked);
        Assert.Equal(1, DataLoader.m_iLastLevelOffline);
    }

    [Fact]
    public void A_locked_first_record_keeps_every_level_without_a_starred_predecessor_locked()
    {
        Settings.SetString("DATA", "True" + DataLoader.datadefaut["False".Length..]);
        var list = Load();

        Assert.All(list, p => Assert.True(p.Locked));
        Assert.Equal(ConfigAdsManager.LEVEL_MAX, DataLoader.m_iLastLevelOffline);
        Assert.Equal(ConfigAdsManager.LEVEL_MAX, DataLoader.m_iCurrentLevel);
    }

    [Fact]
    public void An_empty_store_loads_every_level_locked()
    {
        var list = Load();
        Assert.All(list, p => Assert.True(p.Locked));
        Assert.Equal(ConfigAdsManager.LEVEL_MAX, DataLoader.m_iLastLevelOffline);
    }

    [Fact]
    public void With_every_level_won_the_frontier_keeps_its_earlier_value()
    {
        var list = Enumerable.Range(1, 2500).Select(i => new Player { Level = i, Stars = 3 }).ToList();
        new PlayerUtils().Save(list);

        Load();
        Assert.Equal(2500, DataLoader.m_iLastLevelOffline);

        DataLoader.m_iLastLevelOffline = 612;
        DataLoader.m_iCurrentLevel = 613;
        Load();
        Assert.Equal(612, DataLoader.m_iLastLevelOffline);
        Assert.Equal(613, DataLoader.m_iCurrentLevel);
    }

    [Theory]
    [InlineData("False,x,5,1,", false, 0, 5, 1)]
    [InlineData("maybe,2,5,1,", true, 2, 5, 1)]
    [InlineData(" false ,2,5,99999999999,", false, 2, 5, 2)]
    [InlineData("TRUE,2,1.5,3,", true, 2, 0, 3)]
    public void An_unreadable_token_takes_its_field_default_with_a_log_line(string text, bool locked, int stars, int score, int background)
    {
        Settings.SetString("DATA", text);
        var list = Load();

        Assert.Equal((locked, stars, score, background), (list[0].Locked, list[0].Stars, list[0].HightScore, list[0].Background));
        Assert.True(Log.Contains("unreadable"));
        Assert.Equal(text, Settings.GetString("DATA")); // a load never rewrites the store
    }

    [Fact]
    public void A_corrupt_store_is_left_alone_until_the_next_save()
    {
        const string corrupt = "\u0000garbage;;;,,,\n";
        Settings.SetString("DATA", corrupt);
        var list = Load();

        Assert.Equal(2500, list.Count);
        Assert.Equal(corrupt, Settings.GetString("DATA"));

        new PlayerUtils().Save(list);
        Assert.StartsWith("True,0,0,2,", Settings.GetString("DATA"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(59999, 1)]
    [InlineData(60000, 2)]
    [InlineData(79999, 2)]
    [InlineData(80000, 3)]
    [InlineData(250000, 3)]
    public void A_win_earns_two_stars_from_60000_and_three_from_80000(int score, int stars) =>
        Assert.Equal(stars, LevelResult.StarsFor(score));

    [Fact]
    public void A_stored_win_opens_the_next_level_in_the_list_the_map_reads_and_on_disk()
    {
        PLayerInfo.MODE = PLayerInfo.LEVEL_MODE;
        DataLoader.MyData = FirstStart();
        var record = DataLoader.MyData[0];
        (record.Stars, record.HightScore) = (1, 12000);

        LevelResult.Store(record);

        Assert.False(DataLoader.MyData[1].Locked);
        Assert.True(DataLoader.MyData[2].Locked);
        var stored = Load();
        Assert.Equal((false, 1, 12000), (stored[0].Locked, stored[0].Stars, stored[0].HightScore));
        Assert.False(stored[1].Locked);

        // The last level has no next one to open.
        var last = DataLoader.MyData[2499];
        (last.Stars, last.HightScore) = (3, 90000);
        LevelResult.Store(last);
        Assert.Equal((false, 3), (Load()[2499].Locked, Load()[2499].Stars));
    }

    [Fact]
    public void Data_loader_tools_open_the_next_level_and_rate_scores()
    {
        DataLoader.MyData = FirstStart();
        var loader = new DataLoader();
        loader.SaveData(0);
        Assert.False(Load()[1].Locked);
        loader.SaveData(2499); // nothing past the last level, still a save
        Assert.Equal((1, 2, 2, 3), (loader.getGameStar(59999), loader.getGameStar(60000), loader.getGameStar(79999), loader.getGameStar(80000)));
    }
}
