/*
 * Builds, in code, the widget trees of the chests screen, the main screen's chest button and the
 * two reveal screens, then puts the controlling component on each root. Nothing here reads the
 * player's record; builders only create widgets and store references, and the controllers fill,
 * show and hide them later. BuildChests calls Row once per chest kind, while the two reward
 * builders share Reveal and differ in what they add to it. Click handlers are attached before
 * their panel exists, so they go through a captured local that is assigned last. Parent and
 * sibling order matters, since controllers find some nodes through their parents and later
 * siblings cover earlier ones.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the chests screen and of the main screen's chest button.</summary>
public static class ChestsTemplates
{
    /// <summary>Rarity lines of a chest's chance preview, one per rarity from 1 up.</summary>
    public const int PreviewLines = 4;

    /// <summary>The rarity colours, darkened to read on the cream box.</summary>
    public static readonly Color[] RarityInk =
    {
        new(0.42f, 0.45f, 0.5f), new(0.12f, 0.42f, 0.8f), new(0.58f, 0.16f, 0.66f), new(0.82f, 0.45f, 0f),
    };

    /// <summary>
    /// Returns the finished root with both rows already wired. The texts, counts and prices that
    /// depend on the player stay as built until ChestsPanel.OnOpen draws the rows.
    /// </summary>
    public static GameObject BuildChests()
    {
        var root = UIBuild.Root(nameof(ChestsPanel));
        ChestsPanel? panel = null;
        var (box, close) = ScreenParts.Popup(root, new Vector2(690, 1060), 10000004, 20);
        // The lambda captures the variable, not its present null, so a click reads the panel
        // assigned further down. Passing a method of the panel directly would fail here, because
        // there is no instance yet.
        close.OnClick.AddListener(() => panel?.CloseSelf());
        // The two rows' centres lie 435 apart (185 to -250) and each frame is 450 high, so the
        // frames overlap by 15. A taller frame needs both positions moved.
        var army = Row(box, "ArmyRow", new Vector2(0, 185), 10000072, "tb_armybox", "tb_jb", 20500031, ChestKind.Army,
            () => panel?.OnArmyOpenBox(), () => panel?.delArmyTime());
        var hero = Row(box, "HeroRow", new Vector2(0, -250), 10000071, "tb_herobox", "tb_zs", 20500041, ChestKind.Hero,
            () => panel?.OnHeroOpenBox(), () => panel?.delHeroTime());
        // The panel starts with two bare rows of its own, which have no widgets and would draw
        // nothing without an error, as ChestRow skips null references. The callback swaps in the
        // rows built above.
        panel = root.GameObject.AddComponent<ChestsPanel>(p =>
        {
            p.layer = UILayer.High;
            p.army = army;
            p.hero = hero;
        });
        return root.GameObject;
    }

    /// <summary>
    /// The main screen's chest button: the chest of the kind that opens free first with its countdown on a
    /// pill, the ready marker (with the kind that is ready) once it is free, or a greyed chest when the player
    /// holds none. It looks like the main screen's other round buttons, its name under it.
    /// </summary>
    public static MainChestsBtnCtl BuildMainChestsButton(Transform parent, Vector2 anchor, Vector2 position, Action onClick)
    {
        var back = UIBuild.Sprite(parent, "ChestsButton", anchor, position, new Vector2(124, 124), AtlasName.MainAtlas, "ui_circle");
        back.Color = new Color(0.98f, 0.93f, 0.8f);
        // The circle is the surface that takes the click for the whole button, so the Button
        // component sits on this same object.
        back.RaycastTarget = true;
        back.GameObject.AddComponent<ButtonScale>();
        back.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        back.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // "Have" and "NoHave" are siblings filling the same circle, and UpdateBoxPanel turns on
        // one and turns off the other. What must stay visible in both states belongs on the circle
        // itself, as the name label does.
        var have = UIBuild.Fill(back.Transform, "Have").GameObject;
        var icon = ScreenParts.Icon(have.Transform, "BoxImg", UIBuild.Center, new Vector2(0, 8), new Vector2(96, 96), "tb_armybox");
        var pill = ScreenParts.Icon(have.Transform, "TimePill", UIBuild.Center, new Vector2(0, -40), new Vector2(118, 34), "ui_panel_dark");
        pill.Type = ImageType.Sliced;
        var time = UIBuild.Label(pill.Transform, "BoxTime", UIBuild.Center, new Vector2(0, 1), new Vector2(116, 30), 21, Color.White);
        // A child of "Have", so the ready marker disappears with it when the player holds no
        // chest.
        var ready = UIBuild.Fill(have.Transform, "NewOpenBox").GameObject;
        // Same centre as the countdown pill and 2 units taller (36 against 34), and built later,
        // so it covers that pill. The controller only empties the countdown text when the time is
        // past; it does not hide the pill.
        var readyPill = UIBuild.Sprite(ready.Transform, "ReadyPill", UIBuild.Center, new Vector2(0, -40), new Vector2(118, 36),
            AtlasName.MainAtlas,
            "btn_green", true);
        ScreenParts.Outlined(UIBuild.Label(readyPill.Transform, "Ready", UIBuild.Center, new Vector2(0, 2), new Vector2(116, 30), 21,
            Color.White,
            TextAnchor.MiddleCenter, 10000284));
        // Both key icons share one spot, which works because UpdateTime sets their visibility to
        // opposite values of isArmy.
        var armyReady = ScreenParts.Icon(ready.Transform, "armyBox", UIBuild.Center, new Vector2(46, 46), new Vector2(44, 44),
            "tb_armykey").GameObject;
        var heroReady = ScreenParts.Icon(ready.Transform, "heroBox", UIBuild.Center, new Vector2(46, 46), new Vector2(44, 44),
            "tb_herokey").GameObject;
        var none = UIBuild.Fill(back.Transform, "NoHave").GameObject;
        ScreenParts.Icon(none.Transform, "Box", UIBuild.Center, new Vector2(0, 8), new Vector2(96, 96),
            "tb_armybox").Color = new Color(0.55f, 0.55f, 0.6f);
        ScreenParts.Outlined(UIBuild.Label(back.Transform, "Label", UIBuild.Bottom, new Vector2(0, -14), new Vector2(170, 40), 26,
            Color.White,
            TextAnchor.MiddleCenter, 10000004));
        // The controller refreshes in OnEnable and skips null widgets, so a reference forgotten
        // here gives no error, only a part of the button that no longer changes.
        return back.GameObject.AddComponent<MainChestsBtnCtl>(c =>
        {
            c.BoxImg = icon;
            c.BoxTimeText = time;
            c.haveObj = have;
            c.NoHaveObj = none;
            c.NewOpenBox = ready;
            c.armyBox = armyReady;
            c.heroBox = heroReady;
        });
    }

    /// <summary>The army reveal: the chest, the card turning over above it on its rarity frame, the name, the receive button.</summary>
    public static GameObject BuildArmysReward()
    {
        var root = UIBuild.Root(nameof(ArmysRewardPanel));
        ArmysRewardPanel? panel = null;
        var (chest, card, frame, name, receive) = Reveal(root, "tb_armybox", () => panel?.CloseSelf());
        panel = root.GameObject.AddComponent<ArmysRewardPanel>(p =>
        {
            p.layer = UILayer.Top1;
            p.nameText = name;
            p.ReceiveBtn = receive;
            p.BoxAnim = chest;
            // The flip component sits on the card's direct parent, the "CardAnim" node made in
            // Reveal, which is why the parent is taken as non-null. A node put between the two
            // would make this lookup return null.
            p.CardAnim = card.Transform.Parent!.GameObject.GetComponent<CardFlipAnim>();
            p.rewardCard = card;
            p.cardImg = frame;
        });
        return root.GameObject;
    }

    /// <summary>The hero reveal: as the army's, then the hero's picture with its level and fragments in place of the card.</summary>
    public static GameObject BuildHeroReward()
    {
        var root = UIBuild.Root(nameof(HeroRewardPanel));
        HeroRewardPanel? panel = null;
        var (chest, card, frame, name, receive) = Reveal(root, "tb_herobox", () => panel?.CloseSelf());
        // Shares its centre (0, 120) with the card group, so the hero grows in where the card
        // fades out. HeroRewardPanel.OnOpen sets its scale to zero, which keeps it and its
        // portrait child out of sight until then.
        var pictureNode = UIBuild.Node(root, "ModelImg", UIBuild.Center, new Vector2(0, 120), new Vector2(400, 400));
        var picture = pictureNode.GameObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        // The sprite given here is only a start value: ShowHeroPrefab sets the drawn hero's icon,
        // and hides the portrait once a model is in.
        var portrait = ScreenParts.Icon(picture.Transform, "Portrait", UIBuild.Center, Vector2.Zero, new Vector2(340, 340), "hero_1");
        var info = UIBuild.Node(root, "HeroInfo", UIBuild.Center, new Vector2(0, -150), new Vector2(600, 60));
        var level = ScreenParts.Outlined(UIBuild.Label(info, "Level", UIBuild.Center, new Vector2(-230, 0), new Vector2(120, 50), 32,
            Color.White));
        var bar = UIBuild.Bar(info, "Fragments", UIBuild.Center, new Vector2(40, 0), new Vector2(360, 36), "bar_bg", "jidu_tiao");
        var have = ScreenParts.Outlined(UIBuild.Label(bar.Transform, "Count", UIBuild.Center, new Vector2(0, 1), new Vector2(360, 32), 22,
            Color.White));
        // The x of 260 is repeated in HeroRewardPanel.UpdateSlider, which resets the arrow to
        // (260, 0, 0) before its bobbing tween; change both together. The bar's half width is 180,
        // so the 44 wide arrow starts 58 past its end. As a child of the bar it is hidden with it
        // when there are no fragments.
        var up = ScreenParts.Icon(bar.Transform, "UpImg", UIBuild.Center, new Vector2(260, 0), new Vector2(44, 44), "icon_arrow");
        // A quarter turn counter-clockwise, so what points right in the sprite points up. The
        // bobbing moves the local position, which is measured in the bar's space, so the turn does
        // not change its direction.
        up.RectTransform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        panel = root.GameObject.AddComponent<HeroRewardPanel>(p =>
        {
            p.layer = UILayer.Top1;
            p.nameText = name;
            p.ReceiveBtn = receive;
            p.BoxAnim = chest;
            p.CardAnim = card.Transform.Parent!.GameObject.GetComponent<CardFlipAnim>();
            p.rewardCard = card;
            p.cardImg = frame;
            p.modelImg = picture;
            p.portrait = portrait;
            p.slider = bar;
            p.LevelText = level;
            p.HaveIndexText = have;
            p.UpImg = up.GameObject;
        });
        return root.GameObject;
    }

    /// <summary>What both reveals share: the dim, the chest and its light, the card on its rarity frame, the name, the button.</summary>
    private static (ChestOpenAnim Chest, ChestsRewardCard Card, Image Frame, Text Name, GameObject Receive) Reveal(RectTransform root,
        string chestSprite, Action receive)
    {
        // Built first so that it lies behind all the rest of the reveal.
        UIBuild.Backdrop(root, "Dim", new Color(0.02f, 0.03f, 0.08f, 0.86f)).GameObject.AddComponent<AlphaUITween>(t => t.duration = 0.2f);
        var glow = ScreenParts.Icon(root, "Glow", UIBuild.Center, new Vector2(0, -330), new Vector2(300, 300), "ui_circle");
        // Alpha 0 keeps the light unseen until the chest opens; ChestOpenAnim then changes only
        // the alpha and keeps this colour. It scales the 300 wide light from 0.4 to 2.2, that is
        // from 120, hidden behind the 240 wide chest, to 660.
        glow.Color = new Color(1f, 0.85f, 0.4f, 0);
        var chestImage = ScreenParts.Icon(root, "Chest", UIBuild.Center, new Vector2(0, -330), new Vector2(240, 240), chestSprite);
        // Has to sit on the object that holds the chest's Image, because the animation looks the
        // image up on its own GameObject to fade it.
        var chest = chestImage.GameObject.AddComponent<ChestOpenAnim>(c => c.glow = glow);
        var name = ScreenParts.Outlined(UIBuild.Label(root, "Name", UIBuild.Center, new Vector2(0, 440), new Vector2(680, 70), 48,
            ScreenParts.Gold));
        var group = UIBuild.Node(root, "CardGroup", UIBuild.Center, new Vector2(0, 120), new Vector2(CardParts.Width, CardParts.Height));
        // HeroRewardPanel fades the card through the CanvasGroup on the flip node's direct parent.
        // Without it here the fade would do nothing: 16 runs of 0.07 make 1.12, enough to bring
        // the alpha from 1 to 0.
        group.GameObject.AddComponent<CanvasGroup>();
        var animRoot = UIBuild.Node(group, "CardAnim", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width, CardParts.Height));
        animRoot.GameObject.AddComponent<CardFlipAnim>();
        // Under the flip node like the card, so both turn together, and built before the card so
        // that it lies behind it. HeroRewardPanel sets the image for the drawn rarity when the
        // card turns.
        var frame = ScreenParts.Icon(animRoot, "RarityFrame", UIBuild.Center, Vector2.Zero, new Vector2(CardParts.Width,
            CardParts.Height) * 1.62f,
            "kp_bm1");
        var card = CardParts.ChestsRewardCard(animRoot, "Card", UIBuild.Center, Vector2.Zero, 1.45f);
        // Hangs on the root rather than in the card group, so the card's fade leaves it alone. It
        // is returned as a GameObject because the hero panel only switches it on and off.
        var button = ScreenParts.TextButton(root, "ReceiveBtn", new Vector2(0, -560), new Vector2(320, 110), "btn_green", 10000082,
            receive, 38);
        return (chest, card, frame, name, button.GameObject);
    }

    /// <summary>
    /// Builds one chest's frame and returns a ChestRow holding the widgets that change; titles and
    /// icons that stay fixed are not kept. The open action serves both the buy and the free button,
    /// and skip serves the third.
    /// </summary>
    private static ChestRow Row(RectTransform box, string name, Vector2 position, int titleId, string chestSprite, string priceSprite,
        int emptyText, ChestKind kind, Action open, Action skip)
    {
        var row = new ChestRow(kind);
        var frame = UIBuild.Sprite(box, name, UIBuild.Center, position, new Vector2(620, 450), AtlasName.MainAtlas, "ui_frame", true);
        var t = frame.Transform;
        UIBuild.Label(t, "Title", UIBuild.Center, new Vector2(0, 190), new Vector2(560, 50), 34, UIBuild.Ink, TextAnchor.MiddleCenter,
            titleId);
        ScreenParts.Icon(t, "Chest", UIBuild.Center, new Vector2(-190, 75), new Vector2(170, 170), chestSprite);
        var countBack = ScreenParts.Icon(t, "CountBack", UIBuild.Center, new Vector2(-125, 20), new Vector2(64, 64), "dot_red");
        row.BoxCountText = ScreenParts.Outlined(UIBuild.Label(countBack.Transform, "Count", UIBuild.Center, new Vector2(0, 2),
            new Vector2(60, 44), 28, Color.White));

        // Takes the right half of the frame in turn with the "NotHaveBox" text:
        // ChestRow.UpdateItem shows this node for a count above zero and the text otherwise.
        var have = UIBuild.Node(t, "HaveBox", UIBuild.Center, new Vector2(110, 75), new Vector2(380, 190)).GameObject;
        row.HaveBox = have;
        // The waiting state, with countdown, buy and skip. It and "OpenBtn" are both children of
        // "HaveBox", and UpdateItem shows one of them depending on whether the next free opening
        // is still ahead.
        var openNow = UIBuild.Fill(have.Transform, "OpenNewBtn").GameObject;
        row.OpenNewBtn = openNow;
        UIBuild.Label(openNow.Transform, "OpensIn", UIBuild.Center, new Vector2(0, 70), new Vector2(360, 34), 24, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000076);
        row.BoxTimeText = UIBuild.Label(openNow.Transform, "Time", UIBuild.Center, new Vector2(0, 34), new Vector2(360, 44), 36,
            UIBuild.Ink);
        var buy = UIBuild.Button(openNow.Transform, "OpenNow", UIBuild.Center, new Vector2(-70, -40), new Vector2(220, 90), "btn_yellow",
            out var buyLabel, 10000074);
        buyLabel.FontSize = 24;
        // Lifts the caption by 16 to leave the lower part of the 90 high button to the price icon
        // and number.
        buyLabel.RectTransform.AnchoredPosition = new Vector2(0, 16);
        ScreenParts.Icon(buy.Transform, "PriceIcon", UIBuild.Center, new Vector2(-40, -18), new Vector2(36, 36), priceSprite);
        row.CoinValueText = ScreenParts.Outlined(UIBuild.Label(buy.Transform, "Price", UIBuild.Center, new Vector2(42, -17),
            new Vector2(100, 34), 26, Color.White, TextAnchor.MiddleLeft));
        // The free button below runs the same action, and ChestRow.OpenBox is not told which was
        // pressed, so any difference between paying and opening free rests with ChestKind.Open.
        buy.OnClick.AddListener(open);
        var video = UIBuild.Button(openNow.Transform, "Skip", UIBuild.Center, new Vector2(118, -40), new Vector2(130, 90), "btn_blue",
            out var videoLabel, 10000230);
        videoLabel.FontSize = 20;
        // Does not open the chest: it moves the free opening to the present time, and the row's
        // next tick, at most about a second later, brings up the free button.
        video.OnClick.AddListener(skip);
        var free = UIBuild.Button(have.Transform, "OpenBtn", UIBuild.Center, new Vector2(0, -10), new Vector2(280, 100), "btn_green",
            out var freeLabel, 10000075);
        freeLabel.FontSize = 34;
        free.OnClick.AddListener(open);
        row.OpenBtn = free.GameObject;

        // Between the chest and the frame's gold border, which it must not run into.
        var empty = UIBuild.Label(t, "NotHaveBox", UIBuild.Center, new Vector2(95, 75), new Vector2(360, 150), 24, ScreenParts.Muted,
            TextAnchor.MiddleCenter, emptyText);
        row.NotHaveBox = empty.GameObject;

        // The height fits the lines exactly: 4 lines of 44 and 3 gaps of 4 make 188. Another line
        // or a wider spacing needs more room here.
        var preview = UIBuild.Node(t, "Preview", UIBuild.Center, new Vector2(0, -112), new Vector2(570, 188));
        var layout = preview.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // Kept so that ShowPreview can rebuild the layout groups under it once the texts have
        // changed.
        row.content = preview;
        for (var i = 0; i < PreviewLines; i++)
        {
            var line = UIBuild.Node(preview, "Line" + (i + 1), UIBuild.Center, Vector2.Zero, new Vector2(570, 44));
            ScreenParts.Height(line.GameObject, 44);
            UIBuild.Label(line, "Rarity", new Vector2(0, 0.5f), new Vector2(75, 0), new Vector2(120, 36), 22, RarityInk[i],
                TextAnchor.MiddleLeft, UIUtil.RarityNameId(i + 1));
            row.RateTexts.Add(UIBuild.Label(line, "Rate", new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(80, 36), 22, UIBuild.Ink,
                TextAnchor.MiddleRight));
            var names = UIBuild.Label(line, "Names", new Vector2(0, 0.5f), new Vector2(415, 0), new Vector2(300, 44), 15,
                ScreenParts.Muted, TextAnchor.MiddleLeft);
            names.LineSpacing = 0.95f;
            // The names are filled in at run time and can outgrow the 300 by 44 box; cutting them
            // keeps them out of the next line.
            names.Truncate = true;
            // Rates and names are added in the same pass, so one index finds both in ShowPreview.
            // That method also hides a line through this label's direct parent, so the label must
            // stay directly under the line node.
            row.ContentTexts.Add(names);
        }

        return row;
    }
}
