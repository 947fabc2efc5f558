using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One hero of the collection: rarity frame, icon, owned or not, the equipped marker (following every
/// equip anywhere), and for an owned hero its level, the fragments against the next promotion's need,
/// and the bobbing arrow once they are enough. A tap opens the hero's detail screen.
/// </summary>
public sealed class HeroItem : Behaviour
{
    public Image? frame;
    public Image? icon;
    public Text? HaveIndexText;
    public Text? LevelText;
    public HeroModelBean? HeroBean;
    public GameObject? UnlockObj;
    public GameObject? LockObj;
    public Slider? slider;
    public GameObject? currentObj;
    public Image? sliderImg;
    public GameObject? arrow;
    public string GreenImg = "djt_lvse";
    public string BlueImg = "jidu_tiao";

    private bool listening;

    public void UpdateItem(HeroModelBean bean)
    {
        HeroBean = bean;
        MonoUtil.SetSprite(frame, AtlasName.MainAtlas, Global.RarityFrameImg[Math.Clamp(bean.Rarity - 1, 0, 3)]);
        MonoUtil.SetSprite(icon, AtlasName.MainAtlas, bean.Icon ?? string.Empty);
        var owned = Modules.Instance.UserModule.GetHaveHero(bean.id);
        UnlockObj?.SetActive(owned is not null);
        LockObj?.SetActive(owned is null);
        currentObj?.SetActive(UserModule.GetUser()?.BattleData.HeroId == bean.id);
        if (owned is null)
        {
            return;
        }

        HeroBean = owned;
        if (LevelText is not null)
        {
            LevelText.Content = owned.HeroLevel.ToString(CultureInfo.InvariantCulture);
        }

        var (have, need) = HeroFragments.Of(owned);
        if (HaveIndexText is not null)
        {
            HaveIndexText.Content = HeroFragments.Counter(have, need);
        }

        if (slider is not null)
        {
            slider.Value = HeroFragments.Ratio(have, need);
        }

        var enough = have >= need;
        MonoUtil.SetSprite(sliderImg, AtlasName.MainAtlas, enough ? GreenImg : BlueImg);
        arrow?.SetActive(enough);
        if (arrow is not null)
        {
            TweenSystem.Kill(arrow.Transform);
            arrow.Transform.LocalPosition = new Vector3(58, -5, 0);
            arrow.Transform.LocalMoveYTo(0, 0.3f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        }
    }

    public void OnHeroChange(object? arg)
    {
        if (IsDestroyed || HeroBean is null)
        {
            return;
        }

        currentObj?.SetActive(UserModule.GetUser()?.BattleData.HeroId == HeroBean.id);
    }

    public void ShowInfo()
    {
        if (HeroBean is not null)
        {
            UIManager.Instance?.OpenPanel<HeroInfoPanel>(HeroBean);
        }
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            MonoUtil.AddListener(this, EventType.HeroChange, OnHeroChange);
        }
    }

    protected override void OnDestroy() => MonoUtil.RemoveListener(this, EventType.HeroChange, OnHeroChange);
}

/// <summary>The fragments a hero row's promotion needs, as the hero screens show them.</summary>
public static class HeroFragments
{
    /// <summary>(fragments owned, fragments the next promotion needs) of a hero row.</summary>
    public static (int Have, int Need) Of(HeroModelBean row)
    {
        var item = row.UpItem is { Length: > 1 } up ? up[1] : 0;
        var need = row.UpItemNum is { Length: > 1 } num ? num[1] : 0;
        return (Modules.Instance.UserModule.GetHaveFragment(item), need);
    }

    public static string Counter(int have, int need) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, need);

    /// <summary>The bar's share; a row that needs no fragments shows a full bar instead of dividing by zero.</summary>
    public static float Ratio(int have, int need) => need > 0 ? have / (float)need : 1f;
}
