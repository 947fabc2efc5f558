using Engine;

namespace Core;

/// <summary>Registers its object in <see cref="WorldObjects"/> under <see cref="findName"/> while it is enabled.</summary>
public sealed class WorldObject : Behaviour
{
    public string findName = string.Empty;

    /// <summary>Moves the registration to <paramref name="name"/>, unless another object holds that name.</summary>
    public void ChangeName(string name)
    {
        var registry = WorldObjects.INST;
        if (registry.HasObj(name))
        {
            LogUtil.LogError("worldObject " + name + " has exit");
            return;
        }

        registry.RemoveObj(findName, GameObject);
        findName = name;
        registry.AddObj(findName, GameObject);
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(findName))
        {
            findName = GameObject.Name;
        }
    }

    protected override void OnEnable() => WorldObjects.INST.AddObj(findName, GameObject);

    protected override void OnDisable() => WorldObjects.INST.RemoveObj(findName, GameObject);

    protected override void OnDestroy() => WorldObjects.INST.RemoveObj(findName, GameObject);
}
