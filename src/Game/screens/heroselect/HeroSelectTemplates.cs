/*
 * Builds the object trees for the hero selection screen, the label of a dragged unit and the
 * two-button hero tip, and registers each builder with the content system under its component's
 * class name. Every builder lays out the visuals first, then adds the component that drives them
 * and hands it the parts it will switch or fill. Buttons are wired to those components in code.
 * The selection screen starts with one card, and its panel makes further ones through the same
 * card method when it opens.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using UI.Tips;

/// <summary>The templates of the hero selection screen and of the two fighter tips.</summary>
public static class HeroSelectTemplates
{
    /// <summary>
    /// Serves both as the grid's cell size and as a card's own size. Three cells and two gaps of 14
    /// take 3 * 196 + 2 * 14 = 616 of the 640 wide view, so a wider cell can break the row of
    /// three.
    /// </summary>
    private static readonly Vector2 CardCell = new(196, 262);

    /// <summary>
    /// Passes the builders as delegates, so nothing is built here. The keys come from nameof and
    /// follow a rename of the class.
    /// </summary>
    public static void RegisterAll(ContentSystem content)
    {
        content.RegisterTemplate(nameof(BattleHeroSelectPanel), BuildHeroSelect);
        content.RegisterTemplate(nameof(ActorTips), BuildActorTips);
        content.RegisterTemplate(nameof(HeroTips), BuildHeroTips);
    }

    /// <summary>A box with a title, a scrolling grid of hero cards (three a row), a note for a player without heroes and a close
    /// button.</summary>
    public static GameObject BuildHeroSelect()
    {
        var root = UIBuild.Root(nameof(BattleHeroSelectPanel));
        // Declared before the handlers because they capture the variable, not its value: they read
        // it at click time, after the assignment further down. Until then the null check turns a
        // click into a no-op.
        BattleHeroSelectPanel? panel = null;
        DialogParts.Dim(root);
        // Relies on the dimming helper having made a child named "Dim"; under another name this
        // lookup would fail while the screen is built.
        root.Find("Dim")!.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.CloseSelf());
        var box = DialogParts.Box(root, new Vector2(690, 1000));
        DialogParts.Title(box).GameObject.AddComponent<LanguageText>(t => t.lanId = 10000133);
        var (view, content) = ScreenParts.ScrollGrid(box, new Vector2(0, -60), new Vector2(640, 820), new Color(0, 0, 0, 0), CardCell,
            new Vector2(14, 18), 3, new Padding(0, 0, 12, 12));
        // The panel needs this card as a start: it takes the parent for further cards from the
        // first one in its list, and with an empty list it makes none.
        var first = HeroCard(content);
        var empty = UIBuild.Label(box, "NoHero", UIBuild.Center, new Vector2(0, 0), new Vector2(560, 160), 32, UIBuild.Ink,
            TextAnchor.MiddleCenter, 10000134);
        // Hidden until the panel opens and finds no hero to list.
        empty.GameObject.SetActive(false);
        var close = UIBuild.Button(box, "CloseButton", UIBuild.Center, new Vector2(300, 465), new Vector2(84, 84), "btn_red", out _);
        UIBuild.Sprite(close.Transform, "Cross", UIBuild.Center, Vector2.Zero, new Vector2(56, 56), AtlasName.MainAtlas, "icon_close");
        close.OnClick.AddListener(() => panel?.CloseSelf());
        panel = root.GameObject.AddComponent<BattleHeroSelectPanel>(p =>
        {
            p.existType = SceneType.Main | SceneType.Level;
            p.cards.Add(first);
            p.cardBuilder = HeroCard;
            p.emptyObj = empty.GameObject;
        });
        return root.GameObject;
    }

    /// <summary>A hero card: the rarity frame, the picture, the hero's name and level, and the equipped mark; tapping equips the
    /// hero.</summary>
    public static SelectHeroCard HeroCard(Transform parent)
    {
        var node = UIObjects.Create("HeroCard", parent).Rect();
        node.SizeDelta = CardCell;
        // The face is laid out in CardParts units and shrunk as a whole. The factor comes from the
        // width alone, so a new cell height does not resize the picture.
        var scale = CardCell.X / CardParts.Width;
        var face = UIBuild.Node(node, "Face", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width, CardParts.Height));
        face.LocalScale = new Vector3(scale, scale, 1);
        var tint = UIBuild.Sprite(face, "RarityBack", UIBuild.Center, new Vector2(0, -8), new Vector2(CardParts.Width - 40,
            CardParts.Height - 40), AtlasName.MainAtlas, "ui_white", true);
        var frame = UIBuild.Sprite(face, "Front", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width, CardParts.Height),
            AtlasName.MainAtlas, "kp_bs1", true);
        // The star is a placeholder: UpdateCard replaces it when the hero's row names an icon.
        var icon = UIBuild.Sprite(face, "Icon", UIBuild.Center, new Vector2(0, 40), new Vector2(180, 180), AtlasName.MainAtlas,
            "icon_star");
        icon.PreserveAspect = true;
        var level = UIBuild.Label(face, "Level", UIBuild.Center, new Vector2(0, -124), new Vector2(CardParts.Width - 30, 46), 30,
            Color.White);
        var outline = level.GameObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2, -2);
        // Glow and badge share this parent, so UpdateSelect shows or hides both with one call.
        var mark = UIBuild.Node(face, "Selected", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width, CardParts.Height));
        UIBuild.Sprite(mark, "Glow", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width + 22, CardParts.Height + 22),
            AtlasName.MainAtlas, "ui_frame", true).Color = CardTemplates.Gold;
        var badge = UIBuild.Sprite(mark, "Badge", UIBuild.Center, new Vector2(0, 150), new Vector2(190, 56), AtlasName.MainAtlas,
            "btn_green", true);
        CardTemplates.Outlined(UIBuild.Label(badge.Transform, "Label", UIBuild.Center, new Vector2(0, 3), new Vector2(180, 46), 28,
            Color.White, TextAnchor.MiddleCenter, 10000070));
        mark.GameObject.SetActive(false);
        // Fully transparent image over the whole cell, giving the button a surface to be tapped
        // without covering the face.
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        node.GameObject.AddComponent<ButtonScale>();
        var card = node.GameObject.AddComponent<SelectHeroCard>(c =>
        {
            c.selectObj = mark.GameObject;
            c.frontBackImg = frame;
            c.armyIcon = icon;
            // The caption UpdateCard writes here is the hero's level.
            c.nameText = level;
            c.outline = outline;
            c.rarityBackImg = tint;
        });
        // SelectHero reads HeroId at the tap, so a card refilled for another hero needs no new
        // listener.
        node.GameObject.AddComponent<Button>().OnClick.AddListener(card.SelectHero);
        return card;
    }

    /// <summary>A small dark label above the dragged unit: its name and its stars (or one big star with the number).</summary>
    public static GameObject BuildActorTips()
    {
        var root = UIObjects.Create(nameof(ActorTips), null).Rect();
        root.SizeDelta = new Vector2(300, 104);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // Lets the pointer through, so the label does not get in the way of the drag beneath it.
        group.BlocksRaycasts = false;
        UIBuild.Sprite(root, "Back", UIBuild.Center, Vector2.Zero, new Vector2(300, 104), AtlasName.MainAtlas, "tips_bg", true);
        var titleParent = UIBuild.Node(root, "TitleHolder", UIBuild.Center, new Vector2(0, 20), new Vector2(280, 44));
        var title = UIBuild.Label(titleParent, "Title", UIBuild.Center, Vector2.Zero, new Vector2(280, 44), 30, UIBuild.Ink);
        title.Wrap = false;
        var aside = UIBuild.Node(root, "TitleAside", UIBuild.Center, new Vector2(-36, 0), Vector2.Zero);
        var stars = CardParts.StarRow(root, new Vector2(0, -24), CardParts.StarMarks, 32);
        // Spans x from 68 to 140, inside the right edge at 150.
        var high = UIBuild.Sprite(root, "HighStar", UIBuild.Center, new Vector2(104, 0), new Vector2(72, 72), AtlasName.MainAtlas,
            "icon_star");
        var highText = UIBuild.Label(high.Transform, "Count", UIBuild.Center, new Vector2(0, -2), new Vector2(70, 40), 30, Color.White);
        CardTemplates.Outlined(highText);
        high.GameObject.SetActive(false);
        root.GameObject.AddComponent<ActorTips>(t =>
        {
            t.follow = true;
            t.worldToScreen = true;
            t.title = title;
            t.normalStars = stars;
            t.highStarObj = high.GameObject;
            t.highStarText = highText;
            t.titleRoot = aside;
            t.canvasGroup = group;
        });
        return root.GameObject;
    }

    /// <summary>Two round buttons beside the hero tile: change the hero, promote it.</summary>
    public static GameObject BuildHeroTips()
    {
        var root = UIObjects.Create(nameof(HeroTips), null).Rect();
        root.SizeDelta = new Vector2(360, 150);
        HeroTips? tips = null;
        // Unlike the unit label, this background takes pointer hits, so a tap between the buttons
        // lands on the tip.
        UIBuild.Sprite(root, "Back", UIBuild.Center, Vector2.Zero, new Vector2(360, 150), AtlasName.MainAtlas, "tips_bg",
            true).RaycastTarget = true;
        // At 160 wide and 88 off centre, the buttons cover -168 to -8 and 8 to 168: a gap of 16,
        // and 12 left at each side.
        var change = TipsButton(root, "ChangeHero", new Vector2(-88, 0), "icon_arrow", 10000009, () => tips?.OpenSelecHerotPanel());
        var promote = TipsButton(root, "Promote", new Vector2(88, 0), "icon_add", 10000052, () => tips?.HeroLevelUp());
        tips = root.GameObject.AddComponent<HeroTips>(t =>
        {
            t.follow = true;
            t.worldToScreen = true;
            t.upgradeImg = promote;
            t.changeHeroImg = change;
        });
        root.GameObject.AddComponent<BoxTips>();
        return root.GameObject;
    }

    /// <summary>
    /// Returns the button's own image, not the icon's; HeroTips keeps it as the handle to that
    /// button. The null-forgiving mark relies on UIBuild.Button having put an Image on the object.
    /// </summary>
    private static Image TipsButton(Transform parent, string name, Vector2 position, string icon, int lanId, Action click)
    {
        var button = UIBuild.Button(parent, name, UIBuild.Center, position, new Vector2(160, 120), "btn_blue", out var label, lanId);
        label.FontSize = 24;
        // Moves the caption down to leave the upper part for the icon, which covers y from -8 to
        // 44.
        label.RectTransform.AnchoredPosition = new Vector2(0, -26);
        UIBuild.Sprite(button.Transform, "Icon", UIBuild.Center, new Vector2(0, 18), new Vector2(52, 52), AtlasName.MainAtlas, icon);
        button.OnClick.AddListener(click);
        return button.GameObject.GetComponent<Image>()!;
    }
}
