using Engine;

namespace Core;

/// <summary>
/// A host that forwards its life cycle to the behaviour registered under <see cref="behaiorName"/> (or
/// its object's name) in <see cref="HotFixObjPool"/>. It looks the behaviour up once, when created;
/// without one it does nothing.
/// </summary>
public sealed class BaseMonoBehavior : Behaviour
{
    public string behaiorName = string.Empty;
    public IMonoBehavior? iMonoBehavior;

    protected override void OnCreate()
    {
        var key = string.IsNullOrEmpty(behaiorName) ? GameObject.Name : behaiorName;
        iMonoBehavior = HotFixObjPool.Instance.GetMono(key, false);
        iMonoBehavior?.Awake(GameObject);
    }

    protected override void OnStart() => iMonoBehavior?.Start(GameObject);

    protected override void OnUpdate() => iMonoBehavior?.Update(GameObject);

    protected override void OnEnable() => iMonoBehavior?.OnEnable(GameObject);

    protected override void OnDisable() => iMonoBehavior?.OnDisable(GameObject);

    protected override void OnDestroy() => iMonoBehavior?.OnDestroy(GameObject);
}
