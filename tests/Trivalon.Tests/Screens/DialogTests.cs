/*
 * Tests a dialog on a small screen of its own, and the sound switch on the real menu, by pressing
 * nodes and keys through a test host. OpenDialog builds the dialog, shows it and returns it with a
 * list that its buttons write to, so a test can see which action ran. Node paths start at the
 * dialog's name, as in Ask/Card/Yes.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Screens;

public sealed class DialogTests
{
    /// <summary>
    /// The host is returned open, so each caller must dispose it.
    /// </summary>
    private static (TestHost Host, Dialog Dialog, List<string> Pressed) OpenDialog(string language)
    {
        var host = GameHost.Start(openSplash: false);
        // Chosen before the screen loads, so the dialog is built and shown with the language
        // already set.
        Global.SelectedLang = language;
        Dialog? dialog = null;
        var pressed = new List<string>();
        host.Engine.RegisterScreen("DialogTest", screen =>
        {
            dialog = Dialog.Build(screen.Root, "Ask", ("Título", "Title"), ("Cuerpo", "Body"));
            dialog.AddButton("Yes", ("Sí", "Yes"), Theme.Right, "Yes", () => pressed.Add("Yes"));
            dialog.AddButton("No", ("No", "No"), Theme.Wrong, "No", () => pressed.Add("No"));
        });
        host.Engine.LoadScreen("DialogTest");
        host.Frames(2);
        // The screen's builder has run by now and filled in the dialog; its layer still has to be
        // shown.
        dialog!.Layer.Show();
        host.Frames(1);
        return (host, dialog, pressed);
    }

    [Theory]
    [InlineData("Es", "Ask/Card/TitleEs", "Ask/Card/TitleEn")]
    [InlineData("En", "Ask/Card/TitleEn", "Ask/Card/TitleEs")]
    public void Its_texts_show_the_players_language_without_being_registered_by_hand(string language, string shown, string hidden)
    {
        using var host = OpenDialog(language).Host;
        Assert.True(host.IsShown(shown));
        Assert.False(host.IsShown(hidden));
    }

    [Fact]
    public void Esc_closes_it_and_the_buttons_share_the_row()
    {
        var (host, dialog, pressed) = OpenDialog("En");
        using (host)
        {
            var yes = host.Node("Ask/Card/Yes");
            var no = host.Node("Ask/Card/No");
            Assert.Equal(yes.Size, no.Size);
            // Yes must end before No begins, and No must end within the card.
            Assert.True(yes.Position.X + yes.Size.X < no.Position.X);
            Assert.True(no.Position.X + no.Size.X <= dialog.Card.Size.X);

            host.Press("Ask/Card/Yes");
            Assert.Equal(["Yes"], pressed);
            // A button runs its action and leaves the dialog open; closing is up to the action or
            // Esc.
            Assert.True(dialog.Layer.IsActive);

            host.Key(Key.Escape);
            host.Frames(1);
            Assert.False(dialog.Layer.IsActive);
        }
    }

    [Fact]
    public void The_first_tab_lands_on_the_main_button_and_enter_presses_it_without_a_tab()
    {
        var (host, _, pressed) = OpenDialog("En");
        using (host)
        {
            // Enter comes before Tab on purpose: with nothing tabbed to yet, it must still reach
            // the main button.
            host.Key(Key.Enter);
            Assert.Equal(["Yes"], pressed);
            host.Key(Key.Tab);
            Assert.Equal(host.Node("Ask/Card/Yes"), host.Engine.Input.Focused?.Node);
        }
    }

    [Fact]
    public void Enter_on_the_sound_switch_keeps_the_focus_ring_on_the_switch_so_a_second_enter_turns_it_back()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        host.Engine.Input.Focus(host.Node("SoundOnButton").Require<Trivalon.Engine.UI.Button>());
        host.Key(Key.Enter);
        host.Frames(1);
        // The first Enter stores 1 and moves the focus to SoundOffButton, so the second Enter
        // presses that one and stores 0.
        Assert.Equal((1, host.Node("SoundOffButton")), (host.Preferences.GetInt(Sounds.SwitchKey), host.Engine.Input.Focused?.Node));
        host.Key(Key.Enter);
        Assert.Equal((0, host.Node("SoundOnButton")), (host.Preferences.GetInt(Sounds.SwitchKey), host.Engine.Input.Focused?.Node));
    }
}
