using System.Globalization;
using Balance;
using Core;
using Engine;

/// <summary>
/// The career simulator: plays a new record through every level with the game's own modules and
/// headless battle, then prints a line per level and a summary.
/// Arguments: --seed N (1), --levels N (all), --probes N (3 fights per probed level), --probe-every N (1: every level),
/// --visit-minutes N (10: the steady player; 20 plays the keen one).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seed = Arg(args, "--seed", 1);
        var probes = Arg(args, "--probes", 3);
        var every = Math.Max(1, Arg(args, "--probe-every", 1));
        var visit = Math.Max(1, Arg(args, "--visit-minutes", Career.SteadyVisitMinutes));
        // The engine's own chatter (catalog loads) would bury the table: only the simulator writes to the output.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        Application.ContentPath = FindContent();
        var arena = new Arena(Application.ContentPath);
        BattleSandbox.LoadTables(Application.ContentPath);
        if (Array.IndexOf(args, "--replay") is var r and >= 0 && r + 1 < args.Length)
        {
            var fight = arena.Replay(args[r + 1]);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "replay: won {0}, kills {1}, {2:F1} s", fight.Won, fight.Kills,
                fight.Seconds));
            return 0;
        }

        var levels = Arg(args, "--levels", DataManager.Instance.GetContainer<LevelContainer>().GetList().Count);
        var career = new Career(arena, seed, probes, level => level == 1 || level % every == 0, visit);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        output.WriteLine($"career seed {seed}: levels 1..{levels}, {probes} probe fights on arrival every {every} level(s), "
            + $"visits of {visit} minutes");
        output.WriteLine("level  arrival  tries     gold   gems  units   days  fight s (min-max)");
        career.Run(levels, line => output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5}  {1,7}  {2,5}  {3,7}  {4,5}  {5,5}  {6,5:F1}  {7,5:F0}-{8:F0}",
            line.Level, line.ArrivalWinRate is { } r ? $"{r * 100:F0}%" : "-", line.Tries, line.Gold, line.Gems, line.Units,
            line.Days, line.ShortestFight, line.LongestFight)));
        Summary.Print(output, career, seed, levels, watch.Elapsed, arena.Fights);
        return 0;
    }

    private static int Arg(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "tables", "Armys.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
