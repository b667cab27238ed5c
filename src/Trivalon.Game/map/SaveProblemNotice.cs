using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>Shows the map's notice that progress could not be saved: once a run, the first time a save fails; the notice can be closed.</summary>
public sealed class SaveProblemNotice : Component
{
    public Node? Notice;
    public Label? Text;

    protected override void OnFrame()
    {
        if (Global.SaveFailure is { Told: false } problem)
        {
            problem.Told = true;
            if (Text is not null)
            {
                Text.Text = problem.Text;
            }

            Notice?.Show();
        }
    }
}
