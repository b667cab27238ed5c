using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>A short announcement: once shown, it hides itself after a few seconds.</summary>
public sealed class Banner : Component
{
    public double Seconds = 4;

    protected override void OnReady() => CallLater(HideBanner, Seconds);

    public void HideBanner() => Node.Hide();
}
