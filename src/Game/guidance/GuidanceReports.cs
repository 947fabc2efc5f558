using Engine;

/// <summary>
/// The report actions of the quests, sent with their extend text. Reports go to <see cref="Sink"/>,
/// which the event reporter replaces; until then nothing is sent.
/// </summary>
public static class GuidanceReports
{
    public const int DailyQuest = 118;
    public const int DailyQuestReward = 119;

    /// <summary>Takes an action id and its extend text.</summary>
    public static Action<int, string> Sink { get; set; } = (_, _) => { };

    static GuidanceReports() => Runtime.Resetting += Reset;

    public static void Send(int actionId, string extend) => Sink(actionId, extend);

    internal static void Reset() => Sink = (_, _) => { };
}
