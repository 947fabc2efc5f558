/*
 * Builds the hero detail's node tree in code and returns its root object. BuildHeroInfo makes the
 * widgets from back to front, keeps a reference to each one the panel drives, and adds the
 * HeroInfoPanel component last, filling its fields in the configuration callback. Taps are wired
 * before the panel exists, through lambdas that read a shared local variable when they run. The
 * private helpers each build one piece, such as a stat column or a skill button, and hand back the
 * parts that are needed later. Positions are offsets from the parent's centre, with y growing
 * upwards.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The hero detail's template: the picture with the steps to the neighbours, the hero's page, skills and buttons.</summary>
public static class HeroInfoTemplates
{
    public static GameObject BuildHeroInfo()
    {
        var root = UIBuild.Root(nameof(HeroInfoPanel));
        // Captured by the click handlers below and assigned near the end. They read it at the time
        // of the tap, and the ?. makes a tap before that do nothing.
        HeroInfoPanel? panel = null;
        var back = ScreenParts.FullScreen(root, "merry_bg_6", 10000009, out _);
        back.OnClick.AddListener(() => panel?.CloseSelf());

        // The picture, between the previous and next steps; the mask takes the taps while a switch runs.
        var stage = UIBuild.Node(root, "Stage", UIBuild.Center, new Vector2(0, 280), new Vector2(400, 400));
        var glow = ScreenParts.Icon(stage, "Glow", UIBuild.Center, Vector2.Zero, new Vector2(380, 380), "ui_circle");
        glow.Color = new Color(0.35f, 0.45f, 0.8f, 0.35f);
        // Carries both the render texture and, as a child, the portrait, so hiding the portrait
        // uncovers the model in the same place.
        var picture = UIBuild.Node(stage, "ModelImg", UIBuild.Center, Vector2.Zero, new Vector2(400, 400));
        var modelImg = picture.GameObject.AddComponent<RawImage>();
        var portrait = ScreenParts.Icon(picture, "Portrait", UIBuild.Center, Vector2.Zero, new Vector2(290, 290), "hero_1");
        // An empty one-unit node: only its position matters, as the spot where the panel plays the
        // promotion effect.
        var upEffect = UIBuild.Node(stage, "UpEffect", UIBuild.Center, Vector2.Zero, Vector2.One);
        Arrow(root, "LastBtn", new Vector2(-300, 280), true, () => panel?.LastHero());
        Arrow(root, "NextBtn", new Vector2(300, 280), false, () => panel?.NextHero());
        // Fully transparent, so it blocks without being seen. At 750 by 400 round y 280 it spans x
        // -375 to 375, which takes in both 80-wide arrows at -300 and 300; it is created after
        // them so that it lies on top.
        var mask = UIBuild.Backdrop(UIBuild.Node(root, "UIMask", UIBuild.Center, new Vector2(0, 280), new Vector2(750, 400)), "Block",
            new Color(0, 0, 0, 0));
        // Backdrop returns the inner block, so its parent, the UIMask node, is what gets switched
        // on and off. It starts hidden.
        mask.Transform.Parent!.GameObject.SetActive(false);
        // The control receives the same mask object as the panel, so the two act on one node.
        var modelCtl = picture.GameObject.AddComponent<illustratedModelCtl>(c => c.UIMask = mask.Transform.Parent!.GameObject);

        var rarityImg = ScreenParts.Icon(root, "RarityBadge", UIBuild.Center, new Vector2(-265, 415), new Vector2(120, 48), "dw_xy");
        var rarity = ScreenParts.Outlined(UIBuild.Label(root, "Rarity", UIBuild.Center, new Vector2(-265, 370), new Vector2(160, 36), 24,
            Color.White));
        var name = ScreenParts.Outlined(UIBuild.Label(root, "Name", UIBuild.Center, new Vector2(0, 90), new Vector2(600, 64), 44,
            ScreenParts.Gold));
        var raceImg = ScreenParts.Icon(root, "RaceImg", UIBuild.Center, new Vector2(-250, 30), new Vector2(48, 48), "tb_sxhg");
        var race = ScreenParts.Outlined(UIBuild.Label(root, "Race", UIBuild.Center, new Vector2(-110, 30), new Vector2(220, 40), 24,
            UIBuild.Light, TextAnchor.MiddleLeft));
        var rolesImg = ScreenParts.Icon(root, "RolesImg", UIBuild.Center, new Vector2(60, 30), new Vector2(48, 48), "zy_1");
        var roles = ScreenParts.Outlined(UIBuild.Label(root, "Roles", UIBuild.Center, new Vector2(200, 30), new Vector2(220, 40), 24,
            UIBuild.Light, TextAnchor.MiddleLeft));

        // Level and fragments against the next promotion.
        var level = ScreenParts.Outlined(UIBuild.Label(root, "Level", UIBuild.Center, new Vector2(-250, -35), new Vector2(140, 44), 32,
            Color.White));
        // The count label is a child of the bar and moves with it; the panel sets both from the
        // same pair of numbers.
        var bar = UIBuild.Bar(root, "Fragments", UIBuild.Center, new Vector2(40, -35), new Vector2(360, 36), "bar_bg", "jidu_tiao");
        var have = ScreenParts.Outlined(UIBuild.Label(bar.Transform, "Count", UIBuild.Center, new Vector2(0, 1), new Vector2(360, 32), 22,
            Color.White));
        // The offset is from the bar's centre: 260 is 80 past the right edge of a 360-wide bar.
        // UpdatePanel puts the arrow back to the same (260, 0) before it bobs, so change both
        // together.
        var upImg = ScreenParts.Icon(bar.Transform, "UpImg", UIBuild.Center, new Vector2(260, 0), new Vector2(44, 44), "icon_arrow");
        // The sprite points right, as the next button uses it unturned; a quarter turn
        // counter-clockwise makes it point up.
        upImg.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // This level's stats, and every level's under them.
        var stats = UIBuild.Sprite(root, "Stats", UIBuild.Center, new Vector2(0, -170), new Vector2(690, 210), AtlasName.MainAtlas,
            "ui_panel", true);
        // The three columns stand 220 apart inside the 690-wide panel. The label ids do not follow
        // the column order: defence in the middle uses 10000035 and attack 10000034.
        var hp = StatColumn(stats.Transform, -220, 10000033, out var allHp);
        var def = StatColumn(stats.Transform, 0, 10000035, out var allDef);
        var atk = StatColumn(stats.Transform, 220, 10000034, out var allAtk);
        // Sits between the current values at y 40 and the all-level figures at y -58, as a heading
        // for the latter.
        UIBuild.Label(stats.Transform, "AllLabel", UIBuild.Center, new Vector2(0, -8), new Vector2(300, 30), 18, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000066);

        // The three skills.
        var buttons = new List<SkillBtn>();
        // Actions and caption ids are matched by position, and that order must also be the
        // panel's: UpdateButtons treats button 0 as active, 1 as passive and 2 as awaken.
        var skillActions = new Action[] { () => panel?.GetSkillBean1(), () => panel?.GetSkillBean2(), () => panel?.GetSkillBean3() };
        var skillNames = new[] { 10000049, 10000056, 10000068 };
        for (var i = 0; i < 3; i++)
        {
            // Gives x positions of -210, 0 and 210.
            buttons.Add(Skill(root, new Vector2(-210 + (210 * i), -355), skillNames[i], skillActions[i]));
        }

        // Equip or unequip, and promote with its cost.
        var select = ScreenParts.TextButton(root, "SelectBtn", new Vector2(-170, -530), new Vector2(280, 100), "btn_green", 10000048,
            () => panel?.SwitchEquipHero(), 34);
        // Same place, size and handler as the select button; the panel shows at most one of the
        // two, and SwitchEquipHero works out which action is meant.
        var recall = ScreenParts.TextButton(root, "RecallBtn", new Vector2(-170, -530), new Vector2(280, 100), "btn_red", 10000050,
            () => panel?.SwitchEquipHero(), 34);
        var up = ScreenParts.TextButton(root, "UpBtn", new Vector2(170, -530), new Vector2(280, 100), "btn_yellow", 10000052,
            () => panel?.HeroUpLevel(), 30);
        // Lifts the caption to make room for the cost line at y -20. It has to run before the cost
        // label is added, so that the text found is the button's own caption.
        up.GameObject.GetComponentInChildren<Text>()!.RectTransform.AnchoredPosition = new Vector2(0, 16);
        var upItemImg = ScreenParts.Icon(up.Transform, "CostIcon", UIBuild.Center, new Vector2(-40, -20), new Vector2(36, 36), "tb_jb");
        var upItemValue = ScreenParts.Outlined(UIBuild.Label(up.Transform, "Cost", UIBuild.Center, new Vector2(44, -19), new Vector2(110,
            34), 24, Color.White, TextAnchor.MiddleLeft));

        // Built after the other widgets, so the detail box lies over the page.
        var (skillContent, skillType, skillName, skillDesc, preview) = SkillDetail(root);

        // Comes last because the callback needs every widget to exist. A field left out here stays
        // null, and the panel then skips that widget without an error.
        panel = root.GameObject.AddComponent<HeroInfoPanel>(p =>
        {
            p.layer = UILayer.High;
            p.RarityText = rarity;
            p.RarityImg = rarityImg;
            p.NameText = name;
            p.RaceText = race;
            p.RaceImg = raceImg;
            p.RolesText = roles;
            p.RolesImg = rolesImg;
            p.HpText = hp;
            p.DefText = def;
            p.AtkText = atk;
            p.AllHpText = allHp;
            p.AllDefText = allDef;
            p.AllAtkText = allAtk;
            p.SkillBtns = buttons;
            p.skillName = skillName;
            p.skillType = skillType;
            p.SkillDesc = skillDesc;
            p.SkillContent = skillContent;
            p.UpBtnObj = up.GameObject;
            p.LevelText = level;
            p.HaveIndexText = have;
            p.UpItemImg = upItemImg;
            p.UpItemValue = upItemValue;
            p.slider = bar;
            p.UpEffect = upEffect;
            p.selectBtn = select.GameObject;
            p.RecallBtn = recall.GameObject;
            p.SetAttpreview = preview;
            p.UpImg = upImg.GameObject;
            p.portrait = portrait;
            p.modelImg = modelImg;
            p.modelCtl = modelCtl;
            p.UIMask = mask.Transform.Parent!.GameObject;
        });
        return root.GameObject;
    }

    /// <summary>
    /// Returns the current level's value and passes out the all-level text under it. The label id
    /// goes into the node names, which keeps those of the three columns apart.
    /// </summary>
    private static Text StatColumn(Transform parent, float x, int labelId, out Text all)
    {
        UIBuild.Label(parent, "Label" + labelId, UIBuild.Center, new Vector2(x, 76), new Vector2(200, 32), 22, ScreenParts.Muted,
            TextAnchor.MiddleCenter, labelId);
        var value = UIBuild.Label(parent, "Value" + labelId, UIBuild.Center, new Vector2(x, 40), new Vector2(200, 44), 34, UIBuild.Ink);
        // Up to 20 values joined by slashes land here, hence the small type and a box tall enough
        // for several lines. Its width of 214 leaves a gap of 6 between columns set 220 apart.
        all = UIBuild.Label(parent, "All" + labelId, UIBuild.Center, new Vector2(x, -58), new Vector2(214, 80), 15, ScreenParts.Muted);
        all.LineSpacing = 0.95f;
        return value;
    }

    /// <summary>
    /// Builds one skill button: the frame takes the tap, and the parts that change are handed to
    /// the SkillBtn component, which the panel updates.
    /// </summary>
    private static SkillBtn Skill(Transform parent, Vector2 position, int typeId, Action onClick)
    {
        var frame = UIBuild.Sprite(parent, "Skill" + typeId, UIBuild.Center, position, new Vector2(140, 140), AtlasName.MainAtlas,
            "kuang_ls");
        // Without this the frame would get no taps, and the Button on it would never fire.
        frame.RaycastTarget = true;
        frame.GameObject.AddComponent<ButtonScale>();
        frame.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        frame.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        var icon = ScreenParts.Icon(frame.Transform, "Icon", UIBuild.Center, Vector2.Zero, new Vector2(116, 116), "hskill_1");
        // Shade and padlock share one parent, so SkillBtn can deal with the lock as a single
        // object.
        var lockImg = UIBuild.Fill(frame.Transform, "Lock").GameObject;
        UIBuild.Backdrop(lockImg.Transform, "Shade", new Color(0.05f, 0.05f, 0.1f, 0.55f), false);
        ScreenParts.Icon(lockImg.Transform, "LockIcon", UIBuild.Center, Vector2.Zero, new Vector2(56, 56), "icon_lock");
        // Made after the lock, so the level stays readable above the shade.
        var level = ScreenParts.Outlined(UIBuild.Label(frame.Transform, "Level", UIBuild.Center, new Vector2(0, -52), new Vector2(130, 32),
            22, Color.White));
        // The frame reaches 70 below its centre, so at y -92 the caption stands just under it,
        // clear of the level at -52.
        ScreenParts.Outlined(UIBuild.Label(frame.Transform, "Type", UIBuild.Center, new Vector2(0, -92), new Vector2(200, 32), 20,
            UIBuild.Light, TextAnchor.MiddleCenter, typeId));
        // Turned upwards like the arrow beside the fragment bar; UpdatePanel sets both going from
        // the same promotion check.
        var upImg = ScreenParts.Icon(frame.Transform, "UpImg", UIBuild.Center, new Vector2(40, -30), new Vector2(36, 36), "icon_arrow");
        upImg.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        return frame.GameObject.AddComponent<SkillBtn>(b =>
        {
            b.LevelText = level;
            b.upImg = upImg.GameObject;
            b.Icon = icon;
            b.lockImg = lockImg;
        });
    }

    /// <summary>The skill detail box: what kind of skill, its name and text, and the per-level preview rows.</summary>
    private static (GameObject Content, Text Type, Text Name, Text Desc, SetAttpreview Preview) SkillDetail(RectTransform root)
    {
        // The holder fills the screen and only groups the box. UpdateSkill switches on the box and
        // its parent, so the box must stay a direct child of the holder.
        var holder = UIBuild.Fill(root, "SkillDetail");
        var box = UIBuild.Sprite(holder, "SkillContent", UIBuild.Center, new Vector2(0, -120), new Vector2(680, 520), AtlasName.MainAtlas,
            "ui_panel", true);
        // Makes the box catch taps, so they do not fall through to the buttons behind it.
        box.RaycastTarget = true;
        var shadow = box.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.4f);
        shadow.EffectDistance = new Vector2(0, -10);
        var type = UIBuild.Label(box.Transform, "Type", UIBuild.Center, new Vector2(-180, 215), new Vector2(260, 36), 24,
            ScreenParts.Muted, TextAnchor.MiddleLeft);
        var name = UIBuild.Label(box.Transform, "Name", UIBuild.Center, new Vector2(-60, 170), new Vector2(500, 50), 34, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var desc = UIBuild.Label(box.Transform, "Desc", UIBuild.Center, new Vector2(0, 95), new Vector2(620, 90), 22, UIBuild.Ink,
            TextAnchor.UpperLeft);
        var close = ScreenParts.Icon(box.Transform, "CloseBtn", UIBuild.Center, new Vector2(296, 216), new Vector2(60, 60), "icon_close");
        close.RaycastTarget = true;
        // Hides the box alone and leaves the holder active; the preview rows stay until the next
        // UpdateSkill returns them to the pool.
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => box.GameObject.SetActive(false));

        // With rows 40 high and 4 apart, six take 260 of the 280 available; a seventh would need
        // 304.
        var list = UIBuild.Node(box.Transform, "Preview", UIBuild.Center, new Vector2(0, -100), new Vector2(620, 280));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        // Rows keep the 620 width they were built with, while their height is set by the group.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Inactive, so the template row kept under it is never drawn.
        var pool = UIBuild.Node(box.Transform, "Pool", UIBuild.Center, Vector2.Zero, Vector2.One);
        pool.GameObject.SetActive(false);
        var template = PreviewRow(pool);
        // PreviewRow is passed as the builder as well as having made the template, so rows made
        // later have the same structure.
        var preview = box.GameObject.AddComponent<SetAttpreview>(s =>
        {
            s.ItemParent = list;
            s.skillPreviewItem = template;
            s.itemBuilder = PreviewRow;
        });
        return (box.GameObject, type, name, desc, preview);
    }

    /// <summary>One preview row: the label, and as its first child the values of every level.</summary>
    private static Text PreviewRow(Transform parent)
    {
        // The label itself is the row, and the values hang under it. Anything added to the row
        // must come after the values, which have to remain the first child.
        var label = UIBuild.Label(parent, "Row", UIBuild.Center, Vector2.Zero, new Vector2(620, 40), 22, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        ScreenParts.Height(label.GameObject, 40);
        // Centred at 110 and 400 wide, the values run from -90 to 310, the row's right edge, which
        // leaves the left 220 for the label's text.
        var values = UIBuild.Label(label.Transform, "Values", UIBuild.Center, new Vector2(110, 0), new Vector2(400, 40), 20,
            ScreenParts.Muted, TextAnchor.MiddleLeft);
        // Long value lists are cut off at the box instead of running out of the row.
        values.Truncate = true;
        return label;
    }

    /// <summary>
    /// Both steps share one sprite that points right; the left one is mirrored by a negative x
    /// scale, so no second image is needed.
    /// </summary>
    private static void Arrow(Transform parent, string name, Vector2 position, bool left, Action action)
    {
        var arrow = ScreenParts.Icon(parent, name, UIBuild.Center, position, new Vector2(80, 80), "icon_arrow");
        // The icon has to accept raycasts for the Button added below to receive its taps.
        arrow.RaycastTarget = true;
        if (left)
        {
            arrow.RectTransform.LocalScale = new Vector3(-1, 1, 1);
        }

        arrow.GameObject.AddComponent<ButtonScale>();
        arrow.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        arrow.GameObject.AddComponent<Button>().OnClick.AddListener(action);
    }
}
