using System.Runtime.InteropServices;
using Raylib_cs;
using Trivalon.Desktop.Window;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame must paint again, from what the window's picture holds and what
/// the frame draws: the reach of every drawing step that differs, in a few rectangles. Outside them
/// both frames draw the same steps in the same order, so the pixels there stay as they are.
/// </summary>
internal sealed class Damage
{
    /// <summary>Past this many separate rectangles they are painted as the one that holds them all.</summary>
    public const int MostAreas = 4;

    /// <summary>How far ahead a frame's steps are searched for the other frame's next one.</summary>
    private const int LookAhead = 64;

    private readonly List<Rectangle> _areas = [];

    /// <summary>True when the whole window is to be painted: the letterbox moved, or a turned step changed.</summary>
    public bool Everything { get; private set; }

    public ReadOnlySpan<Rectangle> Areas => CollectionsMarshal.AsSpan(_areas);

    public bool None => !Everything && _areas.Count == 0;

    public void Find(Letterbox boxBefore, ReadOnlySpan<DrawCommand> before, Letterbox box, ReadOnlySpan<DrawCommand> now)
    {
        _areas.Clear();
        Everything = boxBefore != box;
        if (Everything)
        {
            return;
        }

        // The steps both frames begin and end with are the same; only those between may differ.
        var start = 0;
        while (start < before.Length && start < now.Length && before[start] == now[start])
        {
            start++;
        }

        int endBefore = before.Length, endNow = now.Length;
        while (endBefore > start && endNow > start && before[endBefore - 1] == now[endNow - 1])
        {
            (endBefore, endNow) = (endBefore - 1, endNow - 1);
        }

        Match(before[start..endBefore], now[start..endNow], TurnsOpen(before[..start]));
    }

    /// <summary>
    /// Pairs the steps of the two frames in order, as far as they are the same: a step one frame has
    /// and the other lacks (a node shown or hidden), or a step that changed, damages its reach. Any
    /// pairing in order is right; looking a few steps ahead finds one that leaves little to paint.
    /// </summary>
    private void Match(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now, int turns)
    {
        var (turnsBefore, turnsNow) = (turns, turns);
        int i = 0, j = 0;
        while (i < before.Length && j < now.Length && !Everything)
        {
            if (before[i] == now[j])
            {
                turnsBefore = Turned(before[i++], turnsBefore);
                turnsNow = Turned(now[j++], turnsNow);
                continue;
            }

            if (Ahead(before[i..], now[j]) is var gone and > 0)
            {
                turnsBefore = AddAll(before.Slice(i, gone), turnsBefore);
                i += gone;
            }
            else if (Ahead(now[j..], before[i]) is var come and > 0)
            {
                turnsNow = AddAll(now.Slice(j, come), turnsNow);
                j += come;
            }
            else
            {
                turnsBefore = AddAll(before.Slice(i++, 1), turnsBefore);
                turnsNow = AddAll(now.Slice(j++, 1), turnsNow);
            }
        }

        AddAll(before[i..], turnsBefore);
        AddAll(now[j..], turnsNow);
    }

    /// <summary>How many steps of <paramref name="commands"/> come before one equal to <paramref name="wanted"/>, within a short look; 0 when none.</summary>
    private static int Ahead(ReadOnlySpan<DrawCommand> commands, in DrawCommand wanted)
    {
        for (var k = 1; k < Math.Min(commands.Length, LookAhead); k++)
        {
            if (commands[k] == wanted)
            {
                return k;
            }
        }

        return 0;
    }

    /// <summary>Damages the reach of every step given; returns how many turns are open after them.</summary>
    private int AddAll(ReadOnlySpan<DrawCommand> commands, int turns)
    {
        foreach (ref readonly var command in commands)
        {
            Add(command, turns);
            turns = Turned(command, turns);
        }

        return turns;
    }

    private void Add(in DrawCommand command, int turns)
    {
        if (turns > 0 || command.Kind is DrawKind.Turn or DrawKind.EndTurn)
        {
            Everything = true;
            return;
        }

        var area = command.Reach;
        if (area.Width <= 0f)
        {
            return;
        }

        // An area that touches another grows to hold both, and may then touch a third.
        for (var i = _areas.Count - 1; i >= 0; i--)
        {
            if (Touch(_areas[i], area))
            {
                area = Union(_areas[i], area);
                _areas.RemoveAt(i);
                i = _areas.Count;
            }
        }

        _areas.Add(area);
        if (_areas.Count > MostAreas)
        {
            for (var i = 1; i < _areas.Count; i++)
            {
                _areas[0] = Union(_areas[0], _areas[i]);
            }

            _areas.RemoveRange(1, _areas.Count - 1);
        }
    }

    private static int TurnsOpen(ReadOnlySpan<DrawCommand> commands)
    {
        var turns = 0;
        foreach (ref readonly var command in commands)
        {
            turns = Turned(command, turns);
        }

        return turns;
    }

    private static int Turned(in DrawCommand command, int turns) => command.Kind switch
    {
        DrawKind.Turn => turns + 1,
        DrawKind.EndTurn => turns - 1,
        _ => turns,
    };

    private static bool Touch(Rectangle a, Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }
}
