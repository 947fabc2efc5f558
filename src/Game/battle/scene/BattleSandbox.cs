using Core.Tween;
using Engine;
using Engine.Content;

namespace Core;

/// <summary>
/// A battle on its own, outside the game's start-up: the services a fight needs, every table read from
/// the content folder at once, the battle, buff, user and bounty modules over a player record held in
/// memory (never saved), the fighter and ground templates and a stand-in for the two boards. The battle
/// scene, the tests and the benchmark fight through it.
/// </summary>
public sealed class BattleSandbox
{
    private BattleSandbox(User record, bool effects)
    {
        Record = record;
        var content = ContentSystem.Instance;
        ResManager.InitializeAsync();
        var services = new GameObject("BattleServices");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        services.AddComponent<Tweens>();
        if (effects)
        {
            services.AddComponent<AudioManager>();
            services.AddComponent<EffectManager>();
            EffectTemplates.RegisterAll(content);
        }

        FighterModels.RegisterAll(content);
        GroundModels.RegisterAll(content);
        FighterTemplates.Attach();

        UserModule.UseRecordInMemory(record);
        var modules = Modules.Instance;
        modules.UserModule = Users = new UserModule();
        modules.BuffModule = Buffs = new BuffModule();
        modules.HeadhuntModule = Headhunt = new HeadhuntModule();
        modules.BattleModule = Battle = new BattleModule();
        Headhunt.Init();

        // The bounty day check started the game clock; a sandbox keeps no file of it.
        Runtime.Current.World.FindFirst<Chronar>(true)?.DestroyComponent();
        Battle.Init();
        Battle.AfterInit();
        Boards = new SandboxBoards(Battle);
        BattleBoards.Current = Boards;
    }

    public User Record { get; }

    public BattleModule Battle { get; }

    public BuffModule Buffs { get; }

    public UserModule Users { get; }

    public HeadhuntModule Headhunt { get; }

    public SandboxBoards Boards { get; }

    /// <summary>Builds the sandbox in the current runtime; the tables must be loaded (<see cref="LoadTables"/>).</summary>
    public static BattleSandbox Build(User record, bool effects) => new(record, effects);

    /// <summary>Reads every table of the content folder into its container, at once.</summary>
    public static void LoadTables(string contentPath)
    {
        var data = DataManager.Instance;
        foreach (var type in data.GetConfigTypes())
        {
            var container = data.GetContainer(type);
            var file = Path.Combine(contentPath, "tables", container.GetConfigName() + ".json");
            ((ITableText)container).LoadText(File.ReadAllText(file));
        }
    }

    /// <summary>
    /// A record at <paramref name="level"/> whose formation holds <paramref name="formation"/> and whose hero is <paramref
    /// name="heroId"/>.
    /// </summary>
    public static User MakeRecord(int level, int heroId, IReadOnlyList<int>? formation)
    {
        var record = new User { Uid = "battle-sandbox" };
        record.BattleData.Level = level;
        record.BattleData.HeroId = heroId;
        if (formation is not null)
        {
            for (var i = 0; i < formation.Count && i < record.BattleData.Formation.Length; i++)
            {
                record.BattleData.Formation[i] = formation[i];
            }
        }

        return record;
    }

    /// <summary>
    /// Fills an empty formation with the level's starting units: every cell the level unlocks gets a
    /// unit of a type unlocked by then (in turn), of a star level that grows with the level.
    /// </summary>
    public static void FillStartingUnits(User record)
    {
        var cells = record.BattleData.Formation;
        if (cells.Any(c => c > 0))
        {
            return;
        }

        var level = record.BattleData.Level;
        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var types = DataManager.Instance.GetContainer<CardModelContainer>().GetList()
            .Where(r => r.unlockLevel <= level && armys.GetBeanByKey(r.armyType, 1) is not null)
            .Select(r => r.armyType).Distinct().OrderBy(t => t).ToList();
        if (types.Count == 0)
        {
            types.Add(1);
        }

        var area = DataManager.Instance.GetContainer<LevelContainer>().GetDataBean(level, false)?.max_attackpos ?? new[] { 7 };
        var probe = new BattleModule();
        probe.SetUnlockArea(area);
        var next = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (!probe.IsUnlockSlot(i))
            {
                continue;
            }

            var type = types[next++ % types.Count];
            var star = Math.Clamp(1 + (level / 20), 1, armys.GetMaxMaxLv(type));
            cells[i] = armys.GetBeanByKey(type, star)?.id ?? armys.GetBeanByKey(type, 1)!.id;
        }
    }
}
