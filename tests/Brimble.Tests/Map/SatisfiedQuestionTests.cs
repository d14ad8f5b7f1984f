using Brimble.Game.Progress;
using Brimble.Game.Scenes;
using Brimble.Game.Shell;
using Brimble.Platform;

namespace Brimble.Tests.Map;

/// <summary>The map's satisfaction question: opened from its button, each answer does its own thing, back closes it.</summary>
public sealed class SatisfiedQuestionTests
{
    private static UiButton Button(MapFixture map, string name) =>
        map.Host.Engine.Scene.AllObjects().First(o => o.Name == name && o.ActiveInHierarchy).GetComponent<UiButton>()!;

    private static SceneObject Question => MapFixture.Camera.objSatisfied!;

    public static TheoryData<string, string?> Answers => new()
    {
        { "BtnYes", GameLinks.StorePageUrl(Application.Identifier) },
        { "BtnNo", "mailto:" + GameLinks.FeedbackAddress + "?subject=%5BTLN%20Feedback%5D%20Brimble%20-%20Unsatisfied&body=" },
        { "BtnClose", null },
        { "back key", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_question_opens_from_its_button_and_each_answer_does_its_own_thing_and_closes_it(string answer, string? link)
    {
        var map = new MapFixture(won: 3).Open();
        map.Host.TapDesign(Button(map, "BtnSatisfied").DesignCenter);
        map.Host.RunSeconds(0.5f); // the pop-in
        Assert.True(Question.ActiveSelf);
        Assert.True(Panels.IsTop(Question));
        Assert.Contains("Are you enjoying\nBrimble?", Question.GetComponentsInChildren<UiText>().Select(t => t.Text));
        // The map under it takes nothing: a tap on level 1 opens no popup.
        map.Tap(map.Button(1));
        Assert.False(MapFixture.Camera.isPopup);

        if (answer == "back key") map.Host.Key(Key.Escape);
        else map.Host.TapDesign(Button(map, answer).DesignCenter);
        map.Host.Frame();

        Assert.False(Question.ActiveSelf);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name); // the back key closed only the question
        if (link == null) Assert.Empty(map.Host.LinkRecorder.Urls);
        else Assert.StartsWith(link, Assert.Single(map.Host.LinkRecorder.Urls));
        map.Host.RunFrames(2);
        map.Tap(map.Button(1));
        Assert.True(MapFixture.Camera.isPopup);
    }

    [Theory]
    [InlineData(Key.Tab, Key.Tab, Key.Enter, Key.Escape)]
    [InlineData(Key.PadY, Key.PadDown, Key.PadA, Key.PadB)]
    public void Keys_reach_the_question_through_the_top_bar_and_answer_it(Key toBar, Key next, Key confirm, Key back)
    {
        var map = new MapFixture(won: 3).Open();
        var keys = MapFixture.Camera.GetComponent<MapKeys>()!;
        map.Host.Key(toBar);
        map.Host.Frame();
        Assert.True(keys.BarHasKeys);
        for (var i = 0; i < 4 && UiFocus.Focused?.Owner.Name != "BtnSatisfied"; i++)
        {
            map.Host.Key(next);
            map.Host.Frame();
        }
        Assert.Equal("BtnSatisfied", UiFocus.Focused?.Owner.Name);
        map.Host.Key(confirm);
        map.Host.RunSeconds(0.5f);
        Assert.True(Question.ActiveSelf);

        map.Host.Key(Key.Down); // the first key on the question shows the ring on its kind answer
        map.Host.Frame();
        Assert.Equal("BtnYes", UiFocus.Focused?.Owner.Name);
        map.Host.Key(confirm);
        map.Host.Frame();
        Assert.False(Question.ActiveSelf);
        Assert.Single(map.Host.LinkRecorder.Urls);

        // Back with the bar holding the keys gives them to the map again; a second back goes home.
        map.Host.Key(back);
        map.Host.Frame();
        Assert.False(keys.BarHasKeys);
        Assert.Equal("MapScene", map.Host.Engine.Scene.Name);
        map.Host.Key(back);
        map.Host.RunFrames(3);
        Assert.Equal("HomeScene", map.Host.Engine.Scene.Name);
    }
}
