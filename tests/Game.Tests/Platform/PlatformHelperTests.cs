using System.Net;
using Core;
using Core.NetWork;
using Engine;

namespace Game.Tests;

public class PlatformHelperTests : GameFixture
{
    public static TheoryData<NetworkCard[], string> Cards() => new()
    {
        { new[] { Card(true, "fe80::1"), Card(true, "192.168.1.5") }, "192.168.1.5" },
        { new[] { Card(true), Card(false, "10.0.0.1"), Card(true, "::1", "172.16.0.2", "172.16.0.3") }, "172.16.0.2" },
        { new[] { Card(false, "10.0.0.1") }, "" },
        { Array.Empty<NetworkCard>(), "" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_ip_is_the_first_ipv4_of_the_first_interface_that_has_one(NetworkCard[] cards, string ip)
    {
        PlatformUtil.NetworkInterfaces = () => cards;
        Assert.Equal(ip, PlatformUtil.GetIP());
    }

    [Fact]
    public void Vibration_off_android_never_touches_the_java_bridge()
    {
        var lookups = 0;
        AndroidPlayer.FindClass = _ =>
        {
            lookups++;
            return null;
        };
        PlatformUtil.MonitorShake(100);
        Assert.Equal(0, lookups);
        Assert.Equal("none", PlatformUtil.GetAdvertisingID());
        Assert.False(PlatformUtil.IsMobliePlatform());
    }

    [Fact]
    public void The_plugin_lookup_is_kept_once_it_succeeds_and_retried_when_it_fails()
    {
        var lookups = 0;
        var plugin = new RecordingActivity();
        AndroidPlayer.FindClass = name =>
        {
            lookups++;
            return lookups == 1 ? null : new PluginClass(name == PlatformUtil.PluginClass ? plugin : null);
        };
        Assert.Null(PlatformUtil.GetAndroidObject());
        Assert.Same(plugin, PlatformUtil.GetAndroidObject());
        Assert.Same(plugin, PlatformUtil.GetAndroidObject());
        Assert.Equal(2, lookups);
    }

    [Fact]
    public void The_http_connector_hands_ok_replies_on_and_reports_a_failed_post()
    {
        AddSchedules();
        using var server = new LoopbackGameServer();
        var connector = new HttpConnector($"http://127.0.0.1:{server.Port}/{{0}}");
        var replies = new List<string>();
        connector.SendMessage(new HttpReqMessage("ab"), r => replies.Add(((HttpResMessage)r!).GetString("Type")), null);
        Assert.Equal(NetState.Connecting, connector.State);
        Assert.True(Host.PumpUntil(() => replies.Count > 0 || connector.State == NetState.DisConnect));
        Assert.Equal(new[] { "1" }, replies);

        var failed = new List<object?>();
        Events.Inst.AddListener(EventType.ConnectFail, failed.Add);
        var dead = new HttpConnector("http://127.0.0.1:1/{0}");
        var message = new HttpReqMessage("x");
        dead.SendMessage(message, null, failed.Add);
        Assert.True(Host.PumpUntil(() => failed.Count == 2));
        Assert.Equal(new object?[] { message, message }, failed);
        Assert.Equal(NetState.DisConnect, dead.State);
    }

    private static NetworkCard Card(bool ipv4, params string[] addresses) => new(ipv4, addresses.Select(IPAddress.Parse).ToList());

    private sealed class PluginClass(IJavaObject? instance) : IJavaClass
    {
        public IJavaObject? CallStaticObject(string method, params object[] args) => method == "GetInstance" ? instance : null;

        public void Dispose()
        {
        }
    }
}
