using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>Effects of the board drawn in the UI over a world point, and the conversion they use.</summary>
public static class BoardEffects
{
    /// <summary>
    /// The point of the UI canvas's rectangle, local to it, over <paramref name="world"/> as the main
    /// camera sees it; null without a camera or a canvas.
    /// </summary>
    public static Vector2? WorldToCanvasLocal(Vector3 world)
    {
        var camera = CameralController.Inst?.mainCamera ?? Camera.Main;
        if (camera is null || UIManager.Instance?.UICanvas is not RectTransform canvas)
        {
            return null;
        }

        // Screen points are UI points: canvas units from the bottom-left.
        var screen = camera.WorldToScreenPoint(world);
        var local = canvas.InverseTransformPoint(screen with { Z = 0 });
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Plays <paramref name="effect"/> on the UI canvas over <paramref name="world"/>, at <paramref name="scale"/>.</summary>
    public static void PlayOnCanvas(string effect, Vector3 world, float scale)
    {
        if (WorldToCanvasLocal(world) is not { } local || UIManager.Instance?.UICanvas is not { } canvas)
        {
            return;
        }

        EffectManager.Instance?.CreateEffect(effect, canvas.TransformPoint(new Vector3(local, 0)))
            .SetParent(canvas, true)
            .SetScale(new Vector3(scale))
            .Play();
    }
}
