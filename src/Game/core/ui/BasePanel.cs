using Engine;

namespace Core;

/// <summary>The base of every screen: set up once after load, then opened and closed by the panel manager.</summary>
public abstract class BasePanel : Behaviour
{
    public UILayer layer = UILayer.High;
    [EnumMultiFlags]
    public SceneType existType = SceneType.Main;
    public float OpenTweenTime;
    public float CloseTweenTime;
    public bool stastics = true;
    public bool open;

    public bool IsOpen() => open;

    public virtual string GetPanelType() => GetType().Name;

    public void DoInit() => Init();

    public abstract void Init();

    public abstract void OnOpen(object? arg);

    public abstract void OnCLose();
}
