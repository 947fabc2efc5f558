using System.Numerics;
using Core;
using Engine;
using Engine.Content;

namespace Game.Tests.Effects;

/// <summary>The services effects need, and small effect templates registered by name.</summary>
internal sealed class EffectFixture : IDisposable
{
    public EffectFixture(Action<EffectManager>? setup = null)
    {
        Host = new GameTestHost();
        LogUtil.Init(LogEnableType.Debug);
        var services = new GameObject("Services");
        services.AddComponent<ResManager>();
        services.AddComponent<Schedules>();
        Manager = services.AddComponent<EffectManager>(m => setup?.Invoke(m));
    }

    public GameTestHost Host { get; }

    public EffectManager Manager { get; }

    public int Built { get; private set; }

    /// <summary>Registers a template whose root carries <typeparamref name="T"/> set up by <paramref name="setup"/>.</summary>
    public void Template<T>(string name, Action<T>? setup = null)
        where T : Effect, new() =>
        ContentSystem.Instance.RegisterTemplate(name, () =>
        {
            Built++;
            var root = new GameObject(name);
            root.AddComponent<T>(e => setup?.Invoke(e));
            return root;
        });

    public void Template(string name, float showTime = 0) => Template<Effect>(name, e => e.showTime = showTime);

    /// <summary>Plays a request and steps until its instance arrives.</summary>
    public GameObject Show(string name, Vector3 pos, Func<EffectManager.EffectEntry, EffectManager.EffectEntry>? configure = null)
    {
        GameObject? shown = null;
        var entry = Manager.CreateEffect(name, pos).OnLoadComplete(o => shown = o);
        (configure?.Invoke(entry) ?? entry).Play();
        Assert.True(Host.Host.StepUntil(() => shown is not null, 10), $"{name} was not shown");
        return shown!;
    }

    public void Dispose() => Host.Dispose();
}
