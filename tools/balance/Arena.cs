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

    private const float FrameSeconds = 1f / 20f;

    private readonly string contentPath;
    private HeadlessHost? host;

    public Arena(string contentPath)
    {
        this.contentPath = contentPath;

        // Nothing is drawn: the bodies' poses are left unevaluated, the fight is the same.
        FighterModels.Built += build => build.Root.GetComponentInChildren<Animator>(true)!.Enabled = false;
    }

    /// <summary>The number of fights run so far.</summary>
    public int Fights { get; private set; }

    /// <summary>
    /// Opens a session on <paramref name="record"/>: a fresh runtime with the tables, modules and clock
    /// the player's actions run on between fights.
    /// </summary>
    public BattleSandbox Open(User record, int seed)
    {
        host = new HeadlessHost(FrameSeconds);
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
        while (won is null && Time.GameTime - start < TimeLimit)
        {
            host.Step();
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
                    Console.Error.WriteLine($"  enemy {left.Id} hp {left.hp}/{left.maxHp} at {left.Position}, attackable {left.Attackable()}, "
                        + $"state {left.machine?.curState?.GetType().Name}, running {left.machine?.Running}");
                }
            }
        }

        if (won is null)
        {
            battle.ClearLevel();
        }

        battle.BattleExit(pay, 1);
        return new FightResult(won == true, kills, seconds);
    }

    /// <summary>Fights the level on a copy of the record: the career is left as it was.</summary>
    public FightResult Probe(User record, int seed)
    {
        var copy = UserJson.Deserialize(UserJson.Serialize(record)) ?? throw new InvalidOperationException("the record cannot be copied");
        var sandbox = Open(copy, seed);
        return Fight(sandbox, BattleType.Level, pay: false);
    }
}
