using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Screens;

/// <summary>
/// The game's UI on a headless host, started by <see cref="TestUI"/> over a test source of the shipped
/// content that can delay or fail keys, with no screen templates: each test registers its own.
/// </summary>
public abstract class ScreensFixture : GameFixture
{
    protected ScreensFixture()
    {
        Source = new TestContentSource(new FolderContentSource(Application.ContentPath));
        ContentSystem.Instance.Initialize(Source);
        UI = TestUI.Start(screenTemplates: false);
        Canvas = TestUI.CanvasOf(UI);
        Host.Step();
    }

    protected TestContentSource Source { get; }

    protected Canvas Canvas { get; }

    protected UIManager UI { get; }

    protected List<(EventType Type, object? Arg)> Dispatched { get; } = new();

    /// <summary>Registers a template whose root carries a <typeparamref name="T"/>, set up by <paramref name="setup"/>.</summary>
    protected static void Register<T>(Action<T>? setup = null, Action<RectTransform>? build = null)
        where T : BasePanel, new()
    {
        ContentSystem.Instance.RegisterTemplate(typeof(T).Name, () =>
        {
            var root = UIBuild.Root(typeof(T).Name);
            build?.Invoke(root);
            root.GameObject.AddComponent<T>(p => setup?.Invoke(p));
            return root.GameObject;
        });
    }

    /// <summary>Records every dispatch of the given events, with its argument.</summary>
    protected void Record(params EventType[] types)
    {
        foreach (var type in types)
        {
            Events.Inst.AddListener(type, arg => Dispatched.Add((type, arg)));
        }
    }

    protected T Panel<T>()
        where T : BasePanel => UI.GetPanel<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded");

    /// <summary>Opens a panel and steps until its template has arrived.</summary>
    protected T Opened<T>(object? arg = null)
        where T : BasePanel
    {
        UI.OpenPanel<T>(arg);
        Assert.True(Host.StepUntil(() => UI.GetPanel<T>() is not null, 30), $"{typeof(T).Name} never arrived");
        return Panel<T>();
    }

    /// <summary>A mouse click at a point of the canvas given from its top-left (as the window reports the pointer).</summary>
    protected void Click(Vector2 canvasPoint)
    {
        Pointer.Set(canvasPoint, false);
        Host.Step();
        Pointer.Set(canvasPoint, true);
        Host.Step();
        Pointer.Set(canvasPoint, false);
        Host.Step();
    }

    /// <summary>Where the centre of <paramref name="rect"/> is on the canvas, from its top-left.</summary>
    protected static Vector2 CanvasPointOf(RectTransform rect)
    {
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return UIEventSystem.UIToCanvas(new Vector2(world.X, world.Y));
    }
}
