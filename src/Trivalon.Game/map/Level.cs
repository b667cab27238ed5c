using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>A level button on a map: usable only while unlocked; pressing it opens the level's quiz screen.</summary>
public sealed class Level : Component
{
    public const string Tag = "Level";

    public int LevelIndex = 1;
    public string? NombreDelNivel;
    public bool Locked = true;
    public bool isLastLevelinMap;
    public Node? Cargando;

    protected override void OnFrame() => Node.Require<Button>().Interactable = !Locked;

    public void EnterLevel(Node Btn)
    {
        var chosen = Btn.Require<Level>();
        Global.isLastLevelnMap = chosen.isLastLevelinMap;
        Global.SelectedLevel = chosen.LevelIndex;
        Engine.LoadScreen(NombreDelNivel ?? "");
        Cargando?.Show();
    }
}
