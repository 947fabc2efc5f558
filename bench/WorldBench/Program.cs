using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.RaylibBackend;
using Engine.UI;

/// <summary>
/// Figures of the 3D world layer. Headless (the default): 100 fighters walking with local avoidance to
/// points that change as they arrive, each with a body collider, a hero trigger among them, and 100 ray
/// casts a frame from the camera; prints the CPU milliseconds per frame of the world step and of the ray
/// casts, and the bytes allocated per frame in steady state. With <c>--window</c> (under a virtual screen):
/// 100 lit fighters on a ground playing clips, drawn through the Raylib backend; prints frames a second
/// (without anti-aliasing, which a software renderer pays dearly for, unless <c>--msaa</c> is given).
/// </summary>
public static class Program
{
    private const int Fighters = 100;

    public static int Main(string[] args)
    {
        Canvas.ReferenceSize = new Vector2(750, 1334);
        return args.Contains("--window") ? RunWindow(args.Contains("--msaa")) : RunHeadless();
    }

    private static int RunHeadless()
    {
        var host = new HeadlessHost();
        var scene = new BenchScene();
        var random = new Random(11);
        host.Step(120);

        // Warm up past every array's growth, then measure.
        Run(host, scene, random, 600, out _, out _);
        var (worldMs, rayMs) = Run(host, scene, random, 3000, out var bytes, out var hits);
        Console.WriteLine($"fighters: {Fighters} (agents with avoidance, capsule bodies, one hero trigger), " +
            $"colliders: {Physics.AllColliders.Count}, ray casts a frame: {BenchScene.RaysPerFrame} ({hits:P0} hit)");
        Console.WriteLine($"world step a frame (agents, contacts, clips): {worldMs:F3} ms");
        Console.WriteLine($"ray casts a frame: {rayMs:F3} ms");
        Console.WriteLine($"world step + ray casts: {worldMs + rayMs:F3} ms (goal under 0.5 ms)");
        Console.WriteLine($"bytes allocated a frame in steady state: {bytes:F1} (goal 0)");
        return 0;
    }

    private static (double WorldMs, double RayMs) Run(HeadlessHost host, BenchScene scene, Random random, int frames,
        out double bytesPerFrame, out double hitShare)
    {
        var world = new Stopwatch();
        var rays = new Stopwatch();
        var hits = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            scene.Retarget(random);
            world.Start();
            host.Step();
            world.Stop();
            rays.Start();
            hits += scene.CastRays(random);
            rays.Stop();
        }

        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        hitShare = hits / (double)(frames * BenchScene.RaysPerFrame);
        return (world.Elapsed.TotalMilliseconds / frames, rays.Elapsed.TotalMilliseconds / frames);
    }

    private static int RunWindow(bool antiAliased)
    {
        var loop = Runtime.Reset(new StopwatchClock());
        using var platform = new RaylibPlatform("World bench", Canvas.ReferenceSize, antiAliased);
        Platform.Install(platform);
        Time.TargetFrameRate = 1000;
        var scene = new BenchScene();
        var random = new Random(5);
        var window = platform.Window;
        Action<Engine.Rendering.IRenderer2D> draw = loop.Draw;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var drawn = 0;
        while (!window.CloseRequested && clock.Elapsed.TotalSeconds < 12)
        {
            if (clock.Elapsed.TotalSeconds >= 2 && frames == 0)
            {
                clock.Restart();
            }

            window.PollInput();
            scene.Retarget(random);
            loop.Frame(Math.Clamp(window.FrameSeconds, 1f / 240f, 0.1f));
            window.Present(draw);
            drawn = platform.World.TakeDrawCount();
            if (clock.Elapsed.TotalSeconds >= 2 || frames > 0)
            {
                frames++;
            }
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var fps = frames / seconds;
        Console.WriteLine(
            $"window {Screen.PixelSize.X:F0} x {Screen.PixelSize.Y:F0} px, {Fighters} lit fighters playing clips, {drawn} meshes a frame");
        Console.WriteLine($"frames a second: {fps:F1} over {seconds:F1} s (goal at least 60)");
        loop.Quit();
        return 0;
    }
}
