using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

public static partial class Global
{
    /// <summary>The platform the save-file operations run on; set when the game is installed.</summary>
    public static EngineServices Platform = null!;
}
