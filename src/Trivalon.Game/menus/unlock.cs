using Trivalon.Engine.Scene;
using Trivalon.Game.Map;

namespace Trivalon.Game.Menus;

// The layouts know this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The lock overlay of a level button: shown exactly while the level is locked. Its lower-case name
/// is the one the layouts and the log know it by, so it stays.
/// </summary>
public sealed class unlock : Component
{
    protected override bool RunsWhileOwnNodeHidden => true;

    protected override void OnFrame() =>
        Node.SetShown((Node.Parent ?? throw new InvalidOperationException("A lock overlay needs a level button above it."))
            .Require<Level>().Locked);
}
