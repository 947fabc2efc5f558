using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The parts the alert dialogs share: a dim over the screen and a box that pops in and fades.</summary>
public static class DialogParts
{
    public const float FadeSeconds = 0.2f;

    /// <summary>Every scene keeps the dialogs.</summary>
    public const SceneType AllScenes = SceneType.Login | SceneType.Main | SceneType.Level;

    /// <summary>A dim that swallows clicks to what is below, fading in and out with the dialog.</summary>
    public static void Dim(Transform root)
    {
        var dim = UIBuild.Backdrop(root, "Dim", new Color(0.02f, 0.03f, 0.08f, 0.62f));
        dim.GameObject.AddComponent<AlphaUITween>(t => t.duration = FadeSeconds);
    }

    /// <summary>The dialog box: a cream panel that grows from 88 % and fades in on open, and back on close.</summary>
    public static RectTransform Box(Transform root, Vector2 size)
    {
        var box = UIBuild.Sprite(root, "Box", UIBuild.Center, new Vector2(0, 30), size, AtlasName.MainAtlas, "ui_panel", true);
        box.RaycastTarget = true;
        var shadow = box.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.35f);
        shadow.EffectDistance = new Vector2(0, -10);
        box.GameObject.AddComponent<AlphaUITween>(t => t.duration = FadeSeconds);
        box.GameObject.AddComponent<ScaleUITween>(t =>
        {
            t.duration = FadeSeconds;
            t.InitScale = new Vector3(0.88f, 0.88f, 1);
            t.ScaleSet = Vector3.One;
            t.CloseScaleSet = new Vector3(0.88f, 0.88f, 1);
        });
        return box.RectTransform;
    }

    /// <summary>The title across the top of the box, over a thin divider.</summary>
    public static Text Title(RectTransform box)
    {
        var half = box.SizeDelta.Y / 2f;
        var title =
            UIBuild.Label(box, "Title", UIBuild.Center, new Vector2(0, half - 64), new Vector2(box.SizeDelta.X - 80, 60), 38, UIBuild.Ink);
        UIBuild.Sprite(box, "Divider", UIBuild.Center, new Vector2(0, half - 108), new Vector2(box.SizeDelta.X - 140, 24), AtlasName.Atlas,
            "divider", true, true);
        return title;
    }

    /// <summary>The message in the middle of the box, wrapped and centred.</summary>
    public static Text Content(RectTransform box, float top, float bottom)
    {
        var height = box.SizeDelta.Y - top - bottom;
        var y = (box.SizeDelta.Y / 2f) - top - (height / 2f);
        return UIBuild.Label(box, "Content", UIBuild.Center, new Vector2(0, y), new Vector2(box.SizeDelta.X - 90, height), 30, UIBuild.Ink);
    }
}
