using Core;
using Engine;
using Engine.Hosting;

namespace Balance;

/// <summary>What one fight came to: who won, how many enemies fell, and how long it lasted in simulated seconds.</summary>
public readonly record struct FightResult(bool Won, int Kills, float Seconds);

/// <summary>
/// Runs the game's own headless battle for a career: every fight builds a fresh runtime and battle
/// sandbox over the career's record (the same path the battle scene and the bench take), fights in
/// automatic mode with a seeded random source, and leaves with the rewards paid or, for a probe, on a
/// copy of the record so nothing of the career changes.
/// </summary>
public sealed class Arena
{
    /// <summary>A fight that has not ended after this long is called off as lost.</summary>
    public const float TimeLimit = 600f;

    /// <summary>A fight longer than this is too long for the player (kept for a replay like a stalled one).</summary>
    public const float LongFight = 180f;

    private const float FrameSeconds = 1f / 20f;

    private readonly string contentPath;
    private HeadlessHost? host;
    private string openedRecord = "";
    private int openedSeed;

    public Arena(string contentPath)
    {
        this.contentPath = contentPath;

        // Nothing is drawn: the bodies' poses are left unevaluated, the fight is the same.
        FighterModels.Built += build => build.Root.GetComponentInChildren<Animator>(true)!.Enabled = false;
    }

    /// <summary>
    /// The wall clock the record's timers read (idle reward, chests, the bounties' day). A fresh runtime puts the
    /// device clock back to the real one, so every session installs this one again.
    /// </summary>
    public Func<DateTime>? Clock { get; set; }

    /// <summary>The number of fights run so far.</summary>
    public int Fights { get; private set; }

    /// <summary>
    /// Opens a session on <paramref name="record"/>: a fresh runtime with the tables, modules and clock
    /// the player's actions run on between fights.
    /// </summary>
    public BattleSandbox Open(User record, int seed)
    {
        host = new HeadlessHost(FrameSeconds);
        if (Clock is not null)
        {
            Chronar.DeviceClock = Clock;
        }

        openedRecord = UserJson.Serialize(record);
        openedSeed = seed;
        MathUtil.Random = new SystemRandomSource(seed);
        BattleSandbox.LoadTables(contentPath);
        var sandbox = BattleSandbox.Build(record, effects: false);

        // What the game does on reaching the main screen: the unlock levels of the draws and chests, the hero lists.
        sandbox.Users.InitUnLockArmys();
        sandbox.Users.InitHeroList();
        return sandbox;
    }

    /// <summary>Fights one battle of <paramref name="type"/> in an open session and leaves it, paying the rewards when asked.</summary>
    public FightResult Fight(BattleSandbox sandbox, BattleType type, bool pay)
    {
        Fights++;
        var host = this.host ?? throw new InvalidOperationException("no open session");
        var battle = sandbox.Battle;
        BattleContext.AutoFight = true;
        host.StepUntil(battle.LoadScene, 100);
        if (!battle.BattleReady(type))
        {
            throw new InvalidOperationException($"the battle {type} at level {sandbox.Record.BattleData.Level} could not be readied");
        }

        host.StepUntil(() => sandbox.Boards.Loaded, 100);
        var kills = 0;
        bool? won = null;
        Events.Inst.AddListener(EventType.OnEnemyActorDie, _ => kills++);
        Events.Inst.AddListener(EventType.BattleEnd, arg => won = arg is true);
        battle.BattleStart();
        var fielded = battle.CountOf(Camp.Player);
        var enemies = battle.CountOf(Camp.Enemy);
        var start = Time.GameTime;
        var watch = float.TryParse(Environment.GetEnvironmentVariable("BALANCE_WATCH"), System.Globalization.CultureInfo.InvariantCulture,
            out var w) ? w : float.MaxValue;
        var nextWatch = watch;
        while (won is null && Time.GameTime - start < TimeLimit)
        {
            host.Step();
            if (Time.GameTime - start >= nextWatch)
            {
                nextWatch += 1f;
                Watch(battle, Time.GameTime - start);
            }
        }

        var seconds = Time.GameTime - start;
        if (Environment.GetEnvironmentVariable("BALANCE_TRACE") is not null)
        {
            Console.Error.WriteLine($"{type} level {sandbox.Record.BattleData.Level}: {fielded} v {enemies}, "
                + $"left {battle.CountOf(Camp.Player)} v {battle.CountOf(Camp.Enemy)}, {seconds:F1} s, "
                + $"hero {sandbox.Record.BattleData.HeroId}, "
                + string.Join(",", sandbox.Record.BattleData.Formation.Where(c => c > 0)));
            if (won is null)
            {
                foreach (var left in battle.GetList(Camp.Enemy) ?? new List<ActorCtl>())
                {
                    Console.Error.WriteLine($"  enemy {left.Id} hp {left.hp}/{left.maxHp} at {left.Position}, "
                        + $"attackable {left.Attackable()}, "
                        + $"state {left.machine?.curState?.GetType().Name}, running {left.machine?.Running}");
                }

                foreach (var group in (battle.GetList(Camp.Player) ?? new List<ActorCtl>()).GroupBy(p => p.Id))
                {
                    var p = group.First();
                    Console.Error.WriteLine($"  player {group.Key} x{group.Count()}: e.g. hp {p.hp}/{p.maxHp} at {p.Position}, "
                        + $"target {p.Target?.Id} at {p.Target?.Position}, blocked {p.Agent?.IsBlockedByCrowd}, "
                        + $"state {p.machine?.curState?.GetType().Name}");
                }
            }
        }

        if (won is null || seconds > LongFight)
        {
            KeepStall(type, sandbox.Record.BattleData.Level);
        }

        if (won is null)
        {
            battle.ClearLevel();
        }

        battle.BattleExit(pay, 1);
        return new FightResult(won == true, kills, seconds);
    }

    /// <summary>BALANCE_WATCH=N: from N simulated seconds on, every second, every fighter's place, target and reach.</summary>
    private static void Watch(BattleModule battle, float at)
    {
        foreach (var camp in new[] { Camp.Player, Camp.Enemy })
        {
            foreach (var f in battle.GetList(camp) ?? new List<ActorCtl>())
            {
                var t = f.Target;
                var a = f.Agent;
                Console.Error.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "  {0,6:F1} {1} {2} hp {3} at ({4:F2},{5:F2}) r {6:F2} reach {7:F2} state {8} bits {9} "
                    + "| target {10} at ({11:F2},{12:F2}) d {13:F2} inReach {14} "
                    + "| agent on {15} mesh {23} path {16} stopped {17} blocked {18} v ({19:F2},{20:F2}) dest ({21:F2},{22:F2})",
                    at, camp, f.Id, f.hp, f.Position.X, f.Position.Z, a?.Radius ?? 0, MathF.Sqrt(f.AttackRange),
                    f.machine?.curState?.GetType().Name, f.state, t?.Id, t?.Position.X ?? 0, t?.Position.Z ?? 0,
                    t is null ? 0 : System.Numerics.Vector3.Distance(f.Position, t.Position), t is not null && f.InReach(t),
                    a?.Enabled, a?.HasPath, a?.IsStopped, a?.IsBlockedByCrowd, a?.Velocity.X ?? 0, a?.Velocity.Z ?? 0,
                    a?.Destination.X ?? 0, a?.Destination.Z ?? 0, a?.IsOnNavMesh));
            }
        }
    }

    /// <summary>
    /// With BALANCE_DUMP naming a folder, a fight called off at the time limit or longer than <see cref="LongFight"/>
    /// leaves there the record and seed it was opened with, so <see cref="Replay"/> fights it again on its own.
    /// </summary>
    private void KeepStall(BattleType type, int level)
    {
        if (Environment.GetEnvironmentVariable("BALANCE_DUMP") is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, $"stall-{type}-{level}-{openedSeed}.json");
        File.WriteAllText(file, $"{(int)type} {openedSeed}\n{openedRecord}");
        Console.Error.WriteLine("  kept as " + file);
    }

    /// <summary>Fights again a fight kept by <see cref="KeepStall"/>: the same record, battle and seed.</summary>
    public FightResult Replay(string file)
    {
        var text = File.ReadAllText(file);
        var head = text[..text.IndexOf('\n', StringComparison.Ordinal)].Split(' ');
        var record = UserJson.Deserialize(text[(text.IndexOf('\n', StringComparison.Ordinal) + 1)..])
            ?? throw new InvalidDataException(file + " holds no record");
        var sandbox = Open(record, int.Parse(head[1], System.Globalization.CultureInfo.InvariantCulture));
        return Fight(sandbox, (BattleType)int.Parse(head[0], System.Globalization.CultureInfo.InvariantCulture), pay: false);
    }

    /// <summary>Fights the level on a copy of the record: the career is left as it was.</summary>
    public FightResult Probe(User record, int seed)
    {
        var copy = UserJson.Deserialize(UserJson.Serialize(record)) ?? throw new InvalidOperationException("the record cannot be copied");
        var sandbox = Open(copy, seed);
        return Fight(sandbox, BattleType.Level, pay: false);
    }
}
