/*
 * Builds the object tree of the compose drawer and registers that builder under the panel's name.
 * BuildCompose lays out the drawer, its buttons, the icon grid and the delete area, then adds the
 * BattleComposePanel that drives them and hands it the nodes it works on. Icon builds one reserve
 * icon and is used twice: directly for the first icon in the grid, and as the panel's iconBuilder
 * for each further one and for the floating copy shown while dragging.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

/// <summary>The template of the compose drawer and of its small reserve icons.</summary>
public static class ComposeTemplates
{
    /// <summary>
    /// Both the grid's cell size and the icon's own size, so the background fills its cell.
    /// </summary>
    public static readonly Vector2 IconSize = new(124, 124);

    public static void RegisterAll(ContentSystem content) => content.RegisterTemplate(nameof(BattleComposePanel), BuildCompose);

    /// <summary>
    /// The drawer along the bottom of the screen under the top-down board: its title, the sort, recall and
    /// merge-all buttons, a scrolling grid of icons (five a row), the delete area that grows while a unit
    /// is picked up, and the close button.
    /// </summary>
    public static GameObject BuildCompose()
    {
        var root = UIBuild.Root(nameof(BattleComposePanel));
        // Declared before the buttons because their click handlers capture the variable, not its
        // value. They read it at click time, after the assignment near the end; until then a click
        // does nothing.
        BattleComposePanel? panel = null;
        var drawer = UIBuild.Sprite(root, "Drawer", UIBuild.Bottom, new Vector2(0, 300), new Vector2(750, 600), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        drawer.RaycastTarget = true;
        drawer.GameObject.AddComponent<AlphaUITween>(t => t.duration = 0.2f);
        var box = drawer.RectTransform;
        CardTemplates.Outlined(UIBuild.Label(box, "Title", UIBuild.Top, new Vector2(-212, -42), new Vector2(260, 56), 34, Color.White,
            TextAnchor.MiddleLeft, 10000111));

        var sort = UIBuild.Button(box, "SortButton", UIBuild.Top, new Vector2(40, -44), new Vector2(210, 72), "btn_blue",
            out var sortLabel);
        // The button's own label is hidden because two captions take its place; the panel's
        // ShowSort keeps exactly one of them active.
        sortLabel.FontSize = 24;
        sortLabel.GameObject.SetActive(false);
        var byStar = SortLook(sort.Transform, "ByStar", 10000112);
        var byRarity = SortLook(sort.Transform, "ByRarity", 10000113);
        sort.OnClick.AddListener(() => panel?.ChangeSort());
        var close = UIBuild.Button(box, "CloseButton", UIBuild.Top, new Vector2(322, -44), new Vector2(76, 76), "btn_red", out _);
        UIBuild.Sprite(close.Transform, "Cross", UIBuild.Center, Vector2.Zero, new Vector2(52, 52), AtlasName.MainAtlas, "icon_close");
        close.OnClick.AddListener(() => panel?.OnCloseClick());

        // Five icons of 124 with four gaps of 12 take 668 of the 700 width, so a sixth would not
        // fit in a row.
        var (view, content) = ScreenParts.ScrollGrid(box, new Vector2(0, 10), new Vector2(700, 380), new Color(0, 0, 0, 0.22f), IconSize,
            new Vector2(12, 14), 5, new Padding(0, 0, 14, 14));
        // The panel reads this icon's parent to learn where further icons go, so it must sit
        // directly in the grid's content.
        var first = Icon(content);
        UIBuild.Label(view, "Hint", UIBuild.Bottom, new Vector2(0, 20), new Vector2(660, 36), 22, UIBuild.Light with { A = 0.6f },
            TextAnchor.MiddleCenter, 10000117)
            .RectTransform.SetAsFirstSibling();

        var recall = UIBuild.Button(box, "RecallButton", UIBuild.Bottom, new Vector2(-170, 62), new Vector2(300, 92), "btn_yellow", out _,
            10000114);
        recall.OnClick.AddListener(() => panel?.RecallAll());
        var merge = UIBuild.Button(box, "ComposeAllButton", UIBuild.Bottom, new Vector2(170, 62), new Vector2(300, 92), "btn_green", out _,
            10000115);
        merge.OnClick.AddListener(() => panel?.ComposeAll());

        // Hangs on the root rather than the drawer and is centred at height 700. With a height of
        // 150 it starts at 625, just above the drawer's top at 600.
        var delete = UIBuild.Sprite(root, "DeleteArea", UIBuild.Bottom, new Vector2(0, 700), new Vector2(700, 150), AtlasName.MainAtlas,
            "btn_red", true);
        delete.Color = new Color(1, 1, 1, 0.92f);
        UIBuild.Sprite(delete.Transform, "Icon", UIBuild.Center, new Vector2(-270, 4), new Vector2(80, 80), AtlasName.MainAtlas, "tb_jb");
        CardTemplates.Outlined(UIBuild.Label(delete.Transform, "Caption", UIBuild.Center, new Vector2(40, 4), new Vector2(520, 110), 28,
            Color.White, TextAnchor.MiddleCenter, 10000116));
        // Starts at scale zero; the panel grows it to full size on a pick-up and shrinks it again
        // on the drop.
        delete.RectTransform.LocalScale = Vector3.Zero;

        panel = root.GameObject.AddComponent<BattleComposePanel>(p =>
        {
            p.layer = UILayer.High;
            p.existType = SceneType.Main | SceneType.Level;
            p.template = first;
            // The visible window of the list, not its scrolling content: a release inside it
            // returns the unit to the drawer, one outside goes to the board.
            p.back = view;
            p.sortStarObj = byStar;
            p.sortRarityObj = byRarity;
            p.delTrans = delete.RectTransform;
            p.iconBuilder = Icon;
        });
        return root.GameObject;
    }

    /// <summary>A reserve icon: the rarity frame, the unit's picture, its stars (or a big star and the number) and the merge
    /// arrow.</summary>
    public static SmallIcon Icon(Transform parent)
    {
        var node = UIObjects.Create("Icon", parent).Rect();
        node.SizeDelta = IconSize;
        // The only part SmallIcon.SetRayCast switches, and the one it darkens while the unit is
        // picked up.
        var back = UIBuild.Sprite(node, "Back", UIBuild.Center, Vector2.Zero, IconSize, AtlasName.MainAtlas, "kuang_bs", true);
        back.RaycastTarget = true;
        var picture = UIBuild.Sprite(node, "Picture", UIBuild.Center, new Vector2(0, 8), IconSize - new Vector2(30, 30),
            AtlasName.MainAtlas, "icon_star");
        picture.PreserveAspect = true;
        // The number of marks sets the limit in UpdateStars: a star level above it hides the row
        // and shows the big star with the number.
        var stars = CardParts.StarRow(node, new Vector2(0, -46), CardParts.StarMarks, 24);
        var big = UIBuild.Sprite(node, "BigStar", UIBuild.Center, new Vector2(38, -38), new Vector2(48, 48), AtlasName.MainAtlas,
            "icon_star");
        var count = UIBuild.Label(big.Transform, "Count", UIBuild.Center, new Vector2(0, -1), new Vector2(46, 30), 22, Color.White);
        CardTemplates.Outlined(count);
        big.GameObject.SetActive(false);
        var arrow = UIBuild.Sprite(node, "UpArrow", UIBuild.Center, new Vector2(42, 40), new Vector2(40, 40), AtlasName.MainAtlas,
            "icon_arrow");
        // A quarter turn about Z, which takes the sprite's right side to the top.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        arrow.GameObject.SetActive(false);
        // SmallIcon.OnCreate reads the arrow's position as the resting point of its bobbing, so
        // the arrow is placed before the component is added.
        return node.GameObject.AddComponent<SmallIcon>(i =>
        {
            i.backImg = back;
            i.icon = picture;
            i.layerMask = BoardScene.RayMask;
            i.normalStars = stars;
            i.bigStars = big.GameObject;
            i.starText = count;
            i.upArrow = arrow.Transform;
        });
    }

    private static GameObject SortLook(Transform button, string name, int lanId)
    {
        var look = UIBuild.Label(button, name, UIBuild.Center, new Vector2(0, 4), new Vector2(190, 56), 24, Color.White,
            TextAnchor.MiddleCenter, lanId);
        CardTemplates.Outlined(look);
        return look.GameObject;
    }
}
