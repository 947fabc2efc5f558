using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The main screen's chest button: whether the player holds chests and, for the kind that opens free
/// first (the army chest on a tie), the countdown to its free opening, then the ready marker. It
/// refreshes while enabled on every chest event; its tick reads the clock each second.
/// </summary>
public sealed class MainChestsBtnCtl : Behaviour
{
    public Image? BoxImg;
    public Text? BoxTimeText;
    public GameObject? haveObj;
    public GameObject? NoHaveObj;
    public GameObject? NewOpenBox;
    public GameObject? armyBox;
    public GameObject? heroBox;
    public int BoxTime;
    public Timer? Tick;
    public bool isArmy;

    /// <summary>Whether the reward-flight tutorial step holds the button as it is (the tutorial sets it).</summary>
    public static Func<bool> IsGuideState { get; set; } = () => false;

    static MainChestsBtnCtl() => Runtime.Resetting += () => IsGuideState = () => false;

    /// <summary>Chooses the chest kind to count down for and starts the tick.</summary>
    public void UpdateBoxPanel(object? arg)
    {
        NewOpenBox?.SetActive(false);
        if (IsGuideState())
        {
            return;
        }

        var users = Modules.Instance.UserModule;
        var hasArmy = users.GetCurrency(CurrencyType.ArmyBox) > 0;
        var hasHero = users.GetCurrency(CurrencyType.HeroBox) > 0;
        if ((!hasArmy && !hasHero) || UserModule.GetUser() is not { } user)
        {
            haveObj?.SetActive(false);
            NoHaveObj?.SetActive(true);
            return;
        }

        haveObj?.SetActive(true);
        NoHaveObj?.SetActive(false);
        isArmy = hasArmy && (!hasHero || user.NextOpenHeroBoxTime >= user.NextOpenArmyBoxTime);
        BoxTime = isArmy ? user.NextOpenArmyBoxTime : user.NextOpenHeroBoxTime;
        UIUtil.SetCurrencyIcon(BoxImg, isArmy ? CurrencyType.ArmyBox : CurrencyType.HeroBox);
        Schedules.CancelTimer(ref Tick);
        Tick = Schedules.AddTimer(0, UpdateTime, true).SetLoop(-1, 1f);
    }

    /// <summary>One tick: the time left, or, once it is past, the ready marker of the chosen kind.</summary>
    public void UpdateTime()
    {
        var left = BoxTime - TimeUtil.GetSecondTimeStamp();
        if (left < 0)
        {
            NewOpenBox?.SetActive(true);
            if (BoxTimeText is not null)
            {
                BoxTimeText.Content = string.Empty;
            }

            armyBox?.SetActive(isArmy);
            heroBox?.SetActive(!isArmy);
            Schedules.CancelTimer(ref Tick);
            return;
        }

        if (BoxTimeText is not null)
        {
            BoxTimeText.Content = TimeUtil.GetShortTime2(left);
        }
    }

    public void OnGuideStepFinish(object? arg) => UpdateBoxPanel(arg);

    protected override void OnEnable()
    {
        UpdateBoxPanel(null);
        Subscribe(true);
    }

    protected override void OnDisable()
    {
        Schedules.CancelTimer(ref Tick);
        Subscribe(false);
    }

    private void Subscribe(bool add)
    {
        MonoUtil.AddOrRemoveListener(this, EventType.OpenArmysBox, UpdateBoxPanel, add);
        MonoUtil.AddOrRemoveListener(this, EventType.OpenHeroBox, UpdateBoxPanel, add);
        MonoUtil.AddOrRemoveListener(this, EventType.ShowChestsAd, UpdateBoxPanel, add);
        MonoUtil.AddOrRemoveListener(this, EventType.ChestsChange, UpdateBoxPanel, add);
        MonoUtil.AddOrRemoveListener(this, EventType.GuideStepFinish, OnGuideStepFinish, add);
    }
}
