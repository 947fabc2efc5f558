using Core;
using Engine;

namespace Guide;

/// <summary>
/// Numbers the chain: gives the tasks beneath it that take a number the ids 1, 2, 3... in hierarchy order.
/// Objects switched off are skipped; the guide object itself may still be off while it is being built.
/// </summary>
public sealed class GuidesSetting : Behaviour
{
    public void ResetTaskId()
    {
        var next = 1;
        foreach (var task in GameObject.GetComponentsInChildren<AbstractGuildTask>(true))
        {
            if (task.GenerIdable && OnPath(task.GameObject))
            {
                task.TaskId = next++;
            }
        }
    }

    private bool OnPath(GameObject obj)
    {
        for (var t = obj.Transform; t is not null && t != Transform; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
