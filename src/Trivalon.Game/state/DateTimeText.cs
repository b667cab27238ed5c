using System.Globalization;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// Moments stored in the save file, in the machine's general date-and-time form (short date, a space,
/// long time). Reading is forgiving: a text written under other regional settings is tried with the
/// invariant form and the round-trip form too, and otherwise the zero date is kept with a warning,
/// so a change of regional settings never locks the player out of the save file.
/// </summary>
public static class DateTimeText
{
    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    public static DateTime Read(string text, IDebugLog log)
    {
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var moment) ||
            DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment) ||
            DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment))
        {
            return moment;
        }

        log.Warning($"Could not read the date \"{text}\"; keeping no date");
        return default;
    }
}
