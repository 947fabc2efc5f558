using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// One bounty entry: the stage's name, picture and description, the runs left today, the progress in
/// the run, the hard mark, the rewards, and the start button. Reward rows are made on demand from the
/// first and never destroyed; surplus rows are hidden.
/// </summary>
public sealed class HeadhuntItem : Behaviour
{
    /// <summary>Wins needed per run when the current level has no row.</summary>
    public const int DefaultWinsPerRun = 10;

    public Text? TitleText;
    public Text? CtimeText;
    public Text? DescText;
    public Text? LevelText;
    public Image? bgImg;
    public GameObject? scmeObj;
    public MerryLevelBean? merryLevel;
    public RewardItemFormat? RewardItem;
    public List<RewardItemFormat> RewardItems = new();
    public GameObject? TextContent;
    public MerryLevelBean? merryLevelBean;

    /// <summary>Makes one more reward row like <see cref="RewardItem"/> under the given parent.</summary>
    public Func<Transform, RewardItemFormat>? rewardBuilder;

    /// <summary>Readies a bounty battle (hard or normal) through the battle module and answers whether it was readied.</summary>
    public static Func<bool, bool> ReadyBattle { get; set; } = DefaultReady;

    public void UpdateItem(MerryLevelBean bean)
    {
        TextContent?.SetActive(false);
        merryLevelBean = merryLevel = bean;
        Set(TitleText, LanUtil.GetLanStr(bean.level_name));
        Set(DescText, LanUtil.GetLanStr(bean.level_dress));
        MonoUtil.SetSprite(bgImg, AtlasName.MainAtlas, bean.level_picture ?? string.Empty);
        var progress = Modules.Instance.HeadhuntModule.GetLevel(bean.level_from);
        var row = UserModule.CurrentLevelRow();
        var needed = row is null ? DefaultWinsPerRun : bean.level_from == HeadhuntModule.NormalType ? row.Merry1_ctime : row.Merry2_ctime;
        Set(CtimeText, LanUtil.GetLanFormatStr(10000257, Global.HeadhuntCtime - progress.Value1));
        Set(LevelText, $"{(progress.Value2 + 1).ToString(CultureInfo.InvariantCulture)}/{needed.ToString(CultureInfo.InvariantCulture)}");
        scmeObj?.SetActive(bean.level_scme > 0);
        UpdateReward();
    }

    public void UpdateReward()
    {
        var rewards = merryLevel is null
            ? null
            : DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(merryLevel.successMerryReward, false)?.GetCopyRewardList();
        rewards = rewards is null ? new List<PairValue<CurrencyType, int>>() : RewardScale.Apply(rewards);
        for (var i = 0; i < rewards.Count; i++)
        {
            var item = i < RewardItems.Count ? RewardItems[i] : MakeReward();
            if (item is null)
            {
                break;
            }

            item.GameObject.SetActive(true);
            item.UpdateItem(rewards[i]);
        }

        for (var i = rewards.Count; i < RewardItems.Count; i++)
        {
            RewardItems[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Starts this stage's battle; the bounty and territory screens and the main screen give way when it is readied.</summary>
    public void EnterHunt()
    {
        if (merryLevelBean is null)
        {
            return;
        }

        var ui = UIManager.Instance;
        if (!ReadyBattle(merryLevelBean.level_scme != 0))
        {
            Alert.OpenTipsPanel(LanUtil.GetLanStr(10000280));
            return;
        }

        ui?.ClosePanel<HeadhuntPanel>();
        if (ui?.IsOpen<TerritoryPanel>() == true)
        {
            ui.ClosePanel<TerritoryPanel>();
        }

        if (ui?.IsOpen<MainPanel>() == true)
        {
            ui.ClosePanel<MainPanel>();
        }
    }

    static HeadhuntItem() => Runtime.Resetting += ResetSeam;

    internal static void ResetSeam() => ReadyBattle = DefaultReady;

    private static bool DefaultReady(bool hard) =>
        Modules.Instance.BattleModule?.BattleReady(hard ? BattleType.ShangJinHard : BattleType.ShangJinNormal) == true;

    private RewardItemFormat? MakeReward()
    {
        if (RewardItem?.Transform.Parent is not { } parent || rewardBuilder is null)
        {
            return null;
        }

        var made = rewardBuilder(parent);
        RewardItems.Add(made);
        return made;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
