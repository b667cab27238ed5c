using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;

namespace Trivalon.Game.State;

/// <summary>
/// The game state every screen shares, kept for the whole process and never reset by a screen
/// change. Map screens refill the saved part from the save file each time they are created; the
/// save-file operations (the other half of this class) change the file and the record together.
/// </summary>
public static partial class Global
{
    public const string ConfigTemplate =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" +
        "<config>\n" +
        "<player></player>\n" +
        "<lives>5</lives>\n" +
        "<sellang>en</sellang>\n" +
        "<today clicked=\"false\">4</today>\n" +
        "<demo>true</demo>\n" +
        "<completedwords>0</completedwords>\n" +
        "<map>1</map>\n" +
        "<level>1</level>\n" +
        "</config>\n";

    public static string GameType;
    public static string SelectedGameGUID;
    public static string SelectedLang;
    public static int RondaIndicator;
    public static bool isLastLevelnMap;
    public static int MapNum;
    public static int XMLStoredLevelNum;
    public static int SelectedLevel;
    public static int TotalPoints;
    public static int CurrentPoints;
    public static int PatidaIndicator;
    public static bool MyTurn;
    public static bool Logged;
    public static bool MailLogged;
    public static bool FBLogged;
    public static string User;
    public static string UserName;
    public static string FBUserId;
    public static Image? UserPicture;
    public static int RoundCount;
    public static int Lives;
    public static int Coins;
    public static int Inicios;
    public static int Tiradas;
    public static int Sonido;
    public static string LiveTimer;
    public static string LiveTimerWheel;
    public static DateTime liveDate;
    public static string G_ConfigXML;

    /// <summary>The platform the save-file operations run on; set when the game is installed.</summary>
    public static EngineServices Platform = null!;

    static Global() => ResetToStartValues();

    /// <summary>
    /// Puts every field back to its start value: the one place the start values are written, used
    /// once per process and by the tests, which each begin as a new process would.
    /// </summary>
    [MemberNotNull(nameof(GameType), nameof(SelectedGameGUID), nameof(SelectedLang), nameof(User), nameof(UserName),
        nameof(FBUserId), nameof(LiveTimer), nameof(LiveTimerWheel), nameof(G_ConfigXML))]
    public static void ResetToStartValues()
    {
        GameType = "Aleatorio";
        SelectedGameGUID = "";
        SelectedLang = "En";
        RondaIndicator = 0;
        isLastLevelnMap = false;
        MapNum = 1;
        XMLStoredLevelNum = 1;
        SelectedLevel = 1;
        TotalPoints = 0;
        CurrentPoints = 0;
        PatidaIndicator = 1;
        MyTurn = true;
        Logged = false;
        MailLogged = false;
        FBLogged = false;
        User = "";
        UserName = "";
        FBUserId = "";
        UserPicture = null;
        RoundCount = 1;
        Lives = 0;
        Coins = 0;
        Inicios = 0;
        Tiradas = 0;
        Sonido = 0;
        LiveTimer = "0";
        LiveTimerWheel = "0";
        liveDate = default;
        G_ConfigXML = ConfigTemplate;
    }
}
