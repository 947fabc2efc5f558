using Core;
using Engine;

/// <summary>
/// What the debug panel asks of the tutorial and the quests: jump the tutorial to a level, finish every
/// daily quest, and name the current tutorial step. They go to the guide and quest modules; tests put
/// their own in.
/// </summary>
public static class DebugHooks
{
    public static Action<int> JumpGuide { get; set; } = DefaultJump;

    public static Action FinishAllQuests { get; set; } = DefaultFinish;

    /// <summary>The name of the current tutorial task's object, or null when none is running.</summary>
    public static Func<string?> CurrentGuideTask { get; set; } = DefaultTask;

    static DebugHooks() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        JumpGuide = DefaultJump;
        FinishAllQuests = DefaultFinish;
        CurrentGuideTask = DefaultTask;
    }

    private static void DefaultJump(int level) => Modules.Instance.GuideModule?.JumpGuide(level);

    private static void DefaultFinish() => Modules.Instance.QuestModule?.FinishAll();

    private static string? DefaultTask() => UserModule.GetUser()?.GuideData.CurTask switch
    {
        null => null,
        Behaviour behaviour => behaviour.GameObject.Name,
        var task => task.GetType().Name,
    };
}
