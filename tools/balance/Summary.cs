/*
 * Boils a finished career run down to a few printed lines: milestone days, hardest levels, arrival
 * win rates, and the lengths of level and bounty fights. Print only reads what the career has
 * collected, so it has to be called after the run has filled those lists. Empty lists are expected
 * and print as zeros or dashes, or the line is left out.
 */
using System.Globalization;

namespace Balance;

/// <summary>The career's short summary: days to the milestones, the hardest levels, the arrival win rates and the fight lengths.</summary>
public static class Summary
{
    public static void Print(TextWriter output, Career career, int seed, int levels, TimeSpan wall, int fights)
    {
        var lines = career.Lines;
        // When no line has the level, the null from FirstOrDefault turns into a dash, so a run of
        // 60 levels prints a day for 50 and "-" for 100 and 200.
        string DaysTo(int level) =>
            lines.FirstOrDefault(l => l.Level == level) is { } l ? l.Days.ToString("F1", CultureInfo.InvariantCulture) : "-";

        // Levels that were not probed carry null and are dropped here, so they count neither in
        // the mean nor in the thresholds.
        var rates = lines.Where(l => l.ArrivalWinRate is not null).Select(l => l.ArrivalWinRate!.Value).ToList();
        // An unprobed level sorts as if its rate were 1, and more tries break ties: 33% with 2
        // tries comes before an unprobed level with 9.
        var hardest = lines.OrderBy(l => l.ArrivalWinRate ?? 1).ThenByDescending(l => l.Tries).Take(10)
            .Select(l => l.ArrivalWinRate is { } r ? $"{l.Level} ({r * 100:F0}%, {l.Tries} tries)" : $"{l.Level} ({l.Tries} tries)");
        var seconds = career.FightSeconds;
        // Indexing the last element of an empty list would throw, so a run without lines reports
        // day 0.
        var end = lines.Count > 0 ? lines[^1].Days : 0;
        output.WriteLine($"summary seed {seed}: days to level 50 {DaysTo(50)}, 100 {DaysTo(100)}, 200 {DaysTo(200)}; "
            + $"level {levels} won on day {end.ToString("F1", CultureInfo.InvariantCulture)}");
        output.WriteLine("  hardest ten: " + string.Join(", ", hardest));
        // Average throws on an empty sequence, which happens when no level was probed.
        if (rates.Count > 0)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "  arrival win rate: mean {0:F0}%, levels under 40% {1}, under 50% {2}, over 90% {3} (of {4} probed)",
                rates.Average() * 100, rates.Count(r => r < 0.4), rates.Count(r => r < 0.5), rates.Count(r => r > 0.9), rates.Count));
        }

        // DefaultIfEmpty supplies a single 0, because Min and Max throw on an empty sequence of
        // floats.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  fights {0}: {1:F1}-{2:F1} simulated s (median {3:F1}), under 10 s {4}, over 180 s {5}; run {6:F0} s",
            fights, seconds.DefaultIfEmpty().Min(), seconds.DefaultIfEmpty().Max(), Median(seconds), seconds.Count(s => s < 10),
            seconds.Count(s => s > 180), wall.TotalSeconds));
        var bounties = career.BountyFights;
        var bountySeconds = bounties.Select(b => b.Seconds).ToList();
        // The factor 100.0 makes the division floating-point, so 3 wins of 4 give 75; the zero
        // test avoids NaN when there were no bounty fights.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  bounty fights {0}, won {1} ({2:F0}%): {3:F1}-{4:F1} simulated s (median {5:F1}), under 10 s {6}",
            bounties.Count, bounties.Count(b => b.Won), bounties.Count == 0 ? 0 : bounties.Count(b => b.Won) * 100.0 / bounties.Count,
            bountySeconds.DefaultIfEmpty().Min(), bountySeconds.DefaultIfEmpty().Max(), Median(bountySeconds),
            bountySeconds.Count(s => s < 10)));
    }

    private static double Median(List<float> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.OrderBy(v => v).ToList();
        // Sorting goes into a copy, leaving the career's list in its own order. An even count
        // takes the upper middle value: of 4 values, index 2, the third.
        return sorted[sorted.Count / 2];
    }
}
