/*
 * Checks how BaseMonoBehavior hosts find their behaviour by key in HotFixObjPool, and what lookups
 * in HotFixObjPool and MonoPool return. A host resolves its behaviour while it is being added, so
 * a fake has to be registered before its hosts are made. The tests then step frames and compare
 * the recorded calls or the error log. Recorder puts the calls of all its hosts into one list,
 * which makes the order between hosts visible.
 */
using Core;
using Engine;

namespace Game.Tests;

public class HotFixTests : GameFixture
{
    [Fact]
    public void Without_a_registered_behaviour_a_host_logs_its_key_once_and_stays_silent()
    {
        // This host sets no behaiorName and is reported under its object's name, TreasureBox. The
        // second is reported as Guide, not Other, so a behaiorName that is set wins.
        var obj = new GameObject("TreasureBox");
        obj.AddComponent<BaseMonoBehavior>();
        var named = new GameObject("Other");
        named.AddComponent<BaseMonoBehavior>(b => b.behaiorName = "Guide");
        Host.Step(3);
        obj.SetActive(false);
        obj.Destroy();
        Assert.Equal(new[] { "[ERROR]can't find IMonoBehavior TreasureBox", "[ERROR]can't find IMonoBehavior Guide" }, Log.Errors);
    }

    [Fact]
    public void Hosts_with_one_key_share_the_registered_behaviour_and_get_every_moment()
    {
        var recorder = new Recorder("Spin");
        HotFixObjPool.Instance.AddMono(recorder);
        var a = new GameObject("Spin");
        a.AddComponent<BaseMonoBehavior>();
        var b = new GameObject("B");
        // The callback sets the key before the lookup, so the object named B still finds the Spin
        // recorder.
        var hostB = b.AddComponent<BaseMonoBehavior>(h => h.behaiorName = "Spin");
        Assert.Same(recorder, hostB.iMonoBehavior);
        Host.Step(1);
        a.SetActive(false);
        a.Destroy();
        // Start waits for the first frame and runs for both hosts before either Update. Only Spin
        // is disabled and destroyed, so B adds nothing at the end.
        Assert.Equal(
            new[] { "Awake Spin", "OnEnable Spin", "Awake B", "OnEnable B", "Start Spin", "Start B", "Update Spin", "Update B",
                "OnDisable Spin", "OnDestroy Spin" },
            recorder.Calls);
    }

    [Fact]
    public void Lookups_give_the_entry_or_a_copy_and_a_later_entry_replaces_an_earlier_one()
    {
        var first = new Recorder("K");
        var second = new Recorder("K");
        HotFixObjPool.Instance.AddMono(first);
        HotFixObjPool.Instance.AddMono(second);
        Assert.Same(second, HotFixObjPool.Instance.GetMono("K", false));
        var copy = HotFixObjPool.Instance.GetMono("K", true);
        Assert.NotSame(second, copy);
        Assert.Equal("K", copy!.GetKey());

        MonoPool.Instance.AddMono(first);
        // Two lookups of one key give different objects, unlike HotFixObjPool when it is asked
        // with false.
        Assert.NotSame(MonoPool.Instance.GetMono("K"), MonoPool.Instance.GetMono("K"));

        var panel = new PanelLogic("ShopLogic");
        HotFixObjPool.Instance.AddPanel(panel);
        Assert.Same(panel, HotFixObjPool.Instance.GetPanel("ShopLogic", false));
        Assert.Null(HotFixObjPool.Instance.GetPanel("Missing", true));
        Assert.Null(MonoPool.Instance.GetPanel("Missing"));
        // Each pool logs its own line with the same text, and asking for a copy of a missing panel
        // still gives null.
        Assert.Equal(new[] { "[ERROR]can't find IBasePanel Missing", "[ERROR]can't find IBasePanel Missing" }, Log.Errors);
    }

    private sealed class Recorder(string key) : IMonoBehavior
    {
        public List<string> Calls { get; } = new();

        public void Awake(GameObject host) => Calls.Add("Awake " + host.Name);

        public void Start(GameObject host) => Calls.Add("Start " + host.Name);

        public void Update(GameObject host) => Calls.Add("Update " + host.Name);

        public void OnEnable(GameObject host) => Calls.Add("OnEnable " + host.Name);

        public void OnDisable(GameObject host) => Calls.Add("OnDisable " + host.Name);

        public void OnDestroy(GameObject host) => Calls.Add("OnDestroy " + host.Name);

        public string GetKey() => key;

        /// <summary>
        /// The copy keeps the key but starts with an empty call list of its own.
        /// </summary>
        public IMonoBehavior Clone() => new Recorder(key);
    }

    private sealed class PanelLogic(string key) : IBasePanel
    {
        public void Init(BasePanel panel)
        {
        }

        public void OnOpen(BasePanel panel, object? arg)
        {
        }

        public void OnCLose(BasePanel panel)
        {
        }

        public string GetKey() => key;

        public IBasePanel Clone() => new PanelLogic(key);
    }
}
