using System.Diagnostics;
using Core;
using Engine;
using Engine.Hosting;

/// <summary>
/// A headless figure run of the battle: the largest battle the content allows (every cell of the board
/// holding a unit, each with all its soldiers, and a hero, against a full enemy formation), fought to its
/// end with automatic mode on, several times with fixed seeds. Prints the simulated seconds per real
/// second, the cost of one 0.1 s tick of every state machine, and the bytes allocated per tick in the
/// steady fight (from 3 s after the start to the end). Before the figures, battles are fought unmeasured for a
/// few seconds, so that the runtime has compiled the fight's code at its final tier (the game runs with tiered
/// compilation, and its ahead-of-time code is replaced by better code within its first seconds of play). Every
/// battle is fought in one runtime, one after another, as the game fights them: the object pools and the timer
/// service's stock that earlier battles filled serve the later ones.
/// </summary>
public static class Program
{
    private static float frameSeconds = 1f / 20f;
    private const int Level = 99;
    private const float SteadyAfter = 3f;
    private const double WarmUpSeconds = 3;

    /// <summary>
    /// Arguments: the number of battles (20), the frame length in milliseconds (50), --posed to pose the bodies
    /// too, --types to list the types sampled allocating in the steady fight (one sample per about 100 KB, or every object: see
    /// AllocationSampler), --cold to measure from the first battle, without the warm-up, and --warm-battles N to warm up with N
    /// battles rather than for 3 s (the fights, and so their fingerprints, then repeat from run to run), --hero ID to fight with
    /// that hero rather than the first of the table, and --digest to fold every frame of every fight into a printed digest.
    /// </summary>
    public static int Main(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20;
        var posed = args.Contains("--posed");
        var types = args.Contains("--types");

        // The pools that earlier battles filled shape the later ones: a fixed count of warm-up battles makes the fingerprints comparable.
        var warmAt = Array.IndexOf(args, "--warm-battles");
        int? warmBattles = warmAt >= 0 && warmAt + 1 < args.Length && int.TryParse(args[warmAt + 1], out var w) ? w : null;
        digests = args.Contains("--digest");
        if (!posed)
        {
            // A headless fight draws nothing: the bodies' poses are left unevaluated, the fight is the same.
            FighterModels.Built += build => build.Root.GetComponentInChildren<Animator>(true)!.Enabled = false;
        }

        if (args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var ms) && ms > 0)
        {
            frameSeconds = ms / 1000f;
        }

        Application.ContentPath = FindContent();
        var heroAt = Array.IndexOf(args, "--hero");
        arena = Open(heroAt >= 0 && heroAt + 1 < args.Length && int.TryParse(args[heroAt + 1], out var h) ? h : null);
        Console.WriteLine(
            $"battle bench: level {Level} formation, full board, {runs} battles, frames of {frameSeconds * 1000:F0} ms, "
            + (posed ? "bodies posed" : "bodies not posed"));
        if (!args.Contains("--cold"))
        {
            var warm = Stopwatch.StartNew();
            var warmUps = 0;
            while (warmBattles is { } count ? warmUps < count : warm.Elapsed.TotalSeconds < WarmUpSeconds)
            {
                Fight(-1 - warmUps, probeTicks: false);
                warmUps++;
            }

            Console.WriteLine($"warmed up with {warmUps} battles in {warm.Elapsed.TotalSeconds:F1} s (not counted)");
        }

        Fight(0, probeTicks: true);
        var simulated = 0.0;
        var wall = 0.0;
        long bytes = 0;
        var ticks = 0.0;
        using var sampler = types ? new AllocationSampler() : null;
        for (var seed = 1; seed <= runs; seed++)
        {
            var r = Fight(seed, probeTicks: false, sampler);
            simulated += r.Simulated;
            wall += r.Wall;
            bytes += r.SteadyBytes;
            ticks += r.SteadyTicks;
            Console.WriteLine(
                $"  seed {seed}: {r.Fighters} fighters, winner {r.Winner}, {r.Simulated:F1} s simulated in {r.Wall * 1000:F0} ms, "
                + $"fingerprint {r.Fingerprint:x16}"
                + (digests ? $", {r.Survivors} left, fight digest {r.Digest:x16}" : string.Empty));
        }

        foreach (var (type, samples) in (sampler?.Types ?? new()).OrderByDescending(k => k.Value))
        {
            Console.WriteLine($"  allocation samples in the steady fight: {samples} x {type}");
        }

        Console.WriteLine($"simulated seconds per real second: {simulated / wall:F0}");
        Console.WriteLine($"bytes allocated per 0.1 s tick in the steady fight: {(ticks > 0 ? bytes / ticks : 0):F0}");
        return 0;
    }

    private static (HeadlessHost Host, BattleSandbox Sandbox) arena;

    /// <summary>Whether every battle's frames are summed into a digest, to tell whether a change left the fights alone.</summary>
    private static bool digests;

    /// <summary>The one runtime of the run: the tables, the record with its full board, the battle sandbox.</summary>
    private static (HeadlessHost Host, BattleSandbox Sandbox) Open(int? hero)
    {
        var host = new HeadlessHost(frameSeconds);
        BattleSandbox.LoadTables(Application.ContentPath);
        var heroId = hero ?? DataManager.Instance.GetContainer<HeroModelContainer>().GetList()[0].id;
        var record = BattleSandbox.MakeRecord(200, heroId, null);
        BattleSandbox.FillStartingUnits(record);
        return (host, BattleSandbox.Build(record, effects: false));
    }

    private static Result Fight(int seed, bool probeTicks, AllocationSampler? sampler = null)
    {
        var (host, sandbox) = arena;
        MathUtil.Random = new SystemRandomSource(seed);

        // A won battle raised the level.
        sandbox.Record.BattleData.Level = Level;
        BattleContext.AutoFight = true;
        var battle = sandbox.Battle;
        host.StepUntil(battle.LoadScene, 100);
        if (!battle.BattleReady(BattleType.Level))
        {
            throw new InvalidOperationException("the bench battle could not be readied");
        }

        host.StepUntil(() => sandbox.Boards.Loaded, 100);
        battle.BattleStart();
        var fighters = battle.CountOf(Camp.Player) + battle.CountOf(Camp.Enemy);
        var start = Time.GameTime;
        var watch = Stopwatch.StartNew();
        long steadyFrom = 0;
        var steadyStart = 0f;
        var digest = new FightDigest();
        while (battle.battleState == BattleState.InBattle && Time.GameTime - start < BattleScene.TimeLimit)
        {
            host.Step();
            if (digests)
            {
                digest.Add(battle);
            }
            if (steadyFrom == 0 && Time.GameTime - start >= SteadyAfter)
            {
                if (probeTicks)
                {
                    var frames = Stopwatch.StartNew();
                    host.Step(20);
                    Console.WriteLine($"one frame of the fight (agents, timers, routines): {frames.Elapsed.TotalMilliseconds * 50:F1} µs");
                    ProbeTicks(battle);
                    battle.ClearLevel();
                    battle.BattleExit(false, 1);
                    return default;
                }

                steadyFrom = GC.GetAllocatedBytesForCurrentThread();
                if (sampler is not null)
                {
                    sampler.On = true;
                }
                steadyStart = Time.GameTime;
            }
        }

        var wall = watch.Elapsed.TotalSeconds;
        if (sampler is not null)
        {
            sampler.On = false;
        }
        var end = Time.GameTime;
        var steadyBytes = steadyFrom == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - steadyFrom;
        var fingerprint = FightDigest.OfEnd(battle, end - start);
        if (battle.battleState == BattleState.InBattle)
        {
            battle.ClearLevel();
        }

        var survivors = battle.CountOf(Camp.Player) + battle.CountOf(Camp.Enemy);
        battle.BattleExit(false, 1);
        return new Result(fighters, BattleContext.Success ? "Player" : "Enemy", end - start, wall, steadyBytes,
            steadyFrom == 0 ? 0 : (end - steadyStart) * 10, fingerprint, survivors, digest.Value);
    }

    /// <summary>The cost of one tick of every state machine, in the middle of the fight.</summary>
    private static void ProbeTicks(BattleModule battle)
    {
        const int Ticks = 2000;
        var live = battle.CountOf(Camp.Player) + battle.CountOf(Camp.Enemy);
        battle.FsmTick();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Ticks; i++)
        {
            battle.FsmTick();
        }

        var micros = watch.Elapsed.TotalMilliseconds * 1000 / Ticks;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Ticks;
        Console.WriteLine($"one tick of every state machine ({live} fighters): {micros:F1} µs, {bytes:F0} bytes");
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

    private readonly record struct Result(
        int Fighters, string Winner, double Simulated, double Wall, long SteadyBytes, double SteadyTicks, ulong Fingerprint,
        int Survivors, ulong Digest);
}

