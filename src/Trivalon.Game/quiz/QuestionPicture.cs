using Trivalon.Engine;
using Trivalon.Engine.UI;
using Trivalon.Game.Banks;

namespace Trivalon.Game.Quiz;

/// <summary>How both quiz screens put a question's picture and its hint on the card.</summary>
public static class QuestionPicture
{
    /// <summary>
    /// Shows the picture the question names (through <paramref name="name"/>, where the layout keeps
    /// the name on a label of its own) and its hint, or none; a picture the game cannot draw is
    /// logged and left out.
    /// </summary>
    public static void Show(GameEngine engine, QuizQuestion question, Image? picture, Label? hint, Label? name = null)
    {
        if (name is not null)
        {
            name.Text = question.image ?? "";
        }

        if (hint is not null)
        {
            hint.Text = question.titleimage ?? "";
        }

        if (picture is null)
        {
            return;
        }

        var shown = name?.Text ?? question.image ?? "";
        picture.Sprite = shown.Length == 0 ? null : engine.Resources.Sprite(shown);
        if (shown.Length > 0 && picture.Sprite is null)
        {
            engine.Services.Log.Warning($"Question {question.id}: no picture named \"{shown}\"");
        }
    }
}
