using System.Globalization;
using System.Text.Json.Nodes;
using Core;
using Engine;
using tovalinesdk;

/// <summary>
/// The publisher SDK of the desktop: it takes the Java calls of the bridge and answers with the SDK's
/// messages, a frame later, so that every path above the bridge runs as on a phone. Initialisation and
/// the tourist login always succeed; binding and paying ask the player in a dialog of the game's own;
/// product details come from the shop table; ads play as the game's own full-screen overlay
/// (<see cref="DesktopAdPlayback"/>); banners do nothing; event tracking is logged outside Release.
/// </summary>
public sealed class DesktopTovalineSdk : IJavaObject
{
    /// <summary>The player's name on an account bound on the desktop.</summary>
    public const string BoundName = "Desktop Player";

    private DesktopAccount? account;
    private string listener = string.Empty;

    /// <summary>Asks the player yes or no: content, yes text, no text, title, answer. The game's alert by default.</summary>
    public Action<string, string, string, string, Action<bool>> Ask { get; set; } = Alert.OpenYesNoPanel;

    /// <summary>The ad on screen, if any.</summary>
    public DesktopAdPlayback? Playing { get; private set; }

    private DesktopAccount Account => account ??= DesktopAccount.Load();

    public void Call(string method, params object[] args)
    {
        var text = Texts(args);
        switch (method)
        {
            case TovalineSupportAndroid.ListenerMethod:
                listener = Arg(text, 0);
                break;
            case "requestInit":
                Send("onInitSuccess", "{}");
                break;
            case "requestLogin":
                // Made as it is delivered: the account (made and saved on the first run) is then not read in the
                // frame that reads the tables.
                NativeMessages.SendMessage(listener, "onToviLoginSuccess", LoginReply);
                break;
            case "requestBind":
                AskBind(Arg(text, 0));
                break;
            case "requestUnBind":
                Unbind(Arg(text, 0));
                break;
            case "requestSkuDetails":
                Send("onToviSkuSuccess", Products(Arg(text, 0)));
                break;
            case "requestPay":
                AskPay(Arg(text, 0), Arg(text, 1));
                break;
            case "showAd":
                ShowAd(Arg(text, 0));
                break;
            default:
                // Event tracking and the other reports: nothing to send them to on the desktop.
                LogCall(method, text);
                break;
        }
    }

    public T? Call<T>(string method, params object[] args)
    {
        var text = Texts(args);
        object? answer = method switch
        {
            "requestIsBindGoogle" => Account.IsBound(TovalineSDK.GOOGLE),
            "requestIsBindFaceBook" => Account.IsBound(TovalineSDK.FACEBOOK),
            "isReady" => Playing is null && Arg(text, 0) is AppLovinSDKConnector.RewardVideoId or AppLovinSDKConnector.InterstitialId,
            "getUserId" => Account.AccountId,
            "getDeviceID" => ReportDevice.DeviceId(),
            "getChannelName" => "desktop",
            "getChannelVersion" => "1",
            "getChannelType" => 0,
            "getSDKVersion" => "desktop-1",
            "isChannelHasExitDialog" => false,
            _ => null,
        };
        return answer is T typed ? typed : default;
    }

    /// <summary>Ends the ad on screen as its close button does.</summary>
    public void CloseAd() => Playing?.Close();

    private static string[] Texts(object[] args) =>
        args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture) ?? string.Empty).ToArray();

    private static string Arg(string[] args, int index) => index < args.Length ? args[index] : string.Empty;

    private static bool Chinese => LanUtil.LanType is LanguageType.CN or LanguageType.TW;

    private static void LogCall(string method, string[] args)
    {
        if (!LogPrivacy.HidesSecrets)
        {
            LogUtil.Log("[DesktopSDK] " + method + "(" + string.Join(", ", args) + ")");
        }
    }

    private void Send(string message, string text) => NativeMessages.SendMessage(listener, message, text);

    private string LoginReply() => new JsonObject
    {
        ["code"] = 0,
        ["data"] = new JsonObject
        {
            ["account_id"] = Account.AccountId,
            ["token"] = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)),
        },
    }.ToJsonString();

    private void AskBind(string channel)
    {
        var service = channel.Length == 0 ? "?" : char.ToUpperInvariant(channel[0]) + channel[1..];
        var content = Chinese
            ? $"将游戏绑定到 {service} 账号：\n“{BoundName}”？"
            : $"Bind this game to the {service} account \"{BoundName}\"?";
        Ask(content, Chinese ? "绑定" : "Bind", Chinese ? "取消" : "Cancel", Chinese ? "绑定账号" : "Bind account", yes =>
        {
            if (!yes)
            {
                Send("onToviBindCancel", string.Empty);
                return;
            }

            Account.Bindings[channel] = BoundName;
            Account.Save();
            Send("onToviBindSuccess", new JsonObject
            {
                ["code"] = 0,
                ["data"] = new JsonObject
                {
                    ["account_id"] = Account.AccountId,
                    ["bind_infos"] = new JsonArray(new JsonObject { ["name"] = BoundName, ["channel"] = channel }),
                },
            }.ToJsonString());
        });
    }

    private void Unbind(string channel)
    {
        if (!Account.Bindings.Remove(channel))
        {
            Send("unbindToviFailed", "{\"code\":404}");
            return;
        }

        Account.Save();
        Send("unbindToviSuccess", "{\"code\":0}");
    }

    /// <summary>The store's products as the shop table prices them; ids the table lacks are left out.</summary>
    private static string Products(string idsJson)
    {
        var products = new JsonArray();
        var shop = DataManager.Instance.GetContainer<ShopContainer>();
        foreach (var id in ParseIds(idsJson))
        {
            if (shop.GetBeanByPayKey(id) is not { } row)
            {
                continue;
            }

            products.Add(new JsonObject
            {
                ["type"] = "inapp",
                ["title"] = id,
                ["productId"] = id,
                ["price_currency_code"] = "USD",
                ["amount_micros"] = (int)Math.Round(row.pices * 1_000_000),
                ["price"] = "$" + row.pices.ToString("0.00", CultureInfo.InvariantCulture),
                ["description"] = id,
            });
        }

        return new JsonObject { ["code"] = 0, ["data"] = products }.ToJsonString();
    }

    private static IEnumerable<string> ParseIds(string idsJson)
    {
        if (!Reply.TryParseArray(idsJson, out var ids))
        {
            LogUtil.LogError("[DesktopSDK] the product id list is not a JSON array.");
            return Array.Empty<string>();
        }

        return ids.Select(n => n is null ? string.Empty : Reply.AsText(n)).Where(s => s.Length > 0);
    }

    private void AskPay(string goodsId, string orderId)
    {
        var row = DataManager.Instance.GetContainer<ShopContainer>().GetBeanByPayKey(goodsId);
        if (row is null)
        {
            Send("onToviPayFailed", "{\"code\":404}");
            return;
        }

        var price = "$" + row.pices.ToString("0.00", CultureInfo.InvariantCulture);
        var content = Chinese ? $"以 {price} 购买 {goodsId}？（桌面版不会扣款）" : $"Buy {goodsId} for {price}? (Nothing is charged on the desktop.)";
        Ask(content, Chinese ? "购买" : "Buy", Chinese ? "取消" : "Cancel", Chinese ? "确认购买" : "Confirm purchase", yes =>
        {
            if (!yes)
            {
                Send("onToviPayCancel", string.Empty);
                return;
            }

            Send("onToviPaySuccess", new JsonObject
            {
                ["code"] = 0,
                ["data"] = new JsonObject
                {
                    ["productId"] = goodsId,
                    ["cp_order_id"] = orderId,
                    ["order_id"] = "desktop-" + Guid.NewGuid().ToString("N"),
                },
            }.ToJsonString());
        });
    }

    private void ShowAd(string slot)
    {
        if (slot == AppLovinSDKConnector.BannerId || Playing is not null)
        {
            return;
        }

        var rewarded = slot == AppLovinSDKConnector.RewardVideoId;
        Playing = DesktopAdPlayback.Start(slot, rewarded, state => Send("onRewardPlayStateChanged", new JsonObject
        {
            ["code"] = 0,
            ["data"] = new JsonObject { ["gameSlotId"] = slot, ["state"] = state },
        }.ToJsonString()), () => Playing = null);
    }
}
