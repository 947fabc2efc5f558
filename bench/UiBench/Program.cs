/*
 * Times the UI layer on a synthetic scrolling screen and exits with 1 if either of its two
 * averages reaches 2 ms per frame. Main sets the canvas size and font, has BuildScreen make the
 * elements, and passes both cases to Measure, which runs them through Frame. Frame drives the
 * host's loop and draws into CopyingRenderer, whose counters it resets each time, so they describe
 * the latest frame only. Main therefore reads the glyph and quad counts after the steady case,
 * before the second one overwrites them.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A headless figure run of the UI layer: a full screen of about 300 elements and 2,000 glyphs, laid out
/// and drawn into a renderer that copies every quad (what a backend must at least do). Prints the CPU
/// milliseconds per frame for a steady frame and for a frame in which every text changes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var fontPath = args.FirstOrDefault() ?? FindFont();
        // The game's portrait layout, so that the figures compare with its screens.
        Canvas.ReferenceSize = new Vector2(750, 1334);
        var host = new HeadlessHost();
        var renderer = new CopyingRenderer();
        if (fontPath is not null)
        {
            Platform.Current.Fonts.DefaultFont = new FontAsset("bench", File.ReadAllBytes(fontPath), fontPath);
        }

        var (texts, elements) = BuildScreen();
        host.Step();
        Console.WriteLine($"font: {fontPath ?? "(fixed measures)"}");

        var steady = Measure(host, renderer, 2000, _ => { });
        var glyphs = renderer.Glyphs;
        var quads = renderer.Quads;
        // Measure restarts its index at 0 after the warm-up, so the index would bring back earlier
        // strings. This counter runs on through all 550 frames, 50 of warm-up and 500 timed, and
        // gives each a new text.
        var counter = 0;
        var relayout = Measure(host, renderer, 500, _ =>
        {
            counter++;
            foreach (var t in texts)
            {
                t.Content = $"第{counter}行 row {counter} 金币 {counter * 7} 数量很多";
            }
        });

        Console.WriteLine($"elements: {elements}, graphics drawn: {UISystem.Current.DrawPass.GraphicsDrawn}, glyphs per frame: {glyphs}, " +
            $"quads per frame: {quads}");
        Console.WriteLine($"steady frame (tweens, layout check, draw): {steady:F3} ms");
        Console.WriteLine($"every text changed (text layout, layout rebuild, draw): {relayout:F3} ms");
        var worst = Math.Max(steady, relayout);
        Console.WriteLine(worst < 2.0 ? "OK: under 2 ms per frame" : "TOO SLOW: 2 ms per frame exceeded");
        return worst < 2.0 ? 0 : 1;
    }

    /// <summary>
    /// Averages over the timed frames only. The callback runs inside the timed loop, so the cost of
    /// setting the texts counts towards the second figure.
    /// </summary>
    private static double Measure(HeadlessHost host, CopyingRenderer renderer, int frames, Action<int> beforeFrame)
    {
        // Untimed frames take one-off costs, such as first-use compilation, out of the average.
        for (var i = 0; i < 50; i++)
        {
            beforeFrame(i);
            Frame(host, renderer);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            beforeFrame(i);
            Frame(host, renderer);
        }

        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static void Frame(HeadlessHost host, CopyingRenderer renderer)
    {
        renderer.Reset();
        host.Loop.Frame(1f / 60f);
        host.Loop.Draw(renderer);
    }

    private static (List<Text> Texts, int Elements) BuildScreen()
    {
        var canvas = UIObjects.CreateCanvas("Bench");
        // Counted by hand, so it has to follow changes to the screen: canvas, background, view and
        // content make 4, and 59 rows of 5 make 295, 299 in all.
        var elements = 1;
        var background = UIObjects.CreateStretched("Back", canvas.Transform).GameObject.AddComponent<Image>();
        background.Color = new Color(0.1f, 0.1f, 0.2f);
        elements++;
        var view = UIObjects.CreateStretched("View", canvas.Transform);
        view.GameObject.AddComponent<RectMask>();
        var content = UIObjects.Create("Content", view).Rect();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.Spacing = 2;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        elements += 2;

        var texture = Textures.Factory.CreateFromPixels("bench", 48, 48, new byte[48 * 48 * 4]);
        // Borders of 16 on each side cut the 48-pixel sprite into nine squares of 16, so a sliced
        // image can need several quads where a plain one needs one.
        var panel = new Sprite("panel", texture, new RectF(0, 0, 48, 48), new Border(16, 16, 16, 16));
        var texts = new List<Text>();
        // 59 rows of 21 and 58 gaps of 2 come to 1,355 units, a little over the 1,334 of the
        // reference height.
        for (var i = 0; i < 59; i++)
        {
            var row = UIObjects.Create($"Row{i}", content).Rect();
            row.SizeDelta = new Vector2(0, 21);
            var back = row.GameObject.AddComponent<Image>();
            back.Sprite = panel;
            back.Type = ImageType.Sliced;
            var icon = UIObjects.Create("Icon", row).Rect();
            icon.AnchorMin = icon.AnchorMax = new Vector2(0, 0.5f);
            icon.AnchoredPosition = new Vector2(14, 0);
            icon.SizeDelta = new Vector2(18, 18);
            icon.GameObject.AddComponent<Image>().Sprite = panel;
            // Endless tweens keep something changing in the steady case, where no text is touched.
            icon.ScaleTo(0.8f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            for (var k = 0; k < 2; k++)
            {
                var label = UIObjects.Create("Label", row).Rect();
                // The labels split the row in halves, 0 to 0.5 and 0.5 to 1, and the negative size
                // below makes each 30 units narrower than its half.
                label.AnchorMin = new Vector2(k * 0.5f, 0);
                label.AnchorMax = new Vector2((k * 0.5f) + 0.5f, 1);
                label.SizeDelta = new Vector2(-30, 0);
                var text = label.GameObject.AddComponent<Text>();
                text.FontSize = 16;
                // The colour markup is present only until the second case, which overwrites the
                // content of every label.
                text.Content = k == 0 ? $"第{i}行 <color=#ffcc00>row</color> {i} 金币数量很多的" : $"Gold 金币 {i * 100} +{i} gems的";
                texts.Add(text);
            }

            var button = UIObjects.Create("Button", row).Rect();
            button.AnchorMin = button.AnchorMax = new Vector2(1, 0.5f);
            button.AnchoredPosition = new Vector2(-20, 0);
            button.SizeDelta = new Vector2(30, 18);
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
            elements += 5;
        }

        return (texts, elements);
    }

    /// <summary>
    /// Tries the places in order. A folder gives the first .ttf or .otf directly inside it, and one
    /// without any lets the search go on; a file is taken as it is. Null when nothing is found, and
    /// Main then leaves the default font alone.
    /// </summary>
    private static string? FindFont()
    {
        string[] candidates =
        [
            Path.Combine(AppContext.BaseDirectory, "../../../../../content/fonts"),
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        ];
        foreach (var c in candidates)
        {
            if (Directory.Exists(c))
            {
                var f = Directory.EnumerateFiles(c).FirstOrDefault(p => p.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                    || p.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
                if (f is not null)
                {
                    return f;
                }
            }
            else if (File.Exists(c))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Copies every quad and glyph into arrays, as a backend would into its vertex buffer.</summary>
    private sealed class CopyingRenderer : IRenderer2D
    {
        /// <summary>
        /// Used as a ring: the counters run on past the length and only the index wraps, so quad
        /// 16,384, counting from 0, overwrites slot 0 while the reported total stays exact.
        /// </summary>
        private readonly Quad[] quads = new Quad[16384];
        private readonly GlyphQuad[] glyphs = new GlyphQuad[16384];

        public int Quads { get; private set; }

        public int Glyphs { get; private set; }

        public Vector2 CanvasSize => new(750, 1334);

        public void Reset()
        {
            Quads = 0;
            Glyphs = 0;
        }

        public void Clear(Color color)
        {
        }

        public void FillRect(RectF rect, Color color)
        {
        }

        public void DrawRectLines(RectF rect, float thickness, Color color)
        {
        }

        public void DrawText(string text, Vector2 position, float size, Color color)
        {
        }

        public Vector2 MeasureText(string text, float size) => Vector2.Zero;

        public void DrawQuad(Texture? texture, in Quad quad, DrawEffect effect = DrawEffect.None) => quads[Quads++ % quads.Length] = quad;

        public void DrawGlyph(in GlyphQuad glyph, DrawEffect effect = DrawEffect.None) => glyphs[Glyphs++ % glyphs.Length] = glyph;

        /// <summary>
        /// Clips are not applied, so a quad that reaches the renderer is counted even where it lies
        /// outside the mask.
        /// </summary>
        public void PushClip(RectF rect)
        {
        }

        public void PopClip()
        {
        }

        public void BeginRenderTarget(Texture target, Color? clear)
        {
        }

        public void EndRenderTarget()
        {
        }
    }
}
