/*
 * Shows one hero row and lets the player act on it, with HeroBean as the state that the drawing
 * methods read. OnOpen stores the row, hides the bars, and has AllUpdate redraw the skill buttons,
 * the figures and the picture before the model camera is lent. Promotion and stepping to a
 * neighbour both replace HeroBean with another row first and redraw afterwards, so a new action
 * must keep that order. Stepping goes through a short timer, which OnCLose and OnDestroy cancel.
 * The model, its layer and its camera belong to the HeroModelView made in Init, and the panel only
 * forwards calls to it.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The hero detail: rarity, name, race and role, level, fragments against the next promotion, its cost,
/// the level's stats and all levels' stats, the three skills with their per-level preview, and the
/// hero's picture. From here the player equips or unequips the hero, promotes it, and steps to the
/// previous or next hero of the collection. The currency bars and the tab bar hide while it is open.
/// </summary>
public sealed class HeroInfoPanel : BasePanel
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    /// <summary>
    /// Rich-text wrapper that Mark puts round the figure of the level on show; {0} takes the
    /// number.
    /// </summary>
    public const string format = "<color=#006bd8>{0}</color>";
#pragma warning restore IDE1006

    /// <summary>Rows of all-level stats listed at most.</summary>
    public const int MaxAllLevels = 20;

    /// <summary>How long the picture takes to slide out before the next hero is loaded.</summary>
    public const float SwitchSeconds = 0.3f;

    /// <summary>
    /// Indexed by race minus 1, in step with RaceTextList: race 2 gives "tb_sxkl" and text
    /// 10000024. A change in the order of one list needs the same change in the other.
    /// </summary>
    public static readonly List<string> RaceImgList = new() { "tb_sxhg", "tb_sxkl", "tb_sxgz", "tb_sxszj" };
    public static readonly List<int> RaceTextList = new() { 10000022, 10000024, 10000023, 10000025 };
    /// <summary>
    /// Indexed by the clamped rarity minus 1; rarities 1 and 2 share a sprite.
    /// </summary>
    public static readonly List<string> RarityImgList = new() { "dw_xy", "dw_xy", "dw_cq", "dw_hj" };
    /// <summary>
    /// Indexed by role minus 1, in step with RolesTextList: role 1 gives "zy_2" and text 10000031.
    /// </summary>
    public static readonly List<string> RolesImgList = new() { "zy_2", "zy_6", "zy_5", "zy_3", "zy_4", "zy_1" };
    public static readonly List<int> RolesTextList = new() { 10000031, 10000027, 10000029, 10000032, 10000030, 10000028 };

    public Text? RarityText;
    public Image? RarityImg;
    public Text? NameText;
    public Text? RaceText;
    public Image? RaceImg;
    public Text? RolesText;
    public Image? RolesImg;
    public Text? HpText;
    public Text? DefText;
    public Text? AtkText;
    public Text? AllHpText;
    public Text? AllDefText;
    public Text? AllAtkText;
    public List<SkillBtn> SkillBtns = new();
    public Text? skillName;
    public Text? skillType;
    public Text? SkillDesc;
    public GameObject? SkillContent;
    public GameObject? UpBtnObj;
    public Text? LevelText;
    public Text? HaveIndexText;
    public Image? UpItemImg;
    public Text? UpItemValue;
    public Slider? slider;
    public Transform? UpEffect;
    public GameObject? selectBtn;
    public GameObject? RecallBtn;
    public SetAttpreview? SetAttpreview;
    public HeroSkillModelBean? activeSkill;
    public HeroSkillModelBean? PassiveSkill;
    public HeroSkillModelBean? AwakenSkill;
    public HeroModelBean? HeroBean;
    public GameObject? UpImg;

    /// <summary>The model picture (the model camera's render texture) and its control; the portrait shows until the model is in.</summary>
    public RawImage? modelImg;
    public illustratedModelCtl? modelCtl;
    public Image? portrait;
    public GameObject? UIMask;

    /// <summary>
    /// Holds the pending switch: set by Switch, cleared when the timer fires or is cancelled. While
    /// it is active no second switch can start.
    /// </summary>
    private Timer? switchTimer;
    /// <summary>
    /// Null until Init has run, which is why the members that forward to it fall back to null, 0 or
    /// doing nothing.
    /// </summary>
    private HeroModelView? view;

    /// <summary>The model shown, and its layer before it went to the model layer.</summary>
    public GameObject? HeroObj => view?.HeroObj;

    public int ModelOldLayer => view?.ModelOldLayer ?? 0;

    public Transform? PrefabParent => view?.PrefabParent;

    public Transform? CameraPos => view?.CameraPos;

    private static UserModule Users => Modules.Instance.UserModule;

    private static HeroModelContainer Heroes => DataManager.Instance.GetContainer<HeroModelContainer>();

    private static HeroSkillModelContainer Skills => DataManager.Instance.GetContainer<HeroSkillModelContainer>();

    /// <summary>
    /// The value of modelImg is handed over here once, so the field must be filled before Init
    /// runs.
    /// </summary>
    public override void Init() => view = new HeroModelView(modelImg, "HeroInfoStage");

    public override void OnOpen(object? arg)
    {
        // Any other argument leaves the former hero and the bars as they were.
        if (arg is not HeroModelBean bean)
        {
            return;
        }

        HeroBean = bean;
        UIManager.Instance?.SetBarsVisible(false, true);
        UIManager.Instance?.SetPanelBtnVisible(false);
        AllUpdate();
        SetModelCamera();
    }

    /// <summary>
    /// Undoes what OnOpen and a running switch set up. Cancelling the timer drops the pending
    /// redraw, so the mask is lowered here as well, and the model goes back before the view that
    /// holds it is released.
    /// </summary>
    public override void OnCLose()
    {
        UIManager.Instance?.SetPanelBtnVisible(true);
        UIManager.Instance?.SetBarsVisible(true, true);
        Schedules.CancelTimer(ref switchTimer);
        UIMask?.SetActive(false);
        modelCtl?.StopTime();
        ReturnObject();
        view?.Release();
    }

    public void AllUpdate()
    {
        UpdateButtons();
        UpdatePanel();
        ShowHeroPrefab();
    }

    /// <summary>
    /// Resolves the three skills and hands each button two rows: the skill at the level shown and
    /// the one kept in the fields for the detail box.
    /// </summary>
    public void UpdateButtons()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        // The fields take their skills from the first level's row; if that row is missing, the
        // shown row serves instead.
        var first = Heroes.GetDataBean(FirstLevelId(hero), false) ?? hero;
        activeSkill = Skills.GetDataBean(first.ActiveSkill, false);
        PassiveSkill = Skills.GetDataBean(first.PassiveSkill, false);
        AwakenSkill = null;
        // An awaken skill may only appear at a later level, so up to 15 consecutive ids are tried
        // and the first row that has one wins. Ids without a row are passed over, and AwakenSkill
        // stays null if none is found.
        for (var id = first.id; id < first.id + 15; id++)
        {
            if (Heroes.GetDataBean(id, false) is { AwakenSkill: > 0 } row)
            {
                AwakenSkill = Skills.GetDataBean(row.AwakenSkill, false);
                break;
            }
        }

        // The skill fields are already set at this point, so the detail box can still open with
        // fewer buttons.
        if (SkillBtns.Count < 3)
        {
            return;
        }

        // The third button shows as soon as some scanned level has an awaken skill, even while the
        // shown level's own AwakenSkill is still 0.
        SkillBtns[2].GameObject.SetActive(AwakenSkill is not null);
        SkillBtns[0].UpdateSKill(Skills.GetDataBean(hero.ActiveSkill, false), activeSkill);
        SkillBtns[1].UpdateSKill(Skills.GetDataBean(hero.PassiveSkill, false), PassiveSkill);
        SkillBtns[2].UpdateSKill(Skills.GetDataBean(hero.AwakenSkill, false), AwakenSkill);
    }

    /// <summary>
    /// Redraws the figures and buttons from HeroBean and the user's data, and closes the skill
    /// detail as it does so. It runs again after equipping, promoting and switching.
    /// </summary>
    public void UpdatePanel()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        SkillContent?.SetActive(false);
        // Clamped to 1–4 so the lookups below stay in range: a rarity of 6 becomes 4 and picks
        // index 3, "dw_hj".
        var rarity = Math.Clamp(hero.Rarity, 1, 4);
        UIUtil.SetRarityName(RarityText, hero.Rarity);
        if (RarityText is not null)
        {
            RarityText.Color = Global.RarityTextColor[rarity - 1];
        }

        MonoUtil.SetSprite(RarityImg, AtlasName.MainAtlas, RarityImgList[rarity - 1], true);
        Set(NameText, LanUtil.GetLanStr(hero.SimpleName));
        var race = Math.Clamp(hero.Race, 1, 4) - 1;
        Set(RaceText, LanUtil.GetLanStr(10000021) + LanUtil.GetLanStr(RaceTextList[race]));
        MonoUtil.SetSprite(RaceImg, AtlasName.MainAtlas, RaceImgList[race]);
        var role = Math.Clamp(hero.Roles, 1, 6) - 1;
        MonoUtil.SetSprite(RolesImg, AtlasName.MainAtlas, RolesImgList[role]);
        Set(RolesText, LanUtil.GetLanStr(10000026) + LanUtil.GetLanStr(RolesTextList[role]));
        Set(LevelText, "lv." + hero.HeroLevel.ToString(CultureInfo.InvariantCulture));

        var (have, need) = HeroFragments.Of(hero);
        Set(HaveIndexText, HeroFragments.Counter(have, need));
        if (slider is not null)
        {
            slider.Value = HeroFragments.Ratio(have, need);
        }

        // Only the first promotion item is displayed; a null or empty array counts as currency 0.
        // Without an item row for it the icon keeps its present sprite.
        var costCurrency = hero.UpItem is { Length: > 0 } up ? up[0] : 0;
        if (DataManager.Instance.GetContainer<ItemContainer>().GetDataBean(costCurrency, false) is not null)
        {
            UIUtil.SetCurrencyIcon(UpItemImg, CurrencyType.GetCurrncyType(costCurrency));
        }

        var cost = hero.UpItemNum is { Length: > 0 } num ? num[0] : 0;
        // A cost of zero or less is shown as a text, not as a number.
        Set(UpItemValue, cost <= 0 ? LanUtil.GetLanStr(10000244) : cost.ToString(CultureInfo.InvariantCulture));
        Set(HpText, hero.MaxHp.ToString(CultureInfo.InvariantCulture));
        Set(DefText, hero.Def.ToString(CultureInfo.InvariantCulture));
        Set(AtkText, hero.Atk.ToString(CultureInfo.InvariantCulture));

        var owned = Users.GetHaveHero(hero.id) is not null;
        // Without a user the comparison is false, so the hero counts as not equipped.
        var equipped = UserModule.GetUser()?.BattleData.HeroId == hero.id;
        UpBtnObj?.SetActive(owned);
        // Select needs the hero unequipped and recall needs it equipped, so the two are never
        // shown together; the template puts them in the same spot.
        selectBtn?.SetActive(owned && !equipped);
        RecallBtn?.SetActive(equipped);

        var isUp = Users.HeroPromoteCheck(hero);
        if (UpImg is not null)
        {
            // The bobbing loops without end, so the earlier tween has to be killed before the
            // arrow is put back; otherwise each redraw would leave another one moving it.
            TweenSystem.Kill(UpImg.Transform);
            UpImg.Transform.LocalPosition = new Vector3(260, 0, 0);
            UpImg.SetActive(isUp);
            if (isUp)
            {
                // Rises to y 10 in 0.3 seconds and returns, for ever, whatever the game's time
                // scale.
                UpImg.Transform.LocalMoveYTo(10, 0.3f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
            }
        }

        foreach (var button in SkillBtns)
        {
            button.UpImgMove(isUp);
        }

        // Grey is only a look here: the button stays active, so a tap still reaches HeroUpLevel,
        // which then tells the player what is short.
        if (UpBtnObj?.GetComponent<Image>() is { } upImage)
        {
            upImage.Material = isUp ? null : UIUtil.ToUIMaterial(Global.GrayMaterial);
        }

        OpenAllAttPanel();
    }

    /// <summary>Every level's hit points, defence and attack, the shown level highlighted.</summary>
    public void OpenAllAttPanel()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        // Walks from the first level along HeroUp until it is 0 or has no row. MaxAllLevels also
        // bounds a chain that would lead back to itself. Hit points of 100, 120 and 150 with the
        // second level shown give "100/120/150" with 120 coloured; without a first row the three
        // texts are emptied.
        var (hp, def, atk) = (new List<string>(), new List<string>(), new List<string>());
        var row = Heroes.GetDataBean(FirstLevelId(hero), false);
        for (var i = 0; i < MaxAllLevels && row is not null; i++)
        {
            var shown = row.id == hero.id;
            hp.Add(Mark(row.MaxHp, shown));
            def.Add(Mark(row.Def, shown));
            atk.Add(Mark(row.Atk, shown));
            row = row.HeroUp > 0 ? Heroes.GetDataBean(row.HeroUp, false) : null;
        }

        Set(AllHpText, string.Join("/", hp));
        Set(AllDefText, string.Join("/", def));
        Set(AllAtkText, string.Join("/", atk));
    }

    /// <summary>
    /// Opens the detail on the first level's skill row, not the one of the level shown; the other
    /// two do the same with their own fields. The type ids match the captions under the buttons.
    /// </summary>
    public void GetSkillBean1() => ShowSkill(10000049, activeSkill);

    public void GetSkillBean2() => ShowSkill(10000056, PassiveSkill);

    public void GetSkillBean3() => ShowSkill(10000068, AwakenSkill);

    public void UpdateSkill(HeroSkillModelBean? skillBean)
    {
        // The old preview rows go back to the pool before the null check, so they are returned
        // even when there is no skill to show.
        SetAttpreview?.BackItemPool();
        if (skillBean is null)
        {
            return;
        }

        Set(skillName, LanUtil.GetLanStr(skillBean.SkillName2));
        Set(SkillDesc, LanUtil.GetLanStr(skillBean.Desc));
        SkillContent?.SetActive(true);
        // The box is visible only if its holder is active too, so both are switched on.
        SkillContent?.Transform.Parent?.GameObject.SetActive(true);
        SetAttpreview?.SetAttPreview(skillBean, HeroBean);
        if (SkillContent is not null)
        {
            // The preview rows have just changed, so the layout is forced now; the groups come
            // first and the box last, when their sizes are known.
            foreach (var group in SkillContent.GetComponentsInChildren<VerticalLayoutGroup>())
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
            }

            LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)SkillContent.Transform);
        }
    }

    /// <summary>
    /// HeroBean must be set before this is called; Switch checks it first.
    /// </summary>
    public HeroModelBean GetLastHero(bool isHave) => HeroRing.Last(HeroBean!, isHave, Users.UnlockHeroList, Users.LockHeroList);

    public HeroModelBean GetNextHero(bool isHave) => HeroRing.Next(HeroBean!, isHave, Users.UnlockHeroList, Users.LockHeroList);

    public void LastHero() => Switch(true);

    public void NextHero() => Switch(false);

    /// <summary>
    /// Serves both the select and the recall button: the user's equipped id decides which way it
    /// goes, and the redraw swaps the buttons.
    /// </summary>
    public void SwitchEquipHero()
    {
        if (HeroBean is null || UserModule.GetUser() is not { } user)
        {
            return;
        }

        if (user.BattleData.HeroId == HeroBean.id)
        {
            Users.UnEquipHero(true);
        }
        else
        {
            Users.EquipHero(HeroBean.id);
        }

        UpdatePanel();
    }

    /// <summary>Promotes the hero when its costs are covered; otherwise says what is short.</summary>
    public void HeroUpLevel()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        if (!Users.HeroPromoteCheck(hero))
        {
            Alert.OpenTipsPanel(ShortageText(hero));
            LogUtil.LogError("物品不足");
            return;
        }

        // The promotion is carried out first and the next level's row looked up after it; if
        // either fails, the screen keeps the present row.
        if (!Users.HeroPromote(hero) || Heroes.GetDataBean(hero.HeroUp, false) is not { } promoted)
        {
            return;
        }

        // Each level is a row with its own id, so the field must move on before the redraw. The
        // model is not loaded again, only the figures and skills are.
        HeroBean = promoted;
        if (UpEffect is not null)
        {
            EffectManager.Instance?.CreateEffect("eff_hero_upgrade", UpEffect.Position).SetScale(new Vector3(10)).Play();
        }

        UpdatePanel();
        UpdateButtons();
    }

    /// <summary>The refusal toast: the promotion currency's own text when that balance is short, else "not enough resources".</summary>
    public static string ShortageText(HeroModelBean hero)
    {
        var currency = hero.UpItem is { Length: > 0 } up ? up[0] : 0;
        var cost = hero.UpItemNum is { Length: > 0 } num ? num[0] : 0;
        // With a cost of 500 and a balance of 300 the item's own text is returned; with a balance
        // of 800 something else is short and the general text follows, as it does when the
        // currency has no item row.
        if (Modules.Instance.UserModule.GetCurrency(currency) < cost
            && DataManager.Instance.GetContainer<ItemContainer>().GetDataBean(currency, false) is { } item)
        {
            return LanUtil.GetLanStr(item.content);
        }

        return LanUtil.GetLanStr(10000297);
    }

    /// <summary>The model camera lent to the picture, drawing into a render texture of its size.</summary>
    public void SetModelCamera() => view?.SetModelCamera();

    /// <summary>The hero's model on the stage; the portrait stands in until it is in, or for good without one.</summary>
    public void ShowHeroPrefab()
    {
        if (HeroBean is not { } hero)
        {
            return;
        }

        // The portrait goes up before the model is asked for, so the new hero is never shown with
        // the former one's portrait.
        MonoUtil.SetSprite(portrait, AtlasName.MainAtlas, hero.Icon ?? string.Empty);
        portrait?.GameObject.SetActive(true);
        if (string.IsNullOrEmpty(hero.Prefab) || view is null)
        {
            modelCtl?.ShowWithoutModel();
            return;
        }

        // The callback swaps portrait for model and hands the object to the control.
        view.ShowHeroPrefab(hero, obj =>
        {
            portrait?.GameObject.SetActive(false);
            modelCtl?.Init(obj);
        });
    }

    public void SetObjLayer() => view?.SetObjLayer();

    public void RestoreLayer() => view?.RestoreLayer();

    public void ReturnObject() => view?.ReturnObject();

    protected override void OnDestroy()
    {
        // Covers a panel destroyed without being closed, where the timer would otherwise still
        // fire.
        Schedules.CancelTimer(ref switchTimer);
        base.OnDestroy();
    }

    /// <summary>
    /// Relies on a hero's levels having consecutive ids: id 105 at level 5 gives 105 - 5 + 1 = 101.
    /// </summary>
    private static int FirstLevelId(HeroModelBean hero) => hero.id - hero.HeroLevel + 1;

    private void ShowSkill(int typeText, HeroSkillModelBean? skill)
    {
        Set(skillType, LanUtil.GetLanStr(typeText));
        UpdateSkill(skill);
    }

    /// <summary>To the previous or next hero; a switch still running (the mask is up) or a closed screen starts none.</summary>
    private void Switch(bool last)
    {
        if (HeroBean is null || switchTimer is { IsActive: true } || !IsOpen())
        {
            return;
        }

        var isHave = Users.GetHaveHero(HeroBean.id) is not null;
        var next = last ? GetLastHero(isHave) : GetNextHero(isHave);
        // The row returned for the user is preferred, and the neighbour's listed row is used only
        // when there is none. HeroBean changes at once, while the texts keep the former hero until
        // the timer fires.
        HeroBean = Users.GetHaveHero(next.id) ?? next;
        UIMask?.SetActive(true);
        modelCtl?.SwitchHero(last);
        switchTimer = Schedules.AddTimer(SwitchSeconds, () =>
        {
            // Cleared before the open check, so the early return leaves no spent timer behind.
            switchTimer = null;
            if (!IsOpen())
            {
                return;
            }

            // The former model must go back before AllUpdate asks for the next one.
            ReturnObject();
            AllUpdate();
        }, true);
    }

    private static string Mark(int value, bool shown)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return shown ? string.Format(CultureInfo.InvariantCulture, format, text) : text;
    }

    /// <summary>
    /// A label that was not assigned is skipped, so callers need no null checks.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
