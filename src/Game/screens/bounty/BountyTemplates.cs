/*
 * Builds the bounty screen and the territory, arena and shop tabs in code, and gives their panel
 * components the widgets they need. Where a click must reach a panel or an entry, the listener
 * captures a variable that is filled only once the component is added at the end. The entry and
 * reward builders work in two ways: they make the first element here, and they are passed on as
 * delegates so that the panel or the entry can make more of the same. The three tabs share a frame
 * without a back button, and the territory's buildings come from one helper.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the bounty screen and of the territory, arena and shop tabs.</summary>
public static class BountyTemplates
{
    /// <summary>
    /// The bounty screen: a back button, a strip with the reset time, and a vertical list that
    /// starts with one entry. The panel gets that entry and the builder for further ones.
    /// </summary>
    public static GameObject BuildHeadhunt()
    {
        var root = UIBuild.Root(nameof(HeadhuntPanel));
        // Null until the component is added below; the back listener captures the variable, so it
        // sees the later value.
        HeadhuntPanel? panel = null;
        var back = ScreenParts.FullScreen(root, "merry_bg_3", 10000095, out _);
        back.OnClick.AddListener(() => panel?.ClosePanel());
        var reset = UIBuild.Sprite(root, "Reset", UIBuild.Top, new Vector2(0, -262), new Vector2(470, 56), AtlasName.MainAtlas, "tips_bg",
            true);
        UIBuild.Label(reset.Transform, "Label", UIBuild.Center, new Vector2(-80, 0), new Vector2(260, 44), 24, UIBuild.Ink,
            TextAnchor.MiddleRight, 10000100);
        // Carries no text id because its content changes; the panel receives it as TimeText.
        var time = UIBuild.Label(reset.Transform, "Time", UIBuild.Center, new Vector2(145, 0), new Vector2(150, 44), 28, UIBuild.Ink,
            TextAnchor.MiddleLeft);

        // Two entries of 410 with the spacing of 24 take 844 of the 860 here; a third would need
        // 1278 and run out of the list at the bottom.
        var list = UIBuild.Node(root, "Entries", UIBuild.Top, new Vector2(0, -720), new Vector2(700, 860));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Width is left alone, so an entry keeps its own 700. Height is controlled by the layout,
        // which is why Entry has to state its height through ScreenParts.Height.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        var first = Entry(list);
        panel = root.GameObject.AddComponent<HeadhuntPanel>(p =>
        {
            p.layer = UILayer.Middle;
            p.TimeText = time;
            p.HeadhuntItems.Add(first);
            // The same method that made the first entry, so entries the panel adds later look and
            // behave alike.
            p.itemBuilder = Entry;
        });
        return root.GameObject;
    }

    /// <summary>
    /// The territory tab: one open building that leads to the bounties, and four dimmed ones with a
    /// lock whose click only calls NotOpen.
    /// </summary>
    public static GameObject BuildTerritory()
    {
        var root = UIBuild.Root(nameof(TerritoryPanel));
        TerritoryPanel? panel = null;
        TabScreen(root, "merry_bg_2", 10000011);
        Building(root, "HeadHunt", new Vector2(0, 270), new Vector2(560, 300), "merry_bg_7", 10000001, () => panel?.OpenHeadHuntPanel(),
            true);
        ScreenParts.Outlined(UIBuild.Label(root, "HuntTip", UIBuild.Center, new Vector2(0, 88), new Vector2(600, 40), 22, UIBuild.Light,
            TextAnchor.MiddleCenter, 10000149));
        // Paired by index with the pictures below. The loop runs over the ids, so a fifth id
        // without a fifth picture would throw an index error.
        var ids = new[] { 10000265, 10000266, 10000267, 10000268 };
        var pictures = new[] { "merry_bg_4", "merry_bg_5", "merry_bg_8", "merry_bg_9" };
        for (var i = 0; i < ids.Length; i++)
        {
            // Two columns: the remainder picks the side, the whole-number division the row. For i
            // = 3 that gives x = 145 and y = -90 - 240 = -330. Buildings of 270 × 210 are left 20
            // apart across and 30 apart down.
            var position = new Vector2(i % 2 == 0 ? -145 : 145, -90 - (240 * (i / 2)));
            var building = Building(root, "Building" + (i + 1), position, new Vector2(270, 210), pictures[i], ids[i],
                () => panel?.NotOpen(), false);
            // Added after the building's picture and title, so the lock is drawn over them.
            ScreenParts.Icon(building, "Lock", UIBuild.Center, new Vector2(0, -10), new Vector2(60, 60), "icon_lock");
        }

        panel = root.GameObject.AddComponent<TerritoryPanel>(p => p.layer = UILayer.Middle);
        return root.GameObject;
    }

    /// <summary>
    /// The arena tab shows a badge, a text and the unlock line. Nothing in it calls back into the
    /// panel, so no captured panel variable is needed.
    /// </summary>
    public static GameObject BuildArena()
    {
        var root = UIBuild.Root(nameof(ArenaPanel));
        TabScreen(root, "merry_bg_10", 10000010);
        var plate = UIBuild.Sprite(root, "Plate", UIBuild.Center, new Vector2(0, 40), new Vector2(620, 520), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        // Changes only the alpha and keeps the colour the sprite was made with.
        plate.Color = plate.Color with { A = 0.9f };
        ScreenParts.Icon(plate.Transform, "Badge", UIBuild.Center, new Vector2(0, 120), new Vector2(200, 200), "dw_hj");
        UIBuild.Label(plate.Transform, "Pitch", UIBuild.Center, new Vector2(0, -30), new Vector2(560, 60), 28, UIBuild.Light,
            TextAnchor.MiddleCenter, 10000269);
        // Has no text id; the panel gets the label as UnlockText and supplies the words.
        var unlock = ScreenParts.Outlined(UIBuild.Label(plate.Transform, "Unlock", UIBuild.Center, new Vector2(0, -130), new Vector2(560,
            110), 30, ScreenParts.Gold));
        root.GameObject.AddComponent<ArenaPanel>(p =>
        {
            p.layer = UILayer.Middle;
            p.UnlockText = unlock;
        });
        return root.GameObject;
    }

    /// <summary>
    /// The shop tab is a display: its tiles get no click listener and its panel no widget
    /// references, only its layer.
    /// </summary>
    public static GameObject BuildShop()
    {
        var root = UIBuild.Root(nameof(ShopPanel));
        TabScreen(root, "merry_bg_1", 10000008);
        var plate = UIBuild.Sprite(root, "Deals", UIBuild.Center, new Vector2(0, 60), new Vector2(660, 760), AtlasName.MainAtlas,
            "ui_panel", true);
        UIBuild.Label(plate.Transform, "Title", UIBuild.Center, new Vector2(0, 320), new Vector2(600, 50), 34, UIBuild.Ink,
            TextAnchor.MiddleCenter, 10000273);
        // Pairs of an icon's sprite name and the text id of its caption, in the order of the
        // tiles.
        var goods = new[]
        {
            ("tb_jb", 20500010), ("tb_zs", 10000237), ("tb_armybox", 20500030), ("tb_herobox", 20500040), ("tb_armykey", 20500050),
            ("tb_herokey", 20500060),
        };
        for (var i = 0; i < goods.Length; i++)
        {
            var (icon, name) = goods[i];
            // Three tiles to a row, 200 apart across and 250 down. For i = 4, x = -200 + 200 = 0
            // and y = 140 - 250 = -110. A seventh good would start a row at y = -360, over the
            // line at the bottom and past the plate's edge at -380.
            var tile = UIBuild.Sprite(plate.Transform, "Good" + (i + 1), UIBuild.Center, new Vector2(-200 + (200 * (i % 3)),
                140 - (250 * (i / 3))), new Vector2(180, 230), AtlasName.MainAtlas, "ui_frame", true);
            ScreenParts.Icon(tile.Transform, "Icon", UIBuild.Center, new Vector2(0, 30), new Vector2(110, 110), icon);
            // Inside the tile's gold border: a long name takes two lines.
            UIBuild.Label(tile.Transform, "Name", UIBuild.Center, new Vector2(0, -60), new Vector2(136, 56), 20, UIBuild.Ink,
                TextAnchor.MiddleCenter, name);
        }

        UIBuild.Label(plate.Transform, "Soon", UIBuild.Center, new Vector2(0, -320), new Vector2(600, 50), 28, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000272);
        root.GameObject.AddComponent<ShopPanel>(p => p.layer = UILayer.Middle);
        return root.GameObject;
    }

    /// <summary>
    /// One bounty entry: its banner picture with the name and the hard mark, the description, the progress, the rewards and the
    /// start button.
    /// </summary>
    public static HeadhuntItem Entry(Transform parent)
    {
        var card = UIBuild.Sprite(parent, "Entry", UIBuild.Center, Vector2.Zero, new Vector2(700, 410), AtlasName.MainAtlas, "ui_panel",
            true);
        // Repeats the card's height for the list, whose layout sets the heights of its children.
        ScreenParts.Height(card.GameObject, 410);
        var t = card.Transform;
        var banner = ScreenParts.Icon(t, "Picture", UIBuild.Center, new Vector2(0, 112), new Vector2(660, 166), "merry_bg_1");
        // The title and the hard mark are children of the card, not of the banner, so this mask
        // does not cut them.
        banner.GameObject.AddComponent<RectMask>();
        var title = ScreenParts.Outlined(UIBuild.Label(t, "Title", UIBuild.Center, new Vector2(-80, 150), new Vector2(460, 56), 36,
            Color.White, TextAnchor.MiddleLeft));
        // Kept as a game object, so the entry can switch the mark and its label together.
        var hard = UIBuild.Sprite(t, "Hard", UIBuild.Center, new Vector2(250, 150), new Vector2(130, 52), AtlasName.MainAtlas, "btn_red",
            true).GameObject;
        ScreenParts.Outlined(UIBuild.Label(hard.Transform, "Label", UIBuild.Center, new Vector2(0, 2), new Vector2(120, 44), 26,
            Color.White, TextAnchor.MiddleCenter, 10000261));
        var runs = ScreenParts.Outlined(UIBuild.Label(t, "Runs", UIBuild.Center, new Vector2(-150, 62), new Vector2(340, 40), 24,
            ScreenParts.Gold, TextAnchor.MiddleLeft));
        var desc = UIBuild.Label(t, "Desc", UIBuild.Center, new Vector2(-70, -20), new Vector2(520, 64), 22, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        UIBuild.Label(t, "WinsLabel", UIBuild.Center, new Vector2(236, 10), new Vector2(160, 34), 20, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000258);
        var progress = UIBuild.Label(t, "Progress", UIBuild.Center, new Vector2(236, -26), new Vector2(160, 44), 34, UIBuild.Ink);
        // Lies at the same height as the description and reaches under the wins column, since it
        // is 620 wide around the centre. It is handed over as a game object, to be switched as a
        // whole.
        var textContent = UIBuild.Label(t, "TextContent", UIBuild.Center, new Vector2(0, -20), new Vector2(620, 64), 22,
            UIBuild.Ink).GameObject;

        var rewards = UIBuild.Node(t, "Rewards", UIBuild.Center, new Vector2(-90, -130), new Vector2(460, 90));
        var row = rewards.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // The row sets the cells' sizes from the preferred sizes that Reward declares. Three cells
        // need 3 × 130 + 2 × 10 = 410 of the 460; four would need 550.
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var firstReward = Reward(rewards);
        // Captured by the start button's listener while still null, and assigned once the
        // component exists.
        HeadhuntItem? item = null;
        // Inside the card's border, under the progress.
        var start = UIBuild.Button(t, "StartBtn", UIBuild.Center, new Vector2(236, -130), new Vector2(190, 90), "btn_green",
            out var startLabel, 10000098);
        startLabel.FontSize = 32;
        start.OnClick.AddListener(() => item?.EnterHunt());
        item = card.GameObject.AddComponent<HeadhuntItem>(h =>
        {
            h.TitleText = title;
            // The field names differ from the labels' names: the runs label goes to CtimeText, and
            // the progress label to LevelText.
            h.CtimeText = runs;
            h.DescText = desc;
            h.LevelText = progress;
            h.bgImg = banner;
            h.scmeObj = hard;
            // The same first cell is both the single RewardItem and the first member of
            // RewardItems, so a change through one shows in the other.
            h.RewardItem = firstReward;
            h.RewardItems.Add(firstReward);
            h.TextContent = textContent;
            h.rewardBuilder = Reward;
        });
        return item;
    }

    /// <summary>One reward of a bounty entry: icon, "X" and the amount, and the item's name under them.</summary>
    public static RewardItemFormat Reward(Transform parent)
    {
        var cell = UIBuild.Node(parent, "Reward", UIBuild.Center, Vector2.Zero, new Vector2(130, 90));
        // States the size a second time because the row controls width and height and asks for
        // preferred sizes.
        cell.GameObject.AddComponent<LayoutElement>(e =>
        {
            e.PreferredWidth = 130;
            e.PreferredHeight = 90;
        });
        var icon = ScreenParts.Icon(cell, "Icon", UIBuild.Center, new Vector2(-36, 12), new Vector2(56, 56), "tb_jb");
        var value = UIBuild.Label(cell, "Value", UIBuild.Center, new Vector2(30, 10), new Vector2(76, 34), 22, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var name = UIBuild.Label(cell, "Name", UIBuild.Center, new Vector2(0, -32), new Vector2(130, 26), 16, ScreenParts.Muted);
        return cell.GameObject.AddComponent<RewardItemFormat>(r =>
        {
            r.icon = icon;
            r.ValueText = value;
            r.NameText = name;
        });
    }

    /// <summary>The frame of a bottom-tab screen: its backdrop and title, with room left for the currency bars and the tab bar.</summary>
    private static void TabScreen(RectTransform root, string backdrop, int titleId)
    {
        // FullScreen also makes a back button, which is hidden here: a tab gets no listener for
        // it.
        var back = ScreenParts.FullScreen(root, backdrop, titleId, out _);
        back.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a clickable building and returns its frame, so the caller can put more on it. The open
    /// flag changes only the looks, that is the picture's tint and the title's size and colour;
    /// what a click does is up to the caller's action.
    /// </summary>
    private static RectTransform Building(Transform parent, string name, Vector2 position, Vector2 size, string picture, int titleId,
        Action onClick, bool open)
    {
        var frame = UIBuild.Sprite(parent, name, UIBuild.Center, position, size, AtlasName.MainAtlas, "ui_panel_dark", true);
        frame.RaycastTarget = true;
        frame.GameObject.AddComponent<ButtonScale>();
        frame.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        frame.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // The picture is 24 narrower and 70 lower than the frame and raised by 10, which leaves a
        // strip for the title: a 270 × 210 frame gets a picture of 246 × 140.
        var art = ScreenParts.Icon(frame.Transform, "Picture", UIBuild.Center, new Vector2(0, 10), size - new Vector2(24, 70), picture);
        art.Color = open ? Color.White : new Color(0.55f, 0.55f, 0.6f);
        // Puts the title's centre 32 above the frame's lower edge at any height: for 210 that is
        // -105 + 32 = -73, for 300 it is -118.
        ScreenParts.Outlined(UIBuild.Label(frame.Transform, "Title", UIBuild.Center, new Vector2(0, (-size.Y / 2f) + 32),
            new Vector2(size.X - 20, 44), open ? 34 : 26, open ? ScreenParts.Gold : UIBuild.Light, TextAnchor.MiddleCenter, titleId));
        return frame.RectTransform;
    }
}
