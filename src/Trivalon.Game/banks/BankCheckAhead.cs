using System.Runtime.CompilerServices;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Banks;

/// <summary>
/// The splash's check of the banks, on a worker thread so that no frame waits for a large bank.
/// Each bank is read once: a playable one counts as checked, and the one in the player's language
/// is kept in <see cref="BankStore"/> from the same text, so the first quiz screen parses nothing.
/// The map loader takes the result, waiting only if the check still runs.
/// </summary>
public static class BankCheckAhead
{
    private static readonly ConditionalWeakTable<IDataFolder, Task<string[]>> Running = [];

    public static void Start(IDataFolder files, IReadOnlyList<string> codes, string languageCode, IDebugLog log)
    {
        var names = codes.Select(code => (code, file: BankFile.NameFor(code, log))).ToArray();
        lock (Running)
        {
            Running.AddOrUpdate(files, Task.Run(() => Playable(files, names, languageCode)));
        }
    }

    /// <summary>The codes of the banks found playable by a check started on this folder; none when none was started.</summary>
    public static string[] Take(IDataFolder files)
    {
        Task<string[]>? check;
        lock (Running)
        {
            if (Running.TryGetValue(files, out check))
            {
                Running.Remove(files);
            }
        }

        return check?.Result ?? [];
    }

    private static string[] Playable(IDataFolder files, (string Code, string File)[] banks, string languageCode)
    {
        var playable = new List<string>();
        foreach (var (code, file) in banks)
        {
            try
            {
                if (!files.Exists(file))
                {
                    continue;
                }

                var stamp = BankStore.Stamp.Of(files, file);
                var text = files.ReadAllText(file);
                if (BankCheck.Problem(text) is null)
                {
                    playable.Add(code);
                    if (code == languageCode)
                    {
                        BankStore.KeepRead(files, file, stamp, text);
                    }
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The map loader meets the same trouble and reports it.
            }
        }

        return [.. playable];
    }
}
