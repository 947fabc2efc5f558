using Core;
using Engine;
using Engine.UI;

/// <summary>
/// What the two result screens share: one reward row per pair of the rule's list (rows are added as a
/// list needs them and kept), the result sound, and the two ways out: take the rewards, or first watch
/// a rewarded video that triples the money. Either way the battle is left once, with its rewards paid.
/// </summary>
public abstract class ResultPanel : BasePanel
{
    public List<SimpleRewardItem> items = new();

    /// <summary>Makes one more reward row under the rows' parent (the template's builder of a row).</summary>
    public Func<Transform, SimpleRewardItem>? newItem;

    /// <summary>The video button and its caption, which says when no video is ready.</summary>
    public Button? videoBtn;
    public Text? videoText;

    private bool leaving;

    /// <summary>The sound played on opening: "win" or "lose".</summary>
    protected abstract string ResultSound { get; }

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        leaving = false;
        var rewards = arg as List<PairValue<CurrencyType, int>>;
        var count = rewards?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var item = ItemAt(i);
            if (item is null)
            {
                break;
            }

            item.GameObject.SetActive(true);
            item.UpdateItem(rewards![i].Value1, rewards[i].Value2);
        }

        for (var i = count; i < items.Count; i++)
        {
            items[i].GameObject.SetActive(false);
        }

        UpdateVideoBtn();
        AudioManager.Instance?.PlayAudio(ResultSound, 0, null);
        LogUtil.Log($"{GetType().Name} shows {count} rewards");
    }

    public override void OnCLose()
    {
    }

    /// <summary>Takes the rewards as they are.</summary>
    public void BattleExit()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        CloseSelf();
        BattleModule.Current?.BattleExit(true, 1);
    }

    /// <summary>
    /// Asks for a rewarded video; a video watched to its end triples the money. With no video ready the screen stays as it is.
    /// </summary>
    public void OpenRewardVideo()
    {
        if (leaving)
        {
            return;
        }

        var ads = AdsSDKManager.Instance;
        if (ads?.IsRewardedVideoReady() != true)
        {
            UpdateVideoBtn();
            Alert.OpenTipsPanel(LanUtil.GetLanStr(10000231));
            return;
        }

        leaving = true;
        ads.ShowRewardedVideo(OnVideoClosed, Reason.None);
    }

    private void OnVideoClosed(RewardResult result)
    {
        var watched = result.IsWatchOut;
        BattleModule.Current?.BattleExit(true, watched ? 3 : 1);
        Reporter.SendActionLog(watched ? ActionId.PlayADSuccess : ActionId.PlayADFail, Reason.LevelAD);
        CloseSelf();
    }

    /// <summary>The video button is greyed, and says so, while no video is ready.</summary>
    private void UpdateVideoBtn()
    {
        var ready = AdsSDKManager.Instance?.IsRewardedVideoReady() == true;
        if (videoBtn is not null)
        {
            UIUtil.SetUsable(videoBtn.GameObject, ready, true);
            videoBtn.Interactable = true;
        }

        LanUtil.SetLanText(videoText, ready ? 10000020 : 10000231);
    }

    private SimpleRewardItem? ItemAt(int i)
    {
        if (i < items.Count)
        {
            return items[i];
        }

        if (items.Count == 0 || newItem is null || items[0].Transform.Parent is not { } parent)
        {
            return null;
        }

        var item = newItem(parent);
        items.Add(item);
        return item;
    }
}
