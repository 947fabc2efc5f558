/*
 * Builds the object trees of the guide screens in code and registers each builder under its
 * component's class name. A builder creates the nodes first and adds the panel or tips component
 * last, handing it references to those nodes in the configure callback. Buttons are wired before
 * their panel exists, so their handlers capture a local variable that the callback fills in. In
 * the overlay the order of creation matters, since later siblings lie above earlier ones.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The forced-guide overlay, the guide bubble and the guide animation screen.</summary>
public static class GuideTemplates
{
    public const int CloseHintText = 10000130;

    private static readonly Color Shade = new(0.01f, 0.02f, 0.06f, 0.72f);
    private static readonly Color Gold = new(1f, 0.83f, 0.28f);

    public static void RegisterAll(Engine.Content.ContentSystem content)
    {
        content.RegisterTemplate(nameof(ForceGuidePanel), BuildForceGuide);
        content.RegisterTemplate(nameof(GuideTips), BuildGuideTips);
        content.RegisterTemplate(nameof(GuideAnimPanel), BuildGuideAnim);
    }

    /// <summary>
    /// Four dark parts around the hole (each swallows presses), a clear back trigger above them that only
    /// catches presses when the guide allows a press anywhere, the hole with its pass-through on top, the
    /// finger and the text box. No opening tween: the hero lesson pauses the game right after opening it.
    /// </summary>
    public static GameObject BuildForceGuide()
    {
        var root = UIBuild.Root(nameof(ForceGuidePanel));
        var shades = new RectTransform[4];
        // The order must match ForceGuidePanel.UpdateShades, which places index 0 above the hole,
        // 1 below, 2 left and 3 right. The parts start with no size because that method sizes them
        // when the panel opens and on its updates.
        string[] names = ["ShadeUp", "ShadeDown", "ShadeLeft", "ShadeRight"];
        for (var i = 0; i < 4; i++)
        {
            var shade = UIBuild.Node(root, names[i], UIBuild.Center, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
            shade.Color = Shade;
            shades[i] = shade.RectTransform;
        }

        ForceGuidePanel? panel = null;
        var back = UIBuild.Backdrop(root, "BackTrigger", new Color(0, 0, 0, 0), false);
        // A press reaches this button only while the image is a raycast target. For a record with
        // ClickClose the panel switches that on one second after opening, and TriggerClosePanel
        // checks the flag again before closing.
        back.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.TriggerClosePanel());

        var hole = UIBuild.Node(root, "GuildBtn", UIBuild.Center, Vector2.Zero, new Vector2(128, 128));
        var holeImage = hole.GameObject.AddComponent<Image>();
        holeImage.Color = new Color(1, 1, 1, 0);
        // ForceGuidePanel.Init keeps this sprite as the default mask, used when a record brings
        // none of its own. The image is fully transparent but still matters for input, as the
        // panel switches its RaycastTarget by HasMask.
        MonoUtil.SetSprite(holeImage, AtlasName.MainAtlas, "ui_circle", false, false);
        var cross = hole.GameObject.AddComponent<CrossClickEvent>(c => c.click = false);
        // Stretched over the hole with 6 units to spare on each side, the ring follows whatever
        // size ShapeHole sets: a 100 by 60 target gives a 124 by 84 hole and, at scale 1, a 136 by
        // 96 ring.
        var ring = UIBuild.Sprite(hole, "Ring", UIBuild.Center, Vector2.Zero, Vector2.Zero, AtlasName.MainAtlas, "ui_frame", true);
        ring.RectTransform.Stretch();
        ring.RectTransform.OffsetMin = new Vector2(-6, -6);
        ring.RectTransform.OffsetMax = new Vector2(6, 6);
        ring.Color = Gold;
        var mask = UIBuild.Fill(hole, "SpriteMask").GameObject.AddComponent<Image>();
        mask.Color = new Color(1, 1, 1, 0);
        // This image covers the whole hole as its child, so as a raycast target it would take the
        // presses meant for the hole's own image.
        mask.RaycastTarget = false;

        var finger = UIBuild.Sprite(root, "Finger", UIBuild.Center, Vector2.Zero, new Vector2(88, 88), AtlasName.MainAtlas, "icon_arrow");
        finger.Color = Gold;
        // A turn of 45 degrees counterclockwise lines the arrow up with its travel: AnimateFinger
        // starts it at (-50, -50) from the hole's centre and moves it up and right onto it.
        finger.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        finger.GameObject.AddComponent<Shadow>(s => s.EffectColor = new Color(0, 0, 0, 0.6f));

        // These three nodes only mark positions. SetLocation copies the LocalPosition of one of
        // them to the text box, which works because they share its parent and anchor; moving
        // either under another parent would shift the text.
        var up = UIBuild.Node(root, "UpPos", UIBuild.Center, new Vector2(0, 430), Vector2.Zero);
        var middle = UIBuild.Node(root, "MiddlePos", UIBuild.Center, new Vector2(0, 0), Vector2.Zero);
        var down = UIBuild.Node(root, "DownPos", UIBuild.Center, new Vector2(0, -430), Vector2.Zero);
        var content = UIBuild.Sprite(root, "Content", UIBuild.Center, Vector2.Zero, new Vector2(660, 150), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        var line = UIBuild.Label(content.RectTransform, "Text", UIBuild.Center, new Vector2(0, 4), new Vector2(600, 120), 32, Color.White);
        line.LineSpacing = 1.15f;
        line.GameObject.AddComponent<Outline>(o => o.EffectColor = new Color(0, 0, 0, 0.5f));
        // Init hides this hint, and SetClickClose shows it together with the back trigger. While
        // it is shown AnimateFinger fades it out and in again over three seconds.
        var hint = UIBuild.Label(root, "CloseText", UIBuild.Bottom, new Vector2(0, 150), new Vector2(600, 50), 28, Color.White,
            TextAnchor.MiddleCenter, CloseHintText);

        root.GameObject.AddComponent<ForceGuidePanel>(p =>
        {
            panel = p;
            p.layer = UILayer.Top2;
            p.existType = DialogParts.AllScenes;
            p.stastics = false;
            p.shades = shades;
            p.guildBtnTrans = hole;
            p.crossClickEvent = cross;
            p.spriteMask = mask;
            p.backTriggerImage = back;
            p.finger = finger.RectTransform;
            p.contentTrans = content.RectTransform;
            p.text = line;
            p.upTrans = up;
            p.middleTrans = middle;
            p.downTrans = down;
            p.closeText = hint;
        });
        return root.GameObject;
    }

    /// <summary>A small bubble above its target, following it.</summary>
    public static GameObject BuildGuideTips()
    {
        var root = UIObjects.Create(nameof(GuideTips), null).Rect();
        // With no size of its own the root is a single point, and the offsets below are measured
        // from it. The bubble spans 55 to 165 above that point and the pointer 24 to 64, so they
        // overlap by 9 units.
        root.SizeDelta = Vector2.Zero;
        var bubble = UIBuild.Sprite(root, "Bubble", UIBuild.Center, new Vector2(0, 110), new Vector2(420, 110), AtlasName.MainAtlas,
            "tips_bg", true);
        var text = UIBuild.Label(bubble.RectTransform, "Text", UIBuild.Center, new Vector2(0, 4), new Vector2(380, 90), 26, UIBuild.Ink);
        // The arrow sprite points right when unrotated, so a quarter turn clockwise aims it down
        // at the target.
        UIBuild.Sprite(root, "Pointer", UIBuild.Center, new Vector2(0, 44), new Vector2(40, 40), AtlasName.MainAtlas,
            "icon_arrow").RectTransform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        root.GameObject.AddComponent<BoxTips>(b => b.group = group);
        root.GameObject.AddComponent<GuideTips>(t =>
        {
            t.text = text;
            t.bubble = bubble.RectTransform;
            t.follow = true;
        });
        return root.GameObject;
    }

    public static GameObject BuildGuideAnim()
    {
        var root = UIBuild.Root(nameof(GuideAnimPanel));
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(600, 560));
        var eff = UIBuild.Node(box, "Effect", UIBuild.Center, new Vector2(0, 70), new Vector2(520, 200));
        // The picture belongs to the effect's node and does not depend on the effect, so it shows
        // even when the panel is opened with an empty effect name.
        MergePicture(eff);
        var caption = UIBuild.Label(box, "Caption", UIBuild.Center, new Vector2(0, -100), new Vector2(540, 90), 28, UIBuild.Ink);
        GuideAnimPanel? panel = null;
        var ok = UIBuild.Button(box, "OkButton", UIBuild.Bottom, new Vector2(0, 70), new Vector2(240, 86), "btn_green", out _, 10000204);
        ok.OnClick.AddListener(() => panel?.CloseSelf());
        root.GameObject.AddComponent<GuideAnimPanel>(p =>
        {
            panel = p;
            // Above the overlay: the next step may point at something beneath while this still shows.
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.effTrans = eff;
            p.text = caption;
        });
        return root.GameObject;
    }

    /// <summary>Two equal units and the stronger one they merge into, under the lesson's effect.</summary>
    private static void MergePicture(RectTransform area)
    {
        // All three units use the same sprite, so only the larger size, 150 against 110, and the
        // star mark the merged one. The star comes last so that it lies over that unit's upper
        // right corner.
        UIBuild.Sprite(area, "UnitA", UIBuild.Center, new Vector2(-200, 0), new Vector2(110, 110), AtlasName.MainAtlas, "army_1");
        UIBuild.Sprite(area, "Plus", UIBuild.Center, new Vector2(-125, 0), new Vector2(44, 44), AtlasName.MainAtlas, "icon_add");
        UIBuild.Sprite(area, "UnitB", UIBuild.Center, new Vector2(-50, 0), new Vector2(110, 110), AtlasName.MainAtlas, "army_1");
        UIBuild.Sprite(area, "Arrow", UIBuild.Center, new Vector2(45, 0), new Vector2(56, 56), AtlasName.MainAtlas, "icon_arrow");
        UIBuild.Sprite(area, "Merged", UIBuild.Center, new Vector2(165, 0), new Vector2(150, 150), AtlasName.MainAtlas, "army_1");
        UIBuild.Sprite(area, "Star", UIBuild.Center, new Vector2(215, 55), new Vector2(48, 48), AtlasName.MainAtlas, "icon_star");
    }
}
