using System.Globalization;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// Moments stored in the save file, in the machine's general date-and-time form (short date, a space,
/// long time). The file does not say under which regional settings a moment was written, and a player
/// may change them, move the save to another machine or run the game under another language. So a
/// text is read in every form a machine writes (another calendar, day and month the other way round, a
/// 12-hour clock): among the moments it can mean, the latest one not after now is taken, because a
/// stored moment lies in the past, and a later one never gives lives back early. A text no form reads (or one only read as a
/// future moment) is kept as no moment, with a warning, and the life clock counts from now.
/// </summary>
public static class DateTimeText
{
    private static readonly Lazy<CultureInfo[]> WriterForms = new(DistinctForms);

    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    public static DateTime Read(string text, DateTime now, IDebugLog log)
    {
        var latest = default(DateTime);
        foreach (var form in WriterForms.Value)
        {
            if (DateTime.TryParseExact(text, "G", form, DateTimeStyles.AllowWhiteSpaces, out var moment) && moment <= now && moment > latest)
            {
                latest = moment;
            }
        }

        if (latest == default && DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact) &&
            exact <= now)
        {
            latest = exact;
        }

        if (latest == default && text.Length > 0)
        {
            log.Warning($"Could not read the date \"{text}\" as a past moment; the life clock counts from now");
        }

        return latest;
    }

    /// <summary>One culture for each way of writing a moment: cultures that write two telling moments alike read alike.</summary>
    private static CultureInfo[] DistinctForms()
    {
        var morning = new DateTime(2001, 2, 13, 4, 5, 6);
        var evening = new DateTime(2011, 12, 3, 16, 7, 8);
        return [.. CultureInfo.GetCultures(CultureTypes.AllCultures)
            .Prepend(CultureInfo.InvariantCulture)
            .DistinctBy(culture => (morning.ToString("G", culture), evening.ToString("G", culture)))];
    }
}
