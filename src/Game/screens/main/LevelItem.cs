using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One entry of the main screen's level strip: the level number on a plate coloured as past, current or
/// future, and, over a current or future level that pays a reward, a bobbing arrow with the reward's icon.
/// </summary>
public sealed class LevelItem : Behaviour
{
    /// <summary>How far the reward arrow bobs.</summary>
    public static readonly Vector3 offset = new(0, 20, 0);

    /// <summary>Levels already passed.</summary>
    public static readonly Color enableColor = UIUtil.CreateColor(16, 59, 122, 255);

    /// <summary>Levels still ahead.</summary>
    public static readonly Color disableColor = UIUtil.CreateColor(74, 70, 85, 255);

    /// <summary>The current level.</summary>
    public static readonly Color curColor = UIUtil.CreateColor(143, 25, 25, 255);

    public Text? levelText;
    public Outline? levelOutline;
    public Shadow? levelShadow;
    public Image? backImg;
    public GameObject? arrow;
    public Image? rewardIcon;
    public Image? arrowBackImg;
    public Image? arrowBackImg2;

    /// <summary>The level the entry shows.</summary>
    public int level;

    /// <summary>Shows <paramref name="itemLevel"/> as past, current or future against <paramref name="curLevel"/>.</summary>
    public void UpdateItem(int itemLevel, int curLevel)
    {
        level = itemLevel;
        if (levelText is not null)
        {
            levelText.Content = itemLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (arrow is not null)
        {
            TweenSystem.Kill(arrow.Transform);
            arrow.SetActive(false);
        }

        if (itemLevel > curLevel)
        {
            Paint(disableColor, "gq_1");
            UpdateArrow(itemLevel);
        }
        else if (itemLevel < curLevel)
        {
            Paint(enableColor, "gq_3");
        }
        else
        {
            Paint(curColor, "gq_2");
            UpdateArrow(itemLevel);
        }
    }

    /// <summary>Shows the bobbing arrow with the reward's icon when the level's row pays a success reward.</summary>
    public void UpdateArrow(int itemLevel)
    {
        var row = DataManager.Instance.GetContainer<LevelContainer>().GetDataBean(itemLevel, false);
        if (arrow is null || row is null || row.successReward <= 0)
        {
            return;
        }

        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.SetActive(true);
        arrow.Transform.LocalMoveTo(offset, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        UIUtil.SetCurrencyIcon(rewardIcon, row.successReward);
    }

    /// <summary>Flies the reward icon into the chest button, then calls <paramref name="callBackk"/> and puts the icon back.</summary>
    public void FlyRewardIcon(Action? callBackk)
    {
        if (rewardIcon is null)
        {
            callBackk?.Invoke();
            return;
        }

        UIManager.Instance?.OpenGlobalMask(2);
        var icon = rewardIcon.Transform;
        var from = icon.Position;
        var scale = icon.LocalScale;
        var chest = WorldObjects.INST.GetObj("ChestBtn");
        arrowBackImg?.GameObject.SetActive(false);
        arrowBackImg2?.GameObject.SetActive(false);
        icon.ScaleTo(1.5f, 1.9f).SetEase(Ease.Linear);
        icon.MoveTo(chest?.Transform.Position ?? from, 2f).SetEase(Ease.Linear).OnComplete(() =>
        {
            callBackk?.Invoke();
            arrow?.SetActive(false);
            arrowBackImg?.GameObject.SetActive(true);
            arrowBackImg2?.GameObject.SetActive(true);
            icon.Position = from;
            icon.LocalScale = scale;
        });
    }

    private void Paint(Color color, string plate)
    {
        if (levelOutline is not null)
        {
            levelOutline.EffectColor = color;
        }

        if (levelShadow is not null)
        {
            levelShadow.EffectColor = color;
        }

        MonoUtil.SetSprite(backImg, AtlasName.MainAtlas, plate);
    }
}
