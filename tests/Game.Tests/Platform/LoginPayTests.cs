/*
 * Tests login, binding, payment and shop data by playing the native side. `Manager` sets up the
 * SDK component with a recording activity, so calls towards Java are captured and can be given
 * answers. Replies go in through `OnNativeMessage` as a message name and JSON text, and the tests
 * look at the callbacks, the stored account, the notice and the log.
 */
using Core;
using Engine;

namespace Game.Tests;

public class LoginPayTests : GameFixture
{
    /// <summary>
    /// Success needs a success message with a good code: 0 as a number and "200" as a string both
    /// pass, 403 and unreadable text do not. An account id sent as the number 7 is stored as "7".
    /// Only the failure message that carries a code opens the notice.
    /// </summary>
    [Theory]
    [InlineData("onToviLoginSuccess", "{\"code\":0,\"data\":{\"account_id\":\"a1\",\"token\":\"t1\"}}", true, "a1", false)]
    [InlineData("onToviLoginSuccess", "{\"code\":\"200\",\"data\":{\"account_id\":7}}", true, "7", false)]
    [InlineData("onToviLoginSuccess", "{\"code\":403}", false, "", false)]
    [InlineData("onToviLoginSuccess", "not json", false, "", false)]
    [InlineData("onToviLoginFailed", "{\"code\":12345}", false, "", true)]
    [InlineData("onToviLoginFailed", "", false, "", false)]
    [InlineData("onToviCancelLogin", "x", false, "", false)]
    public void Every_login_outcome_reaches_the_callback_once(string message, string text, bool success, string account, bool notice)
    {
        var (sdk, _) = Manager();
        var calls = new List<bool>();
        sdk.loginCallBack = (ok, _) => calls.Add(ok);
        sdk.OnNativeMessage(message, text);
        // The same message is sent again to prove that a repeated reply doesn't reach the callback
        // a second time.
        sdk.OnNativeMessage(message, text);
        Assert.Equal(new[] { success }, calls);
        Assert.Equal(account, sdk.accountId);
        Assert.Equal(notice, Alert.Current.content == " errorcode=12345");
    }

    [Fact]
    public void Debug_run_type_fails_login_at_once_without_a_java_call()
    {
        var (sdk, activity) = Manager(RunType.Debug);
        var calls = new List<(bool, string)>();
        sdk.loginCallBack = (ok, msg) => calls.Add((ok, msg));
        sdk.Init();
        Assert.Equal(new[] { (false, string.Empty) }, calls);
        // No recorded call at all means `Init` gave up on this run type before turning to the Java
        // side.
        Assert.Empty(activity.Calls);
    }

    /// <summary>
    /// The whole list is compared, so the order of the calls counts as well: debug mode and
    /// listener name come before the server choice, and the init request is last. Release sends "2"
    /// and "formal" where Develop sends "1" and "Beta".
    /// </summary>
    [Theory]
    [InlineData(RunType.Develop, "1", "Beta")]
    [InlineData(RunType.Release, "2", "formal")]
    public void Init_switches_debug_mode_on_only_outside_release(RunType runType, string debug, string operation)
    {
        var (sdk, activity) = Manager(runType);
        sdk.Init();
        Assert.Equal(
            new[] { "requestDebug:" + debug, "setListenerName:Sdk", "requestABServer:" + operation, "requestInit:app,chan" },
            activity.Calls.Select(c => c.Method + ":" + string.Join(",", c.Args)));
    }

    /// <summary>
    /// The login starts only when the init success message arrives. With the Facebook binding
    /// answered as true, the last call must carry that channel.
    /// </summary>
    [Fact]
    public void Login_after_init_picks_the_bound_channel()
    {
        var (sdk, activity) = Manager();
        activity.Answers["requestIsBindFaceBook"] = true;
        sdk.Init();
        sdk.OnNativeMessage("onInitSuccess", string.Empty);
        Assert.Equal(new[] { "facebook" }, activity.Calls.Last().Args);
    }

    /// <summary>
    /// With the test flag set, Develop reports a bound account "abc" while Release ignores the
    /// flag. Both must log one warning, so a flag left on is noticed in either case.
    /// </summary>
    [Theory]
    [InlineData(RunType.Develop, true, "abc")]
    [InlineData(RunType.Release, false, "")]
    public void The_test_binding_counts_only_outside_release(RunType runType, bool bound, string account)
    {
        UseSettings(runType);
        RecordingActivity.Install();
        var sdk = new GameObject("Sdk").AddComponent<LoginPaySDKManager>(m => m.IsTestBind = true);
        Assert.Equal((bound, account), (sdk.IsBind(), sdk.accountId));
        Assert.Single(Log.Warnings, w => w.Contains("test binding", StringComparison.Ordinal));
    }

    [Fact]
    public void Release_log_holds_no_reply_account_or_token()
    {
        var (sdk, _) = Manager(RunType.Release);
        sdk.loginCallBack = (_, _) => { };
        // Account, token and order id all contain "secret", so a single search of the log covers
        // all three. The account must still be stored, which shows that the reply was really
        // handled.
        sdk.OnNativeMessage("onToviLoginSuccess", "{\"code\":0,\"data\":{\"account_id\":\"secret-account\",\"token\":\"secret-token\"}}");
        sdk.OnNativeMessage("onToviPaySuccess", "{\"code\":0,\"data\":{\"cp_order_id\":\"secret-order\"}}");
        Assert.Equal("secret-account", sdk.accountId);
        Assert.DoesNotContain(Log.Lines, l => l.Text.Contains("secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// The payments fall at 0 s, 1 s and 2.1 s. The second is inside the 2 s guard and sends no
    /// request; the third is past it and does, with an order id of its own.
    /// </summary>
    [Fact]
    public void Payments_are_guarded_for_2_s_and_granted_once_per_order()
    {
        var (sdk, activity) = Manager();
        // Set directly, so that payments are accepted without going through `Init` and its native
        // reply.
        sdk.inited = true;
        var paid = new List<(bool, string)>();
        sdk.Pay("g1", 1, (ok, goods, _) => paid.Add((ok, goods)));
        Host.StepSeconds(1f);
        sdk.Pay("g2", 2, (ok, goods, _) => paid.Add((ok, goods)));
        Assert.Single(activity.Calls, c => c.Method == "requestPay");
        Host.StepSeconds(1.1f);
        sdk.Pay("g3", 3, (ok, goods, _) => paid.Add((ok, goods)));
        var orders = activity.Calls.Where(c => c.Method == "requestPay").Select(c => c.Args).ToList();
        Assert.Equal(2, orders.Count);
        Assert.NotEqual(orders[0][1], orders[1][1]);
        Assert.Equal(("g3", "", ""), (orders[1][0], orders[1][2], orders[1][3]));

        // The reply names only the order, so the "g3" handed to the callback has to come from what
        // was remembered when that order was made.
        var success = "{\"code\":0,\"data\":{\"cp_order_id\":\"" + orders[1][1] + "\"}}";
        sdk.OnNativeMessage("onToviPaySuccess", success);
        // A new callback is put in place before the reply is repeated. Were the order granted
        // twice, "g3-again" would show up in the list.
        sdk.payCallBack = (ok, goods, _) => paid.Add((ok, goods + "-again"));
        sdk.OnNativeMessage("onToviPaySuccess", success);
        Assert.Equal(new[] { (true, "g3") }, paid);
    }

    [Fact]
    public void A_bind_cancel_frees_the_request_and_a_bind_success_without_a_name_fails()
    {
        var (sdk, activity) = Manager();
        sdk.inited = true;
        var results = new List<bool>();
        sdk.Bind("google", (ok, _) => results.Add(ok));
        // Sent while the first request is still open, so it must be dropped. Its callback inverts
        // the result, which would make an answer through it stand out.
        sdk.Bind("google", (ok, _) => results.Add(!ok));
        sdk.OnNativeMessage("onToviBindCancel", "x");
        Assert.Empty(results);
        sdk.Bind("google", (ok, _) => results.Add(ok));
        // The empty `bind_infos` holds no name, so this success message must be reported as false.
        sdk.OnNativeMessage("onToviBindSuccess", "{\"data\":{\"account_id\":\"a\",\"bind_infos\":[]}}");
        Assert.Equal(new[] { false }, results);
        // Three binds but two requests: the second was blocked, and the cancel freed the way for
        // the third.
        Assert.Equal(2, activity.Calls.Count(c => c.Method == "requestBind"));
    }

    /// <summary>
    /// Code 77 has a language row, whose {0} is filled with the code to give "Seventy-seven: 77".
    /// Code 12345 has none, so the bare code is shown. The codes also come once as a number and
    /// once as a string.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":12345}", " errorcode=12345")]
    [InlineData("{\"code\":\"77\"}", "Seventy-seven: 77")]
    public void The_failure_notice_shows_the_language_text_of_the_code_or_the_code(string reply, string shown)
    {
        var (sdk, _) = Manager();
        Texts((77, "Seventy-seven: {0}", "七十七"));
        LanUtil.LanType = LanguageType.EN;
        sdk.OpenFailNotice(reply);
        Assert.Equal(shown, Alert.Current.content);
    }

    [Fact]
    public void A_product_listed_twice_keeps_the_later_entry()
    {
        var (sdk, _) = Manager();
        // Both entries share the id "p"; the second must replace the first rather than fail as a
        // duplicate key.
        sdk.OnNativeMessage("onToviSkuSuccess", "{\"data\":[{\"productId\":\"p\",\"price\":\"1\"},{\"productId\":\"p\",\"price\":\"2\"}]}");
        Assert.Equal("2", sdk.ShopDataDict["p"].price);
    }

    private (LoginPaySDKManager Sdk, RecordingActivity Activity) Manager(RunType runType = RunType.Develop)
    {
        AddSchedules();
        var setting = UseSettings(runType);
        setting.TovalineAppId = "app";
        setting.TovalineChannel = "chan";
        var activity = RecordingActivity.Install();
        return (new GameObject("Sdk").AddComponent<LoginPaySDKManager>(), activity);
    }
}
