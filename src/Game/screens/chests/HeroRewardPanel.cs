using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The reveal of the hero a hero chest gave, on a fixed timeline: the chest opens at 1 s with the sound of
/// the hero's rarity, the card turns over at 1.7 s, its effect plays at 2.7 s, at 4 s the card fades and
/// the hero's picture grows in beside its name, owned level and fragments, the receive button shows at
/// 4.3 s and the hero plays its skill at 5 s. A step that falls after the screen closed does nothing.
/// </summary>
public sealed class HeroRewardPanel : BasePanel
{
    public const float ChestOpensAt = 1f;
    public const float CardTurnsAt = 1.7f;
    public const float EffectAt = 2.7f;
    public const float HeroShowsAt = 4f;
    public const float ReceiveAt = 4.3f;
    public const float SkillAt = 5f;

    /// <summary>The card's fade: this many runs after the first, each lowering the alpha by <see cref="FadeStep"/>.</summary>
    public const int FadeRuns = 15;
    public const float FadeStep = 0.07f;

    public Text? nameText;
    public GameObject? ReceiveBtn;
    public HeroModelBean? HeroBean;
    public ChestOpenAnim? BoxAnim;
    public CardFlipAnim? CardAnim;
    public ChestsRewardCard? rewardCard;
    public Image? cardImg;

    /// <summary>The model picture (the model camera's render texture); its portrait child stands in until the model is in.</summary>
    public RawImage? modelImg;
    public Image? portrait;
    public Slider? slider;
    public Text? LevelText;
    public Text? HaveIndexText;
    public GameObject? UpImg;

    private readonly PendingSteps steps = new();
    private readonly SkillPlayback playback = new();
    private Timer? fade;
    private HeroModelView? view;

    public GameObject? HeroObj => view?.HeroObj;

#pragma warning disable IDE1006 // names other code and files know letter for letter
    public HeroCtl? heroCtl => view?.HeroCtl;

    public Animator? player => view?.Player;

    public Timer? timer1 => playback.timer1;

    public Timer? timer2 => playback.timer2;
#pragma warning restore IDE1006

    public override void Init() => view = new HeroModelView(modelImg, "HeroRewardStage");

    public override void OnOpen(object? arg)
    {
        steps.CancelAll();
        Schedules.CancelTimer(ref fade);
        HeroBean = arg as HeroModelBean;
        CardAnim?.GameObject.SetActive(false);
        if (nameText is not null)
        {
            nameText.Content = HeroBean is null ? string.Empty : LanUtil.GetLanStr(HeroBean.SimpleName);
        }

        ReceiveBtn?.SetActive(false);
        if (modelImg is not null)
        {
            modelImg.Transform.LocalScale = Vector3.Zero;
        }

        SetCardAlpha(1);
        BoxAnim?.SetBool(ChestOpenAnim.State, false);
        UpdateSlider();
        if (HeroBean is not null)
        {
            rewardCard?.UpdateHeroCard(HeroBean, false, false);
        }

        steps.After(ChestOpensAt, () =>
        {
            BoxAnim?.SetBool(ChestOpenAnim.State, true);
            if (ArmysRewardPanel.ChestSound(HeroBean?.Rarity ?? 0) is { } sound)
            {
                PlayerSounds.PlayAudio(sound);
            }
        });
        steps.After(CardTurnsAt, UpdateCard);
    }

    /// <summary>The owned level and the fragments of the drawn hero's type (the drawn row when the type is new).</summary>
    public void UpdateSlider()
    {
        if (HeroBean is null)
        {
            return;
        }

        var row = Modules.Instance.UserModule.GetHaveHero(HeroBean.id) ?? HeroBean;
        var (have, need) = HeroFragments.Of(row);
        slider?.GameObject.SetActive(have > 0);
        if (HaveIndexText is not null)
        {
            HaveIndexText.Content = HeroFragments.Counter(have, need);
        }

        if (slider is not null)
        {
            slider.Value = HeroFragments.Ratio(have, need);
        }

        if (LevelText is not null)
        {
            LevelText.Content = "lv." + row.HeroLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (UpImg is not null)
        {
            TweenSystem.Kill(UpImg.Transform);
            UpImg.Transform.LocalPosition = new Vector3(260, 0, 0);
            UpImg.SetActive(have >= need);
            if (have >= need)
            {
                UpImg.Transform.LocalMoveYTo(10, 0.3f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
            }
        }
    }

    public void UpdateCard()
    {
        if (!IsOpen())
        {
            return;
        }

        CardAnim?.GameObject.SetActive(true);
        CardAnim?.SetTrigger(CardFlipAnim.Play);
        UIUtil.SetChestsRarityImg(cardImg, HeroBean?.Rarity ?? 0);
        steps.After(EffectAt - CardTurnsAt, () =>
        {
            rewardCard?.PlayEffect();
            steps.After(HeroShowsAt - EffectAt, ShowHeroInfo);
        });
    }

    public void ShowHeroInfo()
    {
        if (!IsOpen())
        {
            return;
        }

        fade = Schedules.AddTimer(0, () => SetCardAlpha(Math.Max(0, CardAlpha() - FadeStep))).SetLoop(FadeRuns, 0.01f);
        rewardCard?.StopEffect();
        SetModelCamera();
        ShowHeroPrefab();
        modelImg?.Transform.ScaleTo(Vector3.One, 0.7f).SetEase(Ease.InOutBack);
        steps.After(ReceiveAt - HeroShowsAt, () => ReceiveBtn?.SetActive(true));
        steps.After(SkillAt - HeroShowsAt, PlayAnim);
    }

    public void SetModelCamera() => view?.SetModelCamera();

    /// <summary>The hero's model on the stage; its portrait stands in until it is in, or for good without one.</summary>
    public void ShowHeroPrefab()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        MonoUtil.SetSprite(portrait, AtlasName.MainAtlas, hero.Icon ?? string.Empty);
        portrait?.GameObject.SetActive(true);
        if (!string.IsNullOrEmpty(hero.Prefab))
        {
            view?.ShowHeroPrefab(hero, _ => portrait?.GameObject.SetActive(false));
        }
    }

    public void SetObjLayer() => view?.SetObjLayer();

    public void RestoreLayer() => view?.RestoreLayer();

    /// <summary>The hero's skill, half a second on, then back to idle.</summary>
    public void PlayAnim()
    {
        if (IsOpen())
        {
            playback.PlayAnim(() => view?.HeroCtl);
        }
    }

    public override void OnCLose()
    {
        steps.CancelAll();
        Schedules.CancelTimer(ref fade);
        rewardCard?.StopEffect();
        playback.StopTime();
        view?.Release();
    }

    protected override void OnDestroy()
    {
        steps.CancelAll();
        playback.StopTime();
        Schedules.CancelTimer(ref fade);
        base.OnDestroy();
    }

    private float CardAlpha() => CardGroup()?.Alpha ?? 1;

    private void SetCardAlpha(float alpha)
    {
        if (CardGroup() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private CanvasGroup? CardGroup() => CardAnim?.Transform.Parent?.GameObject.GetComponent<CanvasGroup>();
}
