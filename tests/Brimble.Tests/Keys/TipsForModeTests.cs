/*
 * Collects the tips shown in the pause menu and in the house banner, and looks for words that only
 * make sense in the level mode. Classic tips must contain none of them, while the level mode must
 * show at least one.
 */
using Brimble.Game.Play;
using Brimble.Game.Progress;
using Brimble.Game.Services;
using Brimble.Platform.Services;
using Brimble.Platform;
using Brimble.Tests.Menus;

namespace Brimble.Tests.Keys;

/// <summary>Tips are chosen for the mode: the classic mode has no clock, star, layers, locks or ice to speak of.</summary>
public sealed class TipsForModeTests
{
    /// <summary>
    /// Matched as parts of words in any case, so "start" or "twice" in a classic tip would count as
    /// well.
    /// </summary>
    private static readonly string[] LevelModeWords = ["star", "layer", "seconds", "lock", "ice", "classic mode"];

    private static bool SpeaksOfTheLevelMode(string text) =>
        LevelModeWords.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_menu_s_tips_card_holds_only_the_mode_s_tips(bool classic)
    {
        var play = classic ? MenuFixture.Classic() : MenuFixture.Level(wins: 1);
        // Line breaks become spaces so that "classic mode" is found even when it is wrapped.
        var texts = play.Ctx.Tips!.GetComponent<TipsManager>()!.arrTextTips
            .Select(t => t!.GetComponent<UiText>()!.Text.Replace('\n', ' ')).ToList();
        Assert.Equal(classic, texts.All(t => !SpeaksOfTheLevelMode(t)));
        Assert.True(texts.Count >= 5);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_house_banner_s_tips_in_turn_suit_the_mode(byte mode)
    {
        PLayerInfo.MODE = mode;
        // The fixed seed makes the order of the banners repeatable from run to run.
        var ads = new HouseQuilloAds(HouseAds.Content, new HouseAdOptions { Seed = 7 });
        var shown = Enumerable.Range(0, 3 * HouseAds.Content.Creatives.Count).Select(_ => ads.NextCreative().Tagline).ToList();
        var levelTips = shown.Where(SpeaksOfTheLevelMode).ToList();
        if (mode == 0) Assert.Empty(levelTips);
        else Assert.Contains(shown, t => t.Contains("star"));
        Assert.True(shown.Distinct().Count() >= 5);
    }
}
