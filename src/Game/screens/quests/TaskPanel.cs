using Core;
using Engine.UI;

/// <summary>
/// The daily quest screen: one row per quest (collectable first, then unfinished, collected last), the
/// activity total over a bar that is full at the third chest, the three stage chests and a countdown to
/// local midnight. It redraws on every quest change, and its countdown also looks for a new day.
/// </summary>
public sealed class TaskPanel : BasePanel
{
    public Text? AllActiveValueText;
    public Slider? slider;
    public TaskItem? TaskItem;
    public List<TaskBox> TaskBoxes = new();
    public Text? timeText;

    /// <summary>Makes one more row like the template under the given parent (set by the screen's template).</summary>
    public Func<Engine.Transform, TaskItem>? makeRow;

    private readonly List<TaskItem> taskItems = new();
    private Timer? timer;

    /// <summary>The rows made so far, the template first (shown or hidden).</summary>
    public IReadOnlyList<TaskItem> Rows => taskItems;

    public override void Init()
    {
        if (TaskItem is not null)
        {
            taskItems.Add(TaskItem);
        }

        AddListener(EventType.CircleQuestChange, Refresh);
    }

    public override void OnOpen(object? arg)
    {
        Modules.Instance.QuestModule?.CheckDay();
        UpdateQuest(null);
        UpdatePanel();
        Schedules.CancelTimer(ref timer);
        timer = Schedules.AddTimer(0, Tick, true).SetLoop(0, 1);
    }

    public override void OnCLose() => Schedules.CancelTimer(ref timer);

    public void UpdateQuest(object? arg)
    {
        if (UserModule.GetUser() is not { } user || TaskItem is null)
        {
            return;
        }

        var rows = DataManager.Instance.GetContainer<CircleQuestContainer>();
        var quests = user.QuestData.Quests.Values.Where(q => rows.HasDataBean(q.Id)).ToList();
        quests.Sort(listSort);
        for (var i = 0; i < quests.Count; i++)
        {
            if (i >= taskItems.Count)
            {
                if (makeRow is null || TaskItem.Transform.Parent is not { } parent)
                {
                    break;
                }

                taskItems.Add(makeRow(parent));
            }

            taskItems[i].GameObject.SetActive(true);
            taskItems[i].UpdateItem(quests[i]);
        }

        for (var i = Math.Min(quests.Count, taskItems.Count); i < taskItems.Count; i++)
        {
            taskItems[i].GameObject.SetActive(false);
        }

        var balance = user.Currency.Get(CurrencyType.QuestActiveValue);
        if (AllActiveValueText is not null)
        {
            AllActiveValueText.Content = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var top = Global.Instance?.QuestGear is { Length: 3 } gear ? gear[2] : 0;
        slider?.SetValueWithoutNotify(top > 0 ? Math.Min(1f, balance / (float)top) : 0);
    }

    public void UpdatePanel()
    {
        for (var i = 0; i < TaskBoxes.Count; i++)
        {
            TaskBoxes[i].UpdateBox(i);
        }
    }

    /// <summary>Collectable quests first, then unfinished ones, collected ones last; by id within each group.</summary>
#pragma warning disable IDE1006 // a name other code knows letter for letter
    public static int listSort(Quest a, Quest b)
    {
        var byGroup = Group(a).CompareTo(Group(b));
        return byGroup != 0 ? byGroup : a.Id.CompareTo(b.Id);
    }
#pragma warning restore IDE1006

    /// <summary>The countdown to local midnight; at midnight the day turns and the quests are redrawn.</summary>
    public void Tick()
    {
        if (Modules.Instance.QuestModule?.CheckDay() == true)
        {
            Refresh(null);
        }

        if (timeText is not null)
        {
            timeText.Content = TimeUtil.GetShortTime2(SecondsToMidnight(TimeUtil.GetSecondTimeStamp()));
        }
    }

    /// <summary>Seconds from a local time stamp to the next midnight (a full day at midnight itself).</summary>
    public static int SecondsToMidnight(int now) => 86400 - (now % 86400);

    private static int Group(Quest q) => q.Receive ? 2 : q.IsFinished() ? 0 : 1;

    private void Refresh(object? arg)
    {
        UpdateQuest(null);
        UpdatePanel();
    }
}
