using Engine;

/// <summary>
/// A badge rule: subscribes to the events that can change its answer and, on each, shows or hides its
/// badge's dot. Under a <see cref="CompositeRule"/> a child that turns the shared dot on holds it for 1 s
/// against the refreshes of its siblings.
/// </summary>
public abstract class AbstractRedPointRule
{
    public const float HoldSeconds = 1f;

    public static int ID_GENGER;
    public static readonly Dictionary<object, AbstractRedPointRule> CACHE_RULE = new();

    public readonly int Id;
    public bool autoSubEvent = true;
    public bool SubRule;

    static AbstractRedPointRule() => Runtime.Resetting += Reset;

    protected AbstractRedPointRule() => Id = ++ID_GENGER;

    public RedPointTips? Tips { get; private set; }

    public abstract void SubEvent();

    public abstract void UnSubEvent();

    public abstract bool UpdateState(object? param);

    public virtual void SetTips(RedPointTips? tips) => Tips = tips;

    public static void AddCacheRule(object key, AbstractRedPointRule rule)
    {
        if (!CACHE_RULE.TryAdd(key, rule))
        {
            LogUtil.LogWarning($"has cache rule={rule.GetType().Name}  cachKey={key}");
        }
    }

    public static T? GetCacheRule<T>(object key)
        where T : AbstractRedPointRule => CACHE_RULE.TryGetValue(key, out var rule) ? rule as T : null;

    public static void RemoveCacheRule(object key) => CACHE_RULE.Remove(key);

    /// <summary>The listener of every rule's events.</summary>
    public void RefreshTips(object? param)
    {
        if (Tips is not { } tips || (tips.StateTrue && tips.PreTrueRuleId != Id))
        {
            return;
        }

        tips.Show = UpdateState(param);
        if (tips.Show)
        {
            tips.PreTrueRuleId = Id;
        }
        else
        {
            tips.StateTrue = false;
        }

        if (SubRule && tips.Show)
        {
            tips.StateTrue = true;
            Schedules.AddTimer(HoldSeconds, ResetTipsState);
        }
    }

    public void DoUnSubEvent() => UnSubEvent();

    public void ResetTipsState()
    {
        if (Tips is not null)
        {
            Tips.StateTrue = false;
        }
    }

    internal static void Reset()
    {
        ID_GENGER = 0;
        CACHE_RULE.Clear();
    }
}
