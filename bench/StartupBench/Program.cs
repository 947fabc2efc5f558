/*
 * Measures how long the game takes to start and turns the result into an exit code, 0 when the
 * goals are met and 1 when not. Main first calls ReadTables twice in this process to show what
 * first use costs, then has RunGame launch the game as a child process and pick its timings out of
 * the printed text. The results gather in two Starts objects, one per kind of start. Their medians
 * alone decide the exit code; the in-process table figures are only printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text.RegularExpressions;

/// <summary>
/// Start-up figures. First the 18 tables are read in this process, each timed alone, with the JIT time,
/// the methods compiled and the bytes allocated, once cold and once warm: the gap between the two is
/// what start-up pays for code compiled on first use. Then the game itself is started headless several
/// times, twice on each fresh data folder: the first start is a new player's (no record yet, no note of
/// the code start-up compiles), the second a returning player's (the record and that note from the
/// first). The medians of the game's own "Tables:" and "Start-up took" lines are printed for both.
/// </summary>
public static partial class Program
{
    private const double TablesGoal = 30;
    private const double StartupGoal = 200;

    public static int Main(string[] args)
    {
        // At least one run is needed, since Median takes an element of the list and an empty one
        // has none.
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        var contentDir = Path.Combine(AppContext.BaseDirectory, "content");
        Console.WriteLine("Tables read in this process (ms, of which JIT ms; methods compiled; KB allocated):");
        // The cold read has to come first: methods compiled by it stay compiled in this process,
        // so the second pass mostly shows the reading itself.
        var cold = ReadTables(contentDir);
        var warm = ReadTables(contentDir);
        Console.WriteLine($"{"table",-16}{"cold",28}{"warm",28}");
        foreach (var (name, c) in cold)
        {
            Console.WriteLine($"{name,-16}{c,28}{warm[name],28}");
        }

        Console.WriteLine($"{"all",-16}{Sum(cold.Values),28}{Sum(warm.Values),28}");

        var game = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        var first = new Starts();
        var second = new Starts();
        for (var i = 0; i < runs; i++)
        {
            // The random name keeps rounds apart, so a record left by one can't turn the next
            // round's first start into a returning one.
            var dataDir = Path.Combine(Path.GetTempPath(), "startup-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                first.Add(RunGame(game, dataDir));
                second.Add(RunGame(game, dataDir));
            }
            finally
            {
                if (Directory.Exists(dataDir))
                {
                    Directory.Delete(dataDir, recursive: true);
                }
            }
        }

        Console.WriteLine($"The game, {runs} headless runs each (median, min-max):");
        Console.WriteLine("  new player:       " + first);
        Console.WriteLine("  returning player: " + second);
        var ok = first.Meet() && second.Meet();
        Console.WriteLine(ok ? $"OK: tables under {TablesGoal} ms, start-up under {StartupGoal} ms"
            : $"TOO SLOW: the goals are tables under {TablesGoal} ms and start-up under {StartupGoal} ms");
        return ok ? 0 : 1;
    }

    private static Dictionary<string, Figure> ReadTables(string contentDir)
    {
        var figures = new Dictionary<string, Figure>(StringComparer.Ordinal);
        foreach (var type in DataManager.Instance.GetConfigTypes())
        {
            var container = (TableContainerBase)DataManager.Instance.GetContainer(type);
            var name = container.GetConfigName();
            // Read before the baselines are taken, so neither disk time nor the text's own memory
            // enters the figures.
            var text = File.ReadAllText(Path.Combine(contentDir, "tables", name + ".json"));
            // The JIT counters cover the whole process, background compilation included, while the
            // byte count covers this thread alone.
            var jit = JitInfo.GetCompilationTime();
            var methods = JitInfo.GetCompiledMethodCount();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            container.LoadText(text);
            // Arguments are evaluated left to right, so the clock is read before the counters are
            // queried and their cost stays out of the time.
            figures[name] = new Figure(clock.Elapsed.TotalMilliseconds, (JitInfo.GetCompilationTime() - jit).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount() - methods, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }

        return figures;
    }

    private static (double Tables, double Startup) RunGame(string game, string dataDir)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { game, "--headless", "--frames", "60", "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Standard error is drained in the background while standard output is read here; left
        // unread, a full pipe would block the game and the read below would never end.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var all = output + errors.Result;
        var tables = TablesLine().Match(all);
        var startup = StartupLine().Match(all);
        if (!tables.Success || !startup.Success)
        {
            throw new InvalidOperationException("the game printed no start-up figures:\n" + all);
        }

        return (double.Parse(tables.Groups[1].Value, CultureInfo.InvariantCulture),
            double.Parse(startup.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// With an even count this is the upper of the two middle values, not their mean: 10, 20, 30,
    /// 40 has index 4 / 2 = 2 and gives 30. The default seven runs give the fourth.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static Figure Sum(IEnumerable<Figure> figures) =>
        figures.Aggregate(new Figure(0, 0, 0, 0),
            (a, b) => new Figure(a.Ms + b.Ms, a.JitMs + b.JitMs, a.Methods + b.Methods, a.Bytes + b.Bytes));

    [GeneratedRegex(@"Tables: \d+ loaded in ([\d.]+) ms")]
    private static partial Regex TablesLine();

    /// <summary>
    /// Whole milliseconds only: a value printed with decimals would not match, and RunGame would
    /// throw.
    /// </summary>
    [GeneratedRegex(@"Start-up took (\d+) ms")]
    private static partial Regex StartupLine();

    /// <summary>The figures of one kind of start over the runs.</summary>
    private sealed class Starts
    {
        private readonly List<double> tables = new();
        private readonly List<double> startups = new();

        public void Add((double Tables, double Startup) figures)
        {
            tables.Add(figures.Tables);
            startups.Add(figures.Startup);
        }

        /// <summary>
        /// Both medians must lie strictly below their goals; one that equals its goal fails.
        /// </summary>
        public bool Meet() => Median(tables) < TablesGoal && Median(startups) < StartupGoal;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"tables {Median(tables):F1} ms ({tables.Min():F1}-{tables.Max():F1}), " +
            $"start-up to GameInited {Median(startups):F0} ms ({startups.Min():F0}-{startups.Max():F0})");
    }

    private readonly record struct Figure(double Ms, double JitMs, long Methods, long Bytes)
    {
        /// <summary>
        /// The widths add up to 28 characters, the column width Main prints with: 7 + 2 + 5 + 2 + 5
        /// + 1 + 6. Bytes are cut to whole KB, so 2,047 shows as 1.
        /// </summary>
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{Ms,7:F1} ({JitMs,5:F1}) {Methods,5} {Bytes / 1024,6}");
    }
}
