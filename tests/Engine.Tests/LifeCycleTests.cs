/*
 * Checks the order in which the engine calls a component's life-cycle methods, from creation to
 * destruction. The components append lines such as "a:start" to one static log, and a test clears
 * that log, acts on objects or steps the host, then compares the whole list. Creation, enabling
 * and disabling show up as soon as objects change, while start and update need a host step. The
 * log outlives a single test, so a test has to clear it before relying on its content.
 */
using Engine.Hosting;

namespace Engine.Tests;

public class LifeCycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so that components on different objects, and Starter too, write into one
        /// sequence whose order can be compared. xUnit runs the tests of one class one after
        /// another, which keeps their entries from mixing.
        /// </summary>
        public static readonly List<string> Log = new();

        /// <summary>
        /// Set through the AddComponent callback, which runs before OnCreate: the first entry
        /// already reads "a:create", not "?:create".
        /// </summary>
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

    /// <summary>Records its start and update, and on its start runs <see cref="OnStarted"/>.</summary>
    private sealed class Starter : Behaviour
    {
        public string Id = "?";
        public Action? OnStarted;

        protected override void OnStart()
        {
            Recorder.Log.Add($"{Id}:start");
            // Runs after the start is logged, so whatever the callback sets off appears later in
            // the log than this component's own start.
            OnStarted?.Invoke();
        }

        protected override void OnUpdate() => Recorder.Log.Add($"{Id}:update");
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
        // Both starts come before the first update: a frame walks the waiting starts first, then
        // the updates.
        host.Step();
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, Recorder.Log);

        Recorder.Log.Clear();
        obj.SetActive(false);
        // Nothing is logged for this step because the object is inactive.
        host.Step();
        obj.SetActive(true);
        host.Loop.SetPaused(true);
        host.Loop.SetPaused(false);
        host.Loop.Quit();
        obj.Destroy();
        // Enabling again gives no second start. Deactivating disables a and b in turn, whereas
        // destroying finishes a (disable, destroy) before it touches b. Quit alone does not
        // disable anything.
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
        // The child is active itself but sits under an inactive parent, so even OnCreate is held
        // back until the parent is activated.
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
            // Made before the recorder, so its exception comes first in the update walk and would
            // cut off r:update if it escaped.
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
        // Cleared after the destruction, so its own disable and destroy entries do not count; what
        // is left must come from the next step.
        Recorder.Log.Clear();
        host.Step();
        Assert.True(r.IsDestroyed);
        Assert.Empty(Recorder.Log);
        Assert.Null(obj.GetComponent<Recorder>());
    }

    [Fact]
    public void Components_start_in_creation_order_whatever_the_order_they_were_enabled_in()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var objects = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c"), new GameObject("d") };
        var starters = new Starter[4];
        for (var i = 0; i < 4; i++)
        {
            objects[i].SetActive(false);
            // The lambda reads the shared loop variable, so it has to run inside AddComponent,
            // even on an inactive object. Run after the loop, it would see i = 4 and name them all
            // "e".
            starters[i] = objects[i].AddComponent<Starter>(s => s.Id = ((char)('a' + i)).ToString());
        }

        // Enabled last to first: they still start first to last, then update in the same order.
        objects[2].SetActive(true);
        objects[1].SetActive(true);
        host.Step();
        Assert.Equal(new[] { "b:start", "c:start", "b:update", "c:update" }, Recorder.Log);

        // Enabled inside a start call: one made later starts in the same walk, one made earlier in the next frame.
        Recorder.Log.Clear();
        objects[2].SetActive(false);
        objects[1].SetActive(false);
        var late = new GameObject("e");
        late.SetActive(false);
        late.AddComponent<Starter>(s => s.Id = "e");
        // While d starts, a (made earlier) and e (made later) are enabled. The walk in creation
        // order has passed a but not yet reached e, so e starts in this frame. a waits for the
        // next one and gets no update before its start.
        starters[3].OnStarted = () =>
        {
            objects[0].SetActive(true);
            late.SetActive(true);
        };
        objects[3].SetActive(true);
        host.Step();
        Assert.Equal(new[] { "d:start", "e:start", "d:update", "e:update" }, Recorder.Log);
        Recorder.Log.Clear();
        host.Step();
        Assert.Equal(new[] { "a:start", "a:update", "d:update", "e:update" }, Recorder.Log);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled_again()
    {
        var host = new HeadlessHost();
        Recorder.Log.Clear();
        var obj = new GameObject("x");
        obj.AddComponent<Starter>(s => s.Id = "x");
        // Disabled before a frame has run, so the pending start must not fire in the next step,
        // yet must not be lost either: enabling again brings exactly one start, then an update per
        // step.
        obj.SetActive(false);
        host.Step();
        Assert.Empty(Recorder.Log);
        obj.SetActive(true);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "x:start", "x:update", "x:update" }, Recorder.Log);
    }
}
