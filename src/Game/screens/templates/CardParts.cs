/*
 * Builds card objects in code instead of loading them. Both public card builders take the same
 * path: a root node of fixed size is made and scaled, the card component is added to it, and one
 * shared fill step creates the child images, stars and label and stores them in the component's
 * fields. The star row can also be built by itself under another parent. No state is kept between
 * calls, so each call creates a new set of objects that belongs to the given parent.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The card faces as the screens build them: a 240 × 320 card (frame by rarity, the picture in the
/// middle, a row of star marks, the name on a tinted band at the bottom, and the back over it all),
/// scaled to the size the screen wants.
/// </summary>
public static class CardParts
{
    public const float Width = 240;
    public const float Height = 320;
    public const int StarMarks = 5;

    public static RewardCard RewardCard(Transform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var root = Root(parent, name, anchor, position, scale);
        var card = root.GameObject.AddComponent<RewardCard>();
        Fill(card, root);
        return card;
    }

    public static ChestsRewardCard ChestsRewardCard(Transform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var root = Root(parent, name, anchor, position, scale);
        var card = root.GameObject.AddComponent<ChestsRewardCard>();
        Fill(card, root);
        card.effPos = UIBuild.Node(root, "EffPos", UIBuild.Center, Vector2.Zero, Vector2.Zero);
        // Moved ahead of the face's children, which Fill has already added, so that it comes
        // before them in sibling order and what hangs on it draws behind the card.
        card.effPos.SetAsFirstSibling();
        return card;
    }

    /// <summary>A row of <paramref name="count"/> star marks of <paramref name="size"/> at <paramref name="position"/>; the shown ones stay
    /// centred.</summary>
    public static GameObject[] StarRow(Transform parent, Vector2 position, int count, float size)
    {
        var row = UIBuild.Node(parent, "Stars", UIBuild.Center, position, new Vector2(count * size, size));
        row.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.ChildAlignment = TextAnchor.MiddleCenter;
            // Negative spacing makes neighbours overlap by 8% of their size: five marks of 30
            // overlap by 2.4 each and span 140.4 of the row's 150.
            g.Spacing = -size * 0.08f;
            g.ChildControlWidth = false;
            g.ChildControlHeight = false;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        var marks = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            marks[i] = UIBuild.Sprite(row, "Star" + i, UIBuild.Center, Vector2.Zero, new Vector2(size, size), AtlasName.MainAtlas,
                "icon_star").GameObject;
        }

        return marks;
    }

    private static RectTransform Root(Transform parent, string name, Vector2 anchor, Vector2 position, float scale)
    {
        var root = UIBuild.Node(parent, name, anchor, position, new Vector2(Width, Height));
        // Scaling the root lets Fill use unscaled card units throughout; a scale of 0.5 shows the
        // card at 120 × 160.
        root.LocalScale = new Vector3(scale, scale, 1);
        return root;
    }

    private static void Fill(CardFace card, RectTransform root)
    {
        // Creation order is the drawing order here, so moving a step changes what covers what.
        card.rarityBackImg = UIBuild.Sprite(root, "RarityBack", UIBuild.Center, new Vector2(0, -8), new Vector2(Width - 40, Height - 40),
            AtlasName.MainAtlas, "ui_white", true);
        card.frontBackImg = UIBuild.Sprite(root, "Front", UIBuild.Center, Vector2.Zero, new Vector2(Width, Height), AtlasName.MainAtlas,
            "kp_bs1", true);
        card.armyIcon = UIBuild.Sprite(root, "Icon", UIBuild.Center, new Vector2(0, 34), new Vector2(172, 172), AtlasName.MainAtlas,
            "icon_star");
        card.armyIcon.PreserveAspect = true;
        // The vertical bands stay apart: the icon covers -52 to 120, the stars -89 to -59 and the
        // name -141 to -95.
        card.stars = StarRow(root, new Vector2(0, -74), StarMarks, 30);
        card.nameText = UIBuild.Label(root, "Name", UIBuild.Center, new Vector2(0, -118), new Vector2(Width - 30, 46), 28, Color.White);
        card.nameText.Wrap = false;
        card.outline = card.nameText.GameObject.AddComponent<Outline>();
        card.outline.EffectDistance = new Vector2(2, -2);
        card.cardBackImg = UIBuild.Sprite(root, "Back", UIBuild.Center, Vector2.Zero, new Vector2(Width, Height), AtlasName.MainAtlas,
            "kp_bm1", true);
        // The card starts face up; the back, created last, covers everything once activated.
        card.cardBackImg.GameObject.SetActive(false);
    }
}
