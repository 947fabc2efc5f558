using System.Globalization;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The army detail: one army row at a time (name, stats, unit count, description, how it is obtained,
/// race, rarity, star level, its skill) and a lock notice on high stars while high-grade merging is
/// closed. The player steps through the type's star levels, wrapping between star 1 and the type's
/// highest (never to an id without a row), and switches to the type's paired enemy unit and back.
/// </summary>
public sealed class ArmysInfoPanel : BasePanel
{
    /// <summary>The star level from which the high-grade lock notice may show.</summary>
    public const int HighGradeQuality = 8;

    public static readonly List<string> RaceImgList = new() { "zr_huangguan", "zr_klou", "zr_gouzhua", "zr_shizjijia" };
    public static readonly List<int> RaceTextList = new() { 10000022, 10000024, 10000023, 10000025 };

    public Text? nameLb;
    public Text? MaxHpLb;
    public Text? AtkLb;
    public Text? DefLb;
    public Text? ShootSpeedLb;
    public Text? ArmyCountLb;
    public Text? DescLb;
    public Text? ObtainLb;
    public Image? RaceImg;
    public Image? icon;
    public Image? RarityImage;
    public Text? RaceLb;
    public List<GameObject> stars = new();
    public Text? QualityLb;
    public ArmysBean? armysBean;
    public CardModelBean? Cardbean;
    public int currId;
    public GameObject? CoupleBtn;

    /// <summary>The OK button: beside the partner button when that shows, in the middle alone.</summary>
    public RectTransform? okBtn;
    public GameObject? SkillContent;
    public Text? skillNameText;
    public Text? skillDescText;
    public Text? SkillPerAteText;
    public Text? SkillDmgText;
    public Image? SkillIcon;
    public GameObject? ToggleGroup;
    public PageView? PageView;
    public GameObject? lockPanel;
    public Text? lockText;
    public int OldId;

    /// <summary>Where the OK button stands beside the partner button.</summary>
    public const float OkBesideCoupleX = 150;

    private static ArmysContainer Armys => DataManager.Instance.GetContainer<ArmysContainer>();

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is not CardModelBean bean)
        {
            return;
        }

        Cardbean = bean;
        OldId = 0;
        currId = ArmyIds.FirstOf(bean.armyType);
        UpdateInfo();
        ShowLockPanel();
    }

    public override void OnCLose()
    {
    }

    public void UpdateInfo()
    {
        armysBean = Armys.GetDataBean(currId, false);
        var couple = Global.GetCoupleEnmeyId(currId) > 0 || OldId > 0;
        CoupleBtn?.SetActive(couple);
        if (okBtn is not null)
        {
            okBtn.AnchoredPosition = okBtn.AnchoredPosition with { X = couple ? OkBesideCoupleX : 0 };
        }
        UpdateAttInfo();
        UpdateSkillInfo();
    }

    public void UpdateAttInfo()
    {
        if (armysBean is not { } row)
        {
            return;
        }

        Set(nameLb, LanUtil.GetLanStr(row.NameId));
        Set(MaxHpLb, row.MaxHp.ToString(CultureInfo.InvariantCulture));
        Set(AtkLb, row.Atk.ToString(CultureInfo.InvariantCulture));
        Set(DefLb, row.Def.ToString(CultureInfo.InvariantCulture));
        Set(ShootSpeedLb, row.ShootSpeed.ToString("G7", CultureInfo.InvariantCulture));
        if (row.ArmyCount > 0)
        {
            Set(ArmyCountLb, row.ArmyCount.ToString(CultureInfo.InvariantCulture));
        }

        ArmyCountLb?.Transform.Parent?.GameObject.SetActive(row.ArmyCount > 0);
        Set(DescLb, LanUtil.GetLanStr(row.Desc));
        var unlockLevel = Cardbean?.unlockLevel ?? 0;
        Set(ObtainLb, (UserModule.GetUser()?.BattleData.Level ?? 1) < unlockLevel
            ? LanUtil.GetLanFormatStr(row.LockDesc, unlockLevel)
            : LanUtil.GetLanStr(row.UnlockDesc));
        MonoUtil.SetSprite(RaceImg, AtlasName.MainAtlas, RaceImgList[Math.Clamp(row.Race - 1, 0, RaceImgList.Count - 1)]);
        MonoUtil.SetSprite(icon, AtlasName.MainAtlas, row.Icon ?? string.Empty);
        MonoUtil.SetSprite(RarityImage, AtlasName.MainAtlas, Global.RarityFrameImg[Math.Clamp(row.Rarity - 1, 0, 3)]);
        var marks = stars.FirstOrDefault()?.Transform.Parent?.GameObject;
        if (row.Quality > stars.Count)
        {
            marks?.SetActive(false);
            Set(QualityLb, row.Quality.ToString(CultureInfo.InvariantCulture));
            QualityLb?.Transform.Parent?.GameObject.SetActive(true);
        }
        else
        {
            QualityLb?.Transform.Parent?.GameObject.SetActive(false);
            for (var i = 0; i < stars.Count; i++)
            {
                stars[i].SetActive(i < row.Quality);
            }

            marks?.SetActive(true);
        }
    }

    public void UpdateSkillInfo()
    {
        var skill = armysBean?.Skill ?? 0;
        ToggleGroup?.SetActive(skill > 1);
        SkillContent?.SetActive(skill > 1);
        var row = skill > 0 ? DataManager.Instance.GetContainer<ArmySkillContainer>().GetDataBean(skill, false) : null;
        if (row is not null)
        {
            Set(skillNameText, LanUtil.GetLanStr(row.name));
            Set(skillDescText, LanUtil.GetLanStr(row.SkillDesc));
            Set(SkillPerAteText, row.PerAtk.ToString(CultureInfo.InvariantCulture));
            Set(SkillDmgText, row.Dmg.ToString(CultureInfo.InvariantCulture));
            MonoUtil.SetSprite(SkillIcon, AtlasName.MainAtlas, row.icon ?? string.Empty);
        }

        if (PageView is not null)
        {
            PageView.Enabled = skill > 0;
        }
    }

    public void ShowLockPanel()
    {
        if (armysBean is null || armysBean.Quality < HighGradeQuality)
        {
            lockPanel?.SetActive(false);
            return;
        }

        var open = Modules.Instance.SystemOpenModule?.IsOpen(SystemType.HighGradeCompose) == true;
        lockPanel?.SetActive(!open);
        var level = DataManager.Instance.GetContainer<SystemOpenContainer>().GetDataBean(SystemType.HighGradeCompose,
            false)?.openLevel ?? 0;
        Set(lockText, LanUtil.GetLanFormatStr(10000043, level));
    }

    public void SeeRace()
    {
        if (armysBean is { } row)
        {
            Set(RaceLb, LanUtil.GetLanStr(10000021) + LanUtil.GetLanStr(RaceTextList[Math.Clamp(row.Race - 1, 0, RaceTextList.Count - 1)]));
        }
    }

    /// <summary>The next star level, back to star 1 after the type's highest.</summary>
    public void NextLevelInfo() => StepLevel(+1);

    /// <summary>The previous star level, round to the type's highest before star 1.</summary>
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    public void upLevelInfo() => StepLevel(-1);
#pragma warning restore IDE1006

    /// <summary>To the paired enemy unit at the star shown, or back to the opened type at that star.</summary>
    public void ShowCoupleInfo()
    {
        var paired = Global.GetCoupleEnmeyId(currId);
        if (paired > 0)
        {
            OldId = currId;
            currId = paired;
        }
        else if (OldId > 0)
        {
            currId = OldId + (currId % 100) - (OldId % 100);
        }

        UpdateInfo();
    }

    /// <summary>The id one star up or down from <paramref name="id"/> within its type, wrapping at the type's own ends.</summary>
    public static int SteppedId(int id, int step)
    {
        var type = GameUtil.GetArmyType(id);
        var highest = Math.Max(1, Armys.GetMaxMaxLv(type));
        var star = ((((id - 10000) % 100) - 1 + step) % highest + highest) % highest;
        var next = ArmyIds.FirstOf(type) + star;
        return Armys.GetDataBean(next, false) is null ? ArmyIds.FirstOf(type) : next;
    }

    private void StepLevel(int step)
    {
        if (armysBean is null)
        {
            return;
        }

        currId = SteppedId(armysBean.id, step);
        armysBean = Armys.GetDataBean(currId, false);
        ShowLockPanel();
        UpdateInfo();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
