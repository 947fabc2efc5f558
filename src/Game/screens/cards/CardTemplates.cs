/*
 * Builds the object trees of three card draw screens in code and registers each builder under the
 * type name of the panel it carries. Every builder makes the visuals first and adds the panel
 * component last, handing it the texts, bars and objects it will update while the screen runs.
 * Button listeners are wired before that panel exists, so they capture a local variable that the
 * last step fills. Meter, Price and Outlined are shared pieces, and TierItem makes the chooser's
 * carousel entries. Amounts, odds and highlights are left for the panels and items to fill in or
 * switch on later.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

/// <summary>The templates of the card draw screens: the star chooser, the reveal screen and the lucky choice.</summary>
public static class CardTemplates
{
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);
    /// <summary>
    /// Same colour as the chooser's dim but at 93% opacity instead of 62%, so the reveal and the
    /// lucky choice hide far more of what lies behind them.
    /// </summary>
    private static readonly Color DeepDim = new(0.02f, 0.03f, 0.08f, 0.93f);

    public static void RegisterAll(ContentSystem content)
    {
        // The builder method itself is passed, not a built object, so nothing is created here. The
        // key is the same type name the builder gives its root.
        content.RegisterTemplate(nameof(SolidCardPanel), BuildSolidCard);
        content.RegisterTemplate(nameof(BattleRewardCardPanel), BuildBattleRewardCard);
        content.RegisterTemplate(nameof(LuckyRewardCardPanel), BuildLuckyRewardCard);
    }

    /// <summary>The chooser: title, lucky meter, a carousel of the four tiers, the odds by rarity, the price and the draw button.</summary>
    public static GameObject BuildSolidCard()
    {
        var root = UIBuild.Root(nameof(SolidCardPanel));
        // Declared ahead of the listeners because the lambdas capture the variable, not its value
        // at that moment. Once the component is assigned below they all reach it; until then the
        // null check turns a click into nothing.
        SolidCardPanel? panel = null;
        var dim = UIBuild.Backdrop(root, "Dim", new Color(0.02f, 0.03f, 0.08f, 0.62f));
        dim.GameObject.AddComponent<AlphaUITween>(t => t.duration = DialogParts.FadeSeconds);
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.CloseSelf());
        var box = DialogParts.Box(root, new Vector2(690, 980));
        DialogParts.Title(box).GameObject.AddComponent<LanguageText>(t => t.lanId = 10000121);
        var (slider, meterText) = Meter(box, new Vector2(0, 330), UIBuild.Ink);

        var view = UIBuild.Node(box, "Tiers", UIBuild.Center, new Vector2(0, 90), new Vector2(640, 360));
        view.GameObject.AddComponent<RectMask>();
        // The width is four tiers at a 240 pitch plus 200 at either end: 4 * 240 + 400 = 1360.
        // Behind the 640 wide mask this leaves 1360 - 640 = 720 to scroll, just enough to centre
        // both the first and the last tier.
        var content = UIBuild.Node(view, "Content", UIBuild.Center, Vector2.Zero, new Vector2(1360, 360));
        var scrollRect = view.GameObject.AddComponent<ScrollRect>(s => s.Content = content);
        scrollRect.Vertical = false;
        var carousel = view.GameObject.AddComponent<ScaleScroll>(c =>
        {
            c.content = content;
            c.centerOffsetX = 0;
            // Four tiers have three gaps, so one step is a third of the scroll range: 720 / 3 =
            // 240, the pitch used in TierItem. A change in the number of tiers has to change this
            // fraction, the content width and the pitch together.
            c.stepPer = 1f / 3f;
            c.speed = 4;
        });
        // ToList builds the items here, once; a lazy sequence would create them only when it is
        // walked. The carousel has to exist already because each item keeps a reference to it.
        var tiers = Enumerable.Range(0, 4).Select(i => TierItem(content, i, carousel)).ToList();

        var rates = new Text[4];
        for (var r = 0; r < rates.Length; r++)
        {
            // Spreads four columns evenly about the middle: -225, -75, 75 and 225. Column r stands
            // for rarity r + 1, and OnSelectItemChange fills the rates by the same position, so
            // the order must not change.
            var x = (r - 1.5f) * 150;
            var name = UIBuild.Label(box, "RateName" + r, UIBuild.Center, new Vector2(x, -140), new Vector2(145, 36), 24,
                CardLook.ByRarity(Global.RarityTextColor, r + 1), TextAnchor.MiddleCenter, UIUtil.RarityNameId(r + 1));
            name.GameObject.AddComponent<Outline>().EffectColor = new Color(0, 0, 0, 0.55f);
            rates[r] = UIBuild.Label(box, "Rate" + r, UIBuild.Center, new Vector2(x, -182), new Vector2(145, 40), 30, UIBuild.Ink);
        }

        UIBuild.Label(box, "RatesTitle", UIBuild.Center, new Vector2(0, -98), new Vector2(600, 34), 24, UIBuild.Ink with { A = 0.7f },
            TextAnchor.MiddleCenter, 10000077);
        var draw = UIBuild.Button(box, "DrawButton", UIBuild.Center, new Vector2(0, -340), new Vector2(330, 128), "btn_yellow",
            out var drawLabel, 10000103);
        // Moves the caption up to leave the lower half of the button to the price row at -24.
        drawLabel.RectTransform.AnchoredPosition = new Vector2(0, 22);
        var cost = Price(draw.Transform, new Vector2(0, -24), "tb_jb");
        // No tier is passed along. The centred tier was already saved in the user's battle data by
        // OnSelectItemChange.
        draw.OnClick.AddListener(() => panel?.ExtractCard());
        UIBuild.Button(box, "CloseButton", UIBuild.Center, new Vector2(300, 445), new Vector2(84, 84), "btn_red", out _)
            .OnClick.AddListener(() => panel?.CloseSelf());
        // The button was not kept in a variable, since its call chain ends in AddListener, so it
        // is looked up by name. The name must match the one given just above.
        UIBuild.Sprite(box.Find("CloseButton")!, "Cross", UIBuild.Center, Vector2.Zero, new Vector2(56, 56), AtlasName.MainAtlas,
            "icon_close");

        panel = root.GameObject.AddComponent<SolidCardPanel>(p =>
        {
            p.layer = UILayer.High;
            p.existType = SceneType.Main | SceneType.Level;
            p.costText = cost;
            p.luckySlider = slider;
            p.luckyPerText = meterText;
            p.rateTexts = rates;
            p.scroll = carousel;
        });
        // The items were built before the panel, so the link back is set now. Without it a centred
        // tier would still light its frame, but the price, the odds and the saved index would stay
        // as they were.
        tiers.ForEach(t => t.cardPanel = panel);
        return root.GameObject;
    }

    /// <summary>The reveal: the army's name, the card turning over, the rarity flourish, the meter and the two buttons.</summary>
    public static GameObject BuildBattleRewardCard()
    {
        var root = UIBuild.Root(nameof(BattleRewardCardPanel));
        BattleRewardCardPanel? panel = null;
        UIBuild.Backdrop(root, "Dim", DeepDim).GameObject.AddComponent<AlphaUITween>(t => t.duration = DialogParts.FadeSeconds);
        var name = UIBuild.Label(root, "ArmyName", UIBuild.Center, new Vector2(0, 470), new Vector2(680, 70), 48, Color.White);
        Outlined(name);
        // This node carries the flip animation and is the parent of the card, so the two move as
        // one. The panel also receives it as effTrans.
        var animRoot = UIBuild.Node(root, "CardAnim", UIBuild.Center, new Vector2(0, 130), new Vector2(CardParts.Width, CardParts.Height));
        var anim = animRoot.GameObject.AddComponent<CardFlipAnim>();
        var card = CardParts.RewardCard(animRoot, "Card", UIBuild.Center, Vector2.Zero, 1.45f);
        var multi = UIBuild.Label(root, "Multi", UIBuild.Center, new Vector2(205, 355), new Vector2(160, 70), 52, Gold);
        Outlined(multi);
        multi.GameObject.SetActive(false);
        var luck = UIBuild.Label(root, "LuckText", UIBuild.Center, new Vector2(0, -180), new Vector2(560, 80), 60, Gold);
        Outlined(luck);
        luck.GameObject.SetActive(false);

        var full = UIBuild.Label(root, "LuckyDue", UIBuild.Center, new Vector2(0, -268), new Vector2(660, 44), 30, Gold,
            TextAnchor.MiddleCenter, 10000194);
        Outlined(full);
        var normal = UIBuild.Label(root, "LuckyHint", UIBuild.Center, new Vector2(0, -268), new Vector2(660, 64), 22, UIBuild.Light,
            TextAnchor.MiddleCenter, 10000143);
        var (slider, meterText) = Meter(root, new Vector2(0, -330), Color.White);

        var close = UIBuild.Button(root, "CloseButton", UIBuild.Center, new Vector2(-160, -470), new Vector2(280, 120), "btn_blue", out _,
            10000207);
        close.OnClick.AddListener(() => panel?.OnCloseClick());
        var again = UIBuild.Button(root, "DrawAgainButton", UIBuild.Center, new Vector2(160, -470), new Vector2(280, 120), "btn_yellow",
            out var againLabel, 10000126);
        againLabel.RectTransform.AnchoredPosition = new Vector2(0, 20);
        var cost = Price(again.Transform, new Vector2(0, -24), "tb_jb");
        again.OnClick.AddListener(() => panel?.OnLuckyClick());

        panel = root.GameObject.AddComponent<BattleRewardCardPanel>(p =>
        {
            p.layer = UILayer.High;
            p.existType = SceneType.Main | SceneType.Level;
            p.slider = slider;
            p.sliderText = meterText;
            p.normalTextObj = full.GameObject;
            p.fullTextObj = normal.GameObject;
            p.costText = cost;
            p.armyNameText = name;
            p.luckTextTrans = luck.Transform;
            p.multiText = multi;
            p.effTrans = animRoot;
            p.card = card;
            p.anim = anim;
        });
        return root.GameObject;
    }

    /// <summary>The lucky choice: a title, three cards with their price tags, and the close control shown after the first pick.</summary>
    public static GameObject BuildLuckyRewardCard()
    {
        var root = UIBuild.Root(nameof(LuckyRewardCardPanel));
        LuckyRewardCardPanel? panel = null;
        UIBuild.Backdrop(root, "Dim", DeepDim).GameObject.AddComponent<AlphaUITween>(t => t.duration = DialogParts.FadeSeconds);
        // A backdrop with alpha 0 that acts as one large close button. The panel switches it off
        // on opening and on after the first successful pick, so the screen cannot be closed this
        // way before a card is taken. The caption is its child and therefore appears and
        // disappears with it.
        var closeArea = UIBuild.Backdrop(root, "CloseText", new Color(0, 0, 0, 0));
        closeArea.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.CloseSelf());
        Outlined(UIBuild.Label(closeArea.Transform, "Caption", UIBuild.Center, new Vector2(0, -430), new Vector2(660, 50), 30,
            UIBuild.Light, TextAnchor.MiddleCenter, 10000130));
        Outlined(UIBuild.Label(root, "Title", UIBuild.Center, new Vector2(0, 420), new Vector2(680, 80), 60, Gold, TextAnchor.MiddleCenter,
            10000128));
        Outlined(UIBuild.Label(root, "Hint", UIBuild.Center, new Vector2(0, 340), new Vector2(680, 50), 30, UIBuild.Light,
            TextAnchor.MiddleCenter, 10000129));

        var cards = new LuckyRewardCard[CardModule.LuckyRewardCount];
        for (var i = 0; i < cards.Length; i++)
        {
            // A for loop shares one variable among its lambdas. Without this copy every button
            // would report the final value, cards.Length, which OnCardSelect rejects as out of
            // range.
            var index = i;
            // Gives x = -238, 0 and 238, which is centred only for three cards. The panel's Init
            // records these positions and OnOpen puts the slots back on them after earlier picks
            // have moved them.
            var slot = UIBuild.Node(root, "Card" + i, UIBuild.Center, new Vector2((i - 1) * 238, 60), new Vector2(216, 288));
            var face = CardParts.RewardCard(slot, "Face", UIBuild.Center, Vector2.Zero, 0.9f);
            // The slot is a bare node, so it gets an invisible image of its own size to go with
            // its button.
            var hit = slot.GameObject.AddComponent<Image>();
            hit.Color = new Color(0, 0, 0, 0);
            slot.GameObject.AddComponent<Button>().OnClick.AddListener(() => panel?.OnCardSelect(index));
            slot.GameObject.AddComponent<ButtonScale>();
            var tag = UIBuild.Sprite(slot, "CostTag", UIBuild.Center, new Vector2(0, -190), new Vector2(170, 64), AtlasName.MainAtlas,
                "ui_panel_dark", true);
            var price = Price(tag.Transform, Vector2.Zero, "tb_zs");
            // Hidden because the first pick is free. LuckyRewardCard.UpdateCard shows it with a
            // price once a card has been taken and others remain. As a child of the slot it
            // shrinks and slides with the card.
            tag.GameObject.SetActive(false);
            cards[i] = slot.GameObject.AddComponent<LuckyRewardCard>(c =>
            {
                c.card = face;
                c.costBtn = tag.GameObject;
                c.costText = price;
            });
        }

        panel = root.GameObject.AddComponent<LuckyRewardCardPanel>(p =>
        {
            p.layer = UILayer.High;
            p.existType = SceneType.Main | SceneType.Level;
            p.cards = cards;
            p.closeText = closeArea.GameObject;
        });
        return root.GameObject;
    }

    /// <summary>The lucky meter: its caption, a bar and the points over 200.</summary>
    public static (Slider Bar, Text Points) Meter(Transform parent, Vector2 position, Color color)
    {
        // The colour applies to the caption alone, since the points stay white on the bar. The
        // caption ends at x = -170 and the bar starts at -150, leaving a gap of 20.
        var row = UIBuild.Node(parent, "LuckyMeter", UIBuild.Center, position, new Vector2(620, 50));
        UIBuild.Label(row, "Caption", UIBuild.Center, new Vector2(-240, 0), new Vector2(140, 44), 28, color, TextAnchor.MiddleRight,
            10000127);
        var bar = UIBuild.Bar(row, "Bar", UIBuild.Center, new Vector2(40, 0), new Vector2(380, 36), "bar_bg", "bar_fill");
        var points = UIBuild.Label(bar.Transform, "Points", UIBuild.Center, Vector2.Zero, new Vector2(360, 36), 18, Color.White);
        Outlined(points);
        // Both parts go back to the builder, which stores them in its panel. The chooser passes
        // them to LuckyMeter.Show each time it opens.
        return (bar, points);
    }

    /// <summary>A currency icon and a number beside it.</summary>
    public static Text Price(Transform parent, Vector2 position, string icon)
    {
        var row = UIBuild.Node(parent, "Price", UIBuild.Center, position, new Vector2(200, 44));
        UIBuild.Sprite(row, "Icon", UIBuild.Center, new Vector2(-52, 0), new Vector2(44, 44), AtlasName.MainAtlas, icon);
        // Left aligned, so a longer number grows away from the icon rather than over it. The text
        // is returned for the caller to fill; the icon is only a picture and has no say in which
        // currency is charged.
        var text = UIBuild.Label(row, "Value", UIBuild.Center, new Vector2(42, 0), new Vector2(130, 44), 30, Color.White,
            TextAnchor.MiddleLeft);
        Outlined(text);
        return text;
    }

    public static void Outlined(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.6f);
        outline.EffectDistance = new Vector2(2, -2);
    }

    /// <summary>One tier of the carousel: a card frame of the tier's colour with its stars and name.</summary>
    private static SelectCardItem TierItem(RectTransform content, int index, ScaleScroll carousel)
    {
        // Anchored to the left edge of the content, so x counts from there: 320, 560, 800 and 1040
        // for index 0 to 3. The first equals half the 640 wide view, which puts tier 0 in the
        // centre when the list is fully at its start.
        var item = UIBuild.Node(content, "Tier" + index, new Vector2(0, 0.5f), new Vector2(200 + (240 * index) + 120, 0), new Vector2(220,
            300));
        var select = UIBuild.Sprite(item, "Select", UIBuild.Center, Vector2.Zero, new Vector2(244, 324), AtlasName.MainAtlas, "ui_frame",
            true);
        select.Color = Gold;
        // SelectCardItem.OnSelectChange switches this frame on when the tier reaches the centre
        // and off when it leaves.
        select.GameObject.SetActive(false);
        UIBuild.Sprite(item, "Frame", UIBuild.Center, Vector2.Zero, new Vector2(220, 300), AtlasName.MainAtlas,
            UIUtil.CardFrontBackSprite(index + 1), true);
        var starSize = 46f;
        var stars = UIBuild.Node(item, "Stars", UIBuild.Center, new Vector2(0, 30), new Vector2(200, 120));
        // Draws index + 1 stars, at most two to a row. Tiers 0 and 1 use a single row at height 0;
        // tiers 2 and 3 use two rows, at 24 and -24.
        for (var s = 0; s <= index; s++)
        {
            var row = s < 2 ? 0 : 1;
            var inRow = index < 2 ? index + 1 : 2;
            var col = s - (row * 2);
            var x = (col - ((inRow - 1) / 2f)) * starSize;
            // The third star of tier 2 is alone in its row, but inRow is still 2, so the formula
            // gives (0 - 0.5) * 46 = -23. It is set to 0 to sit centred below the pair.
            if (index == 2 && row == 1)
            {
                x = 0;
            }

            UIBuild.Sprite(stars, "Star" + s, UIBuild.Center, new Vector2(x, (index < 2 ? 0 : 24) - (row * 48)), new Vector2(starSize,
                starSize), AtlasName.MainAtlas, "icon_star");
        }

        // Relies on the four tier names having consecutive text ids, 10000122 to 10000125, in tier
        // order.
        var label = UIBuild.Label(item, "Name", UIBuild.Center, new Vector2(0, -110), new Vector2(200, 40), 28, Color.White,
            TextAnchor.MiddleCenter, 10000122 + index);
        Outlined(label);
        item.LocalScale = new Vector3(0.8f, 0.8f, 1);
        item.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0));
        item.GameObject.AddComponent<Button>();
        var tier = item.GameObject.AddComponent<SelectCardItem>(c =>
        {
            // Zero based, unlike the rarity passed for the frame sprite. It is the value the panel
            // uses to look up price and odds and saves as the selected tier.
            c.index = index;
            c.scroll = carousel;
            c.selectObj = select.GameObject;
        });
        // Wired last because the listener is bound to the item component itself. A click only
        // slides the list; price and odds follow when the list reports the tier as selected.
        item.GameObject.GetComponent<Button>()!.OnClick.AddListener(tier.SelectClick);
        return tier;
    }
}

