/// <summary>
/// What the debug panel asks of the tutorial and the quests: jump the tutorial to a level, finish every
/// daily quest, and name the current tutorial step. The tutorial and quest modules set them when they
/// are made; until then the panel's commands for them only say that they are missing.
/// </summary>
public static class DebugHooks
{
    public static Action<int> JumpGuide { get; set; } = Missing<int>("JumpGuide");

    public static Action FinishAllQuests { get; set; } = () => LogUtil.LogWarning("FinishTask: the quests are not built yet.");

    /// <summary>The name of the current tutorial task, or null when none is running.</summary>
    public static Func<string?> CurrentGuideTask { get; set; } = () => null;

    static DebugHooks() => Engine.Runtime.Resetting += Reset;

    internal static void Reset()
    {
        JumpGuide = Missing<int>("JumpGuide");
        FinishAllQuests = () => LogUtil.LogWarning("FinishTask: the quests are not built yet.");
        CurrentGuideTask = () => null;
    }

    private static Action<T> Missing<T>(string what) => _ => LogUtil.LogWarning($"{what}: the tutorial is not built yet.");
}
