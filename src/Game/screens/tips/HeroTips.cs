using Core;
using Engine.Rendering;
using Engine.UI;

namespace UI.Tips;

/// <summary>
/// The menu of the hero tile: change the hero, or promote it. The promotion is checked and paid on the
/// hero the player owns now, so a hero already promoted on another screen is never paid for twice.
/// A button that cannot be used is tinted grey.
/// </summary>
public sealed class HeroTips : ITips
{
    public Color selectColor = UIUtil.CreateColor(110, 110, 110, 255);
    public Image? upgradeImg;
    public Image? changeHeroImg;
    public int heroId;

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        // The hero tile hands its fighter; a boxed hero id does as well.
        heroId = arg switch
        {
            HeroCtl hero => hero.Id,
            int id => id,
            _ => 0,
        };
        var owned = OwnedRow();
        if (upgradeImg is not null)
        {
            upgradeImg.Color = owned is not null && Users.HeroPromoteCheck(owned) ? Color.White : selectColor;
        }

        if (changeHeroImg is not null)
        {
            changeHeroImg.Color = (UserModule.GetUser()?.HeroDic.Count ?? 0) == 0 ? selectColor : Color.White;
        }

        if (DebugAlerts.IsAvailable)
        {
            // For the scripts that play the game: where the two buttons show, on the canvas from its top-left.
            LogButton("ChangeHero", changeHeroImg);
            LogButton("Promote", upgradeImg);
        }
    }

    public override void OnCLose(object? arg)
    {
    }

    /// <summary>The change-hero button: the hero selection screen, and the tips close.</summary>
    public void OpenSelecHerotPanel()
    {
        UIManager.Instance?.OpenPanel<BattleHeroSelectPanel>(null);
        UIManager.Instance?.CloseTips();
    }

    /// <summary>The promote button: promotes the owned hero when it can be, and closes the tips either way.</summary>
    public void HeroLevelUp()
    {
        if (OwnedRow() is { } owned)
        {
            Users.HeroPromote(owned);
        }

        UIManager.Instance?.CloseTips();
    }

    private static UserModule Users => Modules.Instance.UserModule;

    private static void LogButton(string name, Image? image)
    {
        if (image is not null)
        {
            var world = image.RectTransform.TransformPoint(new System.Numerics.Vector3(image.RectTransform.Rect.Center, 0));
            var canvas = UIEventSystem.UIToCanvas(new System.Numerics.Vector2(world.X, world.Y));
            LogUtil.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Hero tips {name} at {canvas.X:F0} {canvas.Y:F0}"));
        }
    }

    /// <summary>The row of the hero of this type the player owns now (after any promotion), or null.</summary>
    private HeroModelBean? OwnedRow() => heroId > 0 ? Users.GetHaveHero(heroId) : null;
}
