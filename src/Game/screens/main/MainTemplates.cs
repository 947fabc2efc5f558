/*
 * Builds the main screen and the currency bars as object trees in code. BuildMain makes the
 * landscape, the battle view, the level strip and the buttons, then adds a MainPanel that the
 * button handlers reach through a captured variable. It creates only the first strip entry and
 * passes BuildLevelItem on, so that the panel can add the others itself. BuildBars is separate
 * because the bars hang on the canvas and not on this screen. Some objects are also registered by
 * name in WorldObjects, where other code looks them up.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The template of the main screen and the currency bars at the top of the canvas.</summary>
public static class MainTemplates
{
    /// <summary>
    /// Plate size and gap together decide whether the strip fits: ten entries take 10 * 62 + 9 * 8
    /// = 692 of the 710 wide row. A larger plate, gap or MainPanel.itemCount has to be checked
    /// against that width.
    /// </summary>
    public const float LevelPlate = 62;
    public const float LevelSpacing = 8;

    private static readonly Color Day = new(0.369f, 0.659f, 0.851f);
    private static readonly Color DayHigh = new(0.2f, 0.45f, 0.75f);
    private static readonly Color StripBack = new(0.05f, 0.08f, 0.18f, 0.55f);

    /// <summary>
    /// A day landscape behind the backdrop fight; the level strip across the upper middle; the chests
    /// button on the left, the idle reward and quest buttons on the right; the fight button at the bottom.
    /// </summary>
    public static GameObject BuildMain()
    {
        var root = UIBuild.Root(nameof(MainPanel));
        StartupTemplates.Landscape(root, "merry_bg_1", DayHigh, Day);
        // Stays null until the component is added further down; the click handlers read it at
        // click time, so they can be attached before that.
        MainPanel? panel = null;

        // The backdrop fight, drawn by the model camera over the landscape, under every button.
        var view = UIBuild.Node(root, MainBattleGround.ViewName, UIBuild.Bottom, new Vector2(0, 595), new Vector2(750, 910))
            .GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        WorldObjects.INST.AddObj(MainBattleGround.ViewName, view.GameObject);

        var strip = UIBuild.Sprite(root, "LevelStrip", UIBuild.Top, new Vector2(0, -250), new Vector2(730, 150), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        strip.Color = StripBack;
        var row = UIBuild.Node(strip.Transform, "Items", UIBuild.Center, new Vector2(0, -18), new Vector2(710, LevelPlate));
        row.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Spacing = LevelSpacing;
            g.ChildAlignment = TextAnchor.MiddleCenter;
            // With size control and forced expansion off, the group only places the entries, and
            // each plate keeps its own LevelPlate size.
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        // MainPanel.Init finds the strip's parent through items[0] and does nothing more when the
        // list is empty, so one entry has to be built here. Init then adds entries with newItem
        // until there are itemCount, naming them from LevelItem2 on.
        var first = BuildLevelItem(row);
        first.GameObject.Name = "LevelItem1";

        var fight = UIBuild.Button(root, "FightButton", UIBuild.Bottom, new Vector2(0, 230), new Vector2(380, 130), "btn_yellow",
            out var fightText, 10000002);
        fightText.FontSize = 48;
        fight.OnClick.AddListener(() => panel?.BattleReady());

        var chests = ChestsTemplates.BuildMainChestsButton(root, new Vector2(0, 0), new Vector2(90, 520), () => panel?.OpenChestsPanel());
        // Anchored to the right edge, 90 units in and 520 up, this button mirrors the chests
        // button on the left. The quest button stands 180 units above it.
        var idle = SideButton(root, "IdleRewardButton", new Vector2(1, 0), new Vector2(-90, 520), "tb_jb", 10000005);
        idle.OnClick.AddListener(() => panel?.OpenIdleRewardPanel());
        var tasks = SideButton(root, "TaskButton", new Vector2(1, 0), new Vector2(-90, 700), "tb_active", 10000006);
        tasks.OnClick.AddListener(() => panel?.OpenTaskPanel());

        panel = root.GameObject.AddComponent<MainPanel>(p =>
        {
            p.layer = UILayer.Low;
            p.items.Add(first);
            p.newItem = BuildLevelItem;
        });
        // LevelItem.FlyRewardIcon looks up this name as the target of the flying reward icon. If
        // nothing is found there, the icon's target is its own starting position.
        WorldObjects.INST.AddObj("ChestBtn", chests.GameObject);
        return root.GameObject;
    }

    /// <summary>One entry of the level strip: the plate, the number and the reward arrow above it.</summary>
    public static LevelItem BuildLevelItem(Transform parent)
    {
        var plate = UIBuild.Sprite(parent, "LevelItem", UIBuild.Center, Vector2.Zero, new Vector2(LevelPlate, LevelPlate),
            AtlasName.MainAtlas, "gq_1");
        var text = UIBuild.Label(plate.Transform, "Level", UIBuild.Center, new Vector2(0, 2), new Vector2(LevelPlate, 40), 28, Color.White);
        // Shadow and outline get only their distances here; LevelItem.Paint sets their colour
        // together with the plate sprite each time the entry is updated.
        var shadow = text.GameObject.AddComponent<Shadow>(s => s.EffectDistance = new Vector2(0, -3));
        var outline = text.GameObject.AddComponent<Outline>(o => o.EffectDistance = new Vector2(2, -2));

        // The extra parent holds the arrow's resting place. LevelItem.UpdateArrow resets the
        // arrow's local position to zero and bobs it up to 20 from there, so an offset set on the
        // arrow itself would be lost at the first update.
        var arrowRoot = UIBuild.Node(plate.Transform, "ArrowRoot", UIBuild.Top, new Vector2(0, 30), new Vector2(54, 60));
        var arrow = UIBuild.Node(arrowRoot, "Arrow", UIBuild.Center, Vector2.Zero, new Vector2(54, 60));
        var back = UIBuild.Sprite(arrow, "ArrowBack", UIBuild.Center, new Vector2(0, 6), new Vector2(50, 50), AtlasName.MainAtlas,
            "ui_circle");
        back.Color = new Color(1f, 0.95f, 0.8f);
        var back2 = UIBuild.Sprite(arrow, "ArrowTip", UIBuild.Bottom, new Vector2(0, -8), new Vector2(26, 22), AtlasName.MainAtlas,
            "icon_arrow");
        back2.RectTransform.LocalEulerAngles = new Vector3(0, 0, -90);
        var icon = UIBuild.Sprite(arrow, "RewardIcon", UIBuild.Center, new Vector2(0, 6), new Vector2(40, 40), AtlasName.MainAtlas,
            "tb_jb");
        // Hidden from the start because LevelItem.UpdateArrow activates it only for a level that
        // is not yet passed and whose row pays a reward.
        arrow.GameObject.SetActive(false);

        return plate.GameObject.AddComponent<LevelItem>(i =>
        {
            i.levelText = text;
            i.levelShadow = shadow;
            i.levelOutline = outline;
            i.backImg = plate;
            i.arrow = arrow.GameObject;
            // The icon and the two back images are handed over separately because FlyRewardIcon
            // hides the backs while the icon alone flies.
            i.rewardIcon = icon;
            i.arrowBackImg = back;
            i.arrowBackImg2 = back2;
        });
    }

    /// <summary>
    /// The currency bars of the top of the canvas (money, then gems) in their group; the panel manager
    /// shows and hides them. The money icon is registered as "MoneyIcon".
    /// </summary>
    public static List<ResBar> BuildBars(Transform canvas)
    {
        var group = UIBuild.Node(canvas, "ResBars", UIBuild.Top, new Vector2(0, -56), new Vector2(750, 80));
        var bars = new List<ResBar>
        {
            Bar(group, "MoneyBar", new Vector2(-185, 0), CurrencyType.Money),
            Bar(group, "GemsBar", new Vector2(185, 0), CurrencyType.Gems),
        };
        // Both bars start hidden; MainPanel.OnOpen asks the UI manager to show them.
        foreach (var bar in bars)
        {
            bar.GameObject.SetActive(false);
        }

        // Relies on the money bar being first in the list. MainPanel.PlayAnim places its coin
        // burst at the object registered here and skips the burst when there is none.
        if (bars[0].coinIcon is { } money)
        {
            WorldObjects.INST.AddObj("MoneyIcon", money.GameObject);
        }

        return bars;
    }

    private static ResBar Bar(Transform group, string name, Vector2 at, CurrencyType type)
    {
        var back = UIBuild.Sprite(group, name, UIBuild.Center, at, new Vector2(300, 62), AtlasName.MainAtlas, "ui_panel_dark", true);
        back.Color = new Color(0.04f, 0.06f, 0.14f, 0.8f);
        back.RaycastTarget = true;
        var button = back.GameObject.AddComponent<Button>();
        // Only Gems is tested, so a bar for a further currency type would get the money icon until
        // a case is added.
        var icon = UIBuild.Sprite(back.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(30, 2), new Vector2(76, 76),
            AtlasName.MainAtlas, type == CurrencyType.Gems ? "tb_zs" : "tb_jb");
        var number = UIBuild.Label(back.Transform, "Value", UIBuild.Center, new Vector2(24, 0), new Vector2(210, 50), 32, Color.White);
        StartupTemplates.Outlined(number);
        var counter = number.GameObject.AddComponent<TweenValueText>(t => t.unit = true);
        return back.GameObject.AddComponent<ResBar>(b =>
        {
            b.currencyTypeValue = type.TypeValue;
            b.coinIcon = icon;
            b.tweenText = counter;
            b.button = button;
            b.allowClick = false;
            b.showEff = true;
        });
    }

    /// <summary>
    /// The caller attaches the click action to the returned button; scaling, click sound and the
    /// outlined label are the same for each side button.
    /// </summary>
    private static Button SideButton(Transform root, string name, Vector2 anchor, Vector2 at, string icon, int lanId)
    {
        var back = UIBuild.Sprite(root, name, anchor, at, new Vector2(124, 124), AtlasName.MainAtlas, "ui_circle");
        back.Color = new Color(0.98f, 0.93f, 0.8f);
        back.RaycastTarget = true;
        var button = back.GameObject.AddComponent<Button>();
        back.GameObject.AddComponent<ButtonScale>();
        back.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        UIBuild.Sprite(back.Transform, "Icon", UIBuild.Center, new Vector2(0, 8), new Vector2(96, 96), AtlasName.MainAtlas, icon);
        var label = UIBuild.Label(back.Transform, "Label", UIBuild.Bottom, new Vector2(0, -14), new Vector2(170, 40), 26, Color.White,
            TextAnchor.MiddleCenter, lanId);
        StartupTemplates.Outlined(label);
        return button;
    }
}
