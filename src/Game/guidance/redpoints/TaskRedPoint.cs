/*
 * Reruns UpdateState on quest, currency and main-screen loading events; the answer comes from the
 * current user's record alone, never from the event's argument.
 */
using Core;

/// <summary>The quest button's badge: on while a stage chest can be claimed or a finished quest waits to be collected.</summary>
public sealed class TaskRedPoint : AbstractRedPointRule
{
    public override void SubEvent()
    {
        MonoUtil.AddListener(this, EventType.CircleQuestChange, RefreshTips);
        MonoUtil.AddListener(this, EventType.CurrencyChange, RefreshTips);
        MonoUtil.AddListener(this, EventType.LoadingToMain, RefreshTips);
    }

    /// <summary>
    /// Must mirror SubEvent, or a leftover listener keeps refreshing.
    /// </summary>
    public override void UnSubEvent()
    {
        MonoUtil.RemoveListener(this, EventType.CircleQuestChange, RefreshTips);
        MonoUtil.RemoveListener(this, EventType.CurrencyChange, RefreshTips);
        MonoUtil.RemoveListener(this, EventType.LoadingToMain, RefreshTips);
    }

    /// <summary>
    /// Without a user the answer is false, which hides the dot.
    /// </summary>
    public override bool UpdateState(object? param) => UserModule.GetUser() is { } user && HasSomethingWaiting(user);

    public static bool HasSomethingWaiting(User user)
    {
        for (var i = 0; i < user.QuestData.QuestGear.Length; i++)
        {
            if (CircleQuestModule.CanClaimStage(user, i))
            {
                return true;
            }
        }

        // A quest at 5 of 5 counts until Receive is set; one at 4 of 5 does not.
        return user.QuestData.Quests.Values.Any(q => q.IsFinished() && !q.Receive);
    }
}
