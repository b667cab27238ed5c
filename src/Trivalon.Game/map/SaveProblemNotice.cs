using Trivalon.Engine.Scene;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Map;

/// <summary>Shows the map's notice that progress could not be saved: once a run, the first time a save fails; the notice can be closed.</summary>
public sealed class SaveProblemNotice : Component
{
    public Node? Notice;
    public (Node Es, Node En)? Text;

    protected override void OnFrame()
    {
        if (Global.SaveFailure is { Told: false } problem)
        {
            problem.Told = true;
            if (Text is { } text)
            {
                LanguagePair.Write(text, problem.Text);
            }

            Notice?.Show();
        }
    }
}
