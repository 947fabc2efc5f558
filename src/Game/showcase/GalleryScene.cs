/*
 * Builds one fixed screen of widgets, texts and tweens, and holds the types that keep it moving
 * afterwards. Build picks a default font, creates the canvas and the shared pictures, then hands
 * them to four section methods, which place things through Rect, Box, Label and the Make helpers.
 * After that, motion comes from endless tweens and two per-frame types: SpinningCardView redraws a
 * texture that a raw image shows, and GlyphWave shifts the vertices of a text. Positions are set
 * by hand in a layout about 750 units wide.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A showcase of the UI layer on one screen: every widget, every kind of tween and the text features,
/// for screenshots and for whoever changes the layer (<c>--scene gallery</c>).
/// </summary>
public static class GalleryScene
{
    private static readonly Color Ink = new(0.93f, 0.94f, 0.98f);
    private static readonly Color Dim = new(0.62f, 0.66f, 0.78f);
    private static readonly Color Accent = new(0.98f, 0.76f, 0.2f);
    private static readonly Color Blue = new(0.2f, 0.55f, 0.95f);

    public static void Build()
    {
        // A font that is already set is kept, and the search on disk runs only when there is none.
        // Find may return null, which leaves the default unset.
        Platform.Current.Fonts.DefaultFont ??= GalleryFont.Find();
        var canvas = UIObjects.CreateCanvas("GalleryCanvas");
        var root = canvas.Transform;
        var background = UIObjects.CreateStretched("Background", root).GameObject.AddComponent<Image>();
        background.Color = new Color(0.09f, 0.1f, 0.17f);

        var panel = GalleryTextures.Panel(new Color(0.17f, 0.19f, 0.3f), new Color(0.45f, 0.5f, 0.75f));
        var disc = GalleryTextures.Disc(Blue);
        var card = GalleryTextures.Card();

        Label(root, "UI gallery  界面组件一览", 20, 14, 710, 44, 34, Accent, TextAnchor.MiddleCenter);
        Images(root, panel, disc, card);
        Texts(root, panel);
        Controls(root, panel, disc);
        Tweens(root, panel, disc);
    }

    private static void Images(Transform root, Sprite panel, Sprite disc, Texture card)
    {
        Section(root, "1  Images: simple, nine-slice, filled, radial, grey, raw", 66);
        var y = 98f;
        var simple = Box(root, 20, y, 96, 96, Color.White, disc);
        Caption(root, "simple", 20, y + 98, 96);

        Box(root, 126, y, 170, 96, Color.White, panel).Type = ImageType.Sliced;
        Caption(root, "sliced", 126, y + 98, 170);

        // The dark bar and the filled bar take the same rectangle; the filled one comes second and
        // covers the dark one, which shows wherever the fill has drawn back.
        var barBack = Box(root, 306, y + 10, 150, 28, new Color(0.25f, 0.27f, 0.38f), panel);
        barBack.Type = ImageType.Sliced;
        var bar = Box(root, 306, y + 10, 150, 28, Accent, panel);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillTo(0.15f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var vertical = Box(root, 306, y + 48, 150, 48, new Color(0.4f, 0.85f, 0.55f), null);
        vertical.Type = ImageType.Filled;
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillAmount = 0.6f;
        Caption(root, "filled", 306, y + 98, 150);

        var radial = Box(root, 466, y, 96, 96, Color.White, disc);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = 2;
        radial.FillAmount = 0.7f;
        radial.FillTo(0.05f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Caption(root, "radial", 466, y + 98, 96);

        var grey = Box(root, 572, y, 70, 70, Color.White, disc);
        grey.Material = UIMaterial.Greyscale;
        Caption(root, "grey", 572, y + 98, 70);

        // The texture is 128 by 156 and the rectangle 78 by 96, ratios of about 0.82 and 0.81, so
        // the card is shown almost without stretching.
        var raw = Rect(root, "Raw", 652, y, 78, 96).GameObject.AddComponent<RawImage>();
        var target = Textures.Factory.CreateRenderTarget("gallery_view", 128, 156);
        raw.Texture = target;
        Runtime.Current.AddDrawPass(new SpinningCardView(target, card));
        Caption(root, "raw (render target)", 640, y + 98, 102);
        _ = simple;
    }

    private static void Texts(Transform root, Sprite panel)
    {
        Section(root, "2  Text: tags, wrapping, alignment, spacing, effects", 226);
        var back = Box(root, 20, 256, 710, 300, new Color(1, 1, 1, 0.06f), panel);
        back.Type = ImageType.Sliced;

        Label(root,
            "Rich text <color=#006bd8>蓝色的字</color>, <color=#e8453c>red</color>, <b>bold</b>, <i>italic</i>, <size=32>big</size> and " +
                "<color=#4cd964aa>translucent</color>.", 36, 264, 680, 40, 24, Ink, TextAnchor.UpperLeft);

        var wrap = Label(root, "Wrapping: the quick brown fox jumps over the lazy dog. 中文在任意两个汉字之间换行，英文在空格处换行。", 36, 308, 330, 150, 18, Dim,
            TextAnchor.UpperLeft);
        wrap.LineSpacing = 1.1f;

        Label(root, "left 左对齐", 384, 308, 330, 24, 20, Ink, TextAnchor.UpperLeft);
        Label(root, "centre 居中", 384, 332, 330, 24, 20, Ink, TextAnchor.UpperCenter);
        Label(root, "right 右对齐", 384, 356, 330, 24, 20, Ink, TextAnchor.UpperRight);
        var spaced = Label(root, "LETTER SPACING 6", 384, 382, 330, 28, 20, Accent, TextAnchor.UpperLeft);
        spaced.LetterSpacing = 6;
        var lines = Label(root, "Line spacing 1.5\n行距一点五倍", 384, 410, 330, 50, 14, Dim, TextAnchor.UpperLeft);
        lines.LineSpacing = 1.5f;

        var outlined = Label(root, "Outline 描边", 36, 464, 220, 44, 30, Color.White, TextAnchor.MiddleLeft);
        var outline = outlined.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.85f, 0.2f, 0.25f);
        outline.EffectDistance = new Vector2(2, -2);

        var shadowed = Label(root, "Shadow 阴影", 256, 464, 220, 44, 30, Color.White, TextAnchor.MiddleLeft);
        var shadow = shadowed.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.8f);
        // y grows upward here, unlike in the helpers' arguments, so (3, -3) drops the shadow to
        // the right and down.
        shadow.EffectDistance = new Vector2(3, -3);

        var wave = Label(root, "glyph hook 逐字动画", 476, 464, 250, 44, 22, new Color(0.6f, 0.9f, 1f), TextAnchor.MiddleLeft);
        wave.GameObject.AddComponent<GlyphWave>();
        Caption(root, "outline, shadow and a mesh modifier moving each glyph", 20, 516, 710);
    }

    private static void Controls(Transform root, Sprite panel, Sprite disc)
    {
        Section(root, "3  Controls: buttons, toggles, slider, scroll views, layouts", 566);
        var y = 598f;
        // The listener captures this local, so the count lives on after this method returns. The
        // increment comes before the formatting, so the first click reads "clicked 1".
        var clicks = 0;
        var button = MakeButton(root, "Button 按钮", 20, y, 170, 56, panel);
        var counter = Label(root, "clicked 0", 20, y + 60, 170, 22, 16, Dim, TextAnchor.UpperCenter);
        button.OnClick.AddListener(() => counter.Content = $"clicked {++clicks}");
        var disabled = MakeButton(root, "Disabled", 200, y, 150, 56, panel);
        disabled.Interactable = false;
        disabled.GameObject.GetComponent<Image>()!.Material = UIMaterial.Greyscale;

        // The tabs are children of the group, so their x counts from its left edge. Steps of 124
        // with a width of 118 leave gaps of 6, and the third tab ends at 248 + 118 = 366, inside
        // the 370.
        var group = Rect(root, "Tabs", 360, y, 370, 56).GameObject.AddComponent<ToggleGroup>();
        string[] names = ["Tab A", "标签 B", "Tab C"];
        for (var i = 0; i < names.Length; i++)
        {
            var toggle = MakeToggle(group.Transform, names[i], i * 124, 0, 118, 56, panel);
            toggle.Group = group;
            toggle.IsOn = i == 1;
        }

        var slider = MakeSlider(root, 20, y + 90, 330, 30, panel, disc);
        // Set before the listener below is added, so the label does not hear of it; the label's
        // first text spells out the same 0.20 by hand. Change one and the other has to follow.
        slider.Value = 0.2f;
        slider.ValueTo(0.9f, 2.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var sliderText = Label(root, "slider 0.20", 360, y + 92, 160, 26, 18, Dim, TextAnchor.MiddleLeft);
        slider.OnValueChanged.AddListener(v => sliderText.Content = $"slider {v:0.00}");

        // Horizontal scroll view with a horizontal layout of cards.
        var hView = Rect(root, "HScroll", 20, y + 134, 340, 96);
        hView.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.05f);
        hView.GameObject.AddComponent<RectMask>();
        // The content hangs on the left edge of the view and spans its full height. Its width
        // starts at 0 and comes from the fitter, growing rightwards from the pivot at x 0.
        var hContent = UIObjects.Create("Content", hView).Rect();
        hContent.AnchorMin = new Vector2(0, 0);
        hContent.AnchorMax = new Vector2(0, 1);
        hContent.Pivot = new Vector2(0, 0.5f);
        hContent.SizeDelta = new Vector2(0, 0);
        var row = hContent.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.Padding = new Padding(8, 8, 8, 8);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        hContent.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // Nine cards of 70, eight gaps of 8 and 16 of padding need 630 + 64 + 16 = 710 units, more
        // than the view's 340, so there is something to scroll.
        for (var i = 0; i < 9; i++)
        {
            var item = UIObjects.Create($"Card{i}", hContent).Rect();
            item.SizeDelta = new Vector2(70, 80);
            var img = item.GameObject.AddComponent<Image>();
            img.Sprite = panel;
            img.Type = ImageType.Sliced;
            // Dividing by 8, the last index, makes the first card pure Blue and the ninth pure
            // Accent.
            img.Color = Color.Lerp(Blue, Accent, i / 8f);
            var t = Label(item, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 70, 80, 30, Color.White,
                TextAnchor.MiddleCenter);
            t.RaycastTarget = false;
        }

        var hScroll = hView.GameObject.AddComponent<ScrollRect>();
        hScroll.Content = hContent;
        hScroll.Vertical = false;
        hScroll.NormalizedPosTo(new Vector2(1, 0), 3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Caption(root, "horizontal scroll (elastic)", 20, y + 232, 340);

        // Vertical scroll view with a vertical layout of rows.
        var vView = Rect(root, "VScroll", 372, y + 134, 170, 116);
        vView.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.05f);
        vView.GameObject.AddComponent<RectMask>();
        var vContent = UIObjects.Create("Content", vView).Rect();
        vContent.AnchorMin = new Vector2(0, 1);
        vContent.AnchorMax = new Vector2(1, 1);
        vContent.Pivot = new Vector2(0.5f, 1);
        vContent.SizeDelta = Vector2.Zero;
        var column = vContent.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        column.Padding = new Padding(6, 6, 6, 6);
        // The rows are created with a width of 0, so the column has to give them theirs; without
        // these two settings they would have no width to show.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        vContent.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
        {
            var line = UIObjects.Create($"Row{i}", vContent).Rect();
            line.SizeDelta = new Vector2(0, 26);
            line.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, i % 2 == 0 ? 0.1f : 0.04f);
            Label(line, $"row {i + 1} 第{i + 1}行", 6, 0, 150, 26, 16, Ink, TextAnchor.MiddleLeft).RaycastTarget = false;
        }

        var vScroll = vView.GameObject.AddComponent<ScrollRect>();
        vScroll.Content = vContent;
        vScroll.Horizontal = false;
        vScroll.Movement = ScrollMovement.Clamped;
        vScroll.NormalizedPosTo(new Vector2(0, 0), 2.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Caption(root, "vertical (clamped)", 372, y + 252, 170);

        // A grid layout.
        var grid = Rect(root, "Grid", 554, y + 134, 176, 116);
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.CellSize = new Vector2(40, 34);
        cells.Spacing = new Vector2(4, 4);
        cells.Constraint = GridConstraint.FixedColumnCount;
        // Four columns take 4 * 40 + 3 * 4 = 172 of the 176 units. Eleven cells then fill three
        // rows, 3 * 34 + 2 * 4 = 110 of the 116 units, with the last place left empty.
        cells.ConstraintCount = 4;
        for (var i = 0; i < 11; i++)
        {
            var c = UIObjects.Create($"Cell{i}", grid).AddComponent<Image>();
            c.Sprite = panel;
            c.Type = ImageType.Sliced;
            c.Color = Color.Lerp(new Color(0.4f, 0.85f, 0.55f), Blue, i / 10f);
        }

        Caption(root, "grid layout", 554, y + 252, 176);
    }

    private static void Tweens(Transform root, Sprite panel, Sprite disc)
    {
        Section(root, "4  Tweens: kinds, eases, loops, unscaled, path", 878);
        var y = 912f;
        // The actions share one signature so that the loop can call them alike; an entry ignores
        // the argument it does not need. Endless turns use Incremental, where a loop goes on from
        // where the last one ended, and to-and-fro motions use Yoyo.
        var kinds = new (string Name, Action<RectTransform, Image> Start)[]
        {
            ("move", (r, _) => r.LocalMoveBy(new Vector3(0, 24, 0), 0.8f).SetLoops(-1, LoopType.Yoyo)),
            ("scale", (r, _) => r.ScaleTo(new Vector3(0.5f, 0.5f, 0), 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo)),
            ("rotate", (r, _) => r.LocalRotateTo(new Vector3(0, 0, 90), 0.6f).SetLoops(-1, LoopType.Yoyo)),
            ("spin", (r, _) => r.LocalRotateBy(new Vector3(0, 360, 0), 1.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental)),
            ("fade", (r, _) => r.GameObject.AddComponent<CanvasGroup>().FadeTo(0.1f, 0.9f).SetLoops(-1, LoopType.Yoyo)),
            ("colour", (_, i) => i.ColorTo(new Color(1f, 0.3f, 0.35f), 0.9f).SetLoops(-1, LoopType.Yoyo)),
            ("unscaled", (r, _) =>
                r.LocalRotateBy(new Vector3(0, 0, -360), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetIgnoreTimeScale()),
        };
        for (var i = 0; i < kinds.Length; i++)
        {
            var x = 20 + (i * 102);
            // The holder stays still while the tween works on the box inside it. Margins of 18
            // centre the 60 unit box in 96, and the seventh holder ends at 632 + 96 = 728.
            var holder = Rect(root, kinds[i].Name, x, y, 96, 96);
            // The two kinds that turn in the plane of the screen get the square panel, as a round
            // disc would look much the same at any angle.
            var img = Box(holder, 18, 18, 60, 60, Color.White, kinds[i].Name == "rotate" || kinds[i].Name == "unscaled" ? panel : disc);
            if (img.Sprite == panel)
            {
                img.Type = ImageType.Sliced;
                img.Color = Accent;
            }

            kinds[i].Start(img.RectTransform, img);
            Caption(root, kinds[i].Name, x, y + 98, 96);
        }

        var counter = Label(root, "value 0", 20, y + 122, 200, 28, 20, Accent, TextAnchor.MiddleLeft);
        // The cast cuts off the fraction, so the text reaches 9999 only as the loop ends; Restart
        // then jumps back to 0.
        TweenSystem.Value(0, 9999, 4f, v => counter.Content = $"value {(int)v}").SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        // Eases: dots moving along their tracks, same duration.
        var eases =
            new[] { Ease.Linear, Easing.Default, Ease.OutBack, Ease.InBack, Ease.InOutBack, Ease.OutElastic, Ease.InCirc, Ease.OutBounce };
        var top = y + 158;
        for (var i = 0; i < eases.Length; i++)
        {
            var rowY = top + (i * 26);
            Label(root, eases[i] == Easing.Default ? $"{eases[i]} (default)" : eases[i].ToString(), 20, rowY, 170, 24, 16, Dim,
                TextAnchor.MiddleLeft);
            // The track's middle is at rowY + 11 + 1 and the dot's at rowY + 4 + 8, both rowY +
            // 12. The dot's centre starts at 192 + 8 = 200, the track's left end, and a move of
            // 330 takes it to the right end at 530.
            Box(root, 200, rowY + 11, 330, 2, new Color(1, 1, 1, 0.15f), null);
            var dot = Box(root, 192, rowY + 4, 16, 16, Color.White, disc).RectTransform;
            dot.LocalMoveBy(new Vector3(330, 0, 0), 1.5f).SetEase(eases[i]).SetDelay(0.2f).SetLoops(-1, LoopType.Yoyo);
        }

        // A Bezier path with a follower.
        var pathHolder = Rect(root, "Path", 550, top, 180, 200);
        var path = pathHolder.GameObject.AddComponent<BezierPathObject>();
        path.LocalPath =
            new BezierPath([new Vector3(-80, -90, 0), new Vector3(-100, 80, 0), new Vector3(100, -80, 0), new Vector3(80, 90, 0)]);
        // The bound is inclusive: 21 marks at times 0, 0.05 and so on up to 1, so both ends of the
        // curve are marked.
        for (var i = 0; i <= 20; i++)
        {
            var p = path.LocalPath.GetPointAtTime(i / 20f, PathEndRule.Stop);
            var mark = UIObjects.Create("Mark", pathHolder).Rect();
            mark.AnchoredPosition = new Vector2(p.X, p.Y);
            mark.SizeDelta = new Vector2(5, 5);
            mark.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.35f);
        }

        var follower = UIObjects.Create("Follower", pathHolder).Rect();
        follower.SizeDelta = new Vector2(22, 22);
        follower.GameObject.AddComponent<Image>().Sprite = disc;
        var length = path.Length;
        // The distance runs to twice the length, and the Reverse rule turns the second half into
        // the way back: at 1.5 lengths the follower is halfway home. The loop ends where it began,
        // so the next one starts without a jump.
        TweenSystem.Value(0, length * 2, 3f, d => follower.Position = path.GetPointAtDistance(d, PathEndRule.Reverse))
            .SetEase(Ease.Linear).SetLoops(-1);
        Caption(root, "Bezier path (reverse at the end)", 550, top + 204, 180);
    }

    private static void Section(Transform root, string title, float y) =>
        Label(root, title, 20, y, 710, 28, 20, Ink, TextAnchor.MiddleLeft);

    private static void Caption(Transform root, string text, float x, float y, float w) =>
        Label(root, text, x, y, w, 20, 15, Dim, TextAnchor.UpperCenter);

    /// <summary>A rectangle placed from its parent's top-left, in y-down units (easier to lay out by eye).</summary>
    private static RectTransform Rect(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = UIObjects.Create(name, parent).Rect();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        // With the pivot in the middle, tweens that turn or scale the rectangle do so about its
        // centre rather than a corner.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        // The position is that of the centre, and y is negated because the canvas counts upwards
        // from the anchor. For x 20, y 98 and a size of 96 by 96 it is (68, -146).
        rt.AnchoredPosition = new Vector2(x + (w / 2), -(y + (h / 2)));
        return rt;
    }

    private static Image Box(Transform parent, float x, float y, float w, float h, Color color, Sprite? sprite)
    {
        var image = Rect(parent, "Box", x, y, w, h).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static Text Label(Transform parent, string text, float x, float y, float w, float h, int size, Color color,
        TextAnchor alignment)
    {
        var label = Rect(parent, "Text", x, y, w, h).GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        // Labels cover the buttons and toggles they name; if they took part in hit tests they
        // would stand between the pointer and the control.
        label.RaycastTarget = false;
        return label;
    }

    private static Button MakeButton(Transform parent, string text, float x, float y, float w, float h, Sprite panel)
    {
        var image = Box(parent, x, y, w, h, new Color(0.35f, 0.45f, 0.85f), panel);
        image.Type = ImageType.Sliced;
        var button = image.GameObject.AddComponent<Button>();
        Label(image.Transform, text, 0, 0, w, h, 24, Color.White, TextAnchor.MiddleCenter);
        return button;
    }

    private static Toggle MakeToggle(Transform parent, string text, float x, float y, float w, float h, Sprite panel)
    {
        var back = Box(parent, x, y, w, h, new Color(0.22f, 0.25f, 0.38f), panel);
        back.Type = ImageType.Sliced;
        // The order of creation gives the layers: back, accent box, text, so the text stays
        // readable when the box is shown. The box ignores the pointer, leaving presses to the
        // back, which carries the toggle.
        var on = Box(back.Transform, 0, 0, w, h, Accent, panel);
        on.Type = ImageType.Sliced;
        on.RaycastTarget = false;
        Label(back.Transform, text, 0, 0, w, h, 22, Color.White, TextAnchor.MiddleCenter);
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        return toggle;
    }

    private static Slider MakeSlider(Transform parent, float x, float y, float w, float h, Sprite panel, Sprite disc)
    {
        var back = Box(parent, x, y, w, h, new Color(0.22f, 0.25f, 0.38f), panel);
        back.Type = ImageType.Sliced;
        var fill = UIObjects.CreateStretched("Fill", back.Transform);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = panel;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = new Color(0.4f, 0.85f, 0.55f);
        fillImage.RaycastTarget = false;
        var handleArea = UIObjects.CreateStretched("HandleArea", back.Transform);
        var handle = UIObjects.Create("Handle", handleArea).Rect();
        // The handle is 10 wider than the bar is high, 40 for a bar of 30. Its height of 0 is
        // added to the span of its anchors, so the visible height has to come from them.
        handle.SizeDelta = new Vector2(h + 10, 0);
        handle.GameObject.AddComponent<Image>().Sprite = disc;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}

/// <summary>Draws a turning card into a render target each frame, as model views do; a raw image shows it.</summary>
public sealed class SpinningCardView(Texture target, Texture card) : IDrawPass
{
    public int Order => 100;

    public void Draw(IRenderer2D renderer)
    {
        renderer.BeginRenderTarget(target, new Color(0.05f, 0.06f, 0.1f));
        // The angle comes from the total unscaled time, not from steps added up, so it needs no
        // state and keeps turning while game time is slowed or stopped. At 1.5 radians a second a
        // full turn takes about 4.2 seconds.
        var angle = Time.UnscaledTime * 1.5f;
        var center = new Vector2(target.Width / 2f, target.Height / 2f);
        // Rotates an offset by the angle and adds it to the centre. At angle 0, (40, -40) lands on
        // (104, 38) in the gallery's 128 by 156 target. The corners are about 57 from the centre,
        // less than the 64 to the nearest side, so no corner is cut off.
        Vector2 Corner(float x, float y) => center
            + new Vector2((x * MathF.Cos(angle)) - (y * MathF.Sin(angle)), (x * MathF.Sin(angle)) + (y * MathF.Cos(angle)));
        // The corners go round the square in order, and their texture coordinates go round the
        // picture the same way; swapping a pair would twist the card.
        var quad = new Quad(
            new Vertex2D(Corner(-40, -40), new Vector2(0, 0), Color.White),
            new Vertex2D(Corner(40, -40), new Vector2(1, 0), Color.White),
            new Vertex2D(Corner(40, 40), new Vector2(1, 1), Color.White),
            new Vertex2D(Corner(-40, 40), new Vector2(0, 1), Color.White));
        renderer.DrawQuad(card, quad);
        renderer.EndRenderTarget();
    }
}

/// <summary>Moves each glyph of the text beside it on a wave, through the mesh hook (rebuilt every frame).</summary>
public sealed class GlyphWave : Behaviour, IMeshModifier
{
    public void ModifyMesh(UIMesh mesh)
    {
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            // A shift of up to 4 units either way. The 0.6 radians between neighbours make the
            // wave travel along the text; the four corners of a quad share one shift, so a glyph
            // moves without being bent.
            var dy = MathF.Sin((Time.UnscaledTime * 5f) + (q * 0.6f)) * 4f;
            for (var c = 0; c < 4; c++)
            {
                var v = mesh.GetVertex((q * 4) + c);
                // The shift is added to the position found in the mesh, so the wave relies on a
                // freshly built mesh; run twice on the same one, the shifts would add up.
                v.Position.Y += dy;
                mesh.SetVertex((q * 4) + c, v);
            }
        }
    }

    /// <summary>
    /// Asks for a new mesh, which brings about the next ModifyMesh call; without it the glyphs
    /// would stand still. With no graphic on the object nothing happens.
    /// </summary>
    protected override void OnUpdate() => GameObject.GetComponent<Graphic>()?.SetVerticesDirty();
}

/// <summary>Finds a font for the gallery: the game's own font in the content folder, or a system font.</summary>
public static class GalleryFont
{
    /// <summary>
    /// Tried from top to bottom after the content folder, and the first file that exists wins. On
    /// Linux the fonts with Chinese characters come before DejaVu Sans, as the gallery's texts need
    /// them.
    /// </summary>
    private static readonly string[] SystemFonts =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "C:/Windows/Fonts/msyh.ttc",
        "/System/Library/Fonts/PingFang.ttc",
    ];

    public static FontAsset? Find()
    {
        var folder = Path.Combine(Application.ContentPath, "fonts");
        // A missing folder gives an empty list instead of an exception. Sorting matters because
        // the file system promises no order and the first path wins: with a.ttf and b.otf present,
        // a.ttf is taken.
        var candidates = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)).Order()
            : Enumerable.Empty<string>();
        foreach (var path in candidates.Concat(SystemFonts))
        {
            if (File.Exists(path))
            {
                EngineLog.Info($"Gallery font: {path}");
                return new FontAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);
            }
        }

        EngineLog.Warning("Gallery: no font file found; texts use the built-in font.");
        return null;
    }
}
