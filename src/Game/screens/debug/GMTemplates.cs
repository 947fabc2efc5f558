using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The template of the debug panel: a dark strip at the right edge with its tab, the clock and tutorial
/// lines, the number field, the command buttons, the speed slider, and the grid of army buttons beside it.
/// The testers' labels are the commands' own names.
/// </summary>
public static class GMTemplates
{
    /// <summary>The strip's width and its gap to the screen's right edge.</summary>
    private const float StripWidth = 320;
    private const float EdgeGap = 10;

    /// <summary>
    /// The tab: slim enough that slid out it stays in the margin beside the widest dialog (the chests, 690 of 750 points), and below
    /// the screens' top bars; its two letters stand one above the other.
    /// </summary>
    public const float TabWidth = 28;
    private const float TabY = 107;

    private static readonly Color Dim = new(0.75f, 0.8f, 0.9f);

    private static readonly Dictionary<string, string> ButtonSprites = new()
    {
        [nameof(GMPanel.AddCurrencys)] = "btn_green",
        [nameof(GMPanel.AddHero)] = "btn_green",
        [nameof(GMPanel.JumpLevel)] = "btn_yellow",
        [nameof(GMPanel.FinishTask)] = "btn_yellow",
        [nameof(GMPanel.OpenBox)] = "btn_grey",
        [nameof(GMPanel.ChangeGrid)] = "btn_red",
    };

    public static GameObject BuildGM()
    {
        var root = UIBuild.Root(nameof(GMPanel));
        GMPanel? panel = null;
        var back = UIBuild.Sprite(root, "Back", new Vector2(1, 0.5f), new Vector2(-((StripWidth / 2) + EdgeGap), 120),
            new Vector2(StripWidth, 780), AtlasName.MainAtlas, "ui_panel_dark", true);
        back.RaycastTarget = true;
        back.Color = back.Color with { A = 0.92f };

        var tab = UIBuild.Button(back.Transform, "SlideBtn", UIBuild.Center, new Vector2(-(StripWidth + TabWidth) / 2, TabY),
            new Vector2(TabWidth, 120), "btn_blue", out var tabLabel);
        tabLabel.Content = "G\nM";
        tabLabel.FontSize = 20;
        tabLabel.LineSpacing = 0.9f;
        tabLabel.Wrap = false;
        tab.OnClick.AddListener(() => panel?.SlideClick());

        var time = UIBuild.Label(back.Transform, "Time", UIBuild.Center, new Vector2(0, 350), new Vector2(300, 34), 20, UIBuild.Light);
        var guide = UIBuild.Label(back.Transform, "Guide", UIBuild.Center, new Vector2(0, 316), new Vector2(300, 30), 20, Dim);
        var field = NumberField(back.Transform);

        for (var i = 0; i < GMPanel.CommandList.Length; i++)
        {
            var (name, run) = GMPanel.CommandList[i];
            var position = new Vector2(i % 2 == 0 ? -76 : 76, 190 - (70 * (i / 2)));
            var sprite = ButtonSprites.GetValueOrDefault(name, "btn_blue");
            var button = UIBuild.Button(back.Transform, name, UIBuild.Center, position, new Vector2(146, 62), sprite, out var label);
            label.Content = name;
            label.FontSize = 16;
            label.Wrap = false;
            button.OnClick.AddListener(() =>
            {
                if (panel is not null)
                {
                    run(panel);
                }
            });
        }

        var speedLabel = UIBuild.Label(back.Transform, "SpeedLabel", UIBuild.Center, new Vector2(0, -100), new Vector2(300, 30), 20,
            UIBuild.Light);
        var slider = SpeedSlider(back.Transform);
        slider.OnValueChanged.AddListener(v =>
        {
            speedLabel.Content = $"Speed x{v:0.0}";
            panel?.OnSliderChange();
        });
        speedLabel.Content = "Speed x1.0";

        var (grid, template) = ArmyGrid(back.Transform);
        panel = root.GameObject.AddComponent<GMPanel>(p =>
        {
            // Above the tutorial's overlay, so that a tester reaches it in the middle of a lesson.
            p.layer = UILayer.Top3;
            p.existType = DialogParts.AllScenes;
            p.stastics = false;
            p.backTrans = back.Transform;

            // Slid out the strip goes wholly off the screen, its tab left at the edge.
            p.offset = new Vector3(StripWidth + EdgeGap, 0, 0);
            p.inputFiled = field;
            p.guideText = guide;
            p.timeText = time;
            p.slider = slider;
            p.armysGridObj = grid;
            p.template = template;
            p.templateBuilder = parent => ArmyButton(parent);
        });
        return root.GameObject;
    }

    /// <summary>The number field: a light box with its text, a "N" placeholder and the caret.</summary>
    private static InputField NumberField(Transform parent)
    {
        var box = UIBuild.Sprite(parent, "InputField", UIBuild.Center, new Vector2(0, 262), new Vector2(290, 58), AtlasName.MainAtlas,
            "ui_white", true);
        box.RaycastTarget = true;
        var text = UIBuild.Label(box.Transform, "Text", UIBuild.Center, Vector2.Zero, new Vector2(266, 50), 30, UIBuild.Ink,
            TextAnchor.MiddleLeft);
        var placeholder = UIBuild.Label(box.Transform, "Placeholder", UIBuild.Center, Vector2.Zero, new Vector2(266, 50), 26,
            new Color(0.55f, 0.55f, 0.6f), TextAnchor.MiddleLeft);
        placeholder.Content = "N";
        var caret = UIObjects.Create("Caret", text.Transform).Rect();
        caret.SizeDelta = new Vector2(3, 36);
        var caretImage = caret.GameObject.AddComponent<Image>();
        caretImage.Color = UIBuild.Ink;
        caretImage.RaycastTarget = false;
        var field = box.GameObject.AddComponent<InputField>();
        field.ContentType = InputContentType.IntegerNumber;
        field.CharacterLimit = 10;
        field.Tint = null;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.Caret = caretImage;
        return field;
    }

    private static Slider SpeedSlider(Transform parent)
    {
        var frame = UIBuild.Sprite(parent, "Slider", UIBuild.Center, new Vector2(0, -145), new Vector2(270, 30), AtlasName.MainAtlas,
            "bar_bg", true);
        frame.RaycastTarget = true;
        var area = UIBuild.Fill(frame.Transform, "FillArea");
        area.OffsetMin = new Vector2(5, 5);
        area.OffsetMax = new Vector2(-5, -5);
        var fill = UIBuild.Fill(area, "Fill");
        UIBuild.Sprite(fill, "FillImage", UIBuild.Center, Vector2.Zero, Vector2.Zero, AtlasName.MainAtlas, "bar_fill",
            true).RectTransform.Stretch();
        var handleArea = UIBuild.Fill(frame.Transform, "HandleArea");
        var handle = UIBuild.Sprite(handleArea, "Handle", UIBuild.Center, Vector2.Zero, new Vector2(44, 44), AtlasName.MainAtlas,
            "slider_knob");
        var slider = frame.GameObject.AddComponent<Slider>();
        slider.Tint = null;
        slider.FillRect = fill;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = 0;
        slider.MaxValue = 4;
        slider.SetValueWithoutNotify(1);
        return slider;
    }

    /// <summary>The grid of army buttons to the left of the strip, hidden at start; the template button is its first child.</summary>
    private static (GameObject Grid, Button Template) ArmyGrid(Transform parent)
    {
        var grid = UIBuild.Sprite(parent, "ArmysGrid", UIBuild.Center, new Vector2(-372, -40), new Vector2(400, 380), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        grid.RaycastTarget = true;
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(92, 64);
        layout.Spacing = new Vector2(6, 8);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.Padding = new Padding(7, 7, 12, 12);
        return (grid.GameObject, ArmyButton(grid.Transform));
    }

    private static Button ArmyButton(Transform parent)
    {
        var button = UIBuild.Button(parent, "Army", UIBuild.Center, Vector2.Zero, new Vector2(92, 64), "btn_blue", out var label);
        label.FontSize = 16;
        return button;
    }
}
