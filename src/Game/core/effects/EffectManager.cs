using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// The one way to show a visual effect: <see cref="CreateEffect"/> a request, set it up with the
/// chained setters, then <see cref="EffectEntry.Play"/>. Instances come from the object pool when one
/// waits there (shown inside the call), otherwise they are made by the content service. During
/// loading it warms the pool with <see cref="preloadEffects"/> and keeps the loading gate closed until
/// every instance asked for has arrived or failed.
/// </summary>
public sealed partial class EffectManager : Behaviour
{
    public CachePool<EffectEntry> cachePool = null!;
    public List<PreloadEntry> preloadEffects = new();
    public int loadCount;

    /// <summary>Preload instances whose template could not be made (each logged with its name).</summary>
    public int failedCount;

    public static EffectManager? Instance { get; private set; }

    public EffectEntry CreateEffect(string effectName, Vector3 pos)
    {
        var entry = cachePool.Get();
        entry.effectName = effectName;
        entry.pos = pos;
        return entry;
    }

    /// <summary>Gives a kept instance back to the pool; an instance already back is left alone.</summary>
    public void ReturnEffect(GameObject? effectObj)
    {
        if (effectObj is null || effectObj.IsDestroyed)
        {
            return;
        }

        if (ResManager.Instance?.Pool.IsWaiting(effectObj) == true)
        {
            return;
        }

        effectObj.GetComponent<Effect>()?.ForgetShowing();
        ResManager.Instance?.ReturnObject(effectObj);
    }

    public void ReturnEntry(EffectEntry entry) => cachePool.ReturnObj(entry);

    /// <summary>The loading gate's check: every preload instance is in (or failed).</summary>
    public bool OnPreload() => loadCount == 0 && preloadEffects.Count == 0;

    static EffectManager() => Runtime.Resetting += Reset;

    internal static void Reset() => Instance = null;

    protected override void OnCreate()
    {
        Instance = SingletonGuard.Claim(Instance, this, DuplicateManager.StaysIdle);
        if (Instance != this)
        {
            return;
        }

        cachePool = new CachePool<EffectEntry>(10, () => new EffectEntry());
        LoginModule.LoadFuncs += OnPreload;
        Events.Inst.AddListener(EventType.StartLoading, OnStartLoading);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null;
        LoginModule.LoadFuncs -= OnPreload;
        Events.Inst.RemoveListener(EventType.StartLoading, OnStartLoading);
    }

    private void OnStartLoading(object? arg)
    {
        var res = ResManager.Instance;
        for (var i = preloadEffects.Count - 1; i >= 0; i--)
        {
            var entry = preloadEffects[i];
            for (var n = 0; n < entry.count; n++)
            {
                loadCount++;
                if (res is null)
                {
                    OnPreloadFailed(entry.effectName, "no content service");
                    continue;
                }

                var name = entry.effectName;
                res.InstantiatePrefabAsync(name, Vector3.Zero, Quaternion.Identity, OnPreloaded, null, null,
                    reason => OnPreloadFailed(name, reason));
            }

            preloadEffects.RemoveAt(i);
        }
    }

    private void OnPreloaded(GameObject instance)
    {
        ResManager.Instance?.ReturnObject(instance);
        loadCount--;
    }

    private void OnPreloadFailed(string effectName, string reason)
    {
        // Counted as done, so a missing effect cannot keep the loading gate shut.
        failedCount++;
        loadCount--;
        LogUtil.LogError($"The effect '{effectName}' of the preload list could not be made ({reason}); loading goes on without it.");
    }
}
