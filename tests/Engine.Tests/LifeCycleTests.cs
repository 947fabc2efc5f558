using Engine.Hosting;

namespace Engine.Tests;

public class LifeCycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Log = new();

        public string Id = "?";

        protected override void OnCreate() => Log.Add($"{Id}:create");

        protected override void OnEnable() => Log.Add($"{Id}:enable");

        protected override void OnStart() => Log.Add($"{Id}:start");

        protected override void OnUpdate() => Log.Add($"{Id}:update");

        protected override void OnDisable() => Log.Add($"{Id}:disable");

        protected override void OnDestroy() => Log.Add($"{Id}:destroy");

        protected override void OnApplicationPause(bool paused) => Log.Add($"{Id}:pause={paused}");

        protected override void OnApplicationQuit() => Log.Add($"{Id}:quit");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Components_go_through_their_life_cycle_in_order()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>(r => r.Id = "a");
        obj.AddComponent<Recorder>(r => r.Id = "b");
        Assert.Equal(new[] { "a:create", "a:enable", "b:create", "b:enable" }, Recorder.Log);

        Recorder.Log.Clear();
        host.Step();
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, Recorder.Log);

        Recorder.Log.Clear();
        obj.SetActive(false);
        host.Step();
        obj.SetActive(true);
        host.Loop.SetPaused(true);
        host.Loop.SetPaused(false);
        host.Loop.Quit();
        obj.Destroy();
        Assert.Equal(
            new[]
            {
                "a:disable", "b:disable", "a:enable", "b:enable", "a:pause=True", "b:pause=True",
                "a:pause=False", "b:pause=False", "a:quit", "b:quit", "a:disable", "a:destroy", "b:disable", "b:destroy",
            },
            Recorder.Log);
        Assert.True(obj.Components.All(c => c.IsDestroyed));
    }

    [Fact]
    public void Inactive_objects_create_their_components_on_first_activation()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Recorder>(r => r.Id = "c");
        host.Step();
        Assert.Empty(Recorder.Log);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "c:create", "c:enable", "c:start", "c:update" }, Recorder.Log);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        using var sink = new CapturingLogSink();
        {
            Recorder.Log.Clear();
            new GameObject("t").AddComponent<Thrower>();
            new GameObject("r").AddComponent<Recorder>(r => r.Id = "r");
            host.Step();
            Assert.Contains("r:update", Recorder.Log);
            Assert.Contains(sink.Errors,
                l => l.StartsWith("[ERROR]", StringComparison.Ordinal) && l.Contains("boom", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Destroyed_components_say_so_and_get_no_more_updates()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var obj = new GameObject("x");
        var r = obj.AddComponent<Recorder>(c => c.Id = "x");
        host.Step();
        r.DestroyComponent();
        Recorder.Log.Clear();
        host.Step();
        Assert.True(r.IsDestroyed);
        Assert.Empty(Recorder.Log);
        Assert.Null(obj.GetComponent<Recorder>());
    }
}
