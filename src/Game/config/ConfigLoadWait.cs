using System.Collections;
using Engine;

/// <summary>
/// The start-up's wait for the configuration. A table or the settings asset that fails is requested
/// again after a second, twice at most; when it still fails the wait gives up and hands the reason on,
/// so that start-up stops with a clear message instead of waiting for ever or going on with partial
/// tables.
/// </summary>
public static class ConfigLoadWait
{
    public const int MaxRetries = 2;
    public const float RetryDelaySeconds = 1f;

    /// <summary>Waits until <paramref name="done"/> holds (checked before the first frame), or calls <paramref name="onGiveUp"/>.</summary>
    public static IEnumerator Until(Func<bool> done, Action<string> onGiveUp)
    {
        var retries = 0;
        while (!done())
        {
            var registry = DataManager.Instance;
            if (registry.HasFailed)
            {
                if (retries >= MaxRetries)
                {
                    onGiveUp(registry.DescribeFailures());
                    yield break;
                }

                retries++;
                LogUtil.LogWarning($"The configuration is requested again ({retries} of {MaxRetries}) after: " +
                    $"{registry.DescribeFailures()}");
                yield return new WaitForSecondsRealtime(RetryDelaySeconds);
                registry.RetryFailed();
                continue;
            }

            yield return null;
        }
    }
}
