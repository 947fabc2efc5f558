using System.Globalization;
using Engine;

namespace Core;

/// <summary>What the battle scene plays: the level (or the bounty stage of that level), the seed, whether to quit at the end.</summary>
public sealed record BattleSceneOptions(int Level, int Bounty, int Seed, bool QuitAtEnd);

/// <summary>
/// The battle scene (<c>--scene battle</c>): readies a level (or a bounty stage) with the saved formation
/// (an empty one is filled with the level's starting units), starts it in automatic mode and plays it to
/// its end. A headless run then leaves it with the rewards paid and quits; a window keeps the ended field on
/// screen. The record is read, never written.
/// </summary>
public static class BattleScene
{
    /// <summary>A battle that has not ended after this many simulated seconds is called off.</summary>
    public const float TimeLimit = 600f;

    public static BattleSceneDriver Build(BattleSceneOptions options)
    {
        MathUtil.Random = new SystemRandomSource(options.Seed);
        BattleSandbox.LoadTables(Application.ContentPath);
        var record = ReadSavedRecord() ?? BattleSandbox.MakeRecord(1, 0, null);
        record.BattleData.Level = Math.Max(1, options.Level);
        if (record.BattleData.HeroId <= 0)
        {
            record.BattleData.HeroId = DataManager.Instance.GetContainer<HeroModelContainer>().GetList().FirstOrDefault()?.id ?? 0;
        }

        BattleSandbox.FillStartingUnits(record);
        var sandbox = BattleSandbox.Build(record, effects: true);
        BattleContext.AutoFight = true;
        BattleLooks.AddBattleCamera();
        var type = options.Bounty switch
        {
            1 => BattleType.ShangJinNormal,
            2 => BattleType.ShangJinHard,
            _ => BattleType.Level,
        };
        return new GameObject("BattleScene").AddComponent<BattleSceneDriver>(d =>
        {
            d.Sandbox = sandbox;
            d.Type = type;
            d.QuitAtEnd = options.QuitAtEnd;
        });
    }

    /// <summary>The player's saved record, read only; null when there is none or it cannot be read.</summary>
    private static User? ReadSavedRecord()
    {
        var settings = Path.Combine(Application.ContentPath, "settings", DataManager.SettingKey + ".json");
        if (!File.Exists(settings) || !File.Exists(LocalFiles.PathOf(Global.USER_SAVE_PATH)))
        {
            return null;
        }

        DataManager.SetSetting(GameSetting.FromJson(File.ReadAllBytes(settings)));
        return LocalFiles.LoadObject<User>(Global.USER_SAVE_PATH, true);
    }
}

/// <summary>Drives the scene's one battle through its phases and reports it when it is over.</summary>
public sealed class BattleSceneDriver : Behaviour
{
    public BattleSandbox Sandbox = null!;
    public BattleType Type;
    public bool QuitAtEnd;

    private Phase phase;
    private float startTime;
    private float endTime;
    private int kills;
    private bool? winner;

    private enum Phase
    {
        WaitGrounds,
        WaitFighters,
        Fighting,
        Ended,
        Done,
    }

    /// <summary>The report line, once the battle is over.</summary>
    public string? Result { get; private set; }

    public bool? Winner => winner;

    protected override void OnCreate()
    {
        Events.Inst.AddListener(EventType.OnEnemyActorDie, _ => kills++);
        Events.Inst.AddListener(EventType.BattleEnd, arg =>
        {
            winner = arg is true;
            endTime = Time.GameTime;
            phase = Phase.Ended;
        });
    }

    protected override void OnUpdate()
    {
        var battle = Sandbox.Battle;
        switch (phase)
        {
            case Phase.WaitGrounds when battle.LoadScene():
                if (!battle.BattleReady(Type))
                {
                    Finish($"the battle could not be readied (level {Sandbox.Record.BattleData.Level})");
                    return;
                }

                phase = Phase.WaitFighters;
                break;
            case Phase.WaitFighters when Sandbox.Boards.Loaded:
                startTime = Time.GameTime;
                battle.BattleStart();
                phase = Phase.Fighting;
                break;
            case Phase.Fighting when Time.GameTime - startTime > BattleScene.TimeLimit:
                endTime = Time.GameTime;
                battle.ClearLevel();
                Report();
                break;
            case Phase.Ended when Time.GameTime - endTime >= 3.5f:
                Report();
                break;
        }
    }

    private void Report()
    {
        var level = Sandbox.Record.BattleData.Level - (winner == true && Type == BattleType.Level ? 1 : 0);
        var paid = MoneyDue();

        // A window keeps the ended field on screen, its winners posing; leaving would hide the ground and
        // take every fighter away, leaving only the sky.
        if (QuitAtEnd)
        {
            Sandbox.Battle.BattleExit(true, 1);
        }
        var who = winner switch
        {
            true => "Player",
            false => "Enemy",
            null => "none (time limit)",
        };
        Finish(string.Format(
            CultureInfo.InvariantCulture,
            "battle {0} level {1}: winner {2}, kills {3}, money paid {4}, simulated {5:F1} s",
            Type,
            level,
            who,
            kills,
            paid,
            endTime - startTime));
    }

    /// <summary>The money the ended battle pays on leaving it (kill money included): its reward list's money at the plain rate.</summary>
    private int MoneyDue() =>
        (Sandbox.Battle.curRule as AbstractRule)?.Rewards.Where(static p => p.Value1 == CurrencyType.Money).Sum(static p => p.Value2) ?? 0;

    private void Finish(string line)
    {
        Result = line;
        phase = Phase.Done;
        Console.WriteLine(line);
        if (QuitAtEnd)
        {
            Runtime.Current.RequestQuit();
        }
    }
}
