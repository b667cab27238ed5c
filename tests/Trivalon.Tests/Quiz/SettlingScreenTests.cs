using Trivalon.Engine.Input;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>
/// With the window's settle on, a screen just shown takes no click: the second click of a double
/// click, or a tap meant for the card before, never answers a question or starts a level.
/// </summary>
public sealed class SettlingScreenTests
{
    [Fact]
    public void The_second_click_of_a_double_click_on_a_level_answers_nothing_and_a_later_click_answers()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.Input.SettleSeconds = InputRouter.PlayerSettleSeconds;
        host.Advance(InputRouter.PlayerSettleSeconds);
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Level1-1", host.ScreenName);

        host.Advance(0.25);
        WaitForQuestion(host);
        host.Press(ButtonFor(host, right: false));
        Assert.Equal(0, Round(host).Correct + Round(host).Incorrect);

        host.Advance(InputRouter.PlayerSettleSeconds);
        Assert.True(host.Press(ButtonFor(host, right: false)));
        Assert.Equal(1, Round(host).Incorrect);
    }

    [Fact]
    public void A_tap_as_the_map_comes_back_starts_no_level_and_costs_no_life()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.Input.SettleSeconds = InputRouter.PlayerSettleSeconds;
        var lives = Trivalon.Game.State.Global.Lives;
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        host.Press("LevelContent1/Level1");
        Assert.Equal(("Map1", lives), (host.ScreenName, Trivalon.Game.State.Global.Lives));

        host.Advance(InputRouter.PlayerSettleSeconds);
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Level1-1", host.ScreenName);
    }
}
