using Engine;

namespace Core;

/// <summary>
/// The registry of the nine game modules. <see cref="Init"/> creates them in the order of the fields
/// below (a fixed table, so the order never depends on reflection), runs every <c>Init</c>, then every
/// <c>AfterInit</c>. <see cref="Save"/> saves each in the same order; a module that throws is logged and
/// the modules after it still run.
/// </summary>
public sealed class Modules
{
    private static Modules? instance;

    private readonly List<IModule> modules = new();

    public LoginModule LoginModule = null!;
    public UserModule UserModule = null!;
    public BattleModule BattleModule = null!;
    public BuffModule BuffModule = null!;
    public CardModule CardModule = null!;
    public CircleQuestModule QuestModule = null!;
    public SystemOpenModule SystemOpenModule = null!;
    public HeadhuntModule HeadhuntModule = null!;
    public GuideModule GuideModule = null!;

    private Modules()
    {
    }

    public static Modules Instance => instance ??= new Modules();

    public IReadOnlyList<IModule> All => modules;

    public bool IsInitialized => modules.Count > 0;

    /// <summary>How many times <see cref="Save"/> has run (diagnostics and tests).</summary>
    public int SaveCount { get; private set; }

    public void Init()
    {
        RegisterModulesReflection();
        foreach (var module in modules)
        {
            Run(module, module.Init, nameof(IModule.Init));
        }

        InitHotFix();
        foreach (var module in modules)
        {
            Run(module, module.AfterInit, nameof(IModule.AfterInit));
        }
    }

    public void Save()
    {
        SaveCount++;
        foreach (var module in modules)
        {
            Run(module, module.Save, nameof(IModule.Save));
        }

        SaveHotFix();
    }

    /// <summary>A place for patched behaviour between the two passes of <see cref="Init"/> (a patchable method).</summary>
    public void InitHotFix() => PatchPoints.InitHotFix.Invoke(this);

    /// <summary>A place for patched behaviour after the saves (a patchable method).</summary>
    public void SaveHotFix() => PatchPoints.SaveHotFix.Invoke(this);

    static Modules() => Runtime.Resetting += Reset;

    internal static void Reset() => instance = null;

    /// <summary>Puts an extra module into the save order (tests only).</summary>
    internal void InsertForTests(int index, IModule module) => modules.Insert(index, module);

    private static void Run(IModule module, Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Engine.EngineLog.Exception($"{module.GetType().Name}.{what}", e);
        }
    }

    /// <summary>Creates one module per field, in field order.</summary>
    private void RegisterModulesReflection()
    {
        LoginModule = Add(new LoginModule());
        UserModule = Add(new UserModule());
        BattleModule = Add(new BattleModule());
        BuffModule = Add(new BuffModule());
        CardModule = Add(new CardModule());
        QuestModule = Add(new CircleQuestModule());
        SystemOpenModule = Add(new SystemOpenModule());
        HeadhuntModule = Add(new HeadhuntModule());
        GuideModule = Add(new GuideModule());
    }

    private T Add<T>(T module)
        where T : IModule
    {
        modules.Add(module);
        return module;
    }
}
