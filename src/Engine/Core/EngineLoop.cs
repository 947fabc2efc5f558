namespace Engine;

/// <summary>When a frame system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>Before everything else: pointer and key events.</summary>
    Input,

    /// <summary>After components, routines and delayed calls: tweens, agents, animation, particles.</summary>
    Late,
}

/// <summary>A service the frame drives once per frame.</summary>
public interface IFrameSystem
{
    void Tick();
}

/// <summary>Something drawn each frame; passes draw in ascending <see cref="Order"/>.</summary>
public interface IDrawPass
{
    int Order { get; }

    void Draw(Rendering.IRenderer2D renderer);
}

/// <summary>
/// One frame, in this order: input systems, the main-thread queue, component starts and updates (in
/// creation order), routines, delayed calls, late systems. Drawing is separate (<see cref="Draw"/>).
/// </summary>
public sealed class EngineLoop
{
    private readonly List<IFrameSystem> inputSystems = new();
    private readonly List<IFrameSystem> lateSystems = new();
    private readonly List<IDrawPass> drawPasses = new();

    // Snapshots reused every frame, so that a system or pass may add or remove others while it runs.
    private readonly List<IFrameSystem> tickSnapshot = new();
    private readonly List<IDrawPass> drawSnapshot = new();
    private bool paused;

    internal EngineLoop()
    {
        World = new World();
    }

    public World World { get; }

    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    public bool IsPaused => paused;

    internal FrameClock Clock { get; } = new();

    public IRealClock RealClock
    {
        get => Clock.RealTime;
        set => Clock.RealTime = value;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = phase == FramePhase.Input ? inputSystems : lateSystems;
        if (!list.Contains(system))
        {
            list.Add(system);
        }
    }

    public void RemoveSystem(IFrameSystem system)
    {
        inputSystems.Remove(system);
        lateSystems.Remove(system);
    }

    public void AddDrawPass(IDrawPass pass)
    {
        if (!drawPasses.Contains(pass))
        {
            drawPasses.Add(pass);
            drawPasses.Sort((a, b) => a.Order.CompareTo(b.Order));
        }
    }

    public void RemoveDrawPass(IDrawPass pass) => drawPasses.Remove(pass);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta);
        TickAll(inputSystems);
        MainThread.Drain();
        World.UpdateBehaviours();
        World.Routines.ResumeAll();
        World.Delayed.RunDue();
        TickAll(lateSystems);
        World.Compact();
    }

    public void Draw(Rendering.IRenderer2D renderer)
    {
        drawSnapshot.Clear();
        drawSnapshot.AddRange(drawPasses);
        foreach (var pass in drawSnapshot)
        {
            try
            {
                pass.Draw(renderer);
            }
            catch (Exception e)
            {
                EngineLog.Exception($"draw pass {pass.GetType().Name}", e);
            }
        }
    }

    /// <summary>Starts a routine that belongs to no component.</summary>
    public Coroutine StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(null, routine);

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value || HasQuit)
        {
            return;
        }

        paused = value;
        World.BroadcastPause(value);
    }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every component the application is quitting. Runs once.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        World.BroadcastQuit();
    }

    private void TickAll(List<IFrameSystem> systems)
    {
        tickSnapshot.Clear();
        tickSnapshot.AddRange(systems);
        foreach (var system in tickSnapshot)
        {
            try
            {
                system.Tick();
            }
            catch (Exception e)
            {
                EngineLog.Exception($"frame system {system.GetType().Name}", e);
            }
        }
    }
}
