/*
 * Builds the overlay's object tree in code and connects it to a DesktopAdPanel. The nodes come
 * first, the backdrop before the stage and the button, and the panel component is added last
 * because its setup takes the texts made on the way. From then on the panel fills those texts and
 * handles the close click.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The desktop SDK's ad overlay: a dark full screen that takes every click, a play area, the countdown and
/// a close button.
/// </summary>
public static class DesktopAdTemplates
{
    private static readonly Color Screen = new(0.02f, 0.02f, 0.05f, 0.96f);
    private static readonly Color Stage = new(0.12f, 0.16f, 0.3f);
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);

    public static GameObject Build()
    {
        var root = UIBuild.Root(nameof(DesktopAdPanel));
        UIBuild.Backdrop(root, "Screen", Screen);
        var stage = UIBuild.Node(root, "Stage", UIBuild.Center, new Vector2(0, 60), new Vector2(660, 660));
        stage.GameObject.AddComponent<Image>().Color = Stage;
        UIBuild.Sprite(stage, "Picture", UIBuild.Center, new Vector2(0, 40), new Vector2(300, 300), AtlasName.MainAtlas, "tb_jb");
        var title = UIBuild.Label(stage, "Title", UIBuild.Top, new Vector2(0, -70), new Vector2(600, 70), 44, Color.White);
        var countdown = UIBuild.Label(stage, "Countdown", UIBuild.Bottom, new Vector2(0, 80), new Vector2(600, 60), 34, Gold);
        // Declared ahead of the button because the click handler captures the variable, not its
        // value: a click reads the panel assigned below, and the null check covers the time before
        // that.
        DesktopAdPanel? panel = null;
        var close = UIBuild.Button(
            root, "CloseButton", UIBuild.Bottom, new Vector2(0, 220), new Vector2(300, 100), "btn_red", out var closeText);
        close.OnClick.AddListener(() => panel?.CloseClick());
        panel = root.GameObject.AddComponent<DesktopAdPanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.titleText = title;
            p.countdownText = countdown;
            p.closeText = closeText;
        });
        return root.GameObject;
    }
}
