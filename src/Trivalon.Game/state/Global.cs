using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// The game state every screen shares, kept for the whole process and never reset by a screen
/// change. Map screens refill the saved part (progress, lives, coins, language, the account's
/// flags) from the save file each time they are created; the save-file operations (the other half
/// of this class) change the file and the record together. The rest belongs to the run: the level
/// being played, the match's rounds, what the next map must tell the player.
/// <para>
/// The field names, Spanish and oddly cased (<c>PatidaIndicator</c>, <c>liveDate</c>,
/// <c>SaveXMLPartidaActual</c>), are the ones the save file's attributes and the log follow, so they stay.
/// </para>
/// </summary>
public static partial class Global
{
    public static string GameType;
    public static string SelectedGameGUID;

    /// <summary>The selected match's place in the match list (0 the oldest), telling apart entries an edited file gave one identifier; -1 for none.</summary>
    public static int SelectedGameEntry;
    public static string SelectedLang;
    public static bool isLastLevelnMap;
    public static int MapNum;
    public static int XMLStoredLevelNum;
    public static int SelectedLevel;
    public static int CurrentPoints;
    public static int PatidaIndicator;
    public static bool Logged;
    public static bool MailLogged;
    public static bool FBLogged;
    public static int RoundCount;
    public static int Lives;
    public static int Coins;
    public static int Inicios;
    public static DateTime liveDate;

    /// <summary>A won last level moved the save on to the next map: the map the player lands on announces it.</summary>
    public static bool NewMapReached;

    /// <summary>The save file could not be read and was set aside: the map the player lands on says so.</summary>
    public static bool SaveSetAside;

    /// <summary>The saved language named no bank and the default one is played: the map the player lands on says so.</summary>
    public static bool LanguageFellBack;

    /// <summary>The language codes whose banks a map loader made afresh: the map the player lands on says so.</summary>
    public static readonly List<string> BanksMadeAfresh = [];

    /// <summary>
    /// The banks already checked this run. Only the game writes them while it runs, and always whole,
    /// so a bank checked once needs no second reading on every map; a missing one is still made again.
    /// </summary>
    public static readonly HashSet<string> BanksChecked = [];

    /// <summary>Why progress could not be saved, until a map has told the player; told once a run.</summary>
    public static SaveProblem? SaveFailure;

    /// <summary>The game's store page and the studio's page of games, as the build gives them; empty hides their buttons.</summary>
    public static string StorePage = "", MoreGamesPage = "";

    /// <summary>Where the fortune wheel's way back leads: the map or the menu the player came to it from.</summary>
    public static string WheelCameFrom = "";

    /// <summary>Why a question bank could not be made, until a map has told the player; told once a run.</summary>
    public static SaveProblem? BankFailure;

    /// <summary>The furthest progress won this run, kept should the save file not take it: map screens never show less.</summary>
    public static Progress WonThisRun;

    /// <summary>Rounds started since the game started; each round draws its answer orders from a stream of its own.</summary>
    public static int RoundsStarted;

    /// <summary>The platform the save-file operations run on; set when the game is installed.</summary>
    public static EngineServices Platform = null!;

    static Global() => ResetToStartValues();

    /// <summary>
    /// Puts every field back to its start value: the one place the start values are written, used
    /// once per process and by the tests, which each begin as a new process would.
    /// </summary>
    [MemberNotNull(nameof(GameType), nameof(SelectedGameGUID), nameof(SelectedLang))]
    public static void ResetToStartValues()
    {
        GameType = "Aleatorio";
        SelectedGameGUID = "";
        SelectedGameEntry = -1;
        SelectedLang = "En";
        isLastLevelnMap = false;
        MapNum = 1;
        XMLStoredLevelNum = 1;
        SelectedLevel = 1;
        CurrentPoints = 0;
        PatidaIndicator = 1;
        Logged = false;
        MailLogged = false;
        FBLogged = false;
        RoundCount = 1;
        Lives = 0;
        Coins = 0;
        Inicios = 0;
        liveDate = default;
        NewMapReached = false;
        SaveSetAside = false;
        LanguageFellBack = false;
        RoundsStarted = 0;
        WheelCameFrom = "";
        StorePage = BuildConfig.StorePage;
        MoreGamesPage = BuildConfig.MoreGamesPage;
        SaveFailure = null;
        WonThisRun = default;
        BankFailure = null;
        BanksMadeAfresh.Clear();
        BanksChecked.Clear();
        LadderRung = 1;
        Array.Clear(LadderBest);
    }
}
