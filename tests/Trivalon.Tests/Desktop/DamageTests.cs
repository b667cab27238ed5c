using System.Numerics;
using Raylib_cs;
using Trivalon.Desktop.Rendering;
using Trivalon.Desktop.Window;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Desktop;

/// <summary>What a frame paints again: only where its steps differ from those the window's picture holds.</summary>
public sealed class DamageTests
{
    private static readonly Vector2 Canvas = new(540, 960);
    private static readonly Letterbox Box = Letterbox.Fit(Canvas, Canvas * 2);
    private static readonly DrawCommand Back = Fill(0, 0, 1080, 1920);
    private static readonly DrawCommand Card = Fill(100, 100, 400, 300);
    private static readonly DrawCommand Clock = Fill(600, 100, 100, 100);
    private static readonly DrawCommand Bar = Fill(100, 1500, 800, 50);
    private static readonly DrawCommand Turn = new(DrawKind.Turn, 540, 960, 0, 0, default, 30f);
    private static readonly DrawCommand EndTurn = new(DrawKind.EndTurn, 0, 0, 0, 0, default);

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

    private static readonly Dictionary<string, (DrawCommand[] Before, DrawCommand[] Now)> TurnChanges = new()
    {
        ["a turn turned further"] = ([Back, Turn, Card, EndTurn], [Back, Turn with { Size = 40f }, Card, EndTurn]),
        ["a turned step changed"] = ([Back, Turn, Card, EndTurn], [Back, Turn, Card with { X = 120 }, EndTurn]),
        ["a turn shown"] = ([Back, Card], [Back, Turn, Card, EndTurn]),
    };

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

        damage.Find(Box, [Back, Card], Letterbox.Fit(Canvas, new Vector2(1000, 1920)), [Back, Card]);

        Assert.True(damage.Everything);
    }

    [Fact]
    public void Many_separate_changes_are_painted_as_one_area_that_holds_them()
    {
        var before = Enumerable.Range(0, Damage.MostAreas + 1).Select(i => Fill(10 + (i * 200), 10, 50, 50)).ToArray();
        var now = before.Select(c => c with { Colour = Color.Blue }).ToArray();
        var damage = new Damage();

        damage.Find(Box, before, Box, now);

        Assert.Equal([new Rectangle(9, 9, (Damage.MostAreas * 200) + 52, 52)], damage.Areas.ToArray());
    }

    [Fact]
    public void A_second_of_a_question_repaints_its_clocks_and_little_else()
    {
        using var host = Open();
        WaitForQuestion(host);
        var regular = GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"));
        var bold = GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"));
        using var atlas = UiAtlas.Build(regular, bold);
        var recorder = new SceneRecorder(new TextRecorder(regular, bold, new TextLayout(), host.Engine.Look.TextShadow));
        var (before, now) = (new DisplayList(), new DisplayList());
        host.Advance(1.5);
        before.Start(Box);
        recorder.Record(host.Engine, before, host.Engine.Time);
        host.Advance(1);
        now.Start(Box);
        recorder.Record(host.Engine, now, host.Engine.Time);
        var damage = new Damage();

        damage.Find(Box, before.Commands, Box, now.Commands);

        // The countdown's number, the round's seconds and its bar; the glyphs of a text are in its reach.
        var painted = damage.Areas.ToArray().Sum(a => a.Width * a.Height);
        Assert.False(damage.Everything);
        Assert.InRange(damage.Areas.Length, 1, Damage.MostAreas);
        Assert.InRange(painted, 2_000f, 0.1f * 1080 * 1920);
    }

    private static DrawCommand Fill(float x, float y, float width, float height) => new(DrawKind.Fill, x, y, width, height, Color.White, 8f);
}
