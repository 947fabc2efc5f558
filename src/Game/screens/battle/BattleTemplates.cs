/*
 * Builds the battle, pause and result screens in code as trees of game objects, then gives the
 * panel component at the root the widgets it drives. The builders share one order: make the root,
 * add the children, attach click listeners to a panel variable that is still null, then add the
 * panel component and assign it. From then on a click reaches the panel's methods. The won and
 * lost screens come from one generic builder that differs by panel type, title text and title
 * colour. The reward row builder serves twice: it makes the first row here and is handed to the
 * result panel to make more.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the battle screen, the pause screen and the two result screens.</summary>
public static class BattleTemplates
{
    private static readonly Color Ally = new(0.45f, 0.78f, 1f);
    /// <summary>
    /// Colours the enemies' name and also the title of the lost-battle screen, so a change here
    /// shows in both.
    /// </summary>
    private static readonly Color Foe = new(1f, 0.45f, 0.4f);
    /// <summary>
    /// Shared by the level captions, the glow behind the card button, the luck title, the automatic
    /// mode's "on" colour and the title of the won-battle screen.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);
    /// <summary>
    /// The alpha of 0.72 keeps the plates partly see-through over the board.
    /// </summary>
    private static readonly Color Plate = new(0.04f, 0.06f, 0.14f, 0.72f);

    /// <summary>
    /// The battle screen: both sides' counts across the top; in the ready phase the level button, the
    /// compose, fight and card-draw buttons; in the fight the level caption, the kill money, the pause
    /// button, the hero skill with its health, the automatic-mode toggle and the support button.
    /// The board shows through the middle, which takes no pointer.
    /// </summary>
    public static GameObject BuildBattle()
    {
        var root = UIBuild.Root(nameof(BattlePanel));
        // Declared before the buttons because their listeners capture the variable, not its
        // present value. It stays null until the component is added at the end, and `?.` turns a
        // click before that into nothing.
        BattlePanel? panel = null;

        // Behind every control: the pointer over the battle view goes to the board.
        var dragArea = UIBuild.Backdrop(root, "DragArea", new Color(0, 0, 0, 0));
        // Has to be made before the other children: later siblings lie over it and get the pointer
        // first, so only what they leave free reaches the drag controller.
        dragArea.GameObject.AddComponent<DragController>();

        // The two plates are 230 wide with centres 340 apart, which leaves a gap of 110 between
        // them.
        var counts = UIBuild.Node(root, "Counts", UIBuild.Top, new Vector2(0, -222), new Vector2(700, 64));
        var army1 = Count(counts, "Allies", new Vector2(-170, 0), 10000108, Ally);
        var army2 = Count(counts, "Enemies", new Vector2(170, 0), 10000109, Foe);

        // Ready phase.
        var ready = UIBuild.Fill(root, "Ready");
        var levelBtn = UIBuild.Sprite(ready, "LevelButton", UIBuild.Top, new Vector2(0, -140), new Vector2(260, 70),
            AtlasName.MainAtlas, "ui_panel_dark", true);
        levelBtn.Color = Plate;
        // Gets no text id, unlike the fixed captions; the panel receives the label as
        // levelBtnText.
        var levelBtnText = UIBuild.Label(levelBtn.Transform, "Label", UIBuild.Center, Vector2.Zero, new Vector2(240, 56), 36, Gold);
        StartupTemplates.Outlined(levelBtnText);

        var fight = UIBuild.Button(ready, "FightButton", UIBuild.Bottom, new Vector2(0, 110), new Vector2(300, 120), "btn_green",
            out var fightText, 10000101);
        fightText.FontSize = 44;
        // The lambda reads the panel variable when the click comes, so it finds the component
        // assigned at the end of this method.
        fight.OnClick.AddListener(() => panel?.FightStart());
        var compose = UIBuild.Button(ready, "ComposeButton", UIBuild.Bottom, new Vector2(-250, 110), new Vector2(170, 110), "btn_blue",
            out _, 10000106);
        compose.OnClick.AddListener(() => panel?.OpenComposePanel());

        var card = UIBuild.Button(ready, "CardButton", UIBuild.Bottom, new Vector2(250, 110), new Vector2(170, 110), "btn_yellow",
            out var cardText, 10000103);
        // Raised by 14 to leave the lower part of the button to the cost row.
        cardText.RectTransform.AnchoredPosition = new Vector2(0, 14);
        card.OnClick.AddListener(() => panel?.OpenCardPanel());
        // Takes the name from the constant in CardReceiveEffect, so the name registered here and
        // the one used there cannot drift apart.
        card.GameObject.AddComponent<WorldObject>(w => w.findName = CardReceiveEffect.CardsButton);
        var starEff = UIBuild.Sprite(card.Transform, "StarEff", UIBuild.Center, Vector2.Zero, new Vector2(200, 140),
            AtlasName.MainAtlas, "ui_shadow", true);
        starEff.Color = Gold with { A = 0.45f };
        // The glow is made after the button's caption and would be drawn over it. As first sibling
        // it falls behind the caption, and the cost and red point, made later, also stay in front.
        starEff.Transform.SetAsFirstSibling();
        // Coin and number share one node, so the panel can show or hide the whole price through
        // costObj.
        var cost = UIBuild.Node(card.Transform, "Cost", UIBuild.Bottom, new Vector2(0, 26), new Vector2(150, 36));
        UIBuild.Sprite(cost, "Coin", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(40, 40), AtlasName.MainAtlas, "tb_jb");
        var costText = UIBuild.Label(cost, "Value", UIBuild.Center, new Vector2(16, 0), new Vector2(110, 36), 26, Color.White);
        StartupTemplates.Outlined(costText);
        var redPoint = UIBuild.Sprite(card.Transform, "RedPoint", new Vector2(1, 1), new Vector2(-14, -14), new Vector2(32, 32),
            AtlasName.MainAtlas, "dot_red");
        // Uses the card button's x of 250, so the luck display stands right above that button: the
        // button's top is at 110 + 55 = 165 and the plate's lower edge at 212 - 37 = 175.
        var luckyPlate = UIBuild.Sprite(ready, "Lucky", UIBuild.Bottom, new Vector2(250, 212), new Vector2(190, 74), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        luckyPlate.Color = Plate;
        var lucky = UIBuild.Bar(luckyPlate.Transform, "LuckySlider", UIBuild.Bottom, new Vector2(0, 12), new Vector2(170, 32), "bar_bg",
            "bar_fill");
        var luckyText = UIBuild.Label(lucky.Transform, "Value", UIBuild.Center, Vector2.Zero, new Vector2(170, 32), 15, Color.White);
        StartupTemplates.Outlined(luckyText);
        UIBuild.Label(lucky.Transform, "Title", UIBuild.Top, new Vector2(0, 18), new Vector2(170, 30), 24, Gold,
            TextAnchor.MiddleCenter, 10000127);

        // Fight phase.
        var start = UIBuild.Fill(root, "Start");
        var levelText = UIBuild.Label(start, "LevelCaption", UIBuild.Top, new Vector2(0, -62), new Vector2(300, 56), 36, Gold);
        StartupTemplates.Outlined(levelText);
        var score = UIBuild.Node(start, "Score", UIBuild.Top, new Vector2(0, -140), new Vector2(260, 56));
        UIBuild.Sprite(score, "Coin", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(56, 56), AtlasName.MainAtlas, "tb_jb");
        // Left-aligned, so a growing number extends away from the coin instead of into it.
        var scoreText = UIBuild.Label(score, "Value", UIBuild.Center, new Vector2(30, 0), new Vector2(180, 56), 40, Color.White,
            TextAnchor.MiddleLeft);
        StartupTemplates.Outlined(scoreText);

        var pause = UIBuild.Button(start, "PauseButton", new Vector2(0, 1), new Vector2(80, -62), new Vector2(110, 70), "btn_grey",
            out var pauseText, 10000105);
        pauseText.FontSize = 26;
        pause.OnClick.AddListener(() => panel?.OpenPausePanel());

        var skill = UIBuild.Sprite(start, "SkillButton", new Vector2(0, 0), new Vector2(110, 150), new Vector2(150, 150),
            AtlasName.MainAtlas, "ui_circle");
        skill.Color = new Color(1f, 0.95f, 0.82f);
        // The pointer has to hit this graphic for the Button on the same object to be clicked.
        skill.RaycastTarget = true;
        var skillButton = skill.GameObject.AddComponent<Button>();
        skill.GameObject.AddComponent<ButtonScale>();
        skillButton.OnClick.AddListener(() => panel?.PerformSkill());
        var skillIcon = UIBuild.Sprite(skill.Transform, "Icon", UIBuild.Center, Vector2.Zero, new Vector2(124, 124),
            AtlasName.MainAtlas, "hero_1");
        // Same picture, size and place as the icon, tinted black at 65 percent, so the shade
        // matches the icon's outline. A radial fill of 0.25 would cover a quarter of it.
        var skillCd = UIBuild.Sprite(skill.Transform, "Cooldown", UIBuild.Center, Vector2.Zero, new Vector2(124, 124),
            AtlasName.MainAtlas, "hero_1");
        skillCd.Color = new Color(0, 0, 0, 0.65f);
        skillCd.Type = ImageType.Filled;
        skillCd.FillMethod = FillMethod.Radial360;
        skillCd.FillOrigin = 2;
        // At 0 nothing of the shade is drawn, so the skill looks ready until the panel raises the
        // amount.
        skillCd.FillAmount = 0;
        var skillLabel = UIBuild.Label(skill.Transform, "Label", UIBuild.Bottom, new Vector2(0, -4), new Vector2(170, 36), 26,
            Color.White, TextAnchor.MiddleCenter, 10000039);
        StartupTemplates.Outlined(skillLabel);
        // A child of the phase node, not of the skill button. Measured from centres, the button
        // ends at 150 + 75 = 225 and the bar begins at 240 - 11 = 229, so they do not touch.
        var hp = UIBuild.Bar(start, "HeroHp", new Vector2(0, 0), new Vector2(110, 240), new Vector2(150, 22), "bar_bg", "bar_fill");

        var auto = UIBuild.Sprite(start, "AutoButton", UIBuild.Bottom, new Vector2(0, 96), new Vector2(120, 120), AtlasName.MainAtlas,
            "xiaoanniu2");
        auto.RaycastTarget = true;
        var autoButton = auto.GameObject.AddComponent<Button>();
        auto.GameObject.AddComponent<ButtonScale>();
        auto.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        autoButton.OnClick.AddListener(() => panel?.AutoFightClick());
        var autoText = UIBuild.Label(auto.Transform, "Label", UIBuild.Bottom, new Vector2(0, -18), new Vector2(200, 36), 26, Color.White);
        StartupTemplates.Outlined(autoText);

        var support = UIBuild.Sprite(start, "SupportButton", new Vector2(1, 0), new Vector2(-110, 150), new Vector2(150, 150),
            AtlasName.MainAtlas, "xiaopaimian2");
        support.RaycastTarget = true;
        var supportButton = support.GameObject.AddComponent<Button>();
        supportButton.OnClick.AddListener(() => panel?.AddSupportArmy());
        // Fills along its width of 120: an amount of 0.5 shows 60. It starts empty.
        var cd = UIBuild.Sprite(support.Transform, "Refill", UIBuild.Bottom, new Vector2(0, 12), new Vector2(120, 14),
            AtlasName.MainAtlas, "bar_fill", true);
        cd.Type = ImageType.Filled;
        cd.FillMethod = FillMethod.Horizontal;
        cd.FillAmount = 0;
        var supportText = UIBuild.Label(support.Transform, "Count", new Vector2(1, 1), new Vector2(-26, -24), new Vector2(80, 44), 32,
            Color.White);
        StartupTemplates.Outlined(supportText);
        var supportLabel = UIBuild.Label(support.Transform, "Label", UIBuild.Bottom, new Vector2(0, -18), new Vector2(170, 36), 26,
            Color.White, TextAnchor.MiddleCenter, 10000102);
        StartupTemplates.Outlined(supportLabel);
        // The screen starts in the ready phase: this group is hidden while the ready group stays
        // active. The panel gets both as readyObj and startObj to swap them.
        start.GameObject.SetActive(false);

        // The callback hands over the widgets built above, and assigning the returned component to
        // the captured variable is what makes the listeners work. A new widget that the panel must
        // drive needs a line in this callback.
        panel = root.GameObject.AddComponent<BattlePanel>(p =>
        {
            // The battle lies on the low layer, while the pause and result screens use Top1 and so
            // open over it.
            p.layer = UILayer.Low;
            p.army1Text = army1;
            p.army2Text = army2;
            p.readyObj = ready.GameObject;
            p.startObj = start.GameObject;
            p.levelBtnText = levelBtnText;
            p.levelText = levelText;
            p.scoreText = scoreText;
            p.starBtnEff = starEff.GameObject;
            p.costObj = cost.GameObject;
            p.costText = costText;
            p.redPoint = redPoint.GameObject;
            p.luckySlider = lucky;
            p.luckyPerText = luckyText;
            p.skillBtn = skill.GameObject;
            p.skillIcon = skillIcon;
            p.skillCDIcon = skillCd;
            p.hpSlider = hp;
            p.autoImg = auto;
            p.autoText = autoText;
            p.autoOnColor = Gold;
            p.autoOffColor = new Color(0.85f, 0.87f, 0.92f);
            p.supoortImg = support;
            p.supportBtn = support.Transform;
            p.cdIcon = cd;
            p.supportText = supportText;
        });
        return root.GameObject;
    }

    /// <summary>The pause screen: a dim over the fight, "Paused", and resume or leave.</summary>
    public static GameObject BuildPause()
    {
        var root = UIBuild.Root(nameof(PausePanel));
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(560, 440));
        var title = DialogParts.Title(box);
        // The title box is made without a text here; this component supplies it from the text id.
        title.GameObject.AddComponent<LanguageText>(t => t.lanId = 10000135);
        UIBuild.Label(box, "Message", UIBuild.Center, new Vector2(0, 20), new Vector2(480, 80), 26, UIBuild.Ink,
            TextAnchor.MiddleCenter, 10000138);
        PausePanel? panel = null;
        var resume = UIBuild.Button(box, "ResumeButton", UIBuild.Center, new Vector2(0, -80), new Vector2(320, 90), "btn_green", out _,
            10000136);
        // Resume restarts the ambient loop and closes the screen; the time scale goes back to 1 in
        // the panel's OnCLose, not in the click itself.
        resume.OnClick.AddListener(() => panel?.Resume());
        var leave = UIBuild.Button(box, "LeaveButton", UIBuild.Center, new Vector2(0, -180), new Vector2(320, 80), "btn_red",
            out var leaveText, 10000137);
        leaveText.FontSize = 28;
        // Leaves with BattleExit(false, 1), so no reward is paid.
        leave.OnClick.AddListener(() => panel?.BackToMain());
        panel = root.GameObject.AddComponent<PausePanel>(p => p.layer = UILayer.Top1);
        return root.GameObject;
    }

    /// <summary>
    /// The type argument also picks the sound, because SuccessPanel answers "win" for ResultSound.
    /// </summary>
    public static GameObject BuildSuccess() => BuildResult<SuccessPanel>(10000017, Gold);

    /// <summary>
    /// FailPanel plays "lose"; apart from sound, title text and colour, the screen has the same
    /// layout and buttons as the won one.
    /// </summary>
    public static GameObject BuildFail() => BuildResult<FailPanel>(10000018, Foe);

    /// <summary>One reward row: the currency icon and its amount.</summary>
    public static SimpleRewardItem BuildRewardItem(Transform parent)
    {
        // Three rows side by side fit the box: 3 × 180 and two gaps of 10 make the 560 of the row strip.
        var row = UIBuild.Node(parent, "RewardItem", UIBuild.Center, Vector2.Zero, new Vector2(180, 110));
        // The coin is only the starting picture: ResultPanel.OnOpen passes the row its currency
        // and amount through UpdateItem.
        var icon = UIBuild.Sprite(row, "Icon", new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(84, 84), AtlasName.MainAtlas, "tb_jb");
        var text = UIBuild.Label(row, "Value", UIBuild.Center, new Vector2(46, 0), new Vector2(96, 60), 32, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        // Returns the component rather than the game object, which lets this method serve as the
        // panel's newItem delegate.
        return row.GameObject.AddComponent<SimpleRewardItem>(i =>
        {
            i.icon = icon;
            i.text = text;
        });
    }

    /// <summary>A result screen: its title, the reward rows side by side, and the collect and video buttons.</summary>
    private static GameObject BuildResult<T>(int titleId, Color titleColor)
        where T : ResultPanel, new()
    {
        // The root is named after the concrete panel, SuccessPanel or FailPanel.
        var root = UIBuild.Root(typeof(T).Name);
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(620, 560));
        var title = UIBuild.Label(box, "Title", UIBuild.Top, new Vector2(0, -70), new Vector2(560, 80), 56, titleColor,
            TextAnchor.MiddleCenter, titleId);
        var outline = title.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.3f, 0.15f, 0.05f, 0.8f);
        outline.EffectDistance = new Vector2(3, -3);
        UIBuild.Label(box, "RewardsTitle", UIBuild.Top, new Vector2(0, -150), new Vector2(560, 44), 30, UIBuild.Ink,
            TextAnchor.MiddleCenter, 10000087);
        var rows = UIBuild.Node(box, "Rewards", UIBuild.Center, new Vector2(0, 20), new Vector2(560, 110));
        // With size control and stretching off, the group only positions the rows, which keep
        // their own 180 × 110. Two rows take 180 + 10 + 180 = 370 of the 560 and are centred with
        // 95 free on either side.
        rows.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 10;
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        // One row must exist from the start: the panel finds the parent for further rows through
        // items[0], and with an empty list it would show no rewards at all.
        var first = BuildRewardItem(rows);

        T? panel = null;
        var video = UIBuild.Button(box, "VideoButton", UIBuild.Bottom, new Vector2(0, 190), new Vector2(400, 90), "btn_yellow",
            out var videoText, 10000020);
        videoText.FontSize = 28;
        // The panel pays three times the money if the video was watched to its end, and the plain
        // amount if it was broken off.
        video.OnClick.AddListener(() => panel?.OpenRewardVideo());
        var collect = UIBuild.Button(box, "CollectButton", UIBuild.Bottom, new Vector2(0, 80), new Vector2(320, 90), "btn_green",
            out _, 10000019);
        // Pays the rewards once, with a factor of 1. The panel's leaving flag makes later clicks
        // on either button do nothing.
        collect.OnClick.AddListener(() => panel?.BattleExit());
        panel = root.GameObject.AddComponent<T>(p =>
        {
            p.layer = UILayer.Top1;
            p.items.Add(first);
            // Called when a reward list is longer than the rows at hand. A list of three makes two
            // more rows; if the same panel then opens with a list of one, those two are hidden,
            // not destroyed.
            p.newItem = BuildRewardItem;
            // The panel greys this button while no video is ready but keeps it clickable, so that
            // a click can show the tip.
            p.videoBtn = video;
            p.videoText = videoText;
        });
        return root.GameObject;
    }

    /// <summary>A side's count: its name over the number, on a dark plate.</summary>
    private static Text Count(Transform parent, string name, Vector2 at, int lanId, Color color)
    {
        // Inside the 230 of the plate the name spans 7 to 117 and the number 124 to 224, so a
        // wider text in one runs into the other.
        var plate = UIBuild.Sprite(parent, name, UIBuild.Center, at, new Vector2(230, 64), AtlasName.MainAtlas, "ui_panel_dark", true);
        plate.Color = Plate;
        UIBuild.Label(plate.Transform, "Name", new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(110, 50), 26, color,
            TextAnchor.MiddleCenter, lanId);
        // Only the number is returned, since the name is fixed by its text id and the panel has
        // nothing to update there.
        var value = UIBuild.Label(plate.Transform, "Value", new Vector2(1, 0.5f), new Vector2(-56, 0), new Vector2(100, 50), 34,
            Color.White);
        StartupTemplates.Outlined(value);
        return value;
    }
}
