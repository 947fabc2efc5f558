using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;
using EngineTime = Engine.Time;

/// <summary>
/// The testers' command panel (never in release builds): one number field and the commands that read it
/// (currencies, clock offset, luck, level jump, quests, hero, armies at a star level), the game speed, the
/// game clock and the current tutorial step. It slides sideways on its tab so that it stays out of the way.
/// A command whose field does not hold a whole number does nothing.
/// </summary>
public sealed class GMPanel : BasePanel
{
    /// <summary>How long a slide takes.</summary>
    public const float SlideSeconds = 0.5f;

    public Vector3 offset = new(300, 0, 0);
    public Transform? backTrans;
    public InputField? inputFiled;
    public Text? guideText;
    public Slider? slider;
    public Text? timeText;
    public GameObject? armysGridObj;
    public bool slidLeft = true;
    public Vector3 originPos;
    public Timer? timeTimer;
    public Button? template;

    /// <summary>Makes one more army button like <see cref="template"/> under the given parent (an object cannot copy itself).</summary>
    public Func<Transform, Button>? templateBuilder;

    /// <summary>The panel's commands by name, in the order its buttons show them.</summary>
    public static readonly (string Name, Action<GMPanel> Run)[] CommandList =
    {
        (nameof(AddCurrencys), p => p.AddCurrencys()),
        (nameof(AddTimeOffset), p => p.AddTimeOffset()),
        (nameof(AddLuckyValue), p => p.AddLuckyValue()),
        (nameof(JumpLevel), p => p.JumpLevel()),
        (nameof(FinishTask), p => p.FinishTask()),
        (nameof(AddHero), p => p.AddHero()),
        (nameof(OpenBox), p => p.OpenBox()),
        (nameof(ChangeGrid), p => p.ChangeGrid()),
    };

    private static UserModule Users => Modules.Instance.UserModule;

    public override void Init()
    {
        originPos = backTrans?.Position ?? Vector3.Zero;
        MakeArmyButtons();
        template?.GameObject.SetActive(false);
        armysGridObj?.SetActive(false);
        AddListener(EventType.GuideActiveChange, OnGuideChange);
    }

    public override void OnOpen(object? arg)
    {
        slidLeft = true;
        if (backTrans is not null)
        {
            TweenSystem.Kill(backTrans);
            backTrans.Position = originPos + offset;
        }

        StopClock();
        timeTimer = Schedules.AddTimer(0, ShowTime, true).SetLoop(-1, 1f);
        ShowGuide();
    }

    public override void OnCLose() => StopClock();

    /// <summary>Slides the panel in when it is out, and out when it is in.</summary>
    public void SlideClick()
    {
        if (backTrans is null)
        {
            return;
        }

        TweenSystem.Kill(backTrans);
        backTrans.MoveTo(slidLeft ? originPos : originPos + offset, SlideSeconds).SetIgnoreTimeScale();
        slidLeft = !slidLeft;
    }

    public void OnSliderChange()
    {
        if (slider is not null)
        {
            EngineTime.TimeScale = slider.Value;
        }
    }

    public void OnGuideChange(object? arg) => ShowGuide();

    /// <summary>Reads the number and does nothing else.</summary>
    public void OpenBox() => ReadNumber(out _);

    public void AddCurrencys()
    {
        if (!ReadNumber(out var n))
        {
            return;
        }

        foreach (var type in CurrencyType.Types.Where(t => t != CurrencyType.None))
        {
            Users.AddCurrency(type, n, Reason.None);
        }
    }

    /// <summary>Moves the game clock by N seconds; 0 puts it back on the device's time.</summary>
    public void AddTimeOffset()
    {
        if (!ReadNumber(out var n))
        {
            return;
        }

        if (n == 0)
        {
            Chronar.Instance.ClearTestTimeOffset();
        }
        else
        {
            Chronar.Instance.AddTestTimeOffset(n);
        }
    }

    public void AddLuckyValue()
    {
        if (ReadNumber(out var n) && UserModule.GetUser() is { } user)
        {
            user.BattleData.LuckyTimeValue += n;
        }
    }

    public void JumpLevel()
    {
        if (ReadNumber(out var n) && UserModule.GetUser() is { } user)
        {
            user.BattleData.Level = n;
            DebugHooks.JumpGuide(n);
        }
    }

    public void FinishTask()
    {
        if (ReadNumber(out _))
        {
            DebugHooks.FinishAllQuests();
        }
    }

    public void AddHero()
    {
        if (ReadNumber(out var n) && n > 0)
        {
            Users.AddHero(n);
        }
    }

    public void ChangeGrid()
    {
        if (ReadNumber(out _) && armysGridObj is not null)
        {
            armysGridObj.SetActive(!armysGridObj.ActiveSelf);
        }
    }

    /// <summary>
    /// Adds the unit of the type of <paramref name="firstLevelId"/> at star N, N clamped to the type's
    /// own star levels (a type with fewer than ten has no row above its highest), onto the board when
    /// there is room, else into the reserve.
    /// </summary>
    public void AddArmyOfType(int firstLevelId)
    {
        if (!ReadNumber(out var n))
        {
            return;
        }

        var armys = DataManager.Instance.GetContainer<ArmysContainer>();
        var type = GameUtil.GetArmyType(firstLevelId);
        var level = Math.Clamp(n, 1, Math.Max(1, armys.GetMaxMaxLv(type)));
        var id = firstLevelId + level - 1;
        if (armys.GetDataBean(id) is null)
        {
            LogUtil.LogError($"The debug panel has no army row {id}; nothing is added.");
            return;
        }

        Users.AddArmy(id, true, true);
    }

    protected override void OnDestroy()
    {
        StopClock();
        base.OnDestroy();
    }

    private bool ReadNumber(out int n)
    {
        n = 0;
        return inputFiled is not null && int.TryParse(inputFiled.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    private void MakeArmyButtons()
    {
        if (template?.Transform.Parent is not { } parent || templateBuilder is null)
        {
            return;
        }

        foreach (var row in DataManager.Instance.GetContainer<ArmysContainer>().GetList().Where(r => r.id % 10 == 1))
        {
            var button = templateBuilder(parent);
            var copy = button.GameObject;
            copy.Name = row.id.ToString(CultureInfo.InvariantCulture);
            if (copy.GetComponentInChildren<Text>(true) is { } label)
            {
                label.Content = row.namecn ?? copy.Name;
            }

            var id = row.id;
            button.OnClick.AddListener(() => AddArmyOfType(id));
        }
    }

    private void ShowTime()
    {
        if (timeText is not null)
        {
            timeText.Content = Chronar.Instance.Now().ToString(CultureInfo.CurrentCulture);
        }
    }

    private void ShowGuide()
    {
        if (guideText is null || UserModule.GetUser() is not { } user)
        {
            return;
        }

        guideText.Content = DebugHooks.CurrentGuideTask() ?? user.GuideData.GuidedId.ToString(CultureInfo.InvariantCulture);
    }

    private void StopClock() => Schedules.CancelTimer(ref timeTimer);
}
