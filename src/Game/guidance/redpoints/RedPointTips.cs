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

    private bool _show;
    private AbstractRedPointRule? _rule;
    private bool subscribed;

    public int PreTrueRuleId { get; set; } = -1;

    public bool StateTrue { get; set; }

    public AbstractRedPointRule? Rule
    {
        get => _rule;
        set
        {
            if (value is null)
            {
                return;
            }

            _rule?.SetTips(null);
            _rule = value;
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
        get => _show;
        set
        {
            _show = value;
            img?.SetActive(value);
        }
    }

    public void SubEvent()
    {
        if (_rule is { autoSubEvent: false })
        {
            _rule.SubEvent();
            _rule.autoSubEvent = true;
            subscribed = true;
        }
    }

    public void RefreshTips(object? param) => _rule?.RefreshTips(param);

    public void RemoveRule()
    {
        _rule?.UnSubEvent();
        _rule = null;
    }

    protected override void OnCreate()
    {
        img?.SetActive(_show);
        SubscribeAuto();
    }

    protected override void OnDestroy() => _rule?.DoUnSubEvent();

    private void SubscribeAuto()
    {
        if (_rule is { autoSubEvent: true } && !subscribed)
        {
            _rule.SubEvent();
            subscribed = true;
        }
    }
}
