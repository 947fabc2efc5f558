/*
 * Builds the object trees of the hero tab, of its hero and troop entries and of the army detail
 * popup in code, and hands their parts to the components that run them. Each build makes the
 * visible children first and adds the main component last, setting its fields in the AddComponent
 * callback, since those fields point at the children. HeroEntry and TroopsEntry serve twice: Area
 * calls them once for a list's template, and HeroPanel calls them again through its builder
 * delegates whenever it needs another entry. The only state kept between calls is the pair of list
 * positions, so each call yields a new, independent tree. Texts and sprites set here are starting
 * values that the components overwrite when they are filled.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the hero tab (its two lists and their entries) and of the army detail.</summary>
public static class HeroTemplates
{
    /// <summary>Where a list shows, and where the other waits out of sight.</summary>
    private static readonly Vector2 ShownAt = new(0, -60);
    /// <summary>
    /// Far enough sideways that a list 720 wide lies wholly outside the shown one: its left edge is
    /// at 2000 - 360 = 1640, while the shown list ends at 360. The hidden list stays active and is
    /// only moved, so it can be filled and laid out while out of sight.
    /// </summary>
    private static readonly Vector2 HiddenAt = new(2000, -60);

    /// <summary>
    /// Makes the whole hero tab and returns its root, with one template entry in each list and
    /// nothing filled yet. HeroPanel.OnOpen does the filling, so the counters and entries hold no
    /// real data until then.
    /// </summary>
    public static GameObject BuildHeroPanel()
    {
        var root = UIBuild.Root(nameof(HeroPanel));
        var back = ScreenParts.FullScreen(root, "merry_bg_5", 10000009, out _);
        // The object FullScreen returns beside the background setup is switched off, and no click
        // handler is attached to it here.
        back.GameObject.SetActive(false);

        var tabs = UIBuild.Node(root, "Tabs", UIBuild.Top, new Vector2(0, -262), new Vector2(560, 76));
        // HeroPanel listens to the hero toggle alone, so it relies on this shared group to switch
        // that toggle off when the troops tab is chosen. Without the group, tapping the troops tab
        // would not swap the lists.
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        var heroToggle = Tab(tabs, "HeroTab", new Vector2(-140, 0), 10000009, group, out var heroCount);
        var armysToggle = Tab(tabs, "TroopsTab", new Vector2(140, 0), 10000045, group, out var armyCount);

        // These two nodes are position markers with nothing to draw. ShowHeroContent copies their
        // LocalPosition onto the lists, so they need the same parent and anchor as the lists for
        // the numbers to mean the same place.
        var offset = UIBuild.Node(root, "Offset", UIBuild.Center, ShownAt, Vector2.One);
        var closeOffset = UIBuild.Node(root, "CloseOffSet", UIBuild.Center, HiddenAt, Vector2.One);
        var (heroScroll, heroContent) = ScreenParts.ScrollList(root, "HeroContent", ShownAt, new Vector2(720, 900));
        // The order of the Area calls is the order down the list: owned heroes, then the locked
        // ones. Only the first area gets a builder, because a single template serves both areas
        // and HeroPanel moves entries between them with SetParent.
        var (_, ownedTemplate) = Area(heroContent, "Owned", 10000286, HeroEntry);
        var (lockedHeroes, _) = Area(heroContent, "HeroLock", 10000047, null);
        var (armyScroll, armyContent) = ScreenParts.ScrollList(root, "ArmysContent", HiddenAt, new Vector2(720, 900));
        var (_, troopsTemplate) = Area(armyContent, "Unlocked", 10000044, TroopsEntry);
        var (lockedArmies, _) = Area(armyContent, "ArmyLock", 10000042, null);
        var heroIndex2 = ScreenParts.Outlined(UIBuild.Label(root, "HeroCount", UIBuild.Top, new Vector2(250, -318), new Vector2(200, 30),
            20, ScreenParts.Gold, TextAnchor.MiddleRight));
        var armyIndex1 = ScreenParts.Outlined(UIBuild.Label(root, "ArmyCount", UIBuild.Top, new Vector2(-250, -318), new Vector2(200, 30),
            20, ScreenParts.Gold, TextAnchor.MiddleLeft));
        // Both extra counters start hidden, yet HeroPanel still writes the same text to them as to
        // the counters on the tabs.
        armyIndex1.GameObject.SetActive(false);
        heroIndex2.GameObject.SetActive(false);

        var panel = root.GameObject.AddComponent<HeroPanel>(p =>
        {
            p.layer = UILayer.Middle;
            p.heroToggle = heroToggle;
            p.armysToggle = armysToggle;
            p.heroIndex = heroCount;
            p.heroIndex2 = heroIndex2;
            p.armyIndex = armyCount;
            p.armyIndex1 = armyIndex1;
            // Area returns a plain Behaviour so that it can serve both entry types, hence the
            // cast. The template is not null here because a builder was passed for this area.
            // HeroPanel.Init reads the template's parent to learn where owned heroes go, so the
            // template must sit in the owned grid at that time.
            p.HeroItem = (HeroItem)ownedTemplate!;
            // The scroll object is handed over, not its inner content: ShowHeroContent moves it as
            // a whole, and ScrollToTop looks for the ScrollRect on it.
            p.HeroContent = heroScroll.Transform;
            p.HeroLock = lockedHeroes;
            p.troopsItem = (TroopsItem)troopsTemplate!;
            p.armysContent = armyScroll.Transform;
            p.ArmyLock = lockedArmies;
            p.offset = offset;
            p.CloseOffSet = closeOffset;
            // Called by HeroPanel.Entry once the index runs past the entries made so far. With 5
            // owned and 3 locked heroes the first opening uses the template for index 0 and calls
            // this 7 times; later openings reuse all 8.
            p.heroBuilder = parent => (HeroItem)HeroEntry(parent);
            p.troopsBuilder = parent => (TroopsItem)TroopsEntry(parent);
        });

        // Each list's template is its first entry, filled (or hidden) like the others as the panel opens.
        panel.HeroItems.Add((HeroItem)ownedTemplate!);
        // If the template were left out of the list, Entry would build a new object for index 0
        // and the template would stay in the grid, neither filled nor hidden.
        panel.armyItems.Add((TroopsItem)troopsTemplate!);
        return root.GameObject;
    }

    /// <summary>The army detail: the unit, its stats and skill, its star level with the steps through the type's levels.</summary>
    public static GameObject BuildArmysInfo()
    {
        var root = UIBuild.Root(nameof(ArmysInfoPanel));
        // Declared before the buttons because their handlers capture the variable, not its present
        // value. It is null until the component is added at the end, and the ?. makes an earlier
        // click do nothing.
        ArmysInfoPanel? panel = null;
        var (box, close) = ScreenParts.Popup(root, new Vector2(680, 1160), 10000045, -10);
        close.OnClick.AddListener(() => panel?.CloseSelf());
        var rarity = ScreenParts.Icon(box, "Rarity", UIBuild.Center, new Vector2(-190, 320), new Vector2(200, 250), "kp_bs2");
        var icon = ScreenParts.Icon(rarity.Transform, "Icon", UIBuild.Center, new Vector2(0, 10), new Vector2(170, 170), "army_1");
        var name = UIBuild.Label(box, "Name", UIBuild.Center, new Vector2(90, 410), new Vector2(340, 56), 38, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var race = ScreenParts.Icon(box, "Race", UIBuild.Center, new Vector2(285, 410), new Vector2(56, 56), "zr_huangguan");
        // The icon must take raycasts for the Button added to it below to receive taps.
        race.RaycastTarget = true;
        var raceText = UIBuild.Label(box, "RaceText", UIBuild.Center, new Vector2(110, 366), new Vector2(380, 36), 22, ScreenParts.Muted,
            TextAnchor.MiddleLeft);
        race.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.SeeRace());

        // Star level: the marks, or the number when there are more levels than marks, between the two steps.
        var starsRow = UIBuild.Node(box, "Stars", UIBuild.Center, new Vector2(110, 316), new Vector2(380, 40));
        var stars = new List<GameObject>();
        var starsLayout = starsRow.GameObject.AddComponent<HorizontalLayoutGroup>();
        starsLayout.Spacing = 2;
        // With child control and expansion off, the marks keep their own 38 by 38 size. Nine of
        // them with 2 between take 9 * 38 + 8 * 2 = 358, which fits the row's 380; a tenth would
        // need 398.
        starsLayout.ChildControlWidth = false;
        starsLayout.ChildControlHeight = false;
        starsLayout.ChildForceExpandWidth = false;
        starsLayout.ChildAlignment = TextAnchor.MiddleLeft;
        for (var i = 0; i < 9; i++)
        {
            var star = ScreenParts.Icon(starsRow, "Star" + (i + 1), UIBuild.Center, Vector2.Zero, new Vector2(38, 38), "icon_star");
            stars.Add(star.GameObject);
        }

        // Shares its centre with the row of marks, so the two would overlap if both were visible.
        var qualityBack = UIBuild.Node(box, "Quality", UIBuild.Center, new Vector2(110, 316), new Vector2(200, 40));
        ScreenParts.Icon(qualityBack, "Star", UIBuild.Center, new Vector2(-30, 0), new Vector2(38, 38), "icon_star");
        var quality = UIBuild.Label(qualityBack, "Value", UIBuild.Center, new Vector2(30, 0), new Vector2(80, 40), 30, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        // The two arrows stand at x -20 and 290, which puts the label between them at their
        // midpoint, 135.
        ArrowButton(box, "Previous", new Vector2(-20, 255), true, () => panel?.upLevelInfo());
        UIBuild.Label(box, "StarLabel", UIBuild.Center, new Vector2(135, 255), new Vector2(260, 40), 24, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000038);
        ArrowButton(box, "Next", new Vector2(290, 255), false, () => panel?.NextLevelInfo());

        // Three rows inside the frame's gold border: the last one clear of it.
        var stats = UIBuild.Sprite(box, "Stats", UIBuild.Center, new Vector2(0, 104), new Vector2(620, 196), AtlasName.MainAtlas,
            "ui_frame", true);
        var hp = Stat(stats.Transform, new Vector2(-115, 52), 10000033);
        var atk = Stat(stats.Transform, new Vector2(175, 52), 10000034);
        var def = Stat(stats.Transform, new Vector2(-115, 0), 10000035);
        var shoot = Stat(stats.Transform, new Vector2(175, 0), 10000036);
        // The count's label and value get a node of their own, so both can be shown or hidden
        // together. The node already stands in the left column, which is why Stat is given a zero
        // offset inside it.
        var countLine = UIBuild.Node(stats.Transform, "CountLine", UIBuild.Center, new Vector2(-115, -52), new Vector2(300, 40));
        var count = Stat(countLine, Vector2.Zero, 10000037);

        var desc = UIBuild.Label(box, "Desc", UIBuild.Center, new Vector2(0, -20), new Vector2(600, 80), 22, UIBuild.Ink,
            TextAnchor.MiddleCenter);
        UIBuild.Label(box, "ObtainLabel", UIBuild.Center, new Vector2(-220, -88), new Vector2(160, 36), 22, ScreenParts.Muted,
            TextAnchor.MiddleLeft, 10000041);
        var obtain = UIBuild.Label(box, "Obtain", UIBuild.Center, new Vector2(70, -88), new Vector2(420, 56), 20, UIBuild.Ink,
            TextAnchor.MiddleLeft);

        var skill = UIBuild.Sprite(box, "Skill", UIBuild.Center, new Vector2(0, -245), new Vector2(620, 230), AtlasName.MainAtlas,
            "ui_frame", true);
        var pageView = skill.GameObject.AddComponent<PageView>();
        var skillIcon = ScreenParts.Icon(skill.Transform, "Icon", UIBuild.Center, new Vector2(-240, 40), new Vector2(100, 100), "askill_1");
        var skillName = UIBuild.Label(skill.Transform, "Name", UIBuild.Center, new Vector2(60, 80), new Vector2(460, 40), 28, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var skillDesc = UIBuild.Label(skill.Transform, "Desc", UIBuild.Center, new Vector2(60, 10), new Vector2(460, 90), 20, UIBuild.Ink,
            TextAnchor.UpperLeft);
        // Holds only the damage label and value. The PerAtk number hangs on the skill icon
        // instead, so hiding this node leaves it visible.
        var skillContent = UIBuild.Node(skill.Transform, "Numbers", UIBuild.Center, new Vector2(0, -75), new Vector2(580, 40)).GameObject;
        var perAtkBack = ScreenParts.Icon(skillIcon.Transform, "PerAtkBack", UIBuild.Center, new Vector2(38, -38), new Vector2(44, 44),
            "ui_circle");
        perAtkBack.Color = new Color(0.1f, 0.12f, 0.25f, 0.85f);
        var perAtk = ScreenParts.Outlined(UIBuild.Label(perAtkBack.Transform, "PerAtk", UIBuild.Center, new Vector2(0, 1), new Vector2(44,
            36), 22, Color.White));
        UIBuild.Label(skillContent.Transform, "DmgLabel", UIBuild.Center, new Vector2(0, 0), new Vector2(160, 36), 22, ScreenParts.Muted,
            TextAnchor.MiddleRight, 10000051);
        var dmg = UIBuild.Label(skillContent.Transform, "Dmg", UIBuild.Center, new Vector2(150, 0), new Vector2(140, 36), 24, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        // Created without children; the panel receives it together with the PageView that sits on
        // the skill frame.
        var toggles = UIBuild.Node(skill.Transform, "ToggleGroup", UIBuild.Center, new Vector2(240, -75), new Vector2(100, 30)).GameObject;

        var couple = ScreenParts.TextButton(box, "CoupleBtn", new Vector2(-150, -440), new Vector2(260, 86), "btn_blue", 10000040,
            () => panel?.ShowCoupleInfo(), 28);
        var lockPanel = UIBuild.Sprite(box, "LockPanel", UIBuild.Center, new Vector2(0, -380), new Vector2(620, 60), AtlasName.MainAtlas,
            "tips_bg", true).GameObject;
        var lockText = UIBuild.Label(lockPanel.Transform, "Text", UIBuild.Center, Vector2.Zero, new Vector2(590, 50), 20, UIBuild.Ink);
        // The starting x comes from a constant of ArmysInfoPanel, which also receives this
        // button's RectTransform, so the place beside the couple button is defined there and not
        // here.
        var ok = ScreenParts.TextButton(box, "OkBtn", new Vector2(ArmysInfoPanel.OkBesideCoupleX, -440), new Vector2(260, 86), "btn_green",
            10000204, () => panel?.CloseSelf(), 30);

        // From this assignment on, the click handlers above reach the panel.
        panel = root.GameObject.AddComponent<ArmysInfoPanel>(p =>
        {
            p.layer = UILayer.High;
            p.nameLb = name;
            p.MaxHpLb = hp;
            p.AtkLb = atk;
            p.DefLb = def;
            p.ShootSpeedLb = shoot;
            p.ArmyCountLb = count;
            p.DescLb = desc;
            p.ObtainLb = obtain;
            p.RaceImg = race;
            p.icon = icon;
            p.RarityImage = rarity;
            p.RaceLb = raceText;
            p.stars = stars;
            p.QualityLb = quality;
            p.CoupleBtn = couple.GameObject;
            p.okBtn = (RectTransform)ok.Transform;
            p.SkillContent = skillContent;
            p.skillNameText = skillName;
            p.skillDescText = skillDesc;
            p.SkillPerAteText = perAtk;
            p.SkillDmgText = dmg;
            p.SkillIcon = skillIcon;
            p.ToggleGroup = toggles;
            p.PageView = pageView;
            p.lockPanel = lockPanel;
            p.lockText = lockText;
        });
        return root.GameObject;
    }

    /// <summary>
    /// One hero of the list: frame and icon, level and fragment bar when owned, the lock when not, the equipped badge and the
    /// promotion arrow.
    /// </summary>
    public static Behaviour HeroEntry(Transform parent)
    {
        // The frame is the root of the entry: the button, the sounds and HeroItem all sit on it.
        // Its 160 by 214 size equals the grid's CellSize in Area, and the inner offsets are worked
        // out for that size, so change them together.
        var frame = UIBuild.Sprite(parent, "HeroItem", UIBuild.Center, Vector2.Zero, new Vector2(160, 214), AtlasName.MainAtlas, "kp_bs2");
        frame.RaycastTarget = true;
        frame.GameObject.AddComponent<ButtonScale>();
        frame.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        var icon = ScreenParts.Icon(frame.Transform, "Icon", UIBuild.Center, new Vector2(0, 22), new Vector2(132, 132), "hero_1");
        // HeroItem.UpdateItem shows exactly one of Unlock and Lock. Whatever belongs to owned
        // heroes only, such as level, bar and arrow, goes under Unlock; the icon and the equipped
        // badge hang on the frame and do not depend on that switch.
        var unlock = UIBuild.Fill(frame.Transform, "Unlock").GameObject;
        var levelBack = ScreenParts.Icon(unlock.Transform, "LevelBack", UIBuild.Center, new Vector2(-54, 78), new Vector2(50, 50),
            "ui_circle");
        levelBack.Color = new Color(0.1f, 0.12f, 0.25f, 0.85f);
        var level = ScreenParts.Outlined(UIBuild.Label(levelBack.Transform, "Level", UIBuild.Center, new Vector2(0, 2), new Vector2(48,
            40), 26, Color.White));
        var bar = UIBuild.Bar(unlock.Transform, "Bar", UIBuild.Center, new Vector2(0, -72), new Vector2(140, 30), "bar_bg", "jidu_tiao");
        // Depends on the child name that UIBuild.Bar gives its fill. The image is needed because
        // UpdateItem swaps its sprite between the green and blue bars; if the child could not be
        // found, building the entry would throw here.
        var fill = bar.FillRect!.Find("FillImage")!.GameObject.GetComponent<Image>()!;
        var count = ScreenParts.Outlined(UIBuild.Label(bar.Transform, "Count", UIBuild.Center, new Vector2(0, 1), new Vector2(140, 28), 20,
            Color.White));
        // The same position is written in HeroItem.UpdateItem, which puts the arrow back there
        // before starting its bobbing, so a change here alone is lost at the first update.
        var arrow = ScreenParts.Icon(unlock.Transform, "Arrow", UIBuild.Center, new Vector2(58, -5), new Vector2(40, 40), "icon_arrow");
        // The sprite points right, as the unmirrored Next arrow of the army detail shows. A
        // quarter turn about Z makes it point up.
        arrow.RectTransform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var lockObj = UIBuild.Fill(frame.Transform, "Lock").GameObject;
        var shade = UIBuild.Backdrop(lockObj.Transform, "Shade", new Color(0.05f, 0.05f, 0.1f, 0.5f), false);
        // Pulls the shade in by 8 on each side, leaving the rim of the rarity frame undimmed: 144
        // by 198 on a 160 by 214 entry.
        shade.RectTransform.OffsetMin = new Vector2(8, 8);
        shade.RectTransform.OffsetMax = new Vector2(-8, -8);
        ScreenParts.Icon(lockObj.Transform, "LockIcon", UIBuild.Center, new Vector2(0, -60), new Vector2(50, 50), "icon_lock");
        // Added after the lock so that it draws on top. Its upper edge is at 100 + 20 = 120 while
        // the frame ends at 107, so it sticks out by 13, within the 16 that the grid leaves
        // between rows.
        var current = UIBuild.Sprite(frame.Transform, "Equipped", UIBuild.Center, new Vector2(0, 100), new Vector2(130, 40),
            AtlasName.MainAtlas, "btn_green", true).GameObject;
        ScreenParts.Outlined(UIBuild.Label(current.Transform, "Label", UIBuild.Center, new Vector2(0, 2), new Vector2(124, 34), 20,
            Color.White, TextAnchor.MiddleCenter, 10000070));
        // The click handler captures this variable before the component exists. Even afterwards
        // ShowInfo opens nothing until UpdateItem has set the entry's HeroBean.
        HeroItem? item = null;
        frame.GameObject.AddComponent<Button>().OnClick.AddListener(() => item?.ShowInfo());
        item = frame.GameObject.AddComponent<HeroItem>(h =>
        {
            h.frame = frame;
            h.icon = icon;
            h.LevelText = level;
            h.HaveIndexText = count;
            h.slider = bar;
            h.sliderImg = fill;
            h.arrow = arrow.GameObject;
            h.UnlockObj = unlock;
            h.LockObj = lockObj;
            h.currentObj = current;
        });
        return item;
    }

    /// <summary>One army type of the list: frame, icon and name; greyed with a lock while locked.</summary>
    public static Behaviour TroopsEntry(Transform parent)
    {
        var frame = UIBuild.Sprite(parent, "TroopsItem", UIBuild.Center, Vector2.Zero, new Vector2(160, 214), AtlasName.MainAtlas,
            "kp_bs2");
        frame.RaycastTarget = true;
        frame.GameObject.AddComponent<ButtonScale>();
        frame.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        var icon = ScreenParts.Icon(frame.Transform, "Icon", UIBuild.Center, new Vector2(0, 20), new Vector2(132, 132), "army_1");
        // Hangs on the frame and not under Unlock, so a locked type keeps its name. Lock is added
        // later and therefore draws its shade over it.
        var name = ScreenParts.Outlined(UIBuild.Label(frame.Transform, "Name", UIBuild.Center, new Vector2(0, -72), new Vector2(150, 36),
            22, Color.White));
        // Nothing is placed under this node; it gives TroopsItem an object to set for the unlocked
        // state.
        var unlock = UIBuild.Fill(frame.Transform, "Unlock").GameObject;
        var lockObj = UIBuild.Fill(frame.Transform, "Lock").GameObject;
        var shade = UIBuild.Backdrop(lockObj.Transform, "Shade", new Color(0.05f, 0.05f, 0.1f, 0.5f), false);
        shade.RectTransform.OffsetMin = new Vector2(8, 8);
        shade.RectTransform.OffsetMax = new Vector2(-8, -8);
        ScreenParts.Icon(lockObj.Transform, "LockIcon", UIBuild.Center, new Vector2(0, 20), new Vector2(56, 56), "icon_lock");
        TroopsItem? item = null;
        frame.GameObject.AddComponent<Button>().OnClick.AddListener(() => item?.ShowInfo());
        item = frame.GameObject.AddComponent<TroopsItem>(t =>
        {
            t.frame = frame;
            t.icon = icon;
            t.nameLb = name;
            t.UnlockObj = unlock;
            t.LockObj = lockObj;
        });
        return item;
    }

    /// <summary>A titled area of a list with a grid of entries; with a builder, its first entry is made as the template.</summary>
    private static (RectTransform Grid, Behaviour? Template) Area(RectTransform content, string name, int titleId, Func<Transform,
        Behaviour>? builder)
    {
        // Title and grid are added to the content as siblings, in this order, so that the title
        // stands above its entries.
        var title = UIBuild.Label(content, name + "Title", UIBuild.Center, Vector2.Zero, new Vector2(700, 44), 28, ScreenParts.Gold,
            TextAnchor.MiddleCenter, titleId);
        ScreenParts.Outlined(title);
        ScreenParts.Height(title.GameObject, 44);
        // The height of 10 is only a start: the ContentSizeFitter below replaces it with what the
        // rows need. Five entries make two rows, 2 * 214 + 16 = 444.
        var grid = UIBuild.Node(content, name, UIBuild.Center, Vector2.Zero, new Vector2(700, 10));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(160, 214);
        layout.Spacing = new Vector2(14, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Four columns take 4 * 160 + 3 * 14 = 682 of the 700 width; a fifth would need 856.
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The builder runs last because it needs the finished grid as parent. Without one the
        // template is null, so callers may cast it only for areas that were given a builder.
        return (grid, builder?.Invoke(grid));
    }

    /// <summary>
    /// Makes one tab and gives its counter text back through the out parameter, as HeroPanel writes
    /// the owned and total numbers there.
    /// </summary>
    private static Toggle Tab(RectTransform parent, string name, Vector2 position, int labelId, ToggleGroup group, out Text counter)
    {
        var back = UIBuild.Sprite(parent, name, UIBuild.Center, position, new Vector2(270, 76), AtlasName.MainAtlas, "btn_grey", true);
        back.RaycastTarget = true;
        // Added before the label and the counter so that both stay readable on top of it. As the
        // toggle's Graphic it covers the grey back only while the tab is chosen.
        var on = UIBuild.Sprite(back.Transform, "On", UIBuild.Center, Vector2.Zero, new Vector2(270, 76), AtlasName.MainAtlas,
            "btn_yellow", true);
        ScreenParts.Outlined(UIBuild.Label(back.Transform, "Label", UIBuild.Center, new Vector2(-30, 2), new Vector2(170, 56), 30,
            Color.White, TextAnchor.MiddleCenter, labelId));
        counter = ScreenParts.Outlined(UIBuild.Label(back.Transform, "Count", UIBuild.Center, new Vector2(85, 2), new Vector2(90, 40), 22,
            Color.White));
        back.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// The handler is passed in as a closure over the caller's panel variable, so this method can
    /// run before the panel exists.
    /// </summary>
    private static void ArrowButton(RectTransform parent, string name, Vector2 position, bool left, Action action)
    {
        var arrow = ScreenParts.Icon(parent, name, UIBuild.Center, position, new Vector2(64, 64), "icon_arrow");
        arrow.RaycastTarget = true;
        if (left)
        {
            // Mirrors the right-pointing sprite, so one image serves both directions.
            arrow.RectTransform.LocalScale = new Vector3(-1, 1, 1);
        }

        arrow.GameObject.AddComponent<ButtonScale>();
        arrow.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        arrow.GameObject.AddComponent<Button>().OnClick.AddListener(action);
    }

    /// <summary>
    /// Adds a fixed label and returns only the value text, the part the panel changes. Around the
    /// given position the label spans -140 to 20 and the value 30 to 140, which leaves a gap of 10.
    /// The label id is part of both object names, keeping them distinct when several stats share a
    /// parent.
    /// </summary>
    private static Text Stat(Transform parent, Vector2 position, int labelId)
    {
        UIBuild.Label(parent, "Label" + labelId, UIBuild.Center, position + new Vector2(-60, 0), new Vector2(160, 36), 22,
            ScreenParts.Muted, TextAnchor.MiddleLeft, labelId);
        return UIBuild.Label(parent, "Value" + labelId, UIBuild.Center, position + new Vector2(85, 0), new Vector2(110, 36), 26,
            UIBuild.Ink, TextAnchor.MiddleLeft);
    }
}
