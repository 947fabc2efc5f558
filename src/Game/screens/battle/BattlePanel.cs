using System.Globalization;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The screen over the boards from the moment a battle is readied until it ends. In the ready phase: the
/// level, both sides' counts, the fight, compose and card-draw buttons; in the fight: the kill money, the
/// hero's health and skill with its cooldown fill, the support button with its charges and refill, the
/// automatic mode and the pause button. Its listeners live as long as the screen, also while it is closed,
/// so counts and charges stay current.
/// </summary>
public sealed partial class BattlePanel : BasePanel
{
    /// <summary>The lucky meter's full mark.</summary>
    public const int LuckyFull = 200;

    public Color autoOnColor = Color.White;
    public Color autoOffColor = new(0.75f, 0.75f, 0.78f);
    public Image? supoortImg;
    public Image? cdIcon;
    public Text? supportText;
    public Transform? supportBtn;
    public Text? scoreText;
    public Text? levelText;
    public Text? levelBtnText;
    public Text? army1Text;
    public Text? army2Text;
    public GameObject? readyObj;
    public GameObject? startObj;
    public GameObject? starBtnEff;
    public GameObject? skillBtn;
    public Image? skillCDIcon;
    public Image? skillIcon;
    public Slider? hpSlider;
    public Text? luckyPerText;
    public Slider? luckySlider;
    public GameObject? costObj;
    public Text? costText;
    public GameObject? redPoint;
    public Image? autoImg;
    public Text? autoText;
    public TweenHandle supportTween;
    public TweenHandle skillTween;

    private int shownEnemyCount = -1;
    private int shownAllyCount = -1;

    private static BattleModule? Battle => BattleModule.Current;

    private static BattleData? Data => UserModule.GetUser()?.BattleData;

    /// <summary>The level's name in the player's language ("Level 3", "第3关"), as the level button and caption show it.</summary>
    public static string LevelCaption(int level) => LanUtil.GetLanFormatStr(LanID.ID_10000003, level);

    public override void Init()
    {
        AddListener(EventType.SupportTick, OnSupportTick);
        AddListener(EventType.BattleEnd, OnBattleEnd);
        AddListener(EventType.SupportCountChange, OnSupportChange);
        AddListener(EventType.OnActorDie, OnActorDie);
        AddListener(EventType.OpenPanel, OnPanelOpen);
        AddListener(EventType.ClosePanel, OnPanelClose);
        AddListener(EventType.HeroHpChange, OnHeroHpChange);
        AddListener(EventType.PerformSkill, OnPerformSkill);
        AddListener(EventType.CurrencyChange, OnCurrencyChange);
        AddListener(EventType.BattleReady, OnBattleReady);
    }

    public override void OnOpen(object? arg)
    {
        var level = Data?.Level ?? 1;
        if (Battle?.BattleType is { } type && type != BattleType.Level)
        {
            LanUtil.SetLanText(levelBtnText, 10000001);
        }
        else
        {
            SetText(levelBtnText, LevelCaption(level));
        }

        SetText(army1Text, Num(Slots.Inst?.ArmyCount ?? 0));
        SetText(army2Text, Num(EnemySlots.Inst?.ArmyCount ?? 0));
        shownEnemyCount = -1;
        shownAllyCount = -1;
        SetText(scoreText, "0");
        readyObj?.SetActive(true);
        startObj?.SetActive(false);
        if (hpSlider is not null)
        {
            hpSlider.Value = 1;
        }

        MonoUtil.SetSprite(supoortImg, AtlasName.MainAtlas, "xiaopaimian2");
        UpdateHeroIcon();
        UpdateLuckySlider();
        UpdateCost();
        UpdateAutoBtn();
        AudioManager.Instance?.PlayeMusic("beizhan_bgm", 1);
        UIManager.Instance?.SetPanelBtnVisible(false);
    }

    public override void OnCLose()
    {
    }

    /// <summary>The fight button: the fight starts and the fight-phase controls replace the ready ones.</summary>
    public void FightStart()
    {
        Battle?.BattleStart();
        readyObj?.SetActive(false);
        startObj?.SetActive(true);
        var isLevel = Battle?.BattleType is null or BattleType.Level;
        levelText?.GameObject.SetActive(isLevel);
        SetText(levelText, LevelCaption(Data?.Level ?? 1));
    }

    public void PerformSkill() => BattleContext.HeroCtl?.PerformSkill();

    /// <summary>Calls a support soldier; a refused call only changes the button's face.</summary>
    public void AddSupportArmy()
    {
        var called = Slots.Inst?.AddSupportArmy() == true;
        if (supportBtn is not null)
        {
            Punch(supportBtn, 0.8f);
        }

        if (!called)
        {
            MonoUtil.SetSprite(supoortImg, AtlasName.MainAtlas, "xiaopaimian2-1");
        }
    }

    public void AutoFightClick()
    {
        Battle?.ChangeAutoFight();
        UpdateAutoBtn();
    }

    public void OpenPausePanel() => UIManager.Instance?.OpenPanel<PausePanel>(null);

    /// <summary>Leaves the battle without reward.</summary>
    public void BattleExit()
    {
        Battle?.BattleExit(false, 1);
        CloseSelf();
    }

    /// <summary>The skill button shows while a hero is equipped, with the hero's icon.</summary>
    public void UpdateHeroIcon()
    {
        if (!IsOpen())
        {
            return;
        }

        var heroId = Data?.HeroId ?? 0;
        UIUtil.SetUsable(skillBtn, true, heroId > 0);
        var row = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(heroId, false);
        if (row?.Icon is { Length: > 0 } icon)
        {
            MonoUtil.SetSprite(skillIcon, AtlasName.MainAtlas, icon);
            MonoUtil.SetSprite(skillCDIcon, AtlasName.MainAtlas, icon);
        }
    }

    public void UpdateLuckySlider()
    {
        var lucky = Data?.LuckyTimeValue ?? 0;
        SetText(luckyPerText, Num(lucky) + "/" + Num(LuckyFull));
        if (luckySlider is not null)
        {
            luckySlider.Value = lucky / (float)LuckyFull;
        }
    }

    public void UpdateAutoBtn()
    {
        var on = BattleContext.AutoFight;
        LanUtil.SetLanText(autoText, on ? 10000249 : 10000250);
        if (autoText is not null)
        {
            autoText.Color = on ? autoOnColor : autoOffColor;
        }

        MonoUtil.SetSprite(autoImg, AtlasName.MainAtlas, on ? "xiaoanniu" : "xiaoanniu2");
    }

    public void UpdateSupportBtn()
    {
        var count = Battle?.SupportCount ?? 0;
        if (count == 0)
        {
            MonoUtil.SetSprite(supoortImg, AtlasName.MainAtlas, "xiaopaimian1");
        }

        SetText(supportText, count >= 0 && count < SupportLabels.Length ? SupportLabels[count] : "x" + Num(count));
    }

    // The support charges' labels, made once: the count changes with every charge and every drop of a fight.
    private static readonly string[] SupportLabels =
        Enumerable.Range(0, Global.MaxSupportArmyCount + 1).Select(n => "x" + Num(n)).ToArray();

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    /// <summary>A fill from <paramref name="from"/> to <paramref name="to"/> on a pooled tween: one starts at every support tick.</summary>
    private static TweenHandle Fill(Image? image, float from, float to, float seconds)
    {
        if (image is null)
        {
            return default;
        }

        image.FillAmount = from;
        return image.FillTo(to, seconds).SetEase(Ease.Linear).SetPooled().Handle;
    }

    /// <summary>Scales <paramref name="target"/> to <paramref name="peak"/> and back in 0.1 s, pooled (the score punches often).</summary>
    private static void Punch(Transform target, float peak)
    {
        TweenSystem.Kill(target);
        target.LocalScale = System.Numerics.Vector3.One;
        target.PunchScaleTo(peak, 0.1f).SetPooled();
    }

    /// <summary>The screen opens just before the boards fill: their counts are shown again once they have.</summary>
    private void OnBattleReady(object? arg)
    {
        SetText(army1Text, Num(Slots.Inst?.ArmyCount ?? 0));
        SetText(army2Text, Num(EnemySlots.Inst?.ArmyCount ?? 0));
        shownEnemyCount = -1;
        shownAllyCount = -1;
    }

    /// <summary>
    /// The enemy formation is loaded after the battle is readied and the player's changes with each merge, draw and
    /// sale, so while the board is shown both counts follow their boards.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsOpen() || readyObj?.ActiveSelf != true)
        {
            return;
        }

        if (EnemySlots.Inst is { } enemies && shownEnemyCount != enemies.ArmyCount)
        {
            shownEnemyCount = enemies.ArmyCount;
            SetText(army2Text, Num(shownEnemyCount));
        }

        if (Slots.Inst is { } board && shownAllyCount != board.ArmyCount)
        {
            shownAllyCount = board.ArmyCount;
            SetText(army1Text, Num(shownAllyCount));
        }
    }

    private void OnCurrencyChange(object? arg)
    {
        if (IsOpen())
        {
            UpdateCost();
        }
    }

    private void OnPerformSkill(object? arg)
    {
        skillTween.Kill();
        skillTween = Fill(skillCDIcon, 1, 0, arg is float seconds ? seconds : 0);
    }

    private void OnHeroHpChange(object? arg)
    {
        if (arg is not PairValue<int, int> hp)
        {
            return;
        }

        if (hpSlider is not null && hp.Value2 > 0)
        {
            hpSlider.Value = hp.Value1 / (float)hp.Value2;
        }

        if (hp.Value1 <= 0)
        {
            UIUtil.SetUsable(skillBtn, false, true);
        }
    }

    private void OnPanelOpen(object? panel)
    {
        if (IsOpen() && panel != this)
        {
            starBtnEff?.SetActive(false);
        }
    }

    private void OnPanelClose(object? panel)
    {
        if (IsOpen() && UIManager.Instance?.OpenCount == 1)
        {
            starBtnEff?.SetActive(true);
            UpdateLuckySlider();
        }
    }

    private void OnBattleEnd(object? arg)
    {
        supportTween.Kill();
        if (cdIcon is not null)
        {
            cdIcon.FillAmount = 0;
        }

        skillTween.Kill();
        if (skillCDIcon is not null)
        {
            skillCDIcon.FillAmount = 0;
        }
    }

    private void OnActorDie(object? arg)
    {
        if (arg is not ThreeValue<int, int, int> counts)
        {
            return;
        }

        SetText(army1Text, Num(counts.Value1));
        SetText(army2Text, Num(counts.Value2));
        SetText(scoreText, Num(counts.Value3));
        if (scoreText is not null)
        {
            Punch(scoreText.Transform, 1.1f);
        }
    }

    private void OnSupportChange(object? arg) => UpdateSupportBtn();

    private void OnSupportTick(object? arg)
    {
        supportTween.Kill();
        UpdateSupportBtn();
        supportTween = Fill(cdIcon, 0, 1, 3);
    }
}
