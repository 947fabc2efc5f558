using System.Numerics;
using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// The base of every tips popup: a small element that points at something on the screen or in the scene
/// and may follow it while shown. The panel manager loads popups by class name and shows one at a time.
/// </summary>
public abstract class ITips : Behaviour
{
    public bool open;

    /// <summary>Re-place the popup on its target every frame.</summary>
    public bool follow;

    /// <summary>The target is a scene object whose screen point is projected into the popup's parent.</summary>
    public bool worldToScreen;

    public Transform? target;

    /// <summary>What the popup shows, as it was opened with.</summary>
    public object? arg;

    public bool IsOpen() => open;

    /// <summary>Once, after the manager loads the popup.</summary>
    public abstract void Init();

    public abstract void OnOpen(object? arg);

    public abstract void OnCLose(object? arg);

    /// <summary>Shows the popup at <paramref name="target"/>.</summary>
    public void DoOpen(Transform? target, object? arg)
    {
        open = true;
        this.target = target;
        this.arg = arg;
        GameObject.SetActive(true);
        SetPos();
        OnOpen(arg);
    }

    public void DoClose(object? arg)
    {
        open = false;
        GameObject.SetActive(false);
        OnCLose(arg);
    }

    /// <summary>Places the popup on its target.</summary>
    public void SetPos()
    {
        if (target is null || target.GameObject.IsDestroyed)
        {
            return;
        }

        if (!worldToScreen)
        {
            Transform.Position = target.Position;
            return;
        }

        if (TipsProjection.WorldToUI(target.Position) is { } uiPoint && Transform.Parent is RectTransform parent
            && parent.UIPointToLocal(uiPoint, out var local))
        {
            Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        }
    }

    protected override void OnUpdate()
    {
        if (follow && target is not null)
        {
            SetPos();
        }
    }
}
