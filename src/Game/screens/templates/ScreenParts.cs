using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Parts the progression screens share: a full screen with its backdrop, title and back button, a
/// popup box over a dim, a close cross, an icon with a number, an outlined label, a scrolling list.
/// </summary>
public static class ScreenParts
{
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);
    public static readonly Color Green = new(0.45f, 0.9f, 0.4f);
    public static readonly Color Muted = new(0.5f, 0.42f, 0.34f);
    public static readonly Color NightSky = new(0.08f, 0.1f, 0.2f);

    /// <summary>A screen over the whole canvas: a backdrop under a dark wash, a title bar and a back button at its top left.</summary>
    public static Button FullScreen(RectTransform root, string backdrop, int titleId, out Text title)
    {
        UIBuild.Backdrop(root, "Sky", NightSky);
        var picture = UIBuild.Sprite(root, "Backdrop", UIBuild.Center, Vector2.Zero, new Vector2(1334 * 2f, 1334), AtlasName.MainAtlas,
            backdrop);
        picture.Color = new Color(0.55f, 0.55f, 0.65f);
        UIBuild.Backdrop(root, "Wash", new Color(0.03f, 0.04f, 0.1f, 0.35f), false);
        var bar = UIBuild.Sprite(root, "TitleBar", UIBuild.Top, new Vector2(0, -170), new Vector2(760, 96), AtlasName.MainAtlas,
            "ui_panel_dark", true);
        title = Outlined(UIBuild.Label(bar.Transform, "Title", UIBuild.Center, new Vector2(0, 2), new Vector2(520, 70), 42, Gold,
            TextAnchor.MiddleCenter, titleId));
        var back = UIBuild.Sprite(root, "BackBtn", new Vector2(0, 1), new Vector2(62, -170), new Vector2(84, 84), AtlasName.MainAtlas,
            "icon_back");
        back.RaycastTarget = true;
        back.GameObject.AddComponent<ButtonScale>();
        back.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>A dialog over a dim: a cream box of <paramref name="size"/> with its title and a close cross.</summary>
    public static (RectTransform Box, Button Close) Popup(RectTransform root, Vector2 size, int titleId, float y = 0)
    {
        DialogParts.Dim(root);
        var box = DialogParts.Box(root, size);
        box.AnchoredPosition = new Vector2(0, y);
        var title = DialogParts.Title(box);
        title.GameObject.AddComponent<LanguageText>(t => t.lanId = titleId);
        var close = Icon(box, "CloseBtn", UIBuild.Center, new Vector2((size.X / 2f) - 44, (size.Y / 2f) - 44), new Vector2(64, 64),
            "icon_close");
        close.RaycastTarget = true;
        close.GameObject.AddComponent<ButtonScale>();
        close.GameObject.AddComponent<PlayButtonAudio>(a => a.audioName = "click");
        return (box, close.GameObject.AddComponent<Button>());
    }

    public static Image Icon(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite) =>
        UIBuild.Sprite(parent, name, anchor, position, size, AtlasName.MainAtlas, sprite);

    /// <summary>A label with a dark outline, legible over pictures.</summary>
    public static Text Outlined(Text text)
    {
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.7f);
        outline.EffectDistance = new Vector2(2, -2);
        return text;
    }

    /// <summary>A button of <paramref name="sprite"/> with a language label that runs <paramref name="action"/>.</summary>
    public static Button TextButton(Transform parent, string name, Vector2 position, Vector2 size, string sprite, int lanId, Action action,
        int fontSize = 30)
    {
        var button = UIBuild.Button(parent, name, UIBuild.Center, position, size, sprite, out var label, lanId);
        label.FontSize = fontSize;
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>A vertical scroll view of <paramref name="size"/>: the view masks, the returned content grows with its children.</summary>
    public static (ScrollRect Scroll, RectTransform Content) ScrollList(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var view = UIBuild.Node(parent, name, UIBuild.Center, position, size);
        var hit = view.GameObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        view.GameObject.AddComponent<RectMask>();
        var content = UIObjects.Create("Content", view).Rect();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, size.Y);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        layout.Padding = new Padding(0, 0, 12, 24);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    /// <summary>
    /// A masked, tinted view named "List" scrolling vertically over a grid of <paramref name="columns"/> cells a row; the
    /// returned content grows with its cells.
    /// </summary>
    public static (RectTransform View, RectTransform Content) ScrollGrid(RectTransform parent, Vector2 position, Vector2 size,
        Color tint, Vector2 cell, Vector2 spacing, int columns, Padding padding)
    {
        var view = UIBuild.Node(parent, "List", UIBuild.Center, position, size);
        view.GameObject.AddComponent<RectMask>();
        view.GameObject.AddComponent<Image>(i => i.Color = tint);
        var content = UIBuild.Node(view, "Content", UIBuild.Top, Vector2.Zero, size);
        content.Pivot = UIBuild.Top;
        content.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = cell;
            g.Spacing = spacing;
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = columns;
            g.ChildAlignment = TextAnchor.UpperCenter;
            g.Padding = padding;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        view.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        return (view, content);
    }

    /// <summary>An element of a layout that asks for <paramref name="height"/>.</summary>
    public static void Height(GameObject obj, float height) => obj.AddComponent<LayoutElement>(e => e.PreferredHeight = height);
}
