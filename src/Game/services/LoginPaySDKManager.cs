/*
 * Connects the game to the publisher SDK as one scene-surviving component that is also the SDK's
 * listener. Init registers it and starts the SDK; onInitSuccess opens the gate that IsOpen tests
 * and goes on to Login, whose outcome leaves through EndLogin. Bind, UnBind, Pay and
 * LoadAllSkuDetails store a callback and return, and the matching on... or unBind... override
 * later takes it out and reads the JSON reply. loginCallBack has to be set before Init, because a
 * run type that may not start the SDK fails the login inside that very call.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using tovalinesdk;

namespace Core;

/// <summary>
/// Drives the publisher SDK: initialises it and logs the player in at start-up, binds and unbinds the
/// account, lists the store's products, requests payments, and relays the SDK's ad play states to the
/// ad connector on the event bus. Every kind of request has at most one pending callback, emptied by the
/// first reply of its kind; the login callback is called exactly once, whatever the outcome.
/// <para>
/// In Release the log holds outcome codes only: no reply body, account id, token or order. The SDK's
/// debug mode and the test binding are honoured only outside Release.
/// </para>
/// </summary>
public sealed class LoginPaySDKManager : TovalineSDKListener
{
    public const string TestAccountId = "abc";

    /// <summary>
    /// ShopData declares public fields, which System.Text.Json skips unless told to include them;
    /// without this option every product would come back with empty members.
    /// </summary>
    private static readonly JsonSerializerOptions ShopJson = new() { IncludeFields = true };

    /// <summary>
    /// Doubles as the mark that a bind is running: Bind refuses while it is set, so each ending has
    /// to clear it or no further bind is accepted.
    /// </summary>
    public Action<bool, string>? bindCallBack;
    public Action<bool, string>? loginCallBack;
    public Action<bool, string>? unBindCallBack;
    public Action<bool, string, string>? payCallBack;
    public Action<bool>? goodsCallBack;
    /// <summary>
    /// Set while a new payment is refused; Pay tests it for null, whatever the state of the payment
    /// itself.
    /// </summary>
    public Timer? payDelayTimer;
    /// <summary>
    /// Product of the last accepted Pay. The payment handlers hand this id to the callback instead
    /// of reading one from the reply.
    /// </summary>
    public string payGoodsId = string.Empty;
    /// <summary>
    /// Products by productId, refilled by onSkuSuccess. A failed or unreadable reply leaves the
    /// former entries in place.
    /// </summary>
    public readonly Dictionary<string, ShopData> ShopDataDict = new(StringComparer.Ordinal);
    public string accountId = string.Empty;

    /// <summary>Test switch (scene value): the account counts as bound, as "abc". Ignored in Release.</summary>
    public bool IsTestBind;

    /// <summary>
    /// True from onInitSuccess on; while it is false, IsOpen turns the requests away.
    /// </summary>
    public bool inited;

    /// <summary>
    /// Order ids already granted, held in memory for the life of this component.
    /// </summary>
    private readonly HashSet<string> grantedOrders = new(StringComparer.Ordinal);
    private string payOrderId = string.Empty;
    private int orderCount;

    public static LoginPaySDKManager? Instance { get; private set; }

    /// <summary>The login token of the signed-in account (the SDK's "data.token"), sent with the game-server requests.</summary>
    public string LoginToken { get; private set; } = string.Empty;

    private static TovalineSDK Sdk => TovalineSDK.getInstance();

    /// <summary>
    /// Settings that are not there yet count as Develop, so the SDK may start, in debug mode and
    /// against BETA. TestBindHonoured is stricter and needs the settings to be present.
    /// </summary>
    private static RunType RunType => DataManager.Setting?.RunType ?? RunType.Develop;

    /// <summary>The test binding counts: it is set, and the settings are known and not those of a Release build.</summary>
    private bool TestBindHonoured => IsTestBind && DataManager.Setting is { RunType: not RunType.Release };

    public bool CanInit() => RunType != RunType.Debug;

    public bool IsOpen()
    {
        if (RunType != RunType.Debug && inited)
        {
            return true;
        }

        Log("not open");
        return false;
    }

    /// <summary>
    /// Starts the SDK, or ends the login as failed when the run type is Debug. The listener is
    /// registered before init is called, so that the outcome has somewhere to arrive; success
    /// continues in onInitSuccess, failure in onInitFailed.
    /// </summary>
    public void Init()
    {
        if (TestBindHonoured && accountId.Length == 0)
        {
            accountId = TestAccountId;
        }

        if (!CanInit())
        {
            onLoginFailed(string.Empty);
            inited = false;
            return;
        }

        Sdk.setDebug(RunType != RunType.Release);
        Sdk.setListener(this);
        var setting = DataManager.Setting;
        Sdk.init(setting?.TovalineAppId ?? string.Empty, setting?.TovalineChannel ?? string.Empty,
            RunType == RunType.Release ? TovalineSDK.FORMAL : TovalineSDK.BETA);
    }

    /// <summary>
    /// Picks the channel from the bindings the SDK reports: Google first, then Facebook, else the
    /// tourist account. A player bound to both therefore logs in through Google. When the SDK is
    /// not open the waiting callback still gets its failure.
    /// </summary>
    public void Login()
    {
        if (!IsOpen())
        {
            EndLogin(false, string.Empty);
            return;
        }

        var channel = Sdk.isBindGoogle() ? TovalineSDK.GOOGLE : Sdk.isBindFacebook() ? TovalineSDK.FACEBOOK : TovalineSDK.TOURIST;
        Sdk.login(channel);
    }

    public bool IsBind() => TestBindHonoured || Sdk.isBindFacebook() || Sdk.isBindGoogle();

    /// <summary>
    /// Starts a bind whose outcome arrives in onBindSuccess, onBindFailed or onBindCancel. A call
    /// made while closed or while another bind runs is dropped, and its callback is not called.
    /// </summary>
    public void Bind(string channel, Action<bool, string>? callBack)
    {
        if (!IsOpen() || bindCallBack is not null)
        {
            return;
        }

        // A null callback is replaced by an empty one, since a null field would read as "no bind
        // running" and let a second request through.
        bindCallBack = callBack ?? ((_, _) => { });
        Sdk.bind(channel);
    }

    public void UnBind(string channel, Action<bool, string>? unBindCallBack)
    {
        if (!IsOpen() || this.unBindCallBack is not null)
        {
            return;
        }

        this.unBindCallBack = unBindCallBack ?? ((_, _) => { });
        Sdk.unbind(channel);
    }

    /// <summary>
    /// Asks the SDK to pay for a product. Refused within 2 s of the last accepted request. The order id is
    /// unique per player and payment: the time stamp, the record's id and a running count.
    /// </summary>
    public void Pay(string goodsId, int shopBeanId, Action<bool, string, string>? payCallBack)
    {
        if (!IsOpen() || payDelayTimer is not null)
        {
            return;
        }

        Reporter.SendActionLog(ActionId.RequestPay, shopBeanId.ToString(CultureInfo.InvariantCulture));
        // The timer exists to be non-null for 2 s; when it fires it clears its own field through
        // the ref argument, which reopens Pay.
        payDelayTimer = Schedules.AddTimer(2f, () => Schedules.CancelTimer(ref payDelayTimer));
        payGoodsId = goodsId;
        this.payCallBack = payCallBack;
        // Kept as well as sent, because onPaySuccess falls back on it when the reply names no
        // order.
        payOrderId = NewOrderId();
        Sdk.pay(goodsId, payOrderId, string.Empty, string.Empty);
    }

    /// <summary>
    /// Requests the store details for the product ids of the shop table. The reply fills
    /// ShopDataDict before the callback hears true, so the callback can read the products at once.
    /// </summary>
    public void LoadAllSkuDetails(Action<bool>? goodsCallBack)
    {
        if (!IsOpen() || this.goodsCallBack is not null)
        {
            return;
        }

        this.goodsCallBack = goodsCallBack;
        Sdk.loadAllSkuDetails(DataManager.Instance.GetContainer<ShopContainer>().GetProductIdList());
    }

    /// <summary>
    /// Event handler that refreshes the products with nobody waiting; the event's argument is not
    /// used.
    /// </summary>
    public void OnChapterLoaded(object? arg) => LoadAllSkuDetails(null);

    public void Log(string content) => LogUtil.Log("[LoginPay] " + content);

    /// <summary>
    /// The OK dialog for a failed reply: the language text whose id is the reply's code, else " errorcode="
    /// and the code.
    /// </summary>
    public void OpenFailNotice(string msg)
    {
        // An empty message means there is nothing to tell the player, which keeps a cancelled
        // start or a disabled SDK silent.
        if (string.IsNullOrEmpty(msg))
        {
            return;
        }

        string text;
        if (Reply.TryParse(msg, out var reply, out var error) && Reply.Int(reply, "code") is { } code)
        {
            // With code 5 and no language text for id 5, or no language loaded, the dialog reads "
            // errorcode=5".
            var lan = LanUtil.IsLoaded ? LanUtil.GetLanStr(code, code) : string.Empty;
            text = lan.Length > 0 ? lan : " errorcode=" + code.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            text = "The reply could not be read: " + (error ?? "no \"code\"");
            LogUtil.LogError("[LoginPay] failure notice: " + text);
        }

        Alert.OpenYesPanel(text, string.Empty, string.Empty, null);
    }

    public override void onInitSuccess()
    {
        Log("Init Success");
        inited = true;
        Login();
    }

    public override void onInitFailed()
    {
        Log("Init Failed");
        inited = false;
        onLoginFailed(string.Empty);
    }

    /// <summary>
    /// Reads the code first: an unreadable reply, a missing code or code 403 ends the login as
    /// failed and leaves accountId and LoginToken untouched. With any other code both are stored
    /// before EndLogin runs, so the callback already sees them; a missing value becomes "".
    /// </summary>
    public override void onLoginSuccess(string msg)
    {
        Log("login Success=" + LogPrivacy.Shown(msg));
        if (!Reply.TryParse(msg, out var reply, out var error) || Reply.Int(reply, "code") is not { } code)
        {
            LogUtil.LogError("[LoginPay] the login reply could not be read: " + (error ?? "no \"code\""));
            EndLogin(false, msg);
            return;
        }

        if (code == 403)
        {
            EndLogin(false, msg);
            return;
        }

        accountId = Reply.Text(reply, "data", "account_id") ?? string.Empty;
        LoginToken = Reply.Text(reply, "data", "token") ?? string.Empty;
        EndLogin(true, msg);
    }

    public override void onLoginFailed(string errMsg)
    {
        Log("login Fail=" + LogPrivacy.Shown(errMsg));
        EndLogin(false, errMsg);
        OpenFailNotice(errMsg);
    }

    public override void cancelLogin()
    {
        Log("login cancel");
        EndLogin(false, string.Empty);
    }

    /// <summary>
    /// Counts as bound when the reply holds both an account id and at least one named entry in
    /// bind_infos, of which the first is used. The player record is told before the callback runs,
    /// so the callback finds it up to date.
    /// </summary>
    public override void onBindSuccess(string msg)
    {
        Log("bind success=" + LogPrivacy.Shown(msg));
        var callBack = bindCallBack;
        bindCallBack = null;
        if (!Reply.TryParse(msg, out var reply, out var error)
            || Reply.Text(reply, "data", "account_id") is not { } boundId
            || reply["data"]?["bind_infos"] is not JsonArray { Count: > 0 } infos
            || Reply.Text(infos[0], "name") is not { } name)
        {
            LogUtil.LogError("[LoginPay] the bind reply could not be read: " + (error ?? "no account id or bound name"));
            callBack?.Invoke(false, msg);
            return;
        }

        if (Modules.Instance.UserModule is { } users)
        {
            users.OnBind(name, boundId);
        }
        else
        {
            LogUtil.LogWarning("[LoginPay] an account was bound before the player record module exists; the record is not told.");
        }

        callBack?.Invoke(true, msg);
    }

    public override void onBindFailed(string msg)
    {
        Log("bind fail=" + LogPrivacy.Shown(msg));
        var callBack = bindCallBack;
        bindCallBack = null;
        callBack?.Invoke(false, msg);
    }

    /// <summary>
    /// A cancel drops the callback without calling it and lets the next Bind through.
    /// </summary>
    public override void onBindCancel()
    {
        Log("bind cancel");
        bindCallBack = null;
    }

    public override void unBindFailed(string msg)
    {
        Log("unbind fail=" + LogPrivacy.Shown(msg));
        var callBack = unBindCallBack;
        unBindCallBack = null;
        callBack?.Invoke(false, msg);
        OpenFailNotice(msg);
    }

    public override void unBindSuccess(string msg)
    {
        Log("unbind success=" + LogPrivacy.Shown(msg));
        var callBack = unBindCallBack;
        unBindCallBack = null;
        callBack?.Invoke(true, msg);
    }

    public override void unBindCancel()
    {
        Log("unbind cancel");
        unBindCallBack = null;
    }

    /// <summary>A successful payment is granted once per order: a second success for an order already granted is dropped.</summary>
    public override void onPaySuccess(string payResult)
    {
        Log("Pay Success goodsId=" + payGoodsId + " " + LogPrivacy.Shown(payResult));
        Reply.TryParse(payResult, out var reply, out _);
        // The order named in the reply wins over the one last sent, so a late success for an
        // earlier payment is checked under its own id.
        var order = (reply is null ? null : Reply.Text(reply, "data", "cp_order_id")) ?? payOrderId;
        // Add returns false for an id already in the set, and leaving here keeps both the report
        // and the grant from happening twice. An empty id skips the test.
        if (order.Length > 0 && !grantedOrders.Add(order))
        {
            LogUtil.LogWarning("[LoginPay] a payment success for an order already granted is ignored.");
            return;
        }

        var data = reply?["data"];
        Reporter.SendActionLog(ActionId.PayResult, data is null ? string.Empty : Reply.AsText(data));
        var callBack = payCallBack;
        payCallBack = null;
        callBack?.Invoke(true, payGoodsId, payResult);
    }

    public override void onPayFailed(string payResult)
    {
        Log("Pay fail goodsId=" + payGoodsId + " " + LogPrivacy.Shown(payResult));
        // A reply with code 7 is reported as "failcode=7"; one that is unreadable or has no code
        // as "failcode=".
        var code = Reply.TryParse(payResult, out var reply, out _) && reply["code"] is { } c ? Reply.AsText(c) : string.Empty;
        Reporter.SendActionLog(ActionId.PayResult, "failcode=" + code);
        var callBack = payCallBack;
        payCallBack = null;
        callBack?.Invoke(false, payGoodsId, payResult);
        OpenFailNotice(payResult);
    }

    public override void onPayCancel()
    {
        Log("Pay cancel goodsId=" + payGoodsId);
        Reporter.SendActionLog(ActionId.PayResult, "cancel");
        var callBack = payCallBack;
        payCallBack = null;
        callBack?.Invoke(false, payGoodsId, string.Empty);
    }

    public override void onSkuSuccess(string skuDetail)
    {
        Log("Sku Success=" + LogPrivacy.Shown(skuDetail));
        var callBack = goodsCallBack;
        goodsCallBack = null;
        if (!Reply.TryParse(skuDetail, out var reply, out var error) || reply["data"] is not JsonArray products)
        {
            LogUtil.LogError("[LoginPay] the product reply could not be read: " + (error ?? "no \"data\" array"));
            callBack?.Invoke(false);
            return;
        }

        // Cleared after the reply has proved readable, so products no longer listed disappear
        // while a bad reply costs nothing.
        ShopDataDict.Clear();
        foreach (var product in products)
        {
            // Entries that could not be read or have no productId are skipped; of two with the
            // same id the later one stays.
            if (ReadProduct(product) is { productId: { } id } shop)
            {
                ShopDataDict[id] = shop;
            }
        }

        callBack?.Invoke(true);
    }

    public override void onSkuFailed(string msg)
    {
        Log("Sku fail=" + LogPrivacy.Shown(msg));
        var callBack = goodsCallBack;
        goodsCallBack = null;
        callBack?.Invoke(false);
        OpenFailNotice(msg);
    }

    public override void fireBaseMsgToken(string msg)
    {
    }

    public override void onRewardAdLoadStateChanged(string msg)
    {
    }

    /// <summary>
    /// Passes the reply's data node on as the event argument; a readable reply without data raises
    /// no event.
    /// </summary>
    public override void onRewardAdPlayStateChanged(string msg)
    {
        if (!Reply.TryParse(msg, out var reply, out var error))
        {
            LogUtil.LogError("[LoginPay] the ad play state could not be read: " + error);
            return;
        }

        if (reply["data"] is { } data)
        {
            Events.Inst.Dispatch(EventType.PlayADCallBack, data);
        }
    }

    public override void verifyResult(string msg)
    {
    }

    /// <summary>
    /// Runs once per process, so the reset handler is subscribed a single time however many
    /// components are created.
    /// </summary>
    static LoginPaySDKManager() => Engine.Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    /// <summary>
    /// The first living component becomes the Instance; a later one destroys itself before it
    /// subscribes to anything.
    /// </summary>
    protected override void OnCreate()
    {
        if (Instance is not null && !Instance.IsDestroyed)
        {
            DestroyComponent();
            return;
        }

        Instance = this;
        GameObject.SurvivesSceneChange = true;
        if (IsTestBind)
        {
            LogUtil.LogWarning("[LoginPay] the test binding is set: outside Release the account counts as bound, as \"abc\"; "
                + "in Release it is ignored.");
            if (TestBindHonoured)
            {
                accountId = TestAccountId;
            }
        }

        Events.Inst.AddListener(EventType.OnChapterLoaded, OnChapterLoaded);
    }

    protected override void OnDestroy()
    {
        Events.Inst.RemoveListener(EventType.OnChapterLoaded, OnChapterLoaded);
        // A duplicate being destroyed must not clear the Instance that belongs to the living
        // component.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Gives null for a JSON null or for an entry that does not fit ShopData, such as text where
    /// amount_micros needs a number, so one bad product does not lose the rest.
    /// </summary>
    private static ShopData? ReadProduct(JsonNode? product)
    {
        try
        {
            return product?.Deserialize<ShopData>(ShopJson);
        }
        catch (JsonException e)
        {
            LogUtil.LogError("[LoginPay] a product could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// For time stamp 1000, player 42 and the first payment this gives "1000-42-1-" and 32 hex
    /// digits. The count restarts with each component, and the Guid keeps ids apart even then.
    /// Without a player record the account id stands in.
    /// </summary>
    private string NewOrderId()
    {
        orderCount++;
        var player = UserModule.GetUser()?.Uid ?? accountId;
        return string.Create(CultureInfo.InvariantCulture, $"{TimeUtil.GetSecondTimeStamp()}-{player}-{orderCount}-{Guid.NewGuid():N}");
    }

    private void EndLogin(bool success, string message)
    {
        // Emptied before the call, so a callback that sets a new loginCallBack and logs in again
        // does not have it wiped afterwards.
        var callBack = loginCallBack;
        loginCallBack = null;
        callBack?.Invoke(success, message);
    }
}
