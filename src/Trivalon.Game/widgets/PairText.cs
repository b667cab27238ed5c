using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Sits on the English node of a text pair, which also speaks French and Italian: it writes the
/// player's wording into the English node's labels, each matched with the Spanish label in the
/// same place of the twin node, and remembers the English to go back to. A label the code rewrites
/// is taken up afresh the next time the pair is shown.
/// </summary>
public sealed class PairText : Component
{
    /// <summary>The Spanish twin of the node this sits on.</summary>
    public Node? Spanish;

    private List<Line>? _lines;
    private string? _language;

    /// <summary>Writes <paramref name="language"/>'s wording into the English node's labels ("En" puts the English back).</summary>
    public void Speak(string language)
    {
        var again = language == _language;
        _language = language;
        foreach (var line in Lines())
        {
            var rewritten = !ReferenceEquals(line.English.Text, line.Shown);
            if (rewritten)
            {
                (line.Key, line.Args) = Wording.Split(line.Spanish.Text, line.English.Text);
                line.Source = line.English.Text;
            }
            else if (again)
            {
                continue;
            }

            line.Shown = language == "En" || Wording.IsNeutral(line.Spanish.Text, line.Source) ? line.Source : Wording.Say(language, line.Key, line.Args);
            line.English.Text = line.Shown;
        }
    }

    /// <summary>
    /// Fills a one-label pair from <paramref name="text"/>, a Spanish and English pair with numbered
    /// placeholders, and shows it in <paramref name="language"/>.
    /// </summary>
    public void Write(string language, (string Es, string En) text, object[] args)
    {
        var line = Lines().Single();
        line.Spanish.Text = Wording.Say("Es", text, args);
        (line.Key, line.Args, line.Source) = (text, args, Wording.Say("En", text, args));
        line.Shown = language == "Es" ? line.Source : Wording.Say(language, text, args);
        line.English.Text = line.Shown;
        _language = language;
    }

    private List<Line> Lines() => _lines ??=
        [.. Labels(Spanish ?? throw new InvalidOperationException($"{Node} has no Spanish twin"))
            .Zip(Labels(Node), (es, en) => new Line(es, en))];

    private static IEnumerable<Label> Labels(Node node) =>
        new[] { node }.Concat(node.Descendants()).Select(n => n.Get<Label>()).OfType<Label>();

    private sealed class Line(Label spanish, Label english)
    {
        public Label Spanish { get; } = spanish;

        public Label English { get; } = english;

        public (string Es, string En) Key { get; set; }

        public object[] Args { get; set; } = [];

        public string Source { get; set; } = "";

        public string? Shown { get; set; }
    }
}
