using System.Runtime.CompilerServices;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Banks;

/// <summary>
/// The splash's check of the banks, on a worker thread so that no frame waits for a large bank.
/// Each bank is read once: a playable one counts as checked, and the one in the player's language
/// is kept in <see cref="BankStore"/> from the same text, so the first quiz screen parses nothing.
/// A missing bank (the first start) is made from the packed one here too, since writing four banks
/// safely to disk takes longer than a frame; one the disk refuses is left missing, for the map
/// loader to try again and report. The map loader takes the result, waiting only if the check still runs.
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
            return new Result([]);
        }

        // A check that failed leaves every bank to the map loader, which meets the same trouble and reports it.
        Task.WhenAny(check).Wait();
        return check.IsCompletedSuccessfully ? check.Result : new Result([]);
    }

    private static Result Check(IDataFolder files, (string Code, string File)[] banks, string languageCode, Func<string, string?> packed)
    {
        var playable = new List<string>();
        foreach (var (code, file) in banks)
        {
            try
            {
                if (!files.Exists(file))
                {
                    if (packed(code) is { } text)
                    {
                        // Packed banks are laid out as the game saves its files, so they are written as they are.
                        if (code == languageCode)
                        {
                            BankStore.Write(files, file, text, QuestionBank.Read(text));
                        }
                        else
                        {
                            files.WriteAllText(file, text);
                        }

                        playable.Add(code);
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

        return new Result([.. playable]);
    }

    /// <summary>The codes of the banks found playable or made.</summary>
    public sealed record Result(string[] Playable);
}
