/// <summary>Several rules driving one dot: the dot is on when any child's answer is.</summary>
public sealed class CompositeRule : AbstractRedPointRule
{
    private readonly List<AbstractRedPointRule> rules = new();

    public IReadOnlyList<AbstractRedPointRule> Rules => rules;

    public void AddRules(params AbstractRedPointRule[] added)
    {
        foreach (var rule in added)
        {
            rules.Add(rule);
            // Once this child shows the dot, RefreshTips sets StateTrue, so siblings, whose Id
            // differs from PreTrueRuleId, return early for 1 s.
            rule.SubRule = true;
        }
    }

    public override void SubEvent() => rules.ForEach(r => r.SubEvent());

    public override void UnSubEvent() => rules.ForEach(r => r.DoUnSubEvent());

    public override bool UpdateState(object? param) => rules.Any(r => r.UpdateState(param));

    public override void SetTips(RedPointTips? tips)
    {
        base.SetTips(tips);
        // Each child's events call that child's own RefreshTips, which does nothing without a
        // badge, so all must share this one.
        rules.ForEach(r => r.SetTips(tips));
    }
}
