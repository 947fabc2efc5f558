/*
 * Feeds SDK messages to LoginPaySDKManager and checks the success flag and the account id. A
 * success message that cannot be read, or has values of the wrong kind, still counts as a success
 * with an empty account id, while code 403 makes it a failure.
 */
using Core;
using Engine;

namespace Game.Tests;

public class LoginReplyTests : GameFixture
{
    [Theory]
    [InlineData("onLoginSuccess", "{\"code\":200,\"accountId\":\"a1\",\"token\":\"t1\"}", true, "a1")]
    [InlineData("onLoginSuccess", "{\"code\":403}", false, "")]
    [InlineData("onLoginSuccess", "not json", true, "")]
    [InlineData("onLoginSuccess", "[1,2]", true, "")]
    [InlineData("onLoginSuccess", "{\"code\":\"x\",\"accountId\":7}", true, "")]
    [InlineData("onLoginFail", "network down", false, "")]
    [InlineData("onLoginCancel", "", false, "")]
    public void Every_login_outcome_reaches_the_callback_once(string handler, string message, bool success, string account)
    {
        var sdk = new GameObject("Sdk").AddComponent<LoginPaySDKManager>();
        var calls = new List<bool>();
        sdk.loginCallBack = (ok, _) => calls.Add(ok);
        sdk.ReceiveMessage(handler, message);
        // The same message again must not reach the callback, so the list below has one entry.
        sdk.ReceiveMessage(handler, message);
        Assert.Equal(new[] { success }, calls);
        Assert.Equal(account, sdk.accountId);
    }
}
