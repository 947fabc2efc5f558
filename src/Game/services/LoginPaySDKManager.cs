using System.Text.Json.Nodes;
using Engine;

namespace Core;

/// <summary>
/// Connects login and payment to the publisher SDK. On the desktop the SDK is a stand-in that answers
/// through the same message handlers as the real one: initialisation succeeds and a tourist login
/// succeeds a frame later. With the run type Debug the SDK is not started and login fails at once.
/// A cancelled login counts as a failed one, so nobody waits for it for ever.
/// </summary>
public sealed class LoginPaySDKManager : Behaviour
{
    public Action<bool, string>? loginCallBack;

    public string accountId = string.Empty;

    public static LoginPaySDKManager? Instance { get; private set; }

    /// <summary>The login token of the signed-in account, given by the SDK's login reply.</summary>
    public string LoginToken { get; private set; } = string.Empty;

    /// <summary>A test flag: the account counts as bound.</summary>
    public bool testBind;

    public bool IsSdkOpen { get; private set; }

    public bool IsBind() => testBind;

    public void Init()
    {
        if (DataManager.Setting?.RunType == RunType.Debug)
        {
            ReportLogin(false, string.Empty);
            return;
        }

        // The desktop SDK answers its initialisation on the next frame, as the real one answers later.
        MainThread.Post(() => ReceiveMessage(nameof(onInitSuccess), "{}"));
    }

    static LoginPaySDKManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = this;
        GameObject.SurvivesSceneChange = true;
    }

    /// <summary>
    /// A message of the SDK, sent by the handler's name as the SDK's bridge does; an unknown name is
    /// logged and dropped.
    /// </summary>
    internal void ReceiveMessage(string handler, string message)
    {
        switch (handler)
        {
            case nameof(onInitSuccess):
                onInitSuccess();
                break;
            case nameof(onLoginSuccess):
                onLoginSuccess(message);
                break;
            case nameof(onLoginFail):
                onLoginFail(message);
                break;
            case nameof(onLoginCancel):
                onLoginCancel();
                break;
            default:
                LogUtil.LogWarning($"[LoginPay] no handler for the SDK message {handler}");
                break;
        }
    }

#pragma warning disable IDE1006 // a name other code and files know letter for letter
    // Handlers of the SDK's messages keep the SDK's own names.
    private void onInitSuccess()
    {
        IsSdkOpen = true;
        var deviceAccount = "tourist-" + Environment.MachineName.ToLowerInvariant();
        MainThread.Post(() => ReceiveMessage(nameof(onLoginSuccess), new JsonObject
        {
            ["code"] = 200,
            ["accountId"] = deviceAccount,
            ["token"] = Convert.ToHexString(Guid.NewGuid().ToByteArray()),
        }.ToJsonString()));
    }

    private void onLoginSuccess(string message)
    {
        var code = 0;
        string? account = null;
        string? token = null;
        try
        {
            var reply = JsonNode.Parse(message);
            code = reply?["code"]?.GetValue<int>() ?? 0;
            account = reply?["accountId"]?.GetValue<string>();
            token = reply?["token"]?.GetValue<string>();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            // A reply that is not JSON, not an object or has values of the wrong kind: read what came before the fault.
            LogUtil.LogError("[LoginPay] login reply could not be read: " + e.Message);
        }

        if (code == 403)
        {
            ReportLogin(false, message);
            return;
        }

        accountId = account ?? string.Empty;
        LoginToken = token ?? string.Empty;
        ReportLogin(true, message);
    }

    private void onLoginFail(string error) => ReportLogin(false, error);

    private void onLoginCancel()
    {
        LogUtil.Log("[LoginPay] login cancel");
        ReportLogin(false, string.Empty);
    }
#pragma warning restore IDE1006

    private void ReportLogin(bool success, string message)
    {
        var callback = loginCallBack;
        loginCallBack = null;
        callback?.Invoke(success, message);
    }
}
