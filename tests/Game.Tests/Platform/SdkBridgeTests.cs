using Core;
using Engine;
using tovalinesdk;

namespace Game.Tests;

public class SdkBridgeTests : GameFixture
{
    public static TheoryData<string, Action<TovalineSDK>, string[]> Calls() => new()
    {
        { "setDebug(true)", s => s.setDebug(true), new[] { "requestDebug:1" } },
        { "setDebug(false)", s => s.setDebug(false), new[] { "requestDebug:2" } },
        { "init", s => s.init("app", "chan", TovalineSDK.BETA), new[] { "requestABServer:Beta", "requestInit:app,chan" } },
        { "setRoleId", s => s.setRoleId("r1"), new[] { "login:r1" } },
        { "login", s => s.login(TovalineSDK.TOURIST), new[] { "requestLogin:tourist" } },
        { "logOut", s => s.logOut(), new[] { "requestLogout:" } },
        { "logout", s => s.logout(), new[] { "requestLogout:" } },
        { "trackEvent(1)", s => s.trackEvent("info"), new[] { "trackEvent:info" } },
        { "trackEvent(3)", s => s.trackEvent("n", "k", "v"), new[] { "trackEvent:n,k,v" } },
        { "pay", s => s.pay("g", "o", "", ""), new[] { "requestPay:g,o,," } },
        { "showToast", s => s.showToast("hi"), new[] { "showMsg:hi" } },
        { "tracks", s => s.tracks("e"), new[] { "tracking:e" } },
        { "setUserInfo", s => s.setUserInfo("u"), new[] { "user_set:u" } },
        { "setOnceUserInfo", s => s.setOnceUserInfo("u"), new[] { "user_setOnce:u" } },
        { "shopping", s => s.shopping("g", "n", 1.5, 2, "c", 30L), new[] { "buy:g,n,1.5,2,c,30" } },
        { "purchase", s => s.purchase("o", 9.99, "e", "b", "i", "n", "t", 7), new[] { "purchase:o,9.99,e,b,i,n,t,7" } },
        { "isBindFacebook", s => s.isBindFacebook(), new[] { "requestIsBindFaceBook:" } },
        { "getDeviceId", s => s.getDeviceId(), new[] { "getDeviceID:" } },
        { "unbind", s => s.unbind(TovalineSDK.GOOGLE), new[] { "requestUnBind:google" } },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_is_one_java_call_by_name(string name, Action<TovalineSDK> call, string[] expected)
    {
        var activity = RecordingActivity.Install();
        call(TovalineSDK.getInstance());
        Assert.True(expected.SequenceEqual(activity.Calls.Select(c => c.Method + ":" + string.Join(",", c.Args))), name);
    }

    [Fact]
    public void Queries_return_the_java_answer_and_an_empty_config_key_makes_no_call()
    {
        var activity = RecordingActivity.Install();
        activity.Answers["isReady"] = true;
        activity.Answers["getChannelType"] = 3;
        Assert.True(TovalineSDK.getInstance().isReady("2"));
        Assert.Equal(3, TovalineSDK.getInstance().channelType());
        Assert.Null(TovalineSDKImp.getInstance().getConfigValue(string.Empty));
        Assert.Equal(new[] { "isReady", "getChannelType" }, activity.Methods);
    }

    [Fact]
    public void Without_an_activity_calls_do_nothing_and_set_listener_says_why()
    {
        var listener = new GameObject("L").AddComponent<LoginPaySDKManager>();
        TovalineSDK.getInstance().setListener(listener);
        TovalineSDK.getInstance().setListener(null);
        Assert.False(TovalineSDK.getInstance().isBindGoogle());
        Assert.Contains(Log.Errors, e => e.Contains("setListener error, current activity is null", StringComparison.Ordinal));
        Assert.Contains(Log.Errors, e => e.Contains("set TovalineSDKListener error, listener is null", StringComparison.Ordinal));
    }

    [Fact]
    public void Messages_reach_their_handlers_by_name_on_the_main_thread()
    {
        var seen = new RecordingListener();
        new GameObject("SdkListener").AddComponent(seen);
        var messages = new[]
        {
            "onInitSuccess", "onToviLoginSuccess", "onToviCancelLogin", "onToviPayCancel", "onExitSuccess", "checkBindStatus",
            "onShareResult", "onRewardPlayStateChanged",
        };
        foreach (var m in messages)
        {
            NativeMessages.SendMessage("SdkListener", m, "{\"m\":\"" + m + "\"}");
        }

        Assert.Empty(seen.Calls);
        Host.Step();
        Assert.Equal(
            new[]
            {
                "onInitSuccess:", "onLoginSuccess:{\"m\":\"onToviLoginSuccess\"}", "cancelLogin:", "onPayCancel:",
                "onRewardAdPlayStateChanged:{\"m\":\"onRewardPlayStateChanged\"}",
            },
            seen.Calls);
    }

    [Fact]
    public void A_message_made_as_it_is_delivered_is_made_once_in_the_next_frame()
    {
        var seen = new RecordingListener();
        new GameObject("SdkListener").AddComponent(seen);
        var made = 0;
        NativeMessages.SendMessage("SdkListener", "onToviLoginSuccess", () => "{\"n\":" + ++made + "}");

        Assert.Equal(0, made);
        Host.Step(2);
        Assert.Equal(new[] { "onLoginSuccess:{\"n\":1}" }, seen.Calls);
    }

    /// <summary>Writes down which handler got what text.</summary>
    private sealed class RecordingListener : TovalineSDKListener
    {
        public List<string> Calls { get; } = new();

        public override void onInitSuccess() => Calls.Add("onInitSuccess:");

        public override void onInitFailed() => Calls.Add("onInitFailed:");

        public override void onLoginSuccess(string msg) => Calls.Add("onLoginSuccess:" + msg);

        public override void onLoginFailed(string errMsg) => Calls.Add("onLoginFailed:" + errMsg);

        public override void cancelLogin() => Calls.Add("cancelLogin:");

        public override void onBindSuccess(string msg) => Calls.Add("onBindSuccess:" + msg);

        public override void onBindFailed(string msg) => Calls.Add("onBindFailed:" + msg);

        public override void onBindCancel() => Calls.Add("onBindCancel:");

        public override void unBindFailed(string msg) => Calls.Add("unBindFailed:" + msg);

        public override void unBindSuccess(string msg) => Calls.Add("unBindSuccess:" + msg);

        public override void unBindCancel() => Calls.Add("unBindCancel:");

        public override void onPaySuccess(string payResult) => Calls.Add("onPaySuccess:" + payResult);

        public override void onPayFailed(string payResult) => Calls.Add("onPayFailed:" + payResult);

        public override void onPayCancel() => Calls.Add("onPayCancel:");

        public override void onSkuSuccess(string skuDetail) => Calls.Add("onSkuSuccess:" + skuDetail);

        public override void onSkuFailed(string msg) => Calls.Add("onSkuFailed:" + msg);

        public override void fireBaseMsgToken(string msg) => Calls.Add("fireBaseMsgToken:" + msg);

        public override void onRewardAdLoadStateChanged(string msg) => Calls.Add("onRewardAdLoadStateChanged:" + msg);

        public override void onRewardAdPlayStateChanged(string msg) => Calls.Add("onRewardAdPlayStateChanged:" + msg);

        public override void verifyResult(string msg) => Calls.Add("verifyResult:" + msg);
    }
}
