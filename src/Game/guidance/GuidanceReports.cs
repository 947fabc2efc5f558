using Engine;

/// <summary>
/// The report actions of the quests, sent with their extend text through <see cref="Sink"/>: the event
/// reporter's, which a test replaces to read them.
/// </summary>
public static class GuidanceReports
{
    public const int DailyQuest = Core.ActionId.DailyQuest;
    public const int DailyQuestReward = Core.ActionId.DailyQuestReward;

    /// <summary>Takes an action id and its extend text.</summary>
    public static Action<int, string> Sink { get; set; } = Reporter.SendActionLog;

    static GuidanceReports() => Runtime.Resetting += Reset;

    public static void Send(int actionId, string extend) => Sink(actionId, extend);

    internal static void Reset() => Sink = Reporter.SendActionLog;
}
