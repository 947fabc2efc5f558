using Engine;

namespace Core;

/// <summary>
/// The panel manager: screens by their class name, each made once and kept, opened with an argument
/// and closed again; <see cref="EventType.OpenPanel"/> and <see cref="EventType.ClosePanel"/> carry the panel.
/// </summary>
public sealed class UIManager : Behaviour
{
    private readonly Dictionary<string, BasePanel> panels = new(StringComparer.Ordinal);

    public static UIManager? Instance { get; private set; }

    public IEnumerable<BasePanel> OpenPanels => panels.Values.Where(p => p.IsOpen()).OrderBy(p => p.layer);

    public T OpenPanel<T>(object? arg)
        where T : BasePanel, new()
    {
        var name = typeof(T).Name;
        if (!panels.TryGetValue(name, out var panel))
        {
            var obj = new GameObject(name, Transform);
            panel = obj.AddComponent<T>();
            panels[name] = panel;
            panel.DoInit();
        }

        panel.GameObject.SetActive(true);
        panel.open = true;
        panel.OnOpen(arg);
        Events.Inst.Dispatch(EventType.OpenPanel, panel);
        return (T)panel;
    }

    public void ClosePanel<T>()
        where T : BasePanel
    {
        if (panels.TryGetValue(typeof(T).Name, out var panel) && panel.IsOpen())
        {
            panel.open = false;
            panel.OnCLose();
            panel.GameObject.SetActive(false);
            Events.Inst.Dispatch(EventType.ClosePanel, panel);
        }
    }

    public T? GetPanel<T>()
        where T : BasePanel => panels.TryGetValue(typeof(T).Name, out var p) ? p as T : null;

    /// <summary>Blocks input for <paramref name="seconds"/>.</summary>
    public void OpenGlobalMask(float seconds)
    {
    }

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }
}
