/*
 * Builds the bottom bar and its row of tabs from one table. Build creates the bar and a
 * ToggleGroup, then calls Tab for each entry, which lays out the cell and links its Toggle to a
 * ToggleSwitch carrying the panel type. The starting state is set by hand without notifying, so
 * building the bar opens no screen.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The bottom tab bar: shop, heroes, battle (the main screen), arena and territory, one exclusive toggle
/// each. A tab switched on opens its screen and one switched off closes it; the battle tab starts on.
/// The panel manager keeps it above the screens and shows or hides it.
/// </summary>
public static class TabBarTemplates
{
    public const float Height = 136;

    /// <summary>
    /// Order here is the order on screen, left to right, and the count sets the tab width. Label is
    /// a language id.
    /// </summary>
    private static readonly (PanelType Panel, string Icon, int Label)[] Tabs =
    {
        (PanelType.ShopPanel, "tb_zs", 10000008),
        (PanelType.HeroPanel, "hero_3", 10000009),
        (PanelType.MainPanel, "army_1", 10000007),
        (PanelType.ArenaPanel, "dw_hj", 10000010),
        (PanelType.TerritoryPanel, "zr_huangguan", 10000011),
    };

    /// <summary>
    /// Anchored along the whole bottom edge: a zero width in SizeDelta means exactly as wide as the
    /// parent. The bar is returned inactive, so the caller must show it.
    /// </summary>
    public static GameObject Build(Transform canvas)
    {
        var bar = UIObjects.Create("PanelBtn", canvas).Rect();
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(0, Height);
        bar.AnchoredPosition = Vector2.Zero;
        var back = bar.GameObject.AddComponent<Image>();
        back.Color = new Color(0.07f, 0.09f, 0.2f, 0.96f);
        var group = bar.GameObject.AddComponent<ToggleGroup>();
        var width = Canvas.ReferenceSize.X / Tabs.Length;
        for (var i = 0; i < Tabs.Length; i++)
        {
            // Each tab is placed by its centre. Were the reference width 750, five tabs would be
            // 150 wide with centres at 75, 225, 375, 525 and 675.
            Tab(bar, group, Tabs[i], new Vector2((width * i) + (width / 2f), Height / 2f), width);
        }

        bar.GameObject.SetActive(false);
        return bar.GameObject;
    }

    private static void Tab(RectTransform bar, ToggleGroup group, (PanelType Panel, string Icon, int Label) tab, Vector2 at, float width)
    {
        var rt = UIBuild.Node(bar, tab.Panel.ToString(), Vector2.Zero, at, new Vector2(width - 6, Height - 10));
        // A fully transparent image gives the whole cell a surface to press, since the sprites and
        // label on top ignore the pointer.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        // An empty object: a tab that is off shows just the bar behind its icon, yet ToggleSwitch
        // still gets a pair to swap.
        var off = UIBuild.Fill(rt, "Off").GameObject;
        var size = new Vector2(width - 6, Height - 10);
        var on = UIBuild.Sprite(rt, "On", UIBuild.Center, Vector2.Zero, size, AtlasName.MainAtlas, "btn_blue", true).GameObject;
        var icon = UIBuild.Sprite(rt, "Icon", UIBuild.Center, new Vector2(0, 16), new Vector2(78, 78), AtlasName.MainAtlas, tab.Icon);
        icon.RaycastTarget = false;
        var label = UIBuild.Label(rt, "Label", UIBuild.Center, new Vector2(0, -44), new Vector2(width, 34), 24, Color.White,
            TextAnchor.MiddleCenter, tab.Label);
        ScreenParts.Outlined(label);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.Tint = null;
        toggle.Group = group;
        var starts = tab.Panel == PanelType.MainPanel;
        // No notification is sent, so the Off and On objects have to be matched to the state by
        // the next two lines.
        toggle.SetIsOnWithoutNotify(starts);
        off.SetActive(!starts);
        on.SetActive(starts);
        rt.GameObject.AddComponent<ToggleSwitch>(s =>
        {
            s.toggle = toggle;
            s.ObjOne = off;
            s.ObjTwo = on;
            s.PanelType = tab.Panel;
        });
    }
}
