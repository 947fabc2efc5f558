/*
 * Builds the daily quest screen, the quest progress pop-up and the stage chest's reward screen as
 * object trees in code. RegisterAll hands the three screen builders to the content system under
 * their panel class names; the builders themselves run later, when called. Each one creates its
 * widgets first and then adds the panel component, passing it the widgets in the configuration
 * callback. Repeated parts have builders of their own, and Row and RewardRow are also handed to
 * the panels as factories for further rows.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The daily quest screen, its rows and chests, the quest progress pop-up and the stage chest's reward screen.</summary>
public static class QuestTemplates
{
    /// <summary>
    /// Sets the height of the quest list only: 6 * (132 + 10) = 852. It does not limit how many
    /// rows can be created.
    /// </summary>
    public const int MaxRowsShown = 6;
    private const float RowHeight = 132;
    private const float RowSpacing = 10;
    private const float BarWidth = 520;

    private static readonly Color Blue = new(0.04f, 0.35f, 0.63f);
    private static readonly Color Soft = new(0.45f, 0.36f, 0.26f);

    public static void RegisterAll(Engine.Content.ContentSystem content)
    {
        // The names come from the classes, while MainPanel.TaskPanelKey spells "TaskPanel" as a
        // literal, so renaming the class would change the name here but not the key there.
        content.RegisterTemplate(nameof(TaskPanel), BuildTaskPanel);
        content.RegisterTemplate(nameof(CircleQuestChangePanel), BuildChangePanel);
        content.RegisterTemplate(nameof(ItemRewardPanel), BuildItemReward);
    }

    public static GameObject BuildTaskPanel()
    {
        var root = UIBuild.Root(nameof(TaskPanel));
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(700, 1180));
        box.AnchoredPosition = new Vector2(0, -20);
        LanUtil.SetLanText(DialogParts.Title(box), 10000006);
        TaskPanel? panel = null;
        var close = UIBuild.Button(box, "CloseButton", UIBuild.Top, new Vector2(300, -50), new Vector2(80, 80), "btn_red",
            out var closeLabel);
        closeLabel.GameObject.SetActive(false);
        UIBuild.Sprite(close.Transform, "Icon", UIBuild.Center, Vector2.Zero, new Vector2(44, 44), AtlasName.MainAtlas, "icon_close");
        close.OnClick.AddListener(() => panel?.CloseSelf());

        // Activity: the total, the bar and the three chests standing over it at their thresholds.
        var activity = UIBuild.Node(box, "Activity", UIBuild.Top, new Vector2(0, -260), new Vector2(640, 230));
        UIBuild.Sprite(activity, "ActiveIcon", UIBuild.Center, new Vector2(-280, -50), new Vector2(64, 64), AtlasName.MainAtlas,
            "tb_active");
        var total = UIBuild.Label(activity, "AllActiveValue", UIBuild.Center, new Vector2(-280, -100), new Vector2(100, 40), 30, Blue);
        UIBuild.Label(activity, "ActiveLabel", UIBuild.Center, new Vector2(-280, -5), new Vector2(130, 34), 22, Soft,
            TextAnchor.MiddleCenter, 10000091);
        var bar = UIBuild.Bar(activity, "ActiveBar", UIBuild.Center, new Vector2(45, -60), new Vector2(BarWidth, 34), "bar_bg", "bar_fill");
        var boxes = new List<TaskBox>();
        // The configured thresholds are used only when there are exactly three of them, because
        // the loop and the scaling below read indexes 0 to 2; otherwise 30, 60 and 100 apply.
        var gears = Global.Instance?.QuestGear is { Length: 3 } g ? g : [30, 60, 100];
        for (var i = 0; i < 3; i++)
        {
            // Places each chest over the bar in proportion to the last threshold. The bar is
            // centred at 45, so it starts at 45 - 260 = -215; with 30, 60 and 100 the results are
            // -59, 97 and 305. The cast avoids integer division, and Math.Min keeps a threshold
            // above the last one from landing beyond the bar's end.
            var x = 45 - (BarWidth / 2) + (BarWidth * Math.Min(1f, gears[i] / (float)gears[2]));
            // The last chest is moved 40 to the left, from 305 to 265: at 110 wide its right edge
            // then meets the edge of the 640 wide activity area at 320 instead of passing it.
            boxes.Add(Chest(activity, i, new Vector2(i == 2 ? x - 40 : x, 40)));
        }

        var countdown = UIBuild.Node(box, "Countdown", UIBuild.Top, new Vector2(0, -410), new Vector2(600, 44));
        UIBuild.Label(countdown, "Label", UIBuild.Center, new Vector2(-90, 0), new Vector2(260, 40), 26, Soft, TextAnchor.MiddleRight,
            10000092);
        var time = UIBuild.Label(countdown, "Time", UIBuild.Center, new Vector2(132, 0), new Vector2(160, 40), 28, Blue,
            TextAnchor.MiddleLeft);

        // Half the list's height is subtracted from -440, giving a centre of -866, so the top edge
        // stays at -440 below the countdown whatever MaxRowsShown is.
        var list = UIBuild.Node(box, "List", UIBuild.Top, new Vector2(0, -440 - (MaxRowsShown * (RowHeight + RowSpacing) / 2)),
            new Vector2(640, MaxRowsShown * (RowHeight + RowSpacing)));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        // The first row is built here and handed over with the Row method itself, so that rows
        // made later come out identical; the layout group on the list stacks them.
        var first = Row(list);
        root.GameObject.AddComponent<TaskPanel>(p =>
        {
            // Assigned inside the callback, this makes the close button's handler work; before
            // that its null check turns a click into nothing.
            panel = p;

            // Above the currency bars and the tab bar, which it would otherwise cut off.
            p.layer = UILayer.Top1;
            p.AllActiveValueText = total;
            p.slider = bar;
            p.TaskItem = first;
            p.makeRow = Row;
            p.TaskBoxes = boxes;
            p.timeText = time;
        });
        return root.GameObject;
    }

    /// <summary>One quest row: frame, text, the three rewards and, at the right, the claim button or a mark.</summary>
    public static TaskItem Row(Transform parent)
    {
        var frame = UIBuild.Sprite(parent, "TaskItem", UIBuild.Top, Vector2.Zero, new Vector2(640, RowHeight), AtlasName.MainAtlas,
            "ui_frame", true);
        var rt = frame.RectTransform;
        var desc = UIBuild.Label(rt, "TaskDesc", UIBuild.Center, new Vector2(-80, 22), new Vector2(400, 56), 22, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        desc.SupportRichText = true;
        // The three rewards stand 140 apart. Each takes from x - 22 for the icon to x + 115 for
        // the end of its number, which leaves 3 units before the next icon, so a wider number
        // field needs a wider step.
        var active = Reward(rt, "Active", -250, "tb_active");
        var coin = Reward(rt, "Coin", -110, "tb_jb");
        var gems = Reward(rt, "Gems", 30, "tb_zs");
        var claim = UIBuild.Button(rt, "ClaimButton", UIBuild.Center, new Vector2(215, 0), new Vector2(150, 72), "btn_green", out _,
            10000088);
        // The mark takes nearly the same place as the claim button, so the two are alternatives.
        // Both are left active here and passed to the item as complete and taskEnd.
        var claimed = UIBuild.Node(rt, "Claimed", UIBuild.Center, new Vector2(225, 0), new Vector2(150, 72));
        UIBuild.Sprite(claimed, "Check", UIBuild.Center, new Vector2(-56, 0), new Vector2(40, 40), AtlasName.MainAtlas, "checkmark");
        UIBuild.Label(claimed, "Label", UIBuild.Center, new Vector2(18, 0), new Vector2(120, 40), 24, Soft, TextAnchor.MiddleCenter,
            10000089);
        var item = frame.GameObject.AddComponent<TaskItem>(t =>
        {
            t.TaskDescText = desc;
            t.ActiveValueText = active;
            t.CoinValueText = coin;
            t.GemsValueText = gems;
            t.complete = claim.GameObject;
            t.taskEnd = claimed.GameObject;
        });
        // Attached after the component is created because the handler is bound to that instance;
        // no captured variable is needed here.
        claim.OnClick.AddListener(item.OnOpenRewardPanel);
        return item;
    }

    /// <summary>
    /// The pop-up gets no button, since CircleQuestChangePanel closes itself by timer.
    /// </summary>
    public static GameObject BuildChangePanel()
    {
        var root = UIBuild.Root(nameof(CircleQuestChangePanel));
        var box = UIBuild.Sprite(root, "Box", UIBuild.Top, new Vector2(0, -230), new Vector2(620, 170), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        box.GameObject.AddComponent<AlphaUITween>(t => t.duration = DialogParts.FadeSeconds);
        var rt = box.RectTransform;
        UIBuild.Label(rt, "Title", UIBuild.Center, new Vector2(0, 52), new Vector2(560, 34), 22, new Color(1f, 0.86f, 0.5f),
            TextAnchor.MiddleCenter, 10000094);
        var name = UIBuild.Label(rt, "Name", UIBuild.Center, new Vector2(0, 12), new Vector2(560, 40), 28, Color.White);
        var slider = UIBuild.Bar(rt, "Progress", UIBuild.Center, new Vector2(-40, -40), new Vector2(420, 30), "bar_bg", "bar_fill");
        var value = UIBuild.Label(rt, "Value", UIBuild.Center, new Vector2(230, -40), new Vector2(110, 34), 26, Color.White);
        var gold = new Color(1f, 0.84f, 0.2f);
        var done = UIBuild.Label(rt, "Completed", UIBuild.Center, new Vector2(200, 52), new Vector2(180, 36), 26, gold,
            TextAnchor.MiddleRight, 10000093);
        done.GameObject.AddComponent<Outline>(o => o.EffectColor = new Color(0.3f, 0.12f, 0, 0.9f));
        // Hidden until CircleQuestChangePanel shows it, CompletedDelay after opening, and only for
        // a finished quest.
        done.GameObject.SetActive(false);
        root.GameObject.AddComponent<CircleQuestChangePanel>(p =>
        {
            p.layer = UILayer.Top2;
            p.stastics = false;
            p.slider = slider;
            p.NameText = name;
            p.valueText = value;
            p.CompletedObj = done.GameObject;
        });
        return root.GameObject;
    }

    public static GameObject BuildItemReward()
    {
        var root = UIBuild.Root(nameof(ItemRewardPanel));
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, new Vector2(560, 560));
        LanUtil.SetLanText(DialogParts.Title(box), 10000087);
        // The list is 260 high: three rows of 76 with two gaps of 8 take 244, while a fourth would
        // need 328.
        var list = UIBuild.Node(box, "List", UIBuild.Center, new Vector2(0, 10), new Vector2(460, 260));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        ItemRewardPanel? panel = null;
        var ok = UIBuild.Button(box, "ReceiveButton", UIBuild.Bottom, new Vector2(0, 80), new Vector2(260, 90), "btn_green", out _,
            10000082);
        ok.OnClick.AddListener(() => panel?.RecReward());
        // ItemRewardPanel.Init takes this row as its first, and OnOpen adds more with makeRow
        // under the same parent when there are more rewards than rows. Without this row there
        // would be no parent to build under.
        var first = RewardRow(list);
        root.GameObject.AddComponent<ItemRewardPanel>(p =>
        {
            panel = p;
            p.layer = UILayer.Top1;
            p.RewardItem = first;
            p.makeRow = RewardRow;
        });
        return root.GameObject;
    }

    /// <summary>One reward line of the stage chest's screen: icon, name and "X" with the amount.</summary>
    public static RewardItem RewardRow(Transform parent)
    {
        var row = UIBuild.Node(parent, "RewardItem", UIBuild.Top, Vector2.Zero, new Vector2(440, 76));
        var icon = UIBuild.Sprite(row, "Icon", UIBuild.Center, new Vector2(-170, 0), new Vector2(64, 64), AtlasName.MainAtlas, "tb_jb");
        var name = UIBuild.Label(row, "Name", UIBuild.Center, new Vector2(-10, 0), new Vector2(240, 44), 28, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var count = UIBuild.Label(row, "Count", UIBuild.Center, new Vector2(165, 0), new Vector2(120, 44), 30, Blue,
            TextAnchor.MiddleRight);
        // The component added is a RewardItemFormat, though callers see only a RewardItem;
        // ItemRewardPanel fills it through UpdateItem.
        return row.GameObject.AddComponent<RewardItemFormat>(r =>
        {
            r.icon = icon;
            r.NameText = name;
            r.ValueText = count;
        });
    }

    /// <summary>
    /// Only the number's label is returned, because the icon is fixed by the sprite name and does
    /// not change with the quest.
    /// </summary>
    private static Text Reward(RectTransform row, string name, float x, string sprite)
    {
        // Low in the row but inside the frame's border.
        UIBuild.Sprite(row, name + "Icon", UIBuild.Center, new Vector2(x, -26), new Vector2(44, 44), AtlasName.MainAtlas, sprite);
        return UIBuild.Label(row, name + "Value", UIBuild.Center, new Vector2(x + 70, -26), new Vector2(90, 36), 24, UIBuild.Ink,
            TextAnchor.MiddleLeft);
    }

    /// <summary>A stage chest: locked, glowing with its claim button, or open; its threshold below.</summary>
    private static TaskBox Chest(RectTransform parent, int gear, Vector2 position)
    {
        // The zero-based gear is used only for the name, giving TaskBox1 to TaskBox3; the position
        // is worked out by the caller.
        var node = UIBuild.Node(parent, "TaskBox" + (gear + 1), UIBuild.Center, position, new Vector2(110, 110));
        var locked = UIBuild.Sprite(node, "NoOpenBox", UIBuild.Center, Vector2.Zero, new Vector2(92, 92), AtlasName.MainAtlas,
            "tb_armybox");
        locked.Color = new Color(0.45f, 0.45f, 0.5f, 0.8f);
        // The glowing state is itself the claim button, so the chest can be clicked only while
        // this object is active. Its text label is not wanted and is switched off.
        var glow = UIBuild.Button(node, "BoxEff", UIBuild.Center, Vector2.Zero, new Vector2(110, 110), "ui_circle", out var glowLabel);
        glowLabel.GameObject.SetActive(false);
        // Depends on UIBuild.Button putting an Image on the button's own object; without one this
        // line would throw.
        glow.GameObject.GetComponent<Image>()!.Color = new Color(1f, 0.85f, 0.3f, 0.85f);
        UIBuild.Sprite(glow.Transform, "Chest", UIBuild.Center, Vector2.Zero, new Vector2(96, 96), AtlasName.MainAtlas, "tb_armybox");
        var open = UIBuild.Node(node, "OpenBox", UIBuild.Center, Vector2.Zero, new Vector2(110, 110));
        UIBuild.Sprite(open, "Chest", UIBuild.Center, Vector2.Zero, new Vector2(92, 92), AtlasName.MainAtlas,
            "tb_armybox").Color = new Color(1, 1, 1, 0.5f);
        UIBuild.Sprite(open, "Check", UIBuild.Center, new Vector2(24, -24), new Vector2(48, 48), AtlasName.MainAtlas, "checkmark");
        var value = UIBuild.Label(node, "Value", UIBuild.Center, new Vector2(0, -72), new Vector2(100, 30), 22, Soft);
        // The three states share one centre and are all left active here; the TaskBox receives
        // each as a separate object so that they can be switched one by one. The threshold label
        // is passed on without a text.
        var chest = node.GameObject.AddComponent<TaskBox>(b =>
        {
            b.NoOpenBox = locked.GameObject;
            b.BoxEff = glow.GameObject;
            b.OpenBox = open.GameObject;
            b.ValueText = value;
        });
        glow.OnClick.AddListener(chest.RecReword);
        return chest;
    }
}
