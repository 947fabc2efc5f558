using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Core;
using Core.NetWork;

/// <summary>
/// Compensation from the game server ("getreward"): each grant of the reply's "Data" is an object of
/// currency numbers and amounts. Only positive whole amounts of predefined currencies are paid, and a
/// grant is paid once: its id (its "id" member, else its place and text) is kept in the record.
/// </summary>
public sealed partial class UserModule
{
    private void ReceiveCompensation()
    {
        if (user is null)
        {
            return;
        }

        var msg = new HttpReqMessage("getreward");
        msg.Add("uid", user.Uid);
        msg.Add("token", LoginToken());
        NetWorks.SendPostHttp(msg, OnCompensationReply, string.Empty);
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

            var id = GrantId(grant, i);
            if (user.ReceivedRewardIds.Contains(id))
            {
                continue;
            }

            user.ReceivedRewardIds.Add(id);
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
                    LogUtil.LogWarning($"Compensation grant {id} names no currency \"{name}\"; that entry is skipped.");
                    continue;
                }

                if (value is not JsonValue amountValue || amountValue.GetValueKind() != JsonValueKind.Number
                    || !amountValue.TryGetValue<int>(out var amount) || amount <= 0)
                {
                    LogUtil.LogWarning($"Compensation grant {id} gives {value?.ToJsonString() ?? "null"} of currency {number}, not a " +
                        $"positive whole amount; that entry is skipped.");
                    continue;
                }

                AddCurrency(type, amount, Reason.Compensation);
            }
        }
    }

    private static string GrantId(JsonObject grant, int index) =>
        grant["id"] is JsonValue id
            ? "id:" + (id.GetValueKind() == JsonValueKind.String ? id.GetValue<string>() : id.ToJsonString())
            : $"auto:{index}:{grant.ToJsonString()}";
}
