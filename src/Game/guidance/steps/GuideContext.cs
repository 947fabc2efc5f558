using Engine;

namespace Battle;

/// <summary>
/// Set while the reward-flight guide step runs: the main screen and its chest button hold their refresh
/// until <c>GuideStepFinish</c>.
/// </summary>
public static class GuideContext
{
    public static bool IsGuideState;

    static GuideContext() => Runtime.Resetting += Reset;

    internal static void Reset() => IsGuideState = false;
}
