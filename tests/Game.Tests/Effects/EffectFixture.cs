using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Effects;

/// <summary>The services effects need, and small effect templates registered by name.</summary>
public abstract class EffectTestBase : GameFixture
{
    private EffectManager? manager;

    protected EffectManager Manager => manager ?? StartServices();

    protected int Built { get; private set; }

    /// <summary>
    /// The content service, the timer service and the effect service (set up by <paramref name="setup"/> before it is created).
    /// </summary>
    protected EffectManager StartServices(Action<EffectManager>? setup = null)
    {
        if (!ContentSystem.Instance.IsInitialized)
        {
            ContentSystem.Instance.Initialize(new TestContentSource());
        }

        var services = new GameObject("Services");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        manager = services.AddComponent<EffectManager>(m => setup?.Invoke(m));
        return manager;
    }

    /// <summary>Registers a template whose root carries <typeparamref name="T"/> set up by <paramref name="setup"/>.</summary>
    protected void Template<T>(string name, Action<T>? setup = null)
        where T : Effect, new() =>
        ContentSystem.Instance.RegisterTemplate(name, () =>
        {
            Built++;
            var root = new GameObject(name);
            root.AddComponent<T>(e => setup?.Invoke(e));
            return root;
        });

    protected void Template(string name, float showTime = 0) => Template<Effect>(name, e => e.showTime = showTime);

    /// <summary>Plays a request and steps until its instance arrives.</summary>
    protected GameObject Show(string name, Vector3 pos, Func<EffectManager.EffectEntry, EffectManager.EffectEntry>? configure = null)
    {
        GameObject? shown = null;
        var entry = Manager.CreateEffect(name, pos).OnLoadComplete(o => shown = o);
        (configure?.Invoke(entry) ?? entry).Play();
        Assert.True(Host.StepUntil(() => shown is not null, 10), $"{name} was not shown");
        return shown!;
    }
}
