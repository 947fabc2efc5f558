/*
 * Gives the battle tests a running battle with fighters made in code. A test creates a
 * BattleFixture, prepares a level with ReadyableLevel or jumps into the fight with Fight, adds
 * fighters, moves time with Step or Seconds, and reads the results from the record, the events,
 * the support counter and the rule's calls. The services it sets are static and shared, so one
 * fixture must be disposed before the next is made.
 */
using System.Numerics;
using Core;
using Core.AnimFSM;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Counts the support soldiers called; each spends a charge, as the board's call does.</summary>
internal sealed class CountingBoards(BattleModule battle) : IBattleBoards
{
    public int Called { get; private set; }

    /// <summary>
    /// Returned for any camp and any position, so a test decides where a fighter lands.
    /// </summary>
    public Vector3 Landing { get; set; } = Vector3.Zero;

    public Quaternion MainCameraRotation => Quaternion.Identity;

    public void AddSupportArmy()
    {
        // The state is tested first, so outside a fight no charge is spent; when no charge can be
        // taken, the call is not counted.
        if (battle.battleState == BattleState.InBattle && battle.ReduceSupportCount())
        {
            Called++;
        }
    }

    public Vector3 GetCenterPos() => Vector3.Zero;

    public Vector3 GetSupportLandingPos() => Vector3.Zero;

    public Vector3 GetLastEmptyPos(Camp camp, Vector3 locatePos) => Landing;
}

/// <summary>A rule that records what the battle module asks of it.</summary>
internal sealed class RecordingRule(BattleType type) : IBattleRule
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Set this to false to make the rule refuse; the question is still recorded.
    /// </summary>
    public bool Ready { get; set; } = true;

    public bool BattleReady()
    {
        Calls.Add("ready");
        return Ready;
    }

    public void BattleStart() => Calls.Add("start");

    public List<PairValue<CurrencyType, int>> BattleEnd(bool success)
    {
        Calls.Add(success ? "win" : "loss");
        // The rewards come from the battle module's own list for the user's level, so the level
        // and reward tables must be loaded and a battle and user must be current.
        return BattleModule.Current!.GetLevelRewardList(UserModule.GetUser()!.BattleData.Level, success);
    }

    public void BattleExit(bool reward, float rewardMulti) => Calls.Add("exit");

    public bool LoadScene() => true;

    public BattleType GetBattleType() => type;

    public string GetFormationRes() => "level1";
}

/// <summary>
/// A battle without content: a headless engine with a manual real clock, the timer service, the object
/// pool, a walkable ground, the battle, buff and user modules over a fresh record, a seeded random source,
/// and fighters made in code.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    /// <summary>
    /// At the default of 0.05 seconds a frame, twenty steps make one second. The host comes first
    /// because the objects below live on it, and the user record is in place before the modules are
    /// made.
    /// </summary>
    public BattleFixture(float frameSeconds = 0.05f)
    {
        Host = new TestGame(frameSeconds);
        Host.AddSchedules();
        LogUtil.Init(LogEnableType.Debug);
        new GameObject("Res").AddComponent<ResManager>();
        new GameObject("Ground").AddComponent<NavArea>(a => a.Size = new Vector2(200, 200));
        // The fixed seed makes random draws repeat from run to run.
        MathUtil.Random = new SystemRandomSource(7);
        DataManager.SetSetting(new GameSetting { RunType = RunType.Develop });
        Table<GlobalContainer>(new { CoupleEnmeys = "{}", OwnResLevel = 50, CircleStartLevel = 20 });
        User = new User { Uid = "battle-test" };
        UserModule.UseRecordInMemory(User);
        Modules.Instance.UserModule = Users = new UserModule();
        Modules.Instance.BuffModule = Buffs = new BuffModule();
        Modules.Instance.BattleModule = Battle = new BattleModule();
        // Needs the battle module just made, because each support call spends one of its charges.
        Boards = new CountingBoards(Battle);
        BattleBoards.Current = Boards;
    }

    public TestGame Host { get; }

    public User User { get; }

    public UserModule Users { get; }

    public BuffModule Buffs { get; }

    public BattleModule Battle { get; }

    public CountingBoards Boards { get; }

    public ManualClock RealClock => Host.Host.Clock;

    public static void Table<TContainer>(params object[] rows)
        where TContainer : class, IBaseDataContainer, ITableText, new() => EconomyFixture.Table<TContainer>(rows);

    /// <summary>A fighter made in code and set up as a battle fighter at <paramref name="pos"/>.</summary>
    public ActorCtl Fighter(Camp camp, Vector3 pos, int hp = 100, int atk = 10, int def = 0, float atkSpeed = 1f, bool close = false,
        FSMState? state = null, bool register = true, float speed = 2f) =>
        SetUp(new GameObject(camp + " fighter").AddComponent<NavMeshAgent>(a => a.Enabled = false).GameObject.AddComponent<ActorCtl>(c =>
        {
            // Camp and states are set in the AddComponent callback, before SetUp calls Init. The
            // agent is added switched off, and SetUp switches it on once the fighter has its
            // position.
            c.Camp = camp;
            c.states = new[] { state ?? new CommonAttackState() };
        }), pos, hp, atk, def, atkSpeed, close, register, speed, 10101);

    public HeroCtl Hero(int heroId, Vector3 pos, int hp = 1000, int atk = 10, float speed = 2f)
    {
        var hero = new GameObject("hero").AddComponent<NavMeshAgent>(a => a.Enabled = false).GameObject.AddComponent<HeroCtl>(c =>
        {
            c.Camp = Camp.Player;
            c.states = new FSMState[] { new CommonAttackState() };
        });
        SetUp(hero, pos, hp, atk, 0, 1f, false, true, speed, heroId);
        // Also makes this hero the current one in the static battle context, so a second call
        // replaces the first hero there.
        BattleContext.HeroCtl = hero;
        return hero;
    }

    /// <summary>Puts the battle in its fight without a rule's ground (for tests of the fight itself).</summary>
    public void Fight() => Battle.battleState = BattleState.InBattle;

    /// <summary>A level row (and its reward row) the module can ready, and a recording rule for <paramref name="type"/>.</summary>
    public RecordingRule ReadyableLevel(int level = 1, BattleType type = BattleType.Level, int[]? area = null)
    {
        // The record's level and the id of the level row must agree, because the module looks up
        // the row by that level.
        User.BattleData.Level = level;
        Table<LevelContainer>(new
        {
            id = level,
            successReward = 1001,
            max_attackpos = area ?? new[] { 3, 1 },
            exta_atkhp = 1.5f,
            Merry1_ctime = 3,
            Merry2_ctime = 2
        });
        // The row's id matches successReward above: 5 of currency type 2 and 100 of type 1.
        Table<RewardsContainer>(new { id = 1001, type1 = 2, value1 = 5, type2 = 1, value2 = 100 });
        var rule = new RecordingRule(type);
        Battle.AddRule(rule);
        // Set directly as well, so that BattleStart without BattleReady still has this rule to
        // call and a test can show that it did not.
        Battle.curRule = rule;
        return rule;
    }

    public void Step(int frames = 1) => Host.Host.Step(frames);

    public void Seconds(float seconds) => Host.Host.StepSeconds(seconds);

    /// <summary>
    /// The returned list keeps growing as events arrive, so call this before the action under test.
    /// </summary>
    public List<object?> Record(EventType type)
    {
        var seen = new List<object?>();
        Events.Inst.AddListener(type, seen.Add);
        return seen;
    }

    public void Dispose() => Host.Dispose();

    private static T SetUp<T>(T ctl, Vector3 pos, int hp, int atk, int def, float atkSpeed, bool close, bool register, float speed, int id)
        where T : ActorCtl
    {
        // Init runs first and the test's numbers then replace what it set. CalAttribute comes
        // last, because changes to the Origin attributes count only once the totals are worked out
        // again.
        ctl.Init(id, pos, Quaternion.Identity, register);
        ctl.maxHp = ctl.hp = hp;
        ctl.def = def;
        ctl.dmgWidth = 0;
        var origin = ctl.GetAttr(AttrCalType.Origin, true)!;
        origin.Set(AttrType.Atk, atk);
        origin.Set(AttrType.AtkSpeed, atkSpeed);
        origin.Set(AttrType.MoveSpeed, speed);
        ctl.IsCloseCombat = close;
        // A ranged fighter reaches any distance and need not walk to its target; a close one has
        // to come within CloseAttackRange.
        ctl.AttackRange = close ? Global.CloseAttackRange : float.MaxValue;
        ctl.Agent!.Enabled = true;
        ctl.CalAttribute();
        return ctl;
    }
}
