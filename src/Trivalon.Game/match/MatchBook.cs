using System.Globalization;
using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The matches' own part of the save file beyond the match list's entries: the display name a code
/// carries, the players of this computer, the selected match (so it survives a restart), and what a
/// code brings: a friend's match joined, a friend's reply recorded. Everything is new attributes and
/// elements an older save simply lacks, every name bounded, and the XML writer escapes them. A code
/// only ever changes its own match's entry.
/// </summary>
public static class MatchBook
{
    public const string PlayerName = "jugador";
    public const int NameLength = 16;
    public const int MaxPlayers = 8;
    public const int MinTurns = 2, MaxTurns = 4;
    private const string PlayersList = "jugadores";

    /// <summary>A name as the game keeps it: trimmed, no control characters, at most <see cref="NameLength"/> characters.</summary>
    public static string Bounded(string name)
    {
        var plain = new string([.. name.Where(c => !char.IsControl(c) && !char.IsSurrogate(c))]).Trim();
        return plain.Length > NameLength ? plain[..NameLength].TrimEnd() : plain;
    }

    /// <summary>The seed of a match: its identifier's first eight hexadecimal digits, or a stable mix of an identifier of another form.</summary>
    public static uint SeedOf(string guid)
    {
        if (guid.Length >= 8 && uint.TryParse(guid.AsSpan(0, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        var mixed = 2166136261u;
        foreach (var c in guid)
        {
            mixed = unchecked((mixed ^ c) * 16777619u);
        }

        return mixed;
    }

    /// <summary>A new identifier whose seed is the given one, so two computers' entries of one match share their questions.</summary>
    public static string IdentifierFor(uint seed, IRandom random) =>
        seed.ToString("x8", CultureInfo.InvariantCulture) + random.NewId().ToString("D")[8..];

    public static string DisplayName(XmlDocument document) => Bounded(SavedState.Of(document).GetAttribute("displayname"));

    public static string DisplayName(IDataFolder files, IDebugLog log) => Read(files, log, DisplayName) ?? "";

    public static void SetDisplayName(IDataFolder files, string name) =>
        Change(files, document => SavedState.Of(document).SetAttribute("displayname", Bounded(name)));

    /// <summary>The players of this computer, in the order they were added.</summary>
    public static IReadOnlyList<string> Players(IDataFolder files, IDebugLog log) =>
        Read(files, log, document => (IReadOnlyList<string>)[.. PlayersOf(document).Select(e => Bounded(e.GetAttribute("name"))).Where(n => n != "").Distinct()]) ?? [];

    /// <summary>Adds a player to this computer's list; false when the name is empty, already there, or the list is full.</summary>
    public static bool AddPlayer(IDataFolder files, string name)
    {
        var kept = Bounded(name);
        var added = false;
        Change(files, document =>
        {
            var state = SavedState.Of(document);
            var list = XmlFile.Elements(state).FirstOrDefault(e => e.Name == PlayersList) ?? (XmlElement)state.AppendChild(document.CreateElement(PlayersList))!;
            var names = XmlFile.Elements(list).Select(e => Bounded(e.GetAttribute("name"))).ToList();
            added = kept != "" && names.Count < MaxPlayers && !names.Contains(kept, StringComparer.OrdinalIgnoreCase);
            if (added)
            {
                Player(document, list, kept);
            }
        });
        return added;
    }

    /// <summary>The selected match; after a restart, the one the save file last kept selected.</summary>
    public static MatchStanding? Selected(IDataFolder files, IDebugLog log)
    {
        if (Global.SelectedGameGUID == "")
        {
            Global.SelectedGameGUID = Read(files, log, document => SavedState.Of(document).GetAttribute("selectedmatch")) ?? "";
        }

        return MatchFile.Selected(files, log);
    }

    /// <summary>Makes a match the selected one, in the run and in the save file.</summary>
    public static void Select(IDataFolder files, IDebugLog log, string guid)
    {
        Global.SelectedGameGUID = guid;
        Try(log, () => Change(files, document => Remember(document, guid)));
    }

    /// <summary>Keeps the selection in a document about to be saved.</summary>
    public static void Remember(XmlDocument document, string guid) => SavedState.Of(document).SetAttribute("selectedmatch", guid);

    /// <summary>A new match of friends at this computer, the players in their order of turns; it becomes the selected match.</summary>
    public static string NewLocalMatch(IDataFolder files, IRandom random, IReadOnlyList<string> players, int map, DateTime now)
    {
        var guid = "";
        Change(files, document =>
        {
            var list = MatchFile.List(document);
            guid = Fresh(list, random.NewId().ToString("D"), random);
            var entry = NewEntry(document, list, guid, map, now, MatchStanding.Local);
            foreach (var name in players.Select(Bounded).Take(MaxTurns))
            {
                Player(document, entry, name);
            }

            Remember(document, guid);
        });
        Global.SelectedGameGUID = guid;
        return guid;
    }

    /// <summary>
    /// Takes a friend's code: a challenge adds its match, with the friend's result, and selects it to
    /// be played; a reply records the friend's result on the player's own match. Nothing changes when
    /// the code is for a match already played, unknown, or already answered.
    /// </summary>
    public static CodeProblem Take(IDataFolder files, IDebugLog log, IRandom random, ChallengeCode code, DateTime now, out MatchStanding? match)
    {
        var problem = CodeProblem.None;
        string? selected = null;
        Change(files, document =>
        {
            var list = MatchFile.List(document);
            var same = XmlFile.Elements(list).Where(e => SeedOf(e.GetAttribute("GUID")) == code.Seed && e.GetAttribute("kind") != MatchStanding.Local).ToList();
            if (code.Kind == CodeKind.Challenge)
            {
                problem = same.Any(e => e.GetAttribute("Finished") == "true") ? CodeProblem.AlreadyPlayed : CodeProblem.None;
                if (problem == CodeProblem.None)
                {
                    var entry = same.LastOrDefault() ?? NewEntry(document, list, Fresh(list, IdentifierFor(code.Seed, random), random), code.Map, now, MatchStanding.Joined);
                    SetOpponent(entry, code);
                    selected = entry.GetAttribute("GUID");
                    Remember(document, selected);
                }

                return;
            }

            var mine = same.LastOrDefault(e => e.GetAttribute("kind") != MatchStanding.Joined && e.GetAttribute("Finished") == "true");
            problem = mine is not null ? (mine.HasAttribute("theirpoints") ? CodeProblem.AlreadyRecorded : CodeProblem.None)
                : same.Count > 0 ? CodeProblem.OwnReply
                : CodeProblem.UnknownMatch;
            if (problem == CodeProblem.None)
            {
                SetOpponent(mine!, code);
                selected = mine!.GetAttribute("GUID");
                Remember(document, selected);
            }
        }, saveWhen: () => problem == CodeProblem.None);

        if (selected is not null)
        {
            Global.SelectedGameGUID = selected;
        }

        match = selected is null ? null : MatchFile.NewestFirst(files, log)?.FirstOrDefault(m => m.GUID == selected);
        return problem;
    }

    /// <summary>Marks the player's match as sent as a challenge, so its row waits for the reply.</summary>
    public static void MarkChallenged(IDataFolder files, IDebugLog log, string guid) =>
        Try(log, () => Change(files, document => Entry(document, guid)?.SetAttribute("challenged", "true")));

    /// <summary>
    /// Records a played round: the time with the right answers of the match entry, or, in a match at
    /// this computer, the turn of the player whose turn it was, the match finishing with the last turn.
    /// </summary>
    public static bool RecordRound(IDataFolder files, string guid, int points, int seconds, DateTime at) =>
        MatchFile.RecordResult(files, guid, points, at, entry =>
        {
            entry.SetAttribute("mytime", XmlFile.Decimal(seconds));
            var turns = XmlFile.Elements(entry).Where(e => e.Name == PlayerName).ToList();
            if (turns.FirstOrDefault(e => !e.HasAttribute("points")) is not { } turn)
            {
                return;
            }

            turn.SetAttribute("points", XmlFile.Decimal(points));
            turn.SetAttribute("time", XmlFile.Decimal(seconds));
            XmlFile.Set(entry, "mypoints", turns.Max(e => XmlFile.IsInt(e.GetAttribute("points"), out var p) ? p : 0));
            XmlFile.Set(entry, "Finished", turns.All(e => e.HasAttribute("points")) ? "true" : "false");
        });

    private static void SetOpponent(XmlElement entry, ChallengeCode code)
    {
        entry.SetAttribute("opponent", Bounded(code.Name));
        entry.SetAttribute("theirpoints", XmlFile.Decimal(code.Points));
        entry.SetAttribute("theirtime", XmlFile.Decimal(code.Seconds));
    }

    private static XmlElement NewEntry(XmlDocument document, XmlElement list, string guid, int map, DateTime now, string kind)
    {
        var entry = document.CreateElement(MatchFile.EntryName);
        entry.SetAttribute("GUID", guid);
        entry.SetAttribute("Finished", "false");
        entry.SetAttribute("LevelNum", XmlFile.Decimal(map));
        entry.SetAttribute("mypoints", "0");
        entry.SetAttribute("IFinishedAt", DateTimeText.Format(now));
        entry.SetAttribute("kind", kind);
        list.AppendChild(entry);
        return entry;
    }

    private static string Fresh(XmlElement list, string guid, IRandom random)
    {
        // A game started again with the same --seed draws the same identifiers: one already saved is drawn again, its seed kept.
        while (MatchFile.Has(list, guid))
        {
            guid = guid[..8] + random.NewId().ToString("D")[8..];
        }

        return guid;
    }

    private static XmlElement? Entry(XmlDocument document, string guid) =>
        XmlFile.Elements(MatchFile.List(document)).LastOrDefault(e => e.GetAttribute("GUID") == guid);

    private static IEnumerable<XmlElement> PlayersOf(XmlDocument document) =>
        XmlFile.Elements(SavedState.Of(document)).Where(e => e.Name == PlayersList).SelectMany(XmlFile.Elements).Where(e => e.Name == PlayerName);

    private static void Player(XmlDocument document, XmlElement parent, string name)
    {
        var player = document.CreateElement(PlayerName);
        player.SetAttribute("name", name);
        parent.AppendChild(player);
    }

    private static T? Read<T>(IDataFolder files, IDebugLog log, Func<XmlDocument, T> read)
        where T : class
    {
        try
        {
            return read(XmlFile.Parse(files.ReadAllText(Global.SaveFileName)));
        }
        catch (Exception ex) when (MatchFile.IsSaveProblem(ex))
        {
            log.Warning($"The matches could not be read from {Global.SaveFileName}: {ex.Message}");
            return null;
        }
    }

    private static void Change(IDataFolder files, Action<XmlDocument> change, Func<bool>? saveWhen = null)
    {
        var document = XmlFile.Parse(files.ReadAllText(Global.SaveFileName));
        change(document);
        if (saveWhen?.Invoke() ?? true)
        {
            Global.Save(document);
        }
    }

    private static void Try(IDebugLog log, Action save)
    {
        try
        {
            save();
        }
        catch (Exception ex) when (MatchFile.IsSaveProblem(ex))
        {
            log.Warning($"The selected match could not be kept in {Global.SaveFileName}: {ex.Message}");
        }
    }
}
