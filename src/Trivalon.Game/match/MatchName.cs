using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The display name: asked once after the address, changeable from the match screens. It is what a
/// challenge code carries to a friend; the address never leaves the computer.
/// </summary>
public sealed class MatchName : Component
{
    public TextField? NameField;
    public Button? SaveBtn;
    public Node? SaveNotice;

    protected override void OnReady()
    {
        if (NameField is not null)
        {
            NameField.Text = MatchPlayers.DisplayName(Engine.Services.Files, Engine.Services.Log);
            Engine.Input.Focus(NameField);
        }

        NameChanged();
    }

    public void NameChanged()
    {
        if (SaveBtn is not null)
        {
            SaveBtn.Interactable = MatchPlayers.Bounded(NameField?.Text ?? "") != "";
        }
    }

    public void SaveName()
    {
        try
        {
            MatchPlayers.SetDisplayName(Engine.Services.Files, NameField?.Text ?? "");
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            Engine.Services.Log.Warning($"The display name could not be saved: {ex.Message}");
            SaveNotice?.Show();
            return;
        }

        Engine.LoadScreen(ScreenNames.StartGame);
    }
}
