namespace Trivalon.Engine.Services;

/// <summary>The platform services the engine and the game's components run on.</summary>
public sealed record EngineServices(
    IDataFolder Files,
    IPreferences Preferences,
    IAudioPlayer Audio,
    IRandom Random,
    IClock Clock,
    IDebugLog Log,
    IAdverts Adverts,
    IBrowser Browser,
    IShareSheet ShareSheet,
    IClipboard Clipboard)
{
    /// <summary>Where another thread leaves work for the frame loop.</summary>
    public FrameQueue FrameQueue { get; } = new();
}
