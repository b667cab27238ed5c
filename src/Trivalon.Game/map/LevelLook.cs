using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Map;

/// <summary>
/// How a level button shows the player's progress: a level already won carries its done mark, the
/// newest open level a pulsing ring that invites a tap; a locked one stays plain under its lock.
/// </summary>
public sealed class LevelLook : Component
{
    // The ring's glow moves in steps, five a second: a map at rest is drawn again only at those
    // steps instead of on every frame.
    private const float PulseSteps = 5f;

    public Level? Level;

    /// <summary>The newest open level; those below it are won. A map's saved level unless the screen keeps its own.</summary>
    public Func<int> Newest = () => Global.XMLStoredLevelNum;

    public Image? Face;
    public Node? DoneMark;
    public Image? Ring;
    public Colour OpenColour, DoneColour, NewestColour;

    protected override void OnFrame()
    {
        var level = Level ?? throw new InvalidOperationException("A level look needs its level.");
        var open = !level.Locked;
        var reached = Newest();
        var done = open && level.LevelIndex < reached;
        var newest = open && level.LevelIndex == reached;
        DoneMark?.SetShown(done);
        if (Face is not null)
        {
            Face.Colour = done ? DoneColour : newest ? NewestColour : OpenColour;
        }

        if (Ring is not null)
        {
            Ring.Node.SetShown(newest);
            // With less motion the ring stands still, at its full strength.
            var time = MathF.Floor((float)Engine.Time * PulseSteps) / PulseSteps;
            var pulse = PlaySettings.LessMotion(Engine.Services.Preferences) ? 1f : 0.7f + (0.3f * MathF.Sin(time * 4f));
            Ring.BorderColour = Ring.BorderColour.WithAlpha(pulse);
        }
    }
}
