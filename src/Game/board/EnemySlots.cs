/*
 * Drives the enemy formation from battle events: a readied battle runs through InitLevelSlots and
 * InitEnemySlots, which takes the formation already current, a cached one or a fresh load.
 * OnLoadedSlotArray then makes it current, and AddEnemysBySlots counts its occupied cells and, if
 * asked to show them, requests a unit for each. The same path with show set to false only counts,
 * which gives ArmyCount before anything is spawned. Units arrive through callbacks, so
 * loadingCount tracks open requests and spawnGeneration tells a callback whether its formation is
 * still wanted.
 */
using System.Numerics;
using Core;
using Engine;

/// <summary>An enemy template to put into the pool at start-up, so that formations spawn from the pool.</summary>
public sealed class PreloadArmyEntry
{
    public int armyType;
    public int armyCount;
}

/// <summary>
/// The enemy side of a battle: it loads the formation the battle rule names, spawns one enemy unit per
/// occupied cell in front of the player's board, starts them with the fight and keeps, per line, the
/// free spot behind its rearmost unit. A formation is taken as the current one only once it has
/// arrived: a battle readied while its formation is still loading spawns it when it comes, and one
/// that failed to load is asked for again at the next battle-ready.
/// </summary>
public sealed class EnemySlots : Behaviour
{
    /// <summary>
    /// Half a turn about the vertical axis, so enemies face opposite to an unrotated unit.
    /// </summary>
    public static readonly Quaternion InitialQuat = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);

    /// <summary>
    /// Row by row, the cell of line x and column y sits at x * width + y; it holds an army type,
    /// and zero or less means empty.
    /// </summary>
    public int[]? slotArray;
    public float scale = 1;
    public Vector3 offset;
    public int ArmyCount;
    public List<PreloadArmyEntry> PreloadArmysList = new();
    public List<ActorCtl> enemys = new();
    /// <summary>
    /// Lets InitLevelSlots run once until a battle event clears it.
    /// </summary>
    public bool Inited;
    /// <summary>
    /// Open requests of preloads and spawns together; both the success and the failure callback
    /// lower it, so a failed prefab does not hold the loading gate.
    /// </summary>
    public int loadingCount;
    public string levelRes = string.Empty;
    public int width;
    public int height;
    public List<Vector3> LastEmptyPosList = new();
    public Dictionary<string, LevelConfig> levelCacheDict = new(StringComparer.Ordinal);

    /// <summary>
    /// The formation whose arrival is awaited, or null; a load that finishes under another name is
    /// cached but not made current.
    /// </summary>
    private string? pendingRes;
    private bool pendingShow;
    /// <summary>
    /// Raised by each InitEnemySlots and on battle exit; AddEnemy captures it so that late units
    /// can be recognised.
    /// </summary>
    private int spawnGeneration;

    public static EnemySlots? Inst { get; private set; }

    /// <summary>The loading gate's check: every enemy asked for has arrived.</summary>
    public bool LoadEnemys() => loadingCount <= 0;

    public Vector3 GetLastEmptyPos(Vector3 locatePos) => Slots.NearestX(LastEmptyPosList, locatePos);

    /// <summary>The world position of line <paramref name="x"/>, column <paramref name="y"/>.</summary>
    public Vector3 GetSlotPos(int x, int y) => Transform.Position + new Vector3(x * scale, 0, y * scale) + offset;

    public void InitLevelSlots(bool show)
    {
        // Without a user the flag stays false, so a later call can still do the work.
        if (UserModule.GetUser() is null || Inited)
        {
            return;
        }

        // Set before the name is checked, so an empty name also counts as done until the flag is
        // cleared.
        Inited = true;
        var name = BattleModule.Current?.GetResLevel() ?? string.Empty;
        if (string.IsNullOrEmpty(name))
        {
            LogUtil.LogError("no enemy formation Data");
            return;
        }

        InitEnemySlots(name, show);
    }

    public void InitEnemySlots(string name, bool show)
    {
        ArmyCount = 0;
        loadingCount = 0;
        spawnGeneration++;
        if (name == levelRes && slotArray is not null)
        {
            AddEnemysBySlots(show);
            return;
        }

        if (levelCacheDict.TryGetValue(name, out var cached))
        {
            OnLoadedSlotArray(name, cached, show);
            return;
        }

        // The latest request decides whether the formation is spawned when it arrives.
        pendingShow = show;
        // Already being loaded: only pendingShow changes, so a count-only request turns into a
        // spawning one without a second load.
        if (pendingRes == name)
        {
            return;
        }

        pendingRes = name;
        ResManager.Instance?.LoadPrefabAsync<LevelConfig>(name, cfg =>
        {
            // A rejected formation is never cached, and forgetting its name lets the next request
            // load it again.
            if (!cfg.IsValid)
            {
                var cells = cfg.Formation?.Length ?? 0;
                LogUtil.LogError($"The enemy formation {name} has {cells} cells in {cfg.LineCount} lines; it is not used.");
                Forget(name);
                return;
            }

            levelCacheDict[name] = cfg;
            if (pendingRes == name)
            {
                pendingRes = null;
                OnLoadedSlotArray(name, cfg, pendingShow);
            }
        }, null, reason =>
        {
            LogUtil.LogError($"The enemy formation {name} cannot be loaded ({reason}); it is asked for again at the next battle.");
            Forget(name);
        });
    }

    public void AddEnemysBySlots(bool show)
    {
        if (slotArray is null || width <= 0)
        {
            return;
        }

        for (var i = 0; i < slotArray.Length; i++)
        {
            if (slotArray[i] <= 0)
            {
                continue;
            }

            // Counted whether or not units are spawned.
            ArmyCount++;
            if (show)
            {
                AddEnemy(slotArray[i], i / width, i % width);
            }
        }

        // Covers a formation with no request outstanding; otherwise the last arriving unit
        // triggers the calculation.
        CheckLoadFinish(show);
    }

    public void CalEmptySlots()
    {
        LastEmptyPosList.Clear();
        if (height <= 0 || slotArray is null)
        {
            return;
        }

        for (var row = 0; row < height; row++)
        {
            var last = -1;
            for (var c = width - 1; c >= 0 && last < 0; c--)
            {
                if (slotArray[(row * width) + c] > 0)
                {
                    last = c;
                }
            }

            LastEmptyPosList.Add(GetSlotPos(row, last >= 0 ? last + 1 : width));
        }
    }

    /// <summary>
    /// Has to run before units are spawned, because GetSlotPos builds on this object's position;
    /// with no anchor the position stays as it was.
    /// </summary>
    public void SetSlotPos()
    {
        if (WorldObjects.INST.GetObj("EnemyPrivot") is { } anchor)
        {
            Transform.Position = anchor.Transform.Position;
        }
    }

    public void PreloadArmys()
    {
        foreach (var entry in PreloadArmysList)
        {
            for (var i = 0; i < entry.armyCount; i++)
            {
                PreloadArmy(entry.armyType);
            }
        }
    }

    /// <summary>
    /// Makes one unit and returns it to the pool as soon as it arrives, holding the loading gate
    /// meanwhile.
    /// </summary>
    public void PreloadArmy(int armyType)
    {
        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetBeanByKey(armyType, 1);
        if (row is null || string.IsNullOrEmpty(row.PrefabEnemy))
        {
            return;
        }

        loadingCount++;
        ResManager.Instance?.InstantiatePrefabAsync(row.PrefabEnemy, Transform.Position, Quaternion.Identity, obj =>
        {
            loadingCount--;
            ResManager.Instance?.ReturnObject(obj);
        }, null, null, reason =>
        {
            loadingCount--;
            LogUtil.LogError($"The enemy {row.PrefabEnemy} cannot be preloaded ({reason}).");
        });
    }

    static EnemySlots() => Runtime.Resetting += Reset;

    internal static void Reset() => Inst = null;

    protected override void OnCreate()
    {
        // A second live instance registers no listeners, so each event is handled once.
        if (Inst is not null && !Inst.IsDestroyed)
        {
            return;
        }

        Inst = this;
        MonoUtil.AddOrRemoveListener(this, EventType.BattleReady, OnBattleReady, true);
        MonoUtil.AddOrRemoveListener(this, EventType.BattleStart, OnBattleStart, true);
        MonoUtil.AddOrRemoveListener(this, EventType.BattleEnd, OnBattleEnd, true);
        MonoUtil.AddOrRemoveListener(this, EventType.BattleExit, OnBattleExit, true);
        MonoUtil.AddOrRemoveListener(this, EventType.ConfigLoaded, OnConfigLoaded, true);
        MonoUtil.AddOrRemoveListener(this, EventType.UserReady, OnUserReady, true);
        InitLevelSlots(false);
        LoginModule.LoadFuncs += LoadEnemys;
    }

    protected override void OnDestroy()
    {
        if (Inst == this)
        {
            Inst = null;
        }
    }

    private void Forget(string name)
    {
        // A failed older request must not erase the name of a newer one.
        if (pendingRes == name)
        {
            pendingRes = null;
        }
    }

    private void OnLoadedSlotArray(string name, LevelConfig cfg, bool show)
    {
        levelRes = name;
        slotArray = cfg.Formation;
        // Shifts the lines sideways by half their number: at scale 1, six lines run from x = -3 to
        // x = 2. GetSlotPos reads this, so it is set before spawning.
        offset = new Vector3(scale * (-cfg.LineCount * 0.5f), 0, 0);
        height = cfg.LineCount;
        width = cfg.Width;
        AddEnemysBySlots(show);
    }

    private void AddEnemy(int armyType, int x, int y)
    {
        // Leaves before loadingCount is raised, so an unknown army type cannot hold the gate.
        var row = DataManager.Instance.GetContainer<ArmysContainer>().GetBeanByKey(armyType, 1);
        if (row is null)
        {
            return;
        }

        loadingCount++;
        var at = GetSlotPos(x, y);
        var gen = spawnGeneration;
        ResManager.Instance?.InstantiatePrefabAsync(row.PrefabEnemy ?? string.Empty, at, InitialQuat, obj =>
        {
            loadingCount--;
            // Works from slotArray, not from the units, so it may run before this one is set up.
            CheckLoadFinish(true);
            // A unit from a superseded formation, or one without an ActorCtl, goes straight back
            // to the pool.
            if (gen != spawnGeneration || obj.GetComponent<ActorCtl>() is not { } enemy)
            {
                ResManager.Instance?.ReturnObject(obj);
                return;
            }

            ActorFactory.InitArmyActor(enemy, row, at, InitialQuat, false, true);
            enemys.Add(enemy);
            if (BattleModule.Current?.battleState == BattleState.InBattle)
            {
                // A unit of a formation that arrived after the fight began joins it at once.
                enemy.BattleStart();
                enemy.AIStart();
            }
        }, null, null, reason =>
        {
            loadingCount--;
            LogUtil.LogError($"The enemy {row.PrefabEnemy} cannot be made ({reason}).");
        });
    }

    private void CheckLoadFinish(bool show)
    {
        if (loadingCount <= 0 && show)
        {
            CalEmptySlots();
        }
    }

    private void OnConfigLoaded(object? arg) => PreloadArmys();

    /// <summary>The record is here: the first battle's formation is loaded and counted, so its screen opens with the count.</summary>
    private void OnUserReady(object? arg)
    {
        // Checked here so that a missing name neither logs an error nor uses up Inited.
        if (!string.IsNullOrEmpty(BattleModule.Current?.GetResLevel()))
        {
            InitLevelSlots(false);
        }
    }

    private void OnBattleReady(object? arg)
    {
        // Cleared first, or InitLevelSlots would return without spawning.
        Inited = false;
        SetSlotPos();
        InitLevelSlots(true);
    }

    private void OnBattleStart(object? arg)
    {
        foreach (var enemy in enemys)
        {
            enemy.BattleStart();
        }
    }

    private void OnBattleEnd(object? arg)
    {
        // Only an argument of true prepares the next formation, counted but not spawned.
        if (arg is true)
        {
            Inited = false;
            InitLevelSlots(false);
        }
    }

    private void OnBattleExit(object? arg)
    {
        enemys.Clear();
        // Units still loading now fail the generation check and are pooled instead of joining the
        // emptied list.
        spawnGeneration++;
    }
}
