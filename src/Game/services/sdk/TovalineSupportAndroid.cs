/*
 * Makes the actual Java calls of the SDK bridge on the Android activity. Nearly every operation
 * goes through one of two private helpers: Call for those without a result and Ask for those that
 * return a value, and both cope with a missing activity. setListener is the exception: it checks
 * the activity itself so that it can log why registration did not happen. Java methods are found
 * by name at run time, so a misspelt name or a wrong argument order is not caught by the compiler.
 */
using Engine;

#pragma warning disable IDE1006 // the publisher SDK's own operation and message names, letter for letter

namespace tovalinesdk;

/// <summary>
/// The lowest layer of the SDK bridge: each operation is one Java call by method name on the current
/// activity, its arguments texts in a fixed order. The activity is taken once, when the layer is made;
/// without one (no Android player, no desktop SDK) every call does nothing and answers false, null or 0.
/// </summary>
public sealed class TovalineSupportAndroid
{
    /// <summary>The Java method that hands the SDK the name of the listener's scene object.</summary>
    public const string ListenerMethod = "setListenerName";

    /// <summary>
    /// Holds the layer, and with it the activity, until Reset.
    /// </summary>
    private static TovalineSupportAndroid? instance;

    /// <summary>
    /// Read when the object is constructed. If getInstance first runs while there is no activity,
    /// this stays null and the calls keep doing nothing until Reset lets a new object be made.
    /// </summary>
    private readonly IJavaObject? ao = AndroidPlayer.CurrentActivity;

    private TovalineSupportAndroid()
    {
    }

    public static TovalineSupportAndroid getInstance() => instance ??= new TovalineSupportAndroid();

    /// <summary>
    /// Both failures are logged and leave the method without a Java call, so an earlier
    /// registration is not replaced.
    /// </summary>
    public void setListener(TovalineSDKListener? listener)
    {
        if (listener is null)
        {
            LogUtil.LogError("set TovalineSDKListener error, listener is null");
            return;
        }

        if (ao is null)
        {
            LogUtil.LogError("setListener error, current activity is null");
            return;
        }

        LogUtil.Log("TovalineSDKListener: " + listener.GameObject.Name);
        // Java is given only the object's name, not a reference, so renaming the scene object
        // afterwards would break the link for replies.
        ao.Call(ListenerMethod, listener.GameObject.Name);
    }

    /// <summary>
    /// False is sent as "2", not "0"; the Java side gets a text, never a boolean.
    /// </summary>
    public void isDebug(bool debug) => Call("requestDebug", debug ? "1" : "2");

    /// <summary>
    /// Sets a value in spite of its name; the operation text is passed on as it is.
    /// </summary>
    public void isTest(string operation) => Call("requestABServer", operation);

    public void init(string platAppId, string channel) => Call("requestInit", platAppId, channel);

    public void setPackageName(string packName) => Call("setPackageName", packName);

    /// <summary>
    /// The Java name is "requestLogin"; plain "login" belongs to loginRole.
    /// </summary>
    public void login(string channel) => Call("requestLogin", channel);

    public void enterGame(string channel) => Call("enterGame", channel);

    public void verifyAccount(string channel) => Call("verifyAccount", channel);

    public void loginNewAccount() => Call("requestLoginNewAccount");

    public void bind(string channel) => Call("requestBind", channel);

    public void unbind(string channel) => Call("requestUnBind", channel);

    /// <summary>
    /// False can mean that the SDK said no or that there is no activity to ask.
    /// </summary>
    public bool isBindFB() => Ask<bool>("requestIsBindFaceBook");

    public bool isBindGoogle() => Ask<bool>("requestIsBindGoogle");

    public void pay(string goodsId, string cpOrderId, string serverId, string roleId) =>
        Call("requestPay", goodsId, cpOrderId, serverId, roleId);

    /// <summary>
    /// All ids go in one string; nothing here splits or checks it.
    /// </summary>
    public void loadSkuDetails(string ids) => Call("requestSkuDetails", ids);

    public void showAd(string unitId) => Call("showAd", unitId);

    public bool isReady(string gameSlotId) => Ask<bool>("isReady", gameSlotId);

    public void showMsg(string msg) => Call("showMsg", msg);

    public void getFireBaseToken() => Call("getFireBaseToken");

    /// <summary>
    /// The array itself becomes the argument list, so Java gets eleven separate texts. Their number
    /// and order depend wholly on the caller, TovalineSDKImp.buildRole.
    /// </summary>
    public void buildRole(params string[] args11) => Call("buildRole", args11);

    public void onLineTime(string app_version, string value, string pkg_version, string player_id, string game_id) =>
        Call("onLineTime", app_version, value, pkg_version, player_id, game_id);

    public void userActionLog(string gameId, string playerId, string uuid, string extend, string action_id) =>
        Call("userActionLog", gameId, playerId, uuid, extend, action_id);

    /// <summary>
    /// Expects the eight texts in the order of TovalineSDKImp.resChange; the count is not checked
    /// here.
    /// </summary>
    public void resChange(params string[] args8) => Call("resChange", args8);

    public void eventLogin(string gameId, string name, string uid, string language, string country, string app_version) =>
        Call("eventLogin", gameId, name, uid, language, country, app_version);

    public void trackEvent(string eventinfo) => Call("trackEvent", eventinfo);

    public void trackEvent(string eventName, string eventKey, string eventValue) => Call("trackEvent", eventName, eventKey, eventValue);

    public void initData(string ta_appid) => Call("initData", ta_appid);

    public void buy(string goodId, string goodName, string goodPrice, string num, string cost_currency_type, string left_currency_type) =>
        Call("buy", goodId, goodName, goodPrice, num, cost_currency_type, left_currency_type);

    /// <summary>
    /// As with resChange, the parameter names live only in the layers above, and a change of order
    /// there changes what Java receives.
    /// </summary>
    public void purchase(params string[] args8) => Call("purchase", args8);

    public void setEventProperties(params string[] args12) => Call("setEventProperties", args12);

    /// <summary>
    /// The Java method "login" takes the role id, not a channel.
    /// </summary>
    public void loginRole(string roleId) => Call("login", roleId);

    public void setAccount(string account) => Call("setAccount", account);

    public void createAccount() => Call("createAccount");

    public void appLogin() => Call("appLogin");

    public void quitAccount() => Call("quitAccount");

    public void logout() => Call("requestLogout");

    /// <summary>
    /// "tracking" is a separate Java method from "trackEvent", though both are given one text of
    /// event data.
    /// </summary>
    public void track(string eventinfo) => Call("tracking", eventinfo);

    public void setUser(string userinfo) => Call("user_set", userinfo);

    public void setOnceUser(string userinfo) => Call("user_setOnce", userinfo);

    public void exit() => Call("requestExit");

    public string? getUserId() => Ask<string>("getUserId");

    /// <summary>
    /// The Java name ends in a capital "ID", unlike the C# one; Java method names are
    /// case-sensitive.
    /// </summary>
    public string? getDeviceId() => Ask<string>("getDeviceID");

    public void callSDKShare(string imgUrl) => Call("requestCallSDKShare", imgUrl);

    public string? getChannelName() => Ask<string>("getChannelName");

    public string? getChannelVersion() => Ask<string>("getChannelVersion");

    public int getChannelType() => Ask<int>("getChannelType");

    public string? getSDKVersion() => Ask<string>("getSDKVersion");

    /// <summary>
    /// Answers null for a null or empty key before Java is asked. A null result may therefore also
    /// mean a missing activity.
    /// </summary>
    public string? getConfigValue(string? key) => string.IsNullOrEmpty(key) ? null : Ask<string>("getConfigValue", key);

    public void exitGame() => Call("exitGame");

    public bool isChannelHasExitDialog() => Ask<bool>("isChannelHasExitDialog");

    public void guide(string stepId, string time, string rewards) => Call("guide", stepId, time, rewards);

    /// <summary>
    /// Needed to pick up a new activity, because the field is read only once for each object.
    /// </summary>
    internal static void Reset() => instance = null;

    /// <summary>
    /// With no arguments, params supplies an empty array and not null, so calls such as logout
    /// still pass a valid argument list.
    /// </summary>
    private void Call(string method, params string[] args) => ao?.Call(method, args);

    /// <summary>
    /// Without an activity the result is the default of T: false for bool, 0 for int and null for
    /// string.
    /// </summary>
    private T? Ask<T>(string method, params string[] args) => ao is null ? default : ao.Call<T>(method, args);
}
