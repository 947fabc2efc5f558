using Core;

namespace Game.Tests.Screens;

/// <summary>A screen that records what the manager does to it.</summary>
public abstract class ProbePanel : BasePanel
{
    public List<string> Calls { get; } = new();

    public List<object?> OpenArgs { get; } = new();

    public override void Init() => Calls.Add("Init");

    public override void OnOpen(object? arg)
    {
        Calls.Add("OnOpen");
        OpenArgs.Add(arg);
    }

    public override void OnCLose() => Calls.Add("OnCLose");
}

public sealed class PanelA : ProbePanel
{
}

public sealed class PanelB : ProbePanel
{
}

public sealed class PanelC : ProbePanel
{
}

public sealed class UncountedPanel : ProbePanel
{
}

public sealed class PausePanel : ProbePanel
{
}

/// <summary>A panel whose template holds no panel component at all is built by registering a bare object under this key.</summary>
public sealed class HollowPanel : ProbePanel
{
}
