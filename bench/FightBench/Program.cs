using System.Diagnostics;
using Core;
using Engine;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// A headless figure run of a fight with the largest formations: the whole game started, all 49 cells of
/// the player's board filled, level 189 (an enemy in each of its 49 cells) readied and fought. Prints
/// the CPU milliseconds and the bytes allocated per steady frame of the fight (game logic, fighters,
/// effects, UI layout and draw lists; the window's own drawing is not part of a headless frame). With
/// --types it also lists the types the runtime sampled allocating (one sample per about 100 KB).
/// </summary>
public static class Program
{
    private const int Level = 189;
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    /// <summary>CPU milliseconds and bytes allocated per frame, over up to <paramref name="count"/> frames.</summary>
    private static (double Ms, long Bytes) Measure(HeadlessHost host, int count)
    {
        var frames = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Stopwatch.StartNew();
        while (frames < count)
        {
            host.Loop.Frame(1f / 60f);
            host.Loop.Draw(host.Renderer);
            frames++;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (cpu.Elapsed.TotalMilliseconds / Math.Max(1, frames), bytes / Math.Max(1, frames));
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
        if (!host.StepUntil(() => UIManager.Instance?.IsOpen<MainPanel>() == true && Slots.Inst?.Inited == true, 6000))
        {
            Console.WriteLine("the game never reached the main screen");
            return 1;
        }

        var record = UserModule.GetUser()!;
        record.BattleData.Level = Level;
        for (var cell = 0; cell < BattleData.FormationLength; cell++)
        {
            record.BattleData.Formation[cell] = 10103 + (100 * (cell % 7));
        }

        var battle = BattleModule.Current!;
        if (!battle.BattleReady(BattleType.Level)
            || !host.StepUntil(() => Slots.Inst!.LoadedSlots() && EnemySlots.Inst!.LoadEnemys() && EnemySlots.Inst.enemys.Count > 0, 6000))
        {
            Console.WriteLine("the battle could not be readied");
            return 1;
        }

        host.Step(60);
        var (readyMs, readyBytes) = Measure(host, 300);
        Console.WriteLine($"readied board, before the fight: {readyMs:F3} ms, {readyBytes} bytes per frame");
        battle.BattleStart();
        Console.WriteLine($"fighters: player {battle.CountOf(Camp.Player)}, enemy {battle.CountOf(Camp.Enemy)}");
        host.Step(WarmFrames);

        using var listener = new AllocationSampler();
        listener.On = args.Contains("--types");
        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var cpu = Stopwatch.StartNew();
        while (frames < MeasuredFrames && battle.battleState == BattleState.InBattle)
        {
            host.Loop.Frame(1f / 60f);
            host.Loop.Draw(host.Renderer);
            frames++;
        }

        cpu.Stop();
        listener.On = false;
        foreach (var (type, samples) in listener.Types.OrderByDescending(k => k.Value))
        {
            Console.WriteLine($"  allocation samples: {samples} x {type}");
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var msPerFrame = cpu.Elapsed.TotalMilliseconds / Math.Max(1, frames);
        Console.WriteLine($"fighters still standing: player {battle.CountOf(Camp.Player)}, enemy {battle.CountOf(Camp.Enemy)}");
        Console.WriteLine($"frames measured: {frames}");
        Console.WriteLine($"CPU per frame: {msPerFrame:F3} ms");
        var collections = GC.CollectionCount(0) - gcBefore;
        var perFrame = allocated / Math.Max(1, frames);
        Console.WriteLine($"allocated per frame: {perFrame} bytes ({allocated} in all), gen-0 collections: {collections}");
        host.Loop.Quit();
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }

        return msPerFrame < 4 ? 0 : 1;
    }
}
