/*
 * Checks Damage.Find, which compares the draw steps of two frames and yields either a few
 * rectangles to repaint or Everything, for the whole window. The first tests feed it small
 * hand-made lists of steps and compare the areas exactly. A slower test records real screens
 * before and after a change, then samples the window to prove that nothing differs outside the
 * areas. All of this rests on DrawCommand.Reach, the rectangle a step may touch, so the last test
 * checks the reach of a line of text.
 */
using System.Numerics;
using Raylib_cs;
using Trivalon.Desktop.Rendering;
using Trivalon.Desktop.Window;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Desktop;

/// <summary>What a frame paints again: only where its steps differ from those the window's picture holds.</summary>
public sealed class DamageTests
{
    private static readonly Vector2 Canvas = new(540, 960);
    /// <summary>
    /// Twice the canvas each way gives a window of 1080 by 1920, the size of Back; the steps below
    /// are placed in window pixels.
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(Canvas, Canvas * 2);
    private static readonly DrawCommand Back = Fill(0, 0, 1080, 1920);
    private static readonly DrawCommand Card = Fill(100, 100, 400, 300);
    private static readonly DrawCommand Clock = Fill(600, 100, 100, 100);
    private static readonly DrawCommand Bar = Fill(100, 1500, 800, 50);
    /// <summary>
    /// The steps between Turn and EndTurn are drawn turned; the last value, Size, holds the angle
    /// here.
    /// </summary>
    private static readonly DrawCommand Turn = new(DrawKind.Turn, 540, 960, 0, 0, default, 30f);
    private static readonly DrawCommand EndTurn = new(DrawKind.EndTurn, 0, 0, 0, 0, default);

    /// <summary>
    /// Each expected area is the step's rectangle grown by one pixel on every side: Clock at (600,
    /// 100), 100 by 100, gives (599, 99, 102, 102). A moved step gives one area over both places:
    /// from Y 100 to 150 it spans 99 to 251, a height of 152. The rows with a step shown or hidden
    /// in the middle need steps matched by content, since by position all the later ones would seem
    /// changed. The order of the areas counts too.
    /// </summary>
    private static readonly Dictionary<string, (DrawCommand[] Before, DrawCommand[] Now, Rectangle[] Areas)> Changes = new()
    {
        ["the same frame"] = ([Back, Card, Clock], [Back, Card, Clock], []),
        ["a step that moved: where it was and where it is"] = ([Back, Card, Clock], [Back, Card, Clock with { Y = 150 }], [new(599, 99, 102, 152)]),
        ["two changes far apart: two areas"] =
            ([Back, Card, Clock, Bar], [Back, Card, Clock with { Colour = Color.Red }, Bar with { Width = 700 }], [new(599, 99, 102, 102), new(99, 1499, 802, 52)]),
        ["a step shown between others, and a later one changed: only those"] =
            ([Back, Card, Bar], [Back, Clock, Card, Bar with { Width = 700 }], [new(599, 99, 102, 102), new(99, 1499, 802, 52)]),
        ["a step hidden between others: only it"] = ([Back, Card, Clock, Bar], [Back, Clock, Bar], [new(99, 99, 402, 302)]),
        ["the frame before lost: all it draws"] = ([], [Card, Clock], [new(99, 99, 402, 302), new(599, 99, 102, 102)]),
        ["a change beside an unchanged turn"] = ([Back, Turn, Card, EndTurn, Clock], [Back, Turn, Card, EndTurn, Clock with { X = 610 }], [new(599, 99, 112, 102)]),
    };

    /// <summary>
    /// No areas are listed, because a difference in the turn or inside it must repaint the whole
    /// window. An unchanged turn does not, as the last row of Changes shows.
    /// </summary>
    private static readonly Dictionary<string, (DrawCommand[] Before, DrawCommand[] Now)> TurnChanges = new()
    {
        ["a turn turned further"] = ([Back, Turn, Card, EndTurn], [Back, Turn with { Size = 40f }, Card, EndTurn]),
        ["a turned step changed"] = ([Back, Turn, Card, EndTurn], [Back, Turn, Card with { X = 120 }, EndTurn]),
        ["a turn shown"] = ([Back, Card], [Back, Turn, Card, EndTurn]),
    };

    /// <summary>
    /// The theories get only the name and look the frames up by it, so a new row in the table
    /// becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    public static TheoryData<string> TurnChangeNames => [.. TurnChanges.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Only_the_reach_of_the_steps_that_differ_is_painted(string change)
    {
        var (before, now, areas) = Changes[change];
        var damage = new Damage();

        damage.Find(Box, before, Box, now);

        Assert.False(damage.Everything);
        Assert.Equal(areas, damage.Areas.ToArray());
    }

    [Theory]
    [MemberData(nameof(TurnChangeNames))]
    public void A_change_under_a_turn_paints_the_whole_window(string change)
    {
        var (before, now) = TurnChanges[change];
        var damage = new Damage();

        damage.Find(Box, before, Box, now);

        Assert.True(damage.Everything);
    }

    [Fact]
    public void A_moved_letterbox_paints_the_whole_window()
    {
        var damage = new Damage();

        // Both frames hold the same steps; only the second box differs, fitted to a window 1000
        // wide instead of 1080, which moves everything on it.
        damage.Find(Box, [Back, Card], Letterbox.Fit(Canvas, new Vector2(1000, 1920)), [Back, Card]);

        Assert.True(damage.Everything);
    }

    [Fact]
    public void Many_separate_changes_are_painted_as_one_area_that_holds_them()
    {
        // One change more than Damage.MostAreas, spaced 200 apart so that their areas cannot
        // touch.
        var before = Enumerable.Range(0, Damage.MostAreas + 1).Select(i => Fill(10 + (i * 200), 10, 50, 50)).ToArray();
        var now = before.Select(c => c with { Colour = Color.Blue }).ToArray();
        var damage = new Damage();

        damage.Find(Box, before, Box, now);

        // The last step ends at 60 + 200 × MostAreas; with the one-pixel margin the area runs from
        // 9 to 61 + 200 × MostAreas, hence the width.
        Assert.Equal([new Rectangle(9, 9, (Damage.MostAreas * 200) + 52, 52)], damage.Areas.ToArray());
    }

    /// <summary>
    /// The names choose the case in the switch below. A name without its own case falls to the
    /// default, the focus ring.
    /// </summary>
    public static TheoryData<string> Moments => ["a second of a question", "the pointer onto a level on the map", "a level pressed", "the focus ring onto a level"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Outside_the_damage_both_frames_draw_the_same_steps_everywhere(string moment)
    {
        using var host = moment == "a second of a question" ? Open() : GameHost.OnFirstMap();
        var recorder = new SceneRecorder(new TextRecorder(Regular.Value, Bold.Value, new TextLayout(), host.Engine.Look.TextShadow));
        // Two lists, because the first picture must outlive the recording of the second.
        var (before, now) = (new DisplayList(), new DisplayList());
        var level = moment == "a second of a question" ? null : host.Node("LevelContent1/Level1");
        host.Advance(1.5);
        before.Start(Box);
        recorder.Record(host.Engine, before, host.Engine.Time);
        switch (moment)
        {
            case "a second of a question":
                host.Advance(1);
                break;
            case "the pointer onto a level on the map":
                host.Engine.Input.PointerMoved(level!.CanvasPosition + (level.Size / 2));
                break;
            case "a level pressed":
                host.Engine.Input.PointerMoved(level!.CanvasPosition + (level.Size / 2));
                host.Engine.Input.PointerDown();
                break;
            default:
                host.Key(Key.Tab);
                break;
        }

        // One more frame after the input, so that the game has answered it before the second
        // picture is recorded.
        host.Engine.Frame(TestHost.FrameSeconds);
        now.Start(Box);
        recorder.Record(host.Engine, now, host.Engine.Time);
        var damage = new Damage();

        damage.Find(Box, before.Commands, Box, now.Commands);

        var areas = damage.Areas.ToArray();
        var (stepsBefore, stepsNow) = (Reaches(before), Reaches(now));
        // These two keep the loop below from proving nothing: a moment that changed no step would
        // otherwise pass.
        Assert.False(damage.Everything);
        Assert.NotEmpty(areas);
        // Samples every fourth pixel each way, at pixel centres, which keeps the comparison
        // affordable on a window of two million pixels.
        for (var y = 0.5f; y < 1920; y += 4)
        {
            for (var x = 0.5f; x < 1080; x += 4)
            {
                if (!areas.Any(a => Holds(a, x, y)))
                {
                    Assert.True(StepsAt(stepsBefore, x, y).SequenceEqual(StepsAt(stepsNow, x, y)), $"({x}, {y}) changed outside the damage");
                }
            }
        }

        // The summed areas must lie between 2,000 and 207,360 square pixels, a tenth of the
        // window; overlaps count twice.
        if (moment == "a second of a question")
        {
            // Its countdown, the round's seconds and its bar: a small part of the window.
            Assert.InRange(areas.Sum(a => a.Width * a.Height), 2_000f, 0.1f * 1080 * 1920);
        }
    }

    [Fact]
    public void A_text_lines_reach_holds_its_letters_from_the_first_to_the_last()
    {
        // The line's width and the font's line height are per unit of text size, so both are
        // multiplied by 40 below to get pixels.
        var line = new TextLayout().Layout(Bold.Value, "Portugal", 40, 40, wrap: false, shrink: false, 1000, 100).Lines.Single();
        var text = new DrawCommand(DrawKind.Text, 100, 200, 0, 0, Color.White, 40, Item: line);

        var reach = text.Reach;

        // The reach may be up to 10 pixels too wide on either side but never too narrow, as a
        // letter outside it would be left unpainted.
        Assert.InRange(reach.X, 90, 100);
        Assert.InRange(reach.X + reach.Width, 100 + (line.Width * 40), 110 + (line.Width * 40));
        Assert.InRange(reach.Y, 190, 205);
        Assert.InRange(reach.Y + reach.Height, 200 + (0.9f * Bold.Value.LineHeight * 40), 210 + (Bold.Value.LineHeight * 40));
    }

    /// <summary>
    /// Loaded on first use and then shared, so the tests that draw no text do not read the font
    /// files.
    /// </summary>
    private static readonly Lazy<GameFont> Regular = new(() => Font("DejaVuSans.ttf"));
    private static readonly Lazy<GameFont> Bold = new(() => Font("DejaVuSans-Bold.ttf"));

    private static GameFont Font(string file) => GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", file));

    private static (DrawCommand Step, Rectangle Reach)[] Reaches(DisplayList list) => [.. list.Commands.ToArray().Select(c => (c, c.Reach))];

    /// <summary>
    /// Keeps the drawing order, so two overlapping steps that swap places count as a difference.
    /// </summary>
    private static IEnumerable<DrawCommand> StepsAt((DrawCommand Step, Rectangle Reach)[] steps, float x, float y) =>
        steps.Where(s => Holds(s.Reach, x, y)).Select(s => s.Step);

    /// <summary>
    /// The left and top edges belong to the rectangle, the right and bottom ones do not.
    /// </summary>
    private static bool Holds(Rectangle rect, float x, float y) => x >= rect.X && x < rect.X + rect.Width && y >= rect.Y && y < rect.Y + rect.Height;

    private static DrawCommand Fill(float x, float y, float width, float height) => new(DrawKind.Fill, x, y, width, height, Color.White, 8f);
}
