/*
 * Builds the node trees of the question, the notice and the toast. The two button dialogs share
 * Dialog for dim, box, title and message, then add buttons whose handlers reach the panel through
 * a captured variable. The toast has its own box, with tweens in place of buttons. The panel
 * component is attached last and receives the labels it fills on opening.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the three alert dialogs.</summary>
public static class AlertTemplates
{
    public static GameObject BuildYesNo()
    {
        var root = UIBuild.Root(nameof(AlertPanel));
        var (box, title, content) = Dialog(root);
        // The handlers below capture this variable and read it at the click, so it may stay null
        // until AddComponent returns the panel.
        AlertPanel? panel = null;
        // Centred at -140 and 140 with width 250, the buttons span -265 to -15 and 15 to 265: a
        // gap of 30, inside the box's 310 to either side.
        var yes =
            UIBuild.Button(box, "SureButton", UIBuild.Center, new Vector2(-140, -155), new Vector2(250, 100), "btn_green", out var yesText);
        var no =
            UIBuild.Button(box, "CancelButton", UIBuild.Center, new Vector2(140, -155), new Vector2(250, 100), "btn_red", out var noText);
        yes.OnClick.AddListener(() => panel?.SureClick());
        no.OnClick.AddListener(() => panel?.CancelClick());
        panel = root.GameObject.AddComponent<AlertPanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.titleText = title;
            p.contentText = content;
            p.sureText = yesText;
            p.cancelText = noText;
        });
        return root.GameObject;
    }

    public static GameObject BuildSure()
    {
        var root = UIBuild.Root(nameof(AlertSurePanel));
        var (box, title, content) = Dialog(root);
        AlertSurePanel? panel = null;
        var sure =
            UIBuild.Button(box, "SureButton", UIBuild.Center, new Vector2(0, -155), new Vector2(280, 100), "btn_yellow", out var sureText);
        sure.OnClick.AddListener(() => panel?.SureClick());
        // Only three labels are set: this dialog has no refusing button, so the record's noStr
        // goes unused.
        panel = root.GameObject.AddComponent<AlertSurePanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.titleText = title;
            p.contentText = content;
            p.sureText = sureText;
        });
        return root.GameObject;
    }

    /// <summary>The toast never takes the pointer: it is a message, and once faded it stays in place unseen.</summary>
    public static GameObject BuildTips()
    {
        var root = UIBuild.Root(nameof(AlertTipsPanel));
        // Set on the root, so that it covers the box and the text below it too.
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var box =
            UIBuild.Sprite(root, "Box", UIBuild.Center, new Vector2(0, -260), new Vector2(620, 120), AtlasName.MainAtlas, "toast_bg", true);
        box.GameObject.AddComponent<AlphaUITween>(t =>
        {
            t.duration = 0.3f;
        });
        // Runs beside the fade for the same 0.3 s. The offsets have opposite signs, so the toast
        // leaves on the other side from where it came in.
        box.GameObject.AddComponent<MoveUITween>(t =>
        {
            t.duration = 0.3f;
            t.offset = new Vector3(0, -50, 0);
            t.closeOffset = new Vector3(0, 50, 0);
        });
        var content = UIBuild.Label(box.Transform, "Content", UIBuild.Center, Vector2.Zero, new Vector2(570, 100), 30, UIBuild.Light);
        var shadow = content.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.5f);
        shadow.EffectDistance = new Vector2(2, -2);
        root.GameObject.AddComponent<AlertTipsPanel>(p =>
        {
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.content = content;
        });
        return root.GameObject;
    }

    /// <summary>What both button dialogs are made of: the dim, the box, its title and its message.</summary>
    private static (RectTransform Box, Text Title, Text Content) Dialog(RectTransform root)
    {
        // The dim is made before the box, so that it lies behind it.
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(620, 470));
        return (box, DialogParts.Title(box), DialogParts.Content(box, 130, 150));
    }
}
