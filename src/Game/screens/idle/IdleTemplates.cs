/*
 * Builds the object tree of the idle reward pop-up in code and hands its labels to an
 * IdleRewardPanel component. BuildIdleReward lays out the accrued amounts, the hourly rates and
 * the next better rate from top to bottom, with a small helper for each kind of icon-and-number
 * pair. The component is added last, once the labels it needs exist. No amounts are written here:
 * the panel fills the labels when it opens.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>The template of the idle reward screen.</summary>
public static class IdleTemplates
{
    public static GameObject BuildIdleReward()
    {
        var root = UIBuild.Root(nameof(IdleRewardPanel));
        // The button handlers capture the variable itself, not its present value, so they can be
        // attached before the component exists. Until the assignment near the end, a click would
        // do nothing.
        IdleRewardPanel? panel = null;
        var (box, close) = ScreenParts.Popup(root, new Vector2(640, 760), 10000005, 20);
        close.OnClick.AddListener(() => panel?.CloseSelf());

        // What has piled up, in two big amounts.
        var pile = UIBuild.Sprite(box, "Accrued", UIBuild.Center, new Vector2(0, 160), new Vector2(560, 170), AtlasName.MainAtlas,
            "ui_frame", true);
        var coin = Amount(pile.Transform, "Coin", new Vector2(-135, 10), "tb_jb");
        var gems = Amount(pile.Transform, "Gems", new Vector2(135, 10), "tb_zs");

        // The hourly rates of the current level.
        UIBuild.Label(box, "PerHour", UIBuild.Center, new Vector2(0, 40), new Vector2(560, 40), 28, UIBuild.Ink, TextAnchor.MiddleCenter,
            10000201);
        var coinRate = RateLine(box, "CoinRate", new Vector2(0, -8), "tb_jb");
        var gemsRate = RateLine(box, "GemsRate", new Vector2(0, -52), "tb_zs");

        // The next better rate and the levels it covers.
        var tips = UIBuild.Sprite(box, "Next", UIBuild.Center, new Vector2(0, -150), new Vector2(560, 110), AtlasName.MainAtlas, "tips_bg",
            true);
        // This label spans x -260 to 0, and the coin icon beside it starts at 60 - 40 - 18 = 2, so
        // a wider label would run under the icon.
        var levels = UIBuild.Label(tips.Transform, "Levels", UIBuild.Center, new Vector2(-130, 0), new Vector2(260, 44), 26, UIBuild.Ink);
        var nextCoin = NextRate(tips.Transform, "NextCoin", new Vector2(60, 0), "tb_jb");
        var nextGems = NextRate(tips.Transform, "NextGems", new Vector2(190, 0), "tb_zs");

        UIBuild.Label(box, "Note", UIBuild.Center, new Vector2(0, -232), new Vector2(560, 36), 20, ScreenParts.Muted,
            TextAnchor.MiddleCenter, 10000086);
        // Unlike the close button, which only closes, this one goes through CollectClick, which
        // takes the reward first.
        ScreenParts.TextButton(box, "CollectBtn", new Vector2(0, -305), new Vector2(300, 100), "btn_green", 10000019,
            () => panel?.CollectClick(), 36);

        panel = root.GameObject.AddComponent<IdleRewardPanel>(p =>
        {
            p.layer = UILayer.High;
            // The "current" fields take the accrued amounts and the plain ones the hourly rates:
            // UpdatePanel writes the reward to currentCoinText and the rate with its suffix to
            // coinText. Swapping them would still compile.
            p.currentCoinText = coin;
            p.currentGemsText = gems;
            p.coinText = coinRate;
            p.GemsText = gemsRate;
            p.nextCoinText = nextCoin;
            p.nextGemsText = nextGems;
            p.nextLevelText = levels;
        });
        return root.GameObject;
    }

    private static Text Amount(Transform parent, string name, Vector2 position, string icon)
    {
        ScreenParts.Icon(parent, name + "Icon", UIBuild.Center, position + new Vector2(-60, 0), new Vector2(90, 90), icon);
        return UIBuild.Label(parent, name, UIBuild.Center, position + new Vector2(64, 0), new Vector2(140, 60), 40, UIBuild.Ink,
            TextAnchor.MiddleLeft);
    }

    /// <summary>A rate line; the line is the text's parent, so the screen can hide the whole gem line.</summary>
    private static Text RateLine(Transform parent, string name, Vector2 position, string icon)
    {
        var line = UIBuild.Node(parent, name, UIBuild.Center, position, new Vector2(400, 44));
        ScreenParts.Icon(line, "Icon", UIBuild.Center, new Vector2(-70, 0), new Vector2(40, 40), icon);
        return UIBuild.Label(line, "Value", UIBuild.Center, new Vector2(50, 0), new Vector2(200, 40), 28, UIBuild.Ink,
            TextAnchor.MiddleLeft);
    }

    private static Text NextRate(Transform parent, string name, Vector2 position, string icon)
    {
        ScreenParts.Icon(parent, name + "Icon", UIBuild.Center, position + new Vector2(-40, 0), new Vector2(36, 36), icon);
        return UIBuild.Label(parent, name, UIBuild.Center, position + new Vector2(28, 0), new Vector2(100, 40), 24, UIBuild.Ink,
            TextAnchor.MiddleLeft);
    }
}
