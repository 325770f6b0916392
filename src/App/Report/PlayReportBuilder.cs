/*
 * Folds a list of stored events into one play report, in separate passes for levels, sessions per
 * day, runs of days and ads. Each pass picks its events by kind, id or session and tallies them
 * under a sorted key, so the rows come out ordered however the events arrive. The level pass does
 * depend on list order for a level's name and for each player's first win. Nothing is kept between
 * calls.
 */
using System.Globalization;
using Coilclash.App.Simulation;
using Coilclash.Services.EventStore;

namespace Coilclash.App.Report;

/// <summary>Turns stored events into the play report, reading event names and keys from the game's catalogue.</summary>
public static class PlayReportBuilder
{
    const string ProgressionPrefix = "level_";
    /// <summary>
    /// An availability event with any other result, or with none, counts as a failed ad.
    /// </summary>
    const string AvailableResult = "success";

    public static PlayReport Build(IReadOnlyList<StoredEvent> events, Catalogue codes)
        => new(Levels(events, codes), Days(events), Runs(events), Ads(events, codes), events.Count);

    /// <summary>
    /// Tallies progression events and the restart event, which is stored as a design event and so
    /// has to be matched by its id.
    /// </summary>
    static List<LevelLine> Levels(IReadOnlyList<StoredEvent> events, Catalogue codes)
    {
        var keys = codes.LevelProgressionPropertyCodes;
        string restart = codes.LevelProgressionEventCodes.LevelRestarted;
        var tallies = new SortedDictionary<int, LevelTally>();
        foreach (var e in events)
        {
            bool progression = e.Kind == EventKinds.Progression;
            if (!progression && !(e.Kind == EventKinds.Design && e.EventId == restart)) continue;
            var fields = EventFields.Parse(e.FieldsJson);
            // The level number field wins over the progression name; with no such field, "level_7"
            // still gives 7. An event that yields neither is skipped.
            int? level = fields.Int(keys.LevelNumber) ?? LevelOf(e.Progression);
            if (level is not { } number) continue;
            if (!tallies.TryGetValue(number, out var tally)) tallies[number] = tally = new LevelTally();
            // The last name seen in the list stays; an event without one keeps the earlier name.
            tally.Name = fields.Text(keys.LevelName) ?? tally.Name;
            // A status outside these cases adds to no count, but its level already has a tally and
            // so still gets a line.
            switch (progression ? e.ProgressionStatus : "restart")
            {
                case "start":
                    tally.Starts++;
                    break;
                case "complete":
                    tally.Completions++;
                    tally.AddRoundTime(fields.Int(keys.TimeSpent));
                    // Add returns false for a player already in the set, so a player who wins on
                    // attempt 3 and later on attempt 1 contributes only the 3. A win without an
                    // attempt number does not mark the player, which leaves a later win to count.
                    if (fields.Int(keys.AttemptRun) is { } attempt && tally.FirstWinners.Add(e.UserId)) tally.FirstWinAttempts.Add(attempt);
                    break;
                case "fail":
                    tally.Failures++;
                    tally.AddRoundTime(fields.Int(keys.TimeSpent));
                    break;
                case "restart":
                    tally.Restarts++;
                    break;
            }
        }
        return tallies.Select(pair => pair.Value.Line(pair.Key)).ToList();
    }

    /// <summary>The number of a progression named "level_" and a number; null for any other name.</summary>
    static int? LevelOf(string? progression)
        => progression is not null && progression.StartsWith(ProgressionPrefix, StringComparison.Ordinal)
            && int.TryParse(progression.AsSpan(ProgressionPrefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)
            ? level : null;

    /// <summary>
    /// Events with an empty session are left out. A session with events on both sides of midnight
    /// UTC counts on both days.
    /// </summary>
    static List<SessionDay> Days(IReadOnlyList<StoredEvent> events)
        => events.Where(e => e.Session.Length > 0)
            .GroupBy(e => DateOnly.FromDateTime(e.TimeUtc))
            .OrderBy(g => g.Key)
            .Select(g => new SessionDay(g.Key, g.Select(e => e.Session).Distinct(StringComparer.Ordinal).Count()))
            .ToList();

    /// <summary>
    /// Counts days from all events, including those without a session, so it can know days that the
    /// session table lacks.
    /// </summary>
    static DayRuns? Runs(IReadOnlyList<StoredEvent> events)
    {
        var days = events.Select(e => DateOnly.FromDateTime(e.TimeUtc)).Distinct().Order().ToList();
        if (days.Count == 0) return null;
        int longest = 1, run = 1;
        for (int i = 1; i < days.Count; i++)
        {
            // Days 1, 2, 3, 5, 6 give runs of 1, 2, 3, 1, 2: the longest is 3 and the latest 2.
            // Day numbers carry on across month ends.
            run = days[i].DayNumber == days[i - 1].DayNumber + 1 ? run + 1 : 1;
            longest = Math.Max(longest, run);
        }
        return new DayRuns(days.Count, longest, run, days[^1]);
    }

    static List<AdLine> Ads(IReadOnlyList<StoredEvent> events, Catalogue codes)
    {
        var keys = codes.AdPropertyCodes;
        var adEvents = codes.AdEventCodes;
        // The three counts are, by index, shown, failed and watched, in the order the ad line
        // takes them.
        var lines = new SortedDictionary<(string Type, string Placement), int[]>();
        foreach (var e in events)
        {
            string? type, placement;
            int column;
            if (e.Kind == EventKinds.Ad)
            {
                (type, placement, column) = (CatalogueType(e.AdType, codes), e.Placement, 2);
            }
            else if (e.Kind == EventKinds.Design && (e.EventId == adEvents.VideoAdsStarted || e.EventId == adEvents.VideoAdsAvailable))
            {
                var fields = EventFields.Parse(e.FieldsJson);
                (type, placement) = (fields.Text(keys.AdType), fields.Text(keys.Placement));
                // A started ad counts as shown. An availability event counts only when it reports
                // no success, since a successful one puts nothing on screen yet.
                if (e.EventId == adEvents.VideoAdsStarted) column = 0;
                else if (fields.Text(keys.Result) != AvailableResult) column = 1;
                else continue;
            }
            else
            {
                continue;
            }

            // Events lacking a type or placement share an "undefined" line instead of being
            // dropped.
            var key = (type ?? "undefined", placement ?? "undefined");
            if (!lines.TryGetValue(key, out var counts)) lines[key] = counts = new int[3];
            counts[column]++;
        }
        return lines.Select(pair => new AdLine(pair.Key.Type, pair.Key.Placement, pair.Value[0], pair.Value[1], pair.Value[2])).ToList();
    }

    /// <summary>The service's name of an ad type back in the words of the game's ad events, so both kinds of event meet on one line.</summary>
    static string? CatalogueType(string? serviceType, Catalogue codes) => serviceType switch
    {
        "banner" => codes.AdTypeValues.Banner,
        "interstitial" => codes.AdTypeValues.Intersitial,
        "rewarded_video" => codes.AdTypeValues.Rewarded,
        _ => serviceType,
    };

    sealed class LevelTally
    {
        public string Name = "";
        public int Starts, Completions, Failures, Restarts;
        public readonly List<int> RoundSeconds = new();
        public readonly List<int> FirstWinAttempts = new();
        public readonly HashSet<string> FirstWinners = new(StringComparer.Ordinal);

        public void AddRoundTime(int? seconds)
        {
            // A round without a stored time is left out, so it does not pull the median down as a
            // zero would.
            if (seconds is { } value) RoundSeconds.Add(value);
        }

        public LevelLine Line(int level)
        {
            // Restarts are not finished rounds: 3 wins, 1 loss and 5 restarts give a win rate of
            // 0.75. With no finished round the rate is null, not a division by zero.
            int finished = Completions + Failures;
            return new LevelLine(level, Name, Starts, Completions, Failures, Restarts,
                finished == 0 ? null : (double)Completions / finished,
                Median(FirstWinAttempts), Median(RoundSeconds));
        }
    }

    /// <summary>The median, or none of no values (a level nobody finished has no round time).</summary>
    static double? Median(List<int> values) => values.Count == 0 ? null : LevelStatistics.Median(values.Select(v => (double)v));
}
