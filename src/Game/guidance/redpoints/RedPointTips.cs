using Engine;

/// <summary>
/// The red dot on a button, driven by its rule. A rule handed over before the badge is created is
/// subscribed at creation; one handed over later is subscribed then (when it subscribes itself), so the
/// dot never misses its events; destroying the badge unsubscribes its rule.
/// </summary>
public sealed class RedPointTips : Behaviour
{
    /// <summary>The dot.</summary>
    public GameObject? img;

    private bool show;
    private AbstractRedPointRule? rule;
    private bool subscribed;

    public int PreTrueRuleId { get; set; } = -1;

    public bool StateTrue { get; set; }

    public AbstractRedPointRule? Rule
    {
        get => rule;
        set
        {
            if (value is null)
            {
                return;
            }

            rule?.SetTips(null);
            rule = value;
            subscribed = false;
            value.SetTips(this);
            if (IsCreated)
            {
                SubscribeAuto();
            }
        }
    }

    public bool Show
    {
        get => show;
        set
        {
            show = value;
            img?.SetActive(value);
        }
    }

    public void SubEvent()
    {
        if (rule is { autoSubEvent: false })
        {
            rule.SubEvent();
            rule.autoSubEvent = true;
            subscribed = true;
        }
    }

    public void RefreshTips(object? param) => rule?.RefreshTips(param);

    public void RemoveRule()
    {
        rule?.UnSubEvent();
        rule = null;
    }

    protected override void OnCreate()
    {
        img?.SetActive(show);
        SubscribeAuto();
    }

    protected override void OnDestroy() => rule?.DoUnSubEvent();

    private void SubscribeAuto()
    {
        if (rule is { autoSubEvent: true } && !subscribed)
        {
            rule.SubEvent();
            subscribed = true;
        }
    }
}
