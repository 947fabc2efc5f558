using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;
using Core.NetWork;

/// <summary>
/// Compensation from the game server ("getreward"): each grant of the reply's "Data" is an object of
/// currency numbers and amounts. Only positive whole amounts of predefined currencies are paid. Each
/// reply is handled once, so a repeated delivery pays nothing; a grant that carries an "id" is paid once
/// ever (the last <see cref="MaxKeptRewardIds"/> ids are kept in the record); a grant without one is
/// paid whenever a reply lists it, since the server drops what it has handed out.
/// </summary>
public sealed partial class UserModule
{
    /// <summary>How many paid grant ids the record keeps; the oldest go first.</summary>
    public const int MaxKeptRewardIds = 200;

    private void ReceiveCompensation()
    {
        if (user is null)
        {
            return;
        }

        var msg = new HttpReqMessage("getreward");
        msg.Add("uid", user.Uid);
        msg.Add("token", LoginToken());
        var handled = false;
        NetWorks.SendPostHttp(
            msg,
            reply =>
            {
                if (handled)
                {
                    LogUtil.LogWarning("A compensation reply arrived twice; the repeat pays nothing.");
                    return;
                }

                handled = true;
                OnCompensationReply(reply);
            },
            string.Empty);
    }

    private void OnCompensationReply(HttpResMessage? reply)
    {
        if (user is null || reply is null || !reply.IsSuccess() || reply.GetArray("Data") is not { Count: > 0 } grants)
        {
            return;
        }

        for (var i = 0; i < grants.Count; i++)
        {
            if (grants[i] is not JsonObject grant)
            {
                LogUtil.LogWarning($"Compensation grant {i} is not an object; it is skipped.");
                continue;
            }

            var id = GrantId(grant);
            if (id is not null)
            {
                if (user.ReceivedRewardIds.Contains(id))
                {
                    continue;
                }

                RememberRewardId(id);
            }

            foreach (var (name, value) in grant)
            {
                if (name == "id")
                {
                    continue;
                }

                if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                    || CurrencyType.GetCurrncyType(number) is not { } type
                    || ReferenceEquals(type, CurrencyType.None))
                {
                    LogUtil.LogWarning($"Compensation grant {GrantName(id, i)} names no currency \"{name}\"; that entry is skipped.");
                    continue;
                }

                if (value is not JsonValue amountValue || amountValue.GetValueKind() != JsonValueKind.Number
                    || !amountValue.TryGetValue<int>(out var amount) || amount <= 0)
                {
                    var given = value?.ToJsonString() ?? "null";
                    LogUtil.LogWarning($"Compensation grant {GrantName(id, i)} gives {given} of currency {number}, " +
                        "not a positive whole amount; that entry is skipped.");
                    continue;
                }

                AddCurrency(type, amount, Reason.Compensation);
            }
        }
    }

    private static void RememberRewardId(string id)
    {
        var ids = user!.ReceivedRewardIds;
        ids.Add(id);
        if (ids.Count > MaxKeptRewardIds)
        {
            ids.RemoveRange(0, ids.Count - MaxKeptRewardIds);
        }
    }

    private static string GrantName(string? id, int index) => id ?? index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The grant's own id, or null when it carries none.</summary>
    private static string? GrantId(JsonObject grant) =>
        grant["id"] is JsonValue id
            ? "id:" + (id.GetValueKind() == JsonValueKind.String ? id.GetValue<string>() : id.ToJsonString())
            : null;
}
