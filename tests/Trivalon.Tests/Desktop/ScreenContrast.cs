using System.Numerics;
using Raylib_cs;
using Trivalon.Desktop.Rendering;
using Trivalon.Desktop.Window;
using Trivalon.Engine;
using Trivalon.Engine.Graphics;

namespace Trivalon.Tests.Desktop;

/// <summary>
/// Reads contrast off a frame as the window records it: every picture and panel drawn before a text
/// is blended, in order, at points inside the text's line, and the text's colour is held against
/// that. The canvas is recorded at one window pixel a canvas unit, so sizes are canvas units.
/// </summary>
internal sealed class ScreenContrast
{
    private static readonly Lazy<GameFont> Regular = new(() => Font("DejaVuSans.ttf"));
    private static readonly Lazy<GameFont> Bold = new(() => Font("DejaVuSans-Bold.ttf"));

    private readonly GameEngine _engine;
    private readonly SceneRecorder _recorder;
    private readonly DisplayList _list = new();
    private DrawCommand[] _commands = [];
    private Turn[][] _turns = [];

    public ScreenContrast(GameEngine engine)
    {
        _engine = engine;
        _recorder = new SceneRecorder(new TextRecorder(Regular.Value, Bold.Value, new TextLayout(), engine.Look.TextShadow));
    }

    /// <summary>A text as drawn: where its line stands, its size, whether it is bold, and the lowest contrast found under it.</summary>
    public readonly record struct TextReading(Vector2 Centre, float Size, bool Bold, double Ratio)
    {
        /// <summary>The rule: 3:1 for large text (24 bold or 32 regular and up), 4.5:1 for the rest.</summary>
        public double Needed => Size >= (Bold ? 24f : 32f) ? 3.0 : 4.5;

        public bool Passes => Ratio >= Needed - 0.005;
    }

    /// <summary>Records the screen as it stands now.</summary>
    public void Record()
    {
        _list.Start(Letterbox.Fit(_engine.CanvasSize, _engine.CanvasSize));
        _recorder.Record(_engine, _list, _engine.Time);
        _commands = _list.Commands.ToArray();
        _turns = new Turn[_commands.Length][];
        var stack = new List<Turn>();
        for (var i = 0; i < _commands.Length; i++)
        {
            var c = _commands[i];
            if (c.Kind == DrawKind.Turn)
            {
                stack.Add(new Turn(new Vector2(c.X, c.Y), c.Size * MathF.PI / 180f));
            }
            else if (c.Kind == DrawKind.EndTurn)
            {
                stack.RemoveAt(stack.Count - 1);
            }

            _turns[i] = [.. stack];
        }
    }

    /// <summary>Every text of the frame but the copies under a text (its shadow, its glow), with its contrast.</summary>
    public IEnumerable<TextReading> Texts()
    {
        for (var i = 0; i < _commands.Length; i++)
        {
            var c = _commands[i];
            if (c is { Kind: DrawKind.Text, Item: TextLine line } && !IsCopyUnder(i) && line.Glyphs.Length > 0)
            {
                yield return Read(i, line);
            }
        }
    }

    /// <summary>The colour the frame shows at a point, from everything drawn before the command at <paramref name="before"/>.</summary>
    public Vector3 Behind(Vector2 point, int before = int.MaxValue)
    {
        var colour = Straight(_engine.Look.Backdrop);
        for (var i = 0; i < Math.Min(before, _commands.Length); i++)
        {
            var c = _commands[i];
            if (c.Kind is not (DrawKind.Fill or DrawKind.Outline or DrawKind.Picture))
            {
                continue;
            }

            var local = ToLocal(point, _turns[i]);
            if ((c.Kind == DrawKind.Fill && InsideRounded(c, local)) || (c.Kind == DrawKind.Outline && OnOutline(c, local)))
            {
                colour = Over(Premultiplied(c.Colour), colour);
            }
            else if (c is { Kind: DrawKind.Picture, Item: Sprite sprite } && Inside(c, local))
            {
                colour = Over(SpriteAt(sprite, c, local), colour);
            }
        }

        return colour;
    }

    /// <summary>The WCAG contrast ratio of two colours (0 to 1 per channel, as sRGB).</summary>
    public static double Ratio(Vector3 a, Vector3 b) => new Colour(a.X, a.Y, a.Z).ContrastWith(new Colour(b.X, b.Y, b.Z));

    private TextReading Read(int index, TextLine line)
    {
        var c = _commands[index];
        var em = c.Size;
        var width = line.Width * em;
        var height = line.Font.LineHeight * em;
        var text = Premultiplied(c.Colour);
        var ratios = new List<double>();
        for (var row = 1; row <= 3; row++)
        {
            for (var column = 0; column <= 6; column++)
            {
                var local = new Vector2(c.X + (width * (0.05f + (0.15f * column))), c.Y + (height * (0.2f + (0.15f * row))));
                var back = Behind(ToWorld(local, _turns[index]), index);
                ratios.Add(Ratio(Over(text, back), back));
            }
        }

        // A speck of a picture (a star of the sky) under one point does not make a line unreadable:
        // the lowest fifth of the points is left out, the worst of the rest counts.
        ratios.Sort();
        var worst = ratios[ratios.Count / 5];

        var centre = ToWorld(new Vector2(c.X + (width / 2), c.Y + (height / 2)), _turns[index]);
        return new TextReading(centre, em, line.Font == Bold.Value, worst);
    }

    /// <summary>Whether the same line is drawn again over this one, a few pixels off: this one is its shadow or glow.</summary>
    private bool IsCopyUnder(int index)
    {
        var c = _commands[index];
        var near = c.Size * 0.2f;
        for (var j = index + 1; j < _commands.Length; j++)
        {
            var o = _commands[j];
            if (o.Kind == DrawKind.Text && ReferenceEquals(o.Item, c.Item) && Math.Abs(o.X - c.X) <= near && Math.Abs(o.Y - c.Y) <= near)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector4 SpriteAt(Sprite sprite, DrawCommand c, Vector2 local)
    {
        var x = Math.Clamp((int)((local.X - c.X) / c.Width * sprite.Width), 0, sprite.Width - 1);
        var y = Math.Clamp((int)((local.Y - c.Y) / c.Height * sprite.Height), 0, sprite.Height - 1);
        var i = ((y * sprite.Width) + x) * 4;
        var a = sprite.Rgba[i + 3] / 255f;
        var tint = new Vector4(c.Colour.R, c.Colour.G, c.Colour.B, c.Colour.A) / 255f;
        return new Vector4(sprite.Rgba[i] / 255f * a * tint.X, sprite.Rgba[i + 1] / 255f * a * tint.Y, sprite.Rgba[i + 2] / 255f * a * tint.Z, a * tint.W);
    }

    /// <summary>Premultiplied blending, as the window draws; a colour with no alpha adds light.</summary>
    private static Vector3 Over(Vector4 top, Vector3 under) =>
        Vector3.Min(Vector3.One, new Vector3(top.X, top.Y, top.Z) + (under * (1f - top.W)));

    private static Vector4 Premultiplied(Color c) => new Vector4(c.R, c.G, c.B, c.A) / 255f;

    private static Vector3 Straight(Colour c) => new(c.R, c.G, c.B);

    private static bool Inside(DrawCommand c, Vector2 p) => p.X >= c.X && p.X < c.X + c.Width && p.Y >= c.Y && p.Y < c.Y + c.Height;

    private static bool InsideRounded(DrawCommand c, Vector2 p)
    {
        if (!Inside(c, p))
        {
            return false;
        }

        var r = MathF.Min(c.Size, MathF.Min(c.Width, c.Height) / 2);
        var nearest = new Vector2(Math.Clamp(p.X, c.X + r, c.X + c.Width - r), Math.Clamp(p.Y, c.Y + r, c.Y + c.Height - r));
        return Vector2.DistanceSquared(p, nearest) <= r * r;
    }

    /// <summary>On the line an outline draws just inside its rounded rectangle.</summary>
    private static bool OnOutline(DrawCommand c, Vector2 p)
    {
        var w = c.Thickness;
        var inner = c with { X = c.X + w, Y = c.Y + w, Width = c.Width - (2 * w), Height = c.Height - (2 * w), Size = MathF.Max(0, c.Size - w) };
        return InsideRounded(c, p) && !InsideRounded(inner, p);
    }

    private static Vector2 ToWorld(Vector2 p, Turn[] turns)
    {
        for (var k = turns.Length - 1; k >= 0; k--)
        {
            p = turns[k].Apply(p, 1);
        }

        return p;
    }

    private static Vector2 ToLocal(Vector2 p, Turn[] turns)
    {
        foreach (var turn in turns)
        {
            p = turn.Apply(p, -1);
        }

        return p;
    }

    private static GameFont Font(string file) => GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", file));

    private readonly record struct Turn(Vector2 Centre, float Radians)
    {
        public Vector2 Apply(Vector2 p, int direction)
        {
            var (sin, cos) = MathF.SinCos(Radians * direction);
            var d = p - Centre;
            return Centre + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }
    }
}
