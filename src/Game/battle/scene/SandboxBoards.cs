/*
 * Turns the saved formation, the equipped hero and an enemy formation into fighters on the ground,
 * driven by battle events. The ready event leads through Spawn and SpawnEnemies to Request, which
 * asks for bodies asynchronously; each callback sets its fighter up and adds it to its side's
 * list. The start event starts only the fighters already in those lists, so it should come after
 * Loaded has turned true. Spawning also works out one rear point per player column and per enemy
 * line, which GetLastEmptyPos searches later.
 */
using System.Numerics;
using Engine.Content;

namespace Core;

/// <summary>
/// A stand-in for the player board, the hero tile and the enemy board of a battle: on the battle's
/// ready it spawns the saved formation (every soldier of each unit), the equipped hero and the enemy
/// formation the rule names; on its start it starts them; it calls support soldiers and offers the
/// landing points behind each line.
/// </summary>
public sealed class SandboxBoards : IBattleBoards
{
    public const float CellSize = 1.6f;
    public const string SupportPrefab = "unit_115";

    /// <summary>
    /// Half a turn about the vertical axis: enemies stand at positive Z, the player's units, left
    /// unrotated, at negative Z.
    /// </summary>
    private static readonly Quaternion EnemyFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private readonly BattleModule battle;
    private readonly List<ActorCtl> players = new();
    private readonly List<ActorCtl> enemies = new();
    private readonly List<Vector3> enemyRear = new();
    private readonly List<Vector3> playerRear = new();
    /// <summary>
    /// Requests under way, lowered on arrival and on failure alike, so a body that cannot be loaded
    /// does not hold Loaded back.
    /// </summary>
    private int pending;

    public SandboxBoards(BattleModule battle)
    {
        this.battle = battle;
        Events.Inst.AddListener(EventType.BattleReady, _ => Spawn());
        Events.Inst.AddListener(EventType.BattleStart, _ => StartAll());
        Events.Inst.AddListener(EventType.BattleExit, _ => Forget());
    }

    /// <summary>Every fighter of the battle being readied has arrived, and so has the battle's reserve of bodies.</summary>
    public bool Loaded => pending <= 0 && battle.Reserve.Arrived;

    /// <summary>The enemies the formation held.</summary>
    public int EnemyCount { get; private set; }

    public Quaternion MainCameraRotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Seven cells to a row, centred on X = 0, rows going back from Z = -1.5. Cell 24 is column 3
    /// of row 3, so X = 0 and Z = -1.5 - 4.8 = -6.3.
    /// </summary>
    public static Vector3 PlayerCellPos(int cell) => new((cell % 7 - 3) * CellSize, 0, -1.5f - (cell / 7 * CellSize));

    /// <summary>
    /// Here the row runs across X and the column is the depth. The half terms centre any line
    /// count: with 5 lines, row 0 lies at X = -3.2, row 2 at 0 and row 4 at 3.2.
    /// </summary>
    public static Vector3 EnemyCellPos(int row, int column, int lineCount) =>
        new((row - (lineCount * 0.5f) + 0.5f) * CellSize, 0, 2.5f + (column * CellSize));

    public void AddSupportArmy()
    {
        // The state is tested first, so no support charge is taken outside a running battle.
        if (battle.battleState != BattleState.InBattle || !battle.ReduceSupportCount()
            || DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(Global.SupportArmyId, false) is not { } row)
        {
            return;
        }

        // A support soldier starts as it joins, so it stays out of the fighters the fight's start sets going: the first
        // charge is spent before that, and starting a falling soldier again turned its agent on in mid-air.
        var fight = battle.FightCount;
        var at = GetSupportLandingPos() + new Vector3(0, 6, 0);
        ResManager.Instance?.InstantiatePrefabAsync(row.Prefab!, at, Quaternion.Identity, (Row: row, At: at, Fight: fight),
            static (obj, call) => ActorFactory.JoinRunningFight(obj, call.Row, call.At, Quaternion.Identity, call.Fight, startFight: true));
    }

    public Vector3 GetCenterPos() => PlayerCellPos(24);

    public Vector3 GetSupportLandingPos() => new(0, 0, -1f);

    /// <summary>
    /// Gives the player's camp a point behind the enemy, and the other way round. Only the distance
    /// along X counts, the first of equals wins, and with no points the result is the zero vector.
    /// </summary>
    public Vector3 GetLastEmptyPos(Camp camp, Vector3 locatePos)
    {
        var list = camp == Camp.Player ? enemyRear : playerRear;
        var best = Vector3.Zero;
        var bestDx = float.MaxValue;
        foreach (var p in list)
        {
            var dx = MathF.Abs(p.X - locatePos.X);
            if (dx < bestDx)
            {
                best = p;
                bestDx = dx;
            }
        }

        return best;
    }

    private void Spawn()
    {
        players.Clear();
        enemies.Clear();
        var record = battle.GetUser();
        if (record is null)
        {
            return;
        }

        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var cells = record.BattleData.Formation;
        playerRear.Clear();
        for (var column = 0; column < 7; column++)
        {
            var rear = 0;
            for (var r = 0; r < 7; r++)
            {
                if (cells[(r * 7) + column] > 0)
                {
                    rear = r + 1;
                }
            }

            // The rear point is the first cell behind the column's last unit: units in rows 0 and
            // 2 give rear 3, so row 3. A unit in row 6 gives rear 7, which has no cell, so row 6
            // is moved back by one cell size. An empty column gives its front cell.
            playerRear.Add(PlayerCellPos((Math.Min(rear, 6) * 7) + column) - new Vector3(0, 0, rear > 6 ? CellSize : 0));
        }

        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] > 0 && armys.GetDataBean(cells[i], false) is { } row)
            {
                for (var n = 0; n < Math.Max(1, row.ArmyCount); n++)
                {
                    // Spreads a unit evenly on a circle of radius 0.45: four soldiers stand at 0,
                    // 90, 180 and 270 degrees. A lone soldier takes the cell's centre.
                    var angle = n * MathF.Tau / Math.Max(1, row.ArmyCount);
                    var at = PlayerCellPos(i) + (row.ArmyCount > 1 ? new Vector3(MathF.Cos(angle), 0,
                        MathF.Sin(angle)) * 0.45f : Vector3.Zero);
                    Request(row.Prefab, at, Quaternion.Identity, ctl =>
                    {
                        ActorFactory.InitArmyActor(ctl, row, at, Quaternion.Identity, true, true);
                        players.Add(ctl);
                    });
                }
            }
        }

        if (DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(record.BattleData.HeroId, false) is { } hero)
        {
            // Cell 3 is the middle of the front row, so the hero stands ahead of it at Z = -0.7.
            var at = PlayerCellPos(3) + new Vector3(0, 0, 0.8f);
            Request(hero.Prefab, at, Quaternion.Identity, ctl =>
            {
                if (ctl is HeroCtl heroCtl)
                {
                    ActorFactory.InitHeroActor(heroCtl, hero, at, Quaternion.Identity, true);
                    BattleContext.HeroCtl = heroCtl;
                    players.Add(heroCtl);
                }
            });
        }

        SpawnEnemies(battle.GetResLevel());
    }

    private void SpawnEnemies(string formationName)
    {
        enemyRear.Clear();
        // Reset before the early returns, so a formation that cannot be read leaves a count of
        // zero.
        EnemyCount = 0;
        if (formationName.Length == 0)
        {
            LogUtil.LogError("no enemy formation Data");
            return;
        }

        var formation = ContentSystem.Instance.LoadNow<LevelConfig>(formationName, null, out var error);
        if (formation is not { IsValid: true })
        {
            LogUtil.LogError($"the enemy formation {formationName} cannot be read: {error}");
            return;
        }

        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var width = formation.Width;
        var cells = formation.Formation!;
        for (var r = 0; r < formation.LineCount; r++)
        {
            // Stays -1 for a line without enemies, whose rear point is then column 0; a last enemy
            // in column 2 gives column 3, at Z = 7.3.
            var last = -1;
            for (var c = 0; c < width; c++)
            {
                var type = cells[(r * width) + c];
                if (type <= 0 || armys.GetBeanByKey(type, 1) is not { } row)
                {
                    continue;
                }

                last = c;
                // Counted before the body arrives, so the number is complete once this method
                // returns.
                EnemyCount++;
                var at = EnemyCellPos(r, c, formation.LineCount);
                Request(row.PrefabEnemy, at, EnemyFacing, ctl =>
                {
                    ActorFactory.InitArmyActor(ctl, row, at, EnemyFacing, false, true);
                    enemies.Add(ctl);
                });
            }

            enemyRear.Add(EnemyCellPos(r, last + 1, formation.LineCount));
        }
    }

    private void Request(string? prefab, Vector3 at, Quaternion rotation, Action<ActorCtl> setUp)
    {
        if (string.IsNullOrEmpty(prefab) || ResManager.Instance is not { } res)
        {
            return;
        }

        pending++;
        res.InstantiatePrefabAsync(prefab, at, rotation, obj =>
        {
            // Lowered before the component check, so an object without a controller still counts
            // as arrived.
            pending--;
            if (obj.GetComponent<ActorCtl>() is { } ctl)
            {
                setUp(ctl);
            }
        }, onFailed: _ => pending--);
    }

    private void StartAll()
    {
        // Walks a copy, because a change to the list during the loop would throw.
        foreach (var ctl in players.ToList())
        {
            ctl.BattleStart();
        }

        foreach (var ctl in enemies.ToList())
        {
            ctl.BattleStart();
        }
    }

    private void Forget()
    {
        players.Clear();
        enemies.Clear();
        BattleContext.HeroCtl = null;
    }
}
