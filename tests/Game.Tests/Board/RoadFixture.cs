using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Board;

/// <summary>
/// The whole game started headless, played with the pointer only: clicks on named buttons and drags
/// between board tiles, found where the main camera shows them.
/// </summary>
public abstract class RoadFixture : GameFixture
{
    protected RoadFixture()
    {
        Source = new TestContentSource(new FolderContentSource(Application.ContentPath));
        ContentSystem.Instance.Initialize(Source);

        // The road is the same every run: every random choice of the game (unit speeds, enemy picks) is seeded.
        MathUtil.Random = new SystemRandomSource(RoadSeed);
    }

    /// <summary>The seed of every road's random choices.</summary>
    protected const int RoadSeed = 7;

    /// <summary>The shipped content, with keys a test can hold back or fail.</summary>
    protected TestContentSource Source { get; }

    protected static UIManager UI => UIManager.Instance!;

    protected static User Record => UserModule.GetUser()!;

    protected static BattleModule Battle => BattleModule.Current!;

    protected static Slots Board => Slots.Inst!;

    /// <summary>Starts the game and waits until the main screen shows with the loading screen gone.</summary>
    protected void BootToMain(Action<User>? arrange = null)
    {
        StartScene.Build();
        Assert.True(Host.StepUntil(() => UserModule.GetUser() is not null, 1200), "no record");

        // These roads are played by a player who has done the tutorial: no guide overlay stands in the way.
        Assert.True(Host.StepUntil(() => Modules.Instance.GuideModule is not null, 1200), "no guide module");
        Modules.Instance.GuideModule.SkipTutorial();
        arrange?.Invoke(Record);
        Assert.True(Host.StepUntil(() => UI.GetPanel<LoadingPanel>() is { } p && !p.IsOpen() && UI.IsOpen<MainPanel>(), 2400),
            "never reached the main screen");
        Host.Step(5);
    }

    protected void Click<T>(string button)
        where T : BasePanel
    {
        var panel = UI.GetPanel<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not loaded");
        var target = Find(panel.Transform, button) ?? throw new InvalidOperationException($"{typeof(T).Name} has no {button}");
        ClickAt(CanvasPointOf((RectTransform)target));
    }

    protected void ClickAt(Vector2 canvasPoint)
    {
        Pointer.Set(canvasPoint, false);
        Host.Step();
        Pointer.Set(canvasPoint, true);
        Host.Step();
        Pointer.Set(canvasPoint, false);
        Host.Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> over several frames, and releases there.
    /// </summary>
    protected void DragBetween(Vector2 from, Vector2 to, int steps = 12)
    {
        Pointer.Set(from, false);
        Host.Step();
        Pointer.Set(from, true);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.Set(Vector2.Lerp(from, to, i / (float)steps), true);
            Host.Step();
        }

        Host.StepSeconds(0.35f);
        Pointer.Set(to, false);
        Host.Step(2);
    }

    /// <summary>Where the main camera shows <paramref name="world"/> on the canvas, from its top-left.</summary>
    protected static Vector2 CanvasPointOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return UIEventSystem.UIToCanvas(new Vector2(screen.X, screen.Y));
    }

    protected static Vector2 TileOnCanvas(int cell) => CanvasPointOf(Board.GetSlot(cell)!.Transform.Position);

    protected static Vector2 CanvasPointOf(RectTransform rect)
    {
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return UIEventSystem.UIToCanvas(new Vector2(world.X, world.Y));
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.Name == name && root.GameObject.ActiveInHierarchy)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
