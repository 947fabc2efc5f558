using System.Numerics;
using Core;
using Engine;

/// <summary>
/// Pins a UI element over a named scene object (seen through the main camera), or a scene object onto
/// another, when first enabled. A name that is not registered leaves the element where it is.
/// </summary>
public sealed class WorldUIAdapter : Behaviour
{
    public string adapterObj = string.Empty;
    public bool adaptUI = true;
    public Vector3 offset;
    public Action? OnPositionChange;

    private bool placed;

    protected override void OnEnable()
    {
        if (placed)
        {
            return;
        }

        placed = true;
        if (WorldObjects.INST.GetObj(adapterObj) is not { } target)
        {
            LogUtil.LogWarning($"{GameObject.Name}: no scene object \"{adapterObj}\" to stand over.");
            return;
        }

        if (adaptUI)
        {
            if (BoardEffects.WorldToCanvasLocal(target.Transform.Position) is not { } local)
            {
                return;
            }

            Transform.LocalPosition = new Vector3(local, 0) + offset;
        }
        else
        {
            var at = target.Transform.Position + offset;
            Transform.Position = at with { Z = 0 };
        }

        OnPositionChange?.Invoke();
    }
}
