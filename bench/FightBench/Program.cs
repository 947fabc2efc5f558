using System.Diagnostics;
using Core;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// A headless figure run of a fight with the largest formations: the whole game started, all 49 cells of
/// the player's board filled, level 189 (an enemy in each of its 49 cells) readied from the main screen
/// and fought. Prints the CPU milliseconds and the bytes allocated per frame (game logic, fighters, effects,
/// UI layout and draw lists; the window's own drawing is not part of a headless frame): for 10 s of the main
/// screen with its backdrop fight, then twice in the fight: for the 10 s from 2 s into it, while the pools
/// of effects still grow to the most the fight shows at once, and for 10 steady seconds once they have (no
/// instance made for 2 s). With --types it also lists the types the runtime sampled allocating in both
/// spells of the fight (one sample per about 100 KB, or every object: see <see cref="AllocationSampler"/>).
/// </summary>
public static class Program
{
    private const int Level = 189;
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    /// <summary>Frames run for a longest quiet spell of the pools before the steady frames are measured.</summary>
    private const int SettleFrames = 3600;

    /// <summary>CPU milliseconds and bytes allocated per frame, and instances made, over up to <paramref name="count"/> frames.</summary>
    private static Figures Measure(HeadlessHost host, int count, Func<bool> going)
    {
        var frames = 0;
        var instances = ContentSystem.Instance.TrackedInstanceCount;
        var collections = GC.CollectionCount(0);

        // Made before the count starts: the bench's own clock is not the frames' allocation.
        var cpu = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        cpu.Start();
        while (frames < count && going())
        {
            host.Loop.Frame(1f / 60f);
            host.Loop.Draw(host.Renderer);
            frames++;
        }

        cpu.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Figures(
            frames,
            cpu.Elapsed.TotalMilliseconds / Math.Max(1, frames),
            bytes,
            GC.CollectionCount(0) - collections,
            ContentSystem.Instance.TrackedInstanceCount - instances);
    }

    /// <summary>
    /// Runs the fight until the pools have their size: no instance has been made for <see cref="WarmFrames"/> frames
    /// (or <see cref="SettleFrames"/> frames have passed). The frames run.
    /// </summary>
    private static int SettlePools(HeadlessHost host, Func<bool> going)
    {
        var frames = 0;
        var quiet = 0;
        var instances = ContentSystem.Instance.TrackedInstanceCount;
        while (quiet < WarmFrames && frames < SettleFrames && going())
        {
            host.Loop.Frame(1f / 60f);
            host.Loop.Draw(host.Renderer);
            frames++;
            var now = ContentSystem.Instance.TrackedInstanceCount;
            quiet = now > instances ? 0 : quiet + 1;
            instances = now;
        }

        return frames;
    }

    private readonly record struct Figures(int Frames, double Ms, long Bytes, int Collections, int Instances)
    {
        public long PerFrame => Bytes / Math.Max(1, Frames);

        public override string ToString() =>
            $"{Frames} frames, CPU {Ms:F3} ms and {PerFrame} bytes ({Bytes} in all) per frame, gen-0 collections {Collections}, "
            + $"instances made {Instances}";
    }

    public static int Main(string[] args)
    {
        Canvas.ReferenceSize = GameInfo.ReferenceLayout;
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
        var data = Path.Combine(Path.GetTempPath(), "fight-bench-" + Environment.ProcessId);
        Application.PersistentDataPath = data;
        using var platform = new HeadlessPlatform();
        Platform.Install(platform);
        var host = new HeadlessHost(1f / 60f);
        StartScene.Build();

        // The main screen as the player first gets it: the loading screen has closed over it (closing, it shows the backdrop fight).
        var loadingClosed = false;
        Events.Inst.AddListener(EventType.LoadingToMain, _ => loadingClosed = true);
        if (!host.StepUntil(() => loadingClosed && UIManager.Instance?.IsOpen<MainPanel>() == true && Slots.Inst?.Inited == true, 6000))
        {
            Console.WriteLine("the game never reached the main screen");
            return 1;
        }

        host.Step(WarmFrames);
        Console.WriteLine($"main screen, its backdrop fight going: {Measure(host, MeasuredFrames, () => true)}");

        var record = UserModule.GetUser()!;
        record.BattleData.Level = Level;
        for (var cell = 0; cell < BattleData.FormationLength; cell++)
        {
            record.BattleData.Formation[cell] = 10103 + (100 * (cell % 7));
        }

        // Readied as the main screen's Fight button does it: the main screen closes, and its backdrop fight stops.
        var battle = BattleModule.Current!;
        UIManager.Instance!.GetPanel<MainPanel>()!.BattleReady();
        if (battle.battleState != BattleState.Ready
            || !host.StepUntil(() => Slots.Inst!.LoadedSlots() && EnemySlots.Inst!.LoadEnemys() && EnemySlots.Inst.enemys.Count > 0, 6000))
        {
            Console.WriteLine("the battle could not be readied");
            return 1;
        }

        host.Step(60);
        var ready = Measure(host, 300, () => true);
        Console.WriteLine($"readied board, before the fight: {ready}");
        battle.BattleStart();
        Console.WriteLine($"fighters: player {battle.CountOf(Camp.Player)}, enemy {battle.CountOf(Camp.Enemy)}");
        bool Fighting() => battle.battleState == BattleState.InBattle;
        host.Step(WarmFrames);
        using var listener = new AllocationSampler();
        listener.On = args.Contains("--types");
        var early = Measure(host, MeasuredFrames, Fighting);
        listener.On = false;
        Console.WriteLine($"the fight from 2 s on, its effect pools still filling: {early}");

        // The pools of effects grow to the most the fight shows at once and stay: those frames are not the steady ones.
        var settled = SettlePools(host, Fighting);
        Console.WriteLine($"pools settled after {settled / 60f:F1} s more (no instance made for {WarmFrames / 60f:F0} s), "
            + $"{ContentSystem.Instance.TrackedInstanceCount} instances in all");
        listener.On = args.Contains("--types");
        var steady = Measure(host, MeasuredFrames, Fighting);
        listener.On = false;
        foreach (var (type, samples) in listener.Types.OrderByDescending(k => k.Value))
        {
            Console.WriteLine($"  allocation samples, both spells: {samples} x {type}");
        }

        Console.WriteLine($"fighters still standing: player {battle.CountOf(Camp.Player)}, enemy {battle.CountOf(Camp.Enemy)}");
        Console.WriteLine($"steady fight: {steady}");
        Console.WriteLine($"CPU per frame: {steady.Ms:F3} ms");
        Console.WriteLine($"allocated per frame: {steady.PerFrame} bytes");
        host.Loop.Quit();
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }

        return early.Ms < 4 && steady.Ms < 4 ? 0 : 1;
    }
}
