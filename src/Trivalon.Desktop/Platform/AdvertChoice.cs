using System.Reflection;
using Trivalon.Engine;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The advert service the build was made with: its "Adverts" property ("house", the default, "none"
/// or "failing"), kept in the program's assembly metadata. A name it does not know falls back to the
/// house adverts, with a log line.
/// </summary>
internal static class AdvertChoice
{
    public const string MetadataKey = "Adverts";

    /// <summary>The name the build gave, or null when it gave none.</summary>
    public static string? Configured(Assembly program) =>
        program.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value;

    public static IAdverts Create(string? configured, Func<GameEngine> engine, IAdvertWorker worker, AdvertTiming timing, IDebugLog log)
    {
        switch (configured?.Trim().ToLowerInvariant())
        {
            case "none":
                return new NoAdverts(worker, log);
            case "failing":
                return new FailingAdverts(worker, timing, log);
            case null or "" or "house":
                return new HouseAdverts(engine, worker, timing);
            default:
                log.Warning($"Unknown advert service \"{configured}\" in this build; showing the house adverts");
                return new HouseAdverts(engine, worker, timing);
        }
    }
}
