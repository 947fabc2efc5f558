using System.Globalization;
using Core;
using Engine.UI;

/// <summary>
/// The idle reward: what has accrued since the last collection, the hourly rates of the current level,
/// and the next better money rate with the levels it covers. Everything is worked out when it opens;
/// collecting pays through the user module, whose clock moves on whenever anything was paid.
/// </summary>
public sealed class IdleRewardPanel : BasePanel
{
    public Text? currentCoinText;
    public Text? currentGemsText;
    public Text? coinText;
    public Text? GemsText;
    public Text? nextCoinText;
    public Text? nextGemsText;
    public Text? nextLevelText;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        UpdatePanel();
        UpdateTips();
    }

    public override void OnCLose()
    {
    }

    public void UpdatePanel()
    {
        var reward = Modules.Instance.UserModule.GetIdleReward();
        var rates = UserModule.CurrentLevelRow()?.idel_money ?? Array.Empty<int>();
        var perHour = LanUtil.GetLanStr(10000200);
        Set(coinText, Rate(rates, 0) + perHour);
        Set(GemsText, Rate(rates, 1) + perHour);
        GemsText?.Transform.Parent?.GameObject.SetActive(reward.Value2 > 0);
        Set(currentCoinText, reward.Value1.ToString(CultureInfo.InvariantCulture));
        Set(currentGemsText, reward.Value2.ToString(CultureInfo.InvariantCulture));
    }

    public void UpdateTips()
    {
        var levels = DataManager.Instance.GetContainer<LevelContainer>().GetList();
        var current = UserModule.GetUser()?.BattleData.Level ?? 1;
        if (NextRate(levels, current) is not var (next, last))
        {
            return;
        }

        Set(nextLevelText, LanUtil.GetLanFormatStr(10000202, next.id, last.id));
        Set(nextCoinText, Rate(next.idel_money, 0) + "/H");
        Set(nextGemsText, Rate(next.idel_money, 1) + "/H");
    }

    public void CollectClick()
    {
        Modules.Instance.UserModule.RecIdleReward();
        CloseSelf();
    }

    public void FindNextLevel(int level)
    {
    }

    /// <summary>
    /// The first row ahead (from the current level on) whose money rate beats the current one, and the
    /// last row before the next rise (or the table's last); with no rise ahead, the first row of the
    /// current rate's run and the table's last. Null without rows. A player past the table reads its last row.
    /// </summary>
    public static (LevelBean Next, LevelBean Last)? NextRate(IReadOnlyList<LevelBean> rows, int currentLevel)
    {
        if (rows.Count == 0)
        {
            return null;
        }

        var start = Math.Clamp(currentLevel - 1, 0, rows.Count - 1);
        var baseRate = Rate(rows[start].idel_money, 0);
        for (var i = start; i < rows.Count; i++)
        {
            if (Rate(rows[i].idel_money, 0) <= baseRate)
            {
                continue;
            }

            var nextRate = Rate(rows[i].idel_money, 0);
            for (var j = i + 1; j < rows.Count; j++)
            {
                if (Rate(rows[j].idel_money, 0) > nextRate)
                {
                    return (rows[i], rows[j - 1]);
                }
            }

            return (rows[i], rows[^1]);
        }

        var first = 0;
        for (var i = start; i >= 0; i--)
        {
            if (Rate(rows[i].idel_money, 0) < baseRate)
            {
                first = i + 1;
                break;
            }
        }

        return (rows[first], rows[^1]);
    }

    private static int Rate(int[]? rates, int index) => rates is not null && rates.Length > index ? rates[index] : 0;

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
