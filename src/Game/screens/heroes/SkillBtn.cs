using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>The button of one hero skill: its level (or its lock at this hero level), its icon and the promotion marker.</summary>
public sealed class SkillBtn : Behaviour
{
    public Text? LevelText;
    public GameObject? upImg;
    public Image? Icon;
    public GameObject? lockImg;
    public HeroSkillModelBean? SkillBean;

    /// <summary>Shows <paramref name="info"/> (the skill at the hero's level) with <paramref name="info2"/>'s icon (level 1).</summary>
    public void UpdateSKill(HeroSkillModelBean? info, HeroSkillModelBean? info2)
    {
        if (info is not null && SkillBean is not null && info.id == SkillBean.id + 1 && lockImg is not null)
        {
            EffectManager.Instance?.CreateEffect("eff_skill_upgrade", lockImg.Transform.Position).SetScale(new Vector3(10)).Play();
        }

        SkillBean = info;
        if (LevelText is not null)
        {
            LevelText.Content = info is null
                ? string.Empty
                : "Lv." + info.SkillLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        lockImg?.SetActive(info is null);
        if (info2 is not null)
        {
            MonoUtil.SetSprite(Icon, AtlasName.MainAtlas, info2.Icon ?? string.Empty);
        }
    }

    public void UpImgMove(bool isUp)
    {
        upImg?.SetActive(false);
        if (SkillBean is null || upImg is null)
        {
            return;
        }

        TweenSystem.Kill(upImg.Transform);
        upImg.Transform.LocalPosition = new Vector3(40, -30, 0);
        upImg.SetActive(isUp);
        if (isUp)
        {
            upImg.Transform.LocalMoveYTo(-25, 0.3f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        }
    }
}
