/*
 * Derives a progress share and the finished and loading states from two counters, which Init
 * returns to zero.
 */
namespace GameLogic;

/// <summary>A progress counter for configuration loading.</summary>
public sealed class ConfigsLoadManager
{
    private static ConfigsLoadManager? instance;
    private int max;
    private int cur;

    public static ConfigsLoadManager Instance => instance ??= new ConfigsLoadManager();

    /// <summary>
    /// With max 0 this gives 1 instead of dividing 0 by 0.
    /// </summary>
    public float Progress => max == 0 ? 1f : (float)cur / max;

    public bool IsFinish => max == cur;

    public bool IsLoading => max > 0 && cur != max;

    public void Init()
    {
        max = 0;
        cur = 0;
    }
}
