using System.Runtime.CompilerServices;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Banks;

/// <summary>
/// The splash's check of the banks, on a worker thread so that no frame waits for a large bank.
/// Each bank is read once: a playable one counts as checked, and the one in the player's language
/// is kept in <see cref="BankStore"/> from the same text, so the first quiz screen parses nothing.
/// A missing bank (the first start) gets the packed one, which is laid out as the game saves its
/// files, ready for the map loader to write. The map loader takes the result, waiting only if the check still runs.
/// </summary>
public static class BankCheckAhead
{
    private static readonly ConditionalWeakTable<IDataFolder, Task<Result>> Running = [];

    public static void Start(IDataFolder files, IReadOnlyList<string> codes, string languageCode, Func<string, string?> packed, IDebugLog log)
    {
        var names = codes.Select(code => (code, file: BankFile.NameFor(code, log))).ToArray();
        lock (Running)
        {
            Running.AddOrUpdate(files, Task.Run(() => Check(files, names, languageCode, packed)));
        }
    }

    /// <summary>What a check started on this folder found; nothing when none was started or it failed.</summary>
    public static Result Take(IDataFolder files)
    {
        Task<Result>? check;
        lock (Running)
        {
            if (Running.TryGetValue(files, out check))
            {
                Running.Remove(files);
            }
        }

        if (check is null)
        {
            return new Result([], []);
        }

        // A check that failed leaves every bank to the map loader, which meets the same trouble and reports it.
        Task.WhenAny(check).Wait();
        return check.IsCompletedSuccessfully ? check.Result : new Result([], []);
    }

    private static Result Check(IDataFolder files, (string Code, string File)[] banks, string languageCode, Func<string, string?> packed)
    {
        var playable = new List<string>();
        var fresh = new Dictionary<string, FreshBank>();
        foreach (var (code, file) in banks)
        {
            try
            {
                if (!files.Exists(file))
                {
                    if (packed(code) is { } text)
                    {
                        fresh[code] = new FreshBank(text, code == languageCode ? QuestionBank.Read(text) : null);
                    }

                    continue;
                }

                var stamp = BankStore.Stamp.Of(files, file);
                var read = files.ReadAllText(file);
                if (BankCheck.Problem(read) is null)
                {
                    playable.Add(code);
                    if (code == languageCode)
                    {
                        BankStore.KeepRead(files, file, stamp, read);
                    }
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The map loader meets the same trouble and reports it.
            }
        }

        return new Result([.. playable], fresh);
    }

    /// <summary>The codes of the banks found playable, and the packed banks for those that were missing.</summary>
    public sealed record Result(string[] Playable, Dictionary<string, FreshBank> Fresh);

    /// <summary>A packed bank's text, and its compact form when it is the player's language.</summary>
    public sealed record FreshBank(string Text, QuestionBank? Bank);
}
