using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>Every picture the game draws for itself: flags, icons, the countdown bar, backgrounds, the quiz's question bar and explosion, the ladder's locker bar, and the fortune wheel.</summary>
public static class GameSprites
{
    public static void Register(ResourceLibrary library)
    {
        FlagSprites.Register(library);
        IconSprites.Register(library);
        TimeBarSprites.Register(library);
        BackgroundSprites.Register(library);
        QuizSprites.Register(library);
        LadderSprites.Register(library);
        WheelSprites.Register(library);
    }
}
