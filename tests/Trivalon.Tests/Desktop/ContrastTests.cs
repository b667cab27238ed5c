using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Desktop;

/// <summary>
/// Every text of every screen against what it is drawn on, and every button's face against what is
/// behind it, by the WCAG 2.1 AA rule: 4.5:1 for text, 3:1 for large text (24 canvas units bold, 32
/// regular) and for a control's face. Buttons are read at rest, under the pointer, held down and
/// greyed; a locked level may stay faint, its lock being its sign.
/// </summary>
public sealed class ContrastTests
{
    private const double FaceRule = 3.0;

    [Fact]
    public void Every_text_and_button_face_of_every_screen_meets_the_rule_in_every_state()
    {
        using var host = GameHost.Start(openSplash: false);
        var faults = new List<string>();
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            host.Engine.LoadScreen(name);
            host.Frames(2);

            // The levels of a map share one layout: each is read at rest, the first's buttons in every state.
            var sharesALayout = name.StartsWith("Level", StringComparison.Ordinal) && !name.EndsWith("-1", StringComparison.Ordinal);
            faults.AddRange(Faults(host, name, statesOfButtons: !sharesALayout));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [InlineData("level, right answer", false, true)]
    [InlineData("level, wrong answer", false, false)]
    [InlineData("ladder, right answer", true, true)]
    [InlineData("ladder, wrong answer", true, false)]
    public void A_marked_answer_keeps_its_text_readable(string state, bool ladder, bool right)
    {
        using var host = ladder ? Ladder.LadderPlay.Open() : Open();
        WaitFor(host, ladder);
        var path = ladder ? Ladder.LadderPlay.ButtonFor(host, right) : ButtonFor(host, right);
        Assert.True(host.Press(path));
        host.Frames(1);

        var faults = Faults(host, state, statesOfButtons: false);
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private static void WaitFor(TestHost host, bool ladder)
    {
        if (ladder)
        {
            Ladder.LadderPlay.WaitForQuestion(host);
        }
        else
        {
            WaitForQuestion(host);
        }
    }

    /// <summary>The frame as it stands, then each button of the topmost layer hovered, held and greyed in turn.</summary>
    private static List<string> Faults(TestHost host, string screen, bool statesOfButtons = true)
    {
        var probe = new ScreenContrast(host.Engine);
        var faults = new List<string>();
        probe.Record();
        faults.AddRange(Check(host, probe, $"{screen}", everywhere: true, only: null));
        if (!statesOfButtons)
        {
            return faults;
        }

        var input = host.Engine.Input;
        var far = new Vector2(-50, -50);
        foreach (var button in input.FocusableButtons().Where(b => b.CanPress).ToList())
        {
            var centre = button.Node.CanvasPosition + (button.Node.Size / 2);
            input.PointerMoved(centre);
            if (input.Hovered != button)
            {
                continue;
            }

            probe.Record();
            faults.AddRange(Check(host, probe, $"{screen} hovered", everywhere: false, only: button.Node));
            input.PointerDown();
            probe.Record();
            faults.AddRange(Check(host, probe, $"{screen} pressed", everywhere: false, only: button.Node));
            input.PointerMoved(far);
            input.PointerUp();
            if (button.FadesWhenOff)
            {
                button.Interactable = false;
                probe.Record();
                faults.AddRange(Check(host, probe, $"{screen} greyed", everywhere: false, only: button.Node));
                button.Interactable = true;
            }
        }

        return faults;
    }

    private static IEnumerable<string> Check(TestHost host, ScreenContrast probe, string state, bool everywhere, Node? only)
    {
        var locked = Buttons(host).Where(b => b.Node.Find("Lock") is { IsActive: true }).Select(b => b.Node).ToList();
        foreach (var text in probe.Texts())
        {
            if ((only is null || Contains(only, text.Centre)) && !locked.Any(l => Contains(l, text.Centre)) && !text.Passes)
            {
                yield return $"{state}: \"{LabelAt(host, text.Centre)}\" at {text.Size:0} {(text.Bold ? "bold" : "regular")} is {text.Ratio:0.00}:1, needs {text.Needed}:1";
            }
        }

        var faces = everywhere ? Buttons(host).Where(b => !locked.Contains(b.Node)).Select(b => b.Node) : only is null ? [] : [only];
        foreach (var node in faces)
        {
            if (FaceRatio(host, probe, node) is { } ratio && ratio < FaceRule)
            {
                yield return $"{state}: the face of {node} is {ratio:0.00}:1 against what is behind it, needs {FaceRule}:1";
            }
        }
    }

    /// <summary>
    /// The face, its edge line or a rim just around it, against the frame a little farther out; the
    /// best side counts, since one clear edge is enough to find the button. Null for a button drawn
    /// as a picture only.
    /// </summary>
    private static double? FaceRatio(TestHost host, ScreenContrast probe, Node node)
    {
        if (node.Get<Image>() is not { Sprite: null, HideWithoutSprite: false } || node.Size.X < 16 || node.Size.Y < 16)
        {
            return null;
        }

        var (p, s) = (node.CanvasPosition, node.Size);
        var mid = p + (s / 2);
        var inward = new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) };
        var edges = new[] { new Vector2(p.X, mid.Y), new Vector2(p.X + s.X, mid.Y), new Vector2(mid.X, p.Y), new Vector2(mid.X, p.Y + s.Y) };
        var canvas = host.Engine.CanvasSize;
        var ratios = edges.Zip(inward)
            .Select(side => (Edge: side.First, In: side.Second, Out: side.First - (side.Second * 5)))
            .Where(side => side.Out.X >= 0 && side.Out.Y >= 0 && side.Out.X < canvas.X && side.Out.Y < canvas.Y)
            .Select(side => new[] { 6f, 1f, -1.5f }.Max(depth => ScreenContrast.Ratio(probe.Behind(side.Edge + (side.In * depth)), probe.Behind(side.Out))))
            .ToList();
        return ratios.Count == 0 ? null : ratios.Max();
    }

    private static IEnumerable<Button> Buttons(TestHost host) =>
        host.Screen.AllNodes().Concat(host.Engine.Overlay.AllNodes())
            .Where(n => n.IsActive && n.Get<Button>() is not null)
            .Select(n => n.Get<Button>()!);

    private static bool Contains(Node node, Vector2 point)
    {
        var (p, s) = (node.CanvasPosition, node.Size);
        return point.X >= p.X && point.Y >= p.Y && point.X <= p.X + s.X && point.Y <= p.Y + s.Y;
    }

    private static string LabelAt(TestHost host, Vector2 point) =>
        host.Screen.AllNodes().Concat(host.Engine.Overlay.AllNodes())
            .LastOrDefault(n => n.IsActive && n.Get<Label>() is { Text.Length: > 0 } && Contains(n, point))?.Get<Label>()!.Text ?? "?";
}
