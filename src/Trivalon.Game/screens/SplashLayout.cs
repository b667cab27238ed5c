using System.Numerics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Screens;

public static class SplashLayout
{
    public static void Build(Screen screen)
    {
        var title = screen.Root.AddChild("Title");
        title.Position = new Vector2(20, 380);
        title.Size = new Vector2(500, 120);
        title.Add(new Label { Text = "Trivalon 2", FontSize = 72, Bold = true });
    }
}
