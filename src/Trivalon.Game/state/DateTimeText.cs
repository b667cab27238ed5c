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
/// <para>
/// Learning every form means building every culture the machine knows, which takes a second or two
/// and tens of megabytes: it is learnt only for a text not in this machine's own form (and after
/// that reading it is, since a date read in another form is written back in this machine's own).
/// The splash looks at the saved text as the game starts and has a foreign one learnt ahead on a
/// worker thread (<see cref="LearnAheadFor"/>), so the map that reads it does not wait.
/// </para>
/// </summary>
public static class DateTimeText
{
    private const int FirstYear = 2020;

    private static readonly Lazy<CultureInfo[]> WriterForms = new(DistinctForms);

    public static string Format(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Whether a stored text is the moment as this machine writes it, so reading it again costs one parse.</summary>
    public static bool IsOwnForm(string text, DateTime moment) => moment != default && Format(moment) == text;

    /// <summary>
    /// Learns every form on a worker thread when the stored text (read there too) is not in this
    /// machine's own form; nothing when there is no text or it is.
    /// </summary>
    public static void LearnAheadFor(Func<string?> stored) => _ = Task.Run(() =>
    {
        if (stored() is { Length: > 0 } text && !InOwnForm(text, out _))
        {
            _ = WriterForms.Value;
        }
    });

    public static DateTime Read(string text, DateTime now, IDebugLog log)
    {
        // The common case, a text these settings wrote, costs one reading; the others look at every form.
        if (InOwnForm(text, out var moment) && CanBeStamp(moment, now))
        {
            return moment;
        }

        var latest = default(DateTime);
        foreach (var form in WriterForms.Value)
        {
            if (DateTime.TryParseExact(text, "G", form, DateTimeStyles.AllowWhiteSpaces, out moment) && CanBeStamp(moment, now) && moment > latest)
            {
                latest = moment;
            }
        }

        if (latest == default && DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment) &&
            CanBeStamp(moment, now))
        {
            latest = moment;
        }

        if (latest == default && text.Length > 0)
        {
            log.Warning($"Could not read the date \"{text}\" as a past moment; the life clock counts from now");
        }

        return latest;
    }

    private static bool InOwnForm(string text, out DateTime moment)
    {
        var here = CultureInfo.CurrentCulture;
        return DateTime.TryParseExact(text, "G", here, DateTimeStyles.None, out moment) && moment.ToString("G", here) == text;
    }

    /// <summary>
    /// A moment the game can have written: not after now, and not before the game existed (a year
    /// of another calendar read as ours lands centuries back).
    /// </summary>
    private static bool CanBeStamp(DateTime moment, DateTime now) => moment <= now && moment.Year >= FirstYear;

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
