using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Gives a question without a picture the whole card, so its text sits in the middle instead of
/// over an empty half; with a picture the caption keeps the top of the card.
/// </summary>
public sealed class QuestionCardFit : Component
{
    public required Label Caption { get; init; }

    public required Image Picture { get; init; }

    public required Vector2 WithPicture { get; init; }

    public required Vector2 WithoutPicture { get; init; }

    protected override void OnFrame() => Caption.Node.Size = Picture.Sprite is null ? WithoutPicture : WithPicture;
}
