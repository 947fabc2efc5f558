using System.Globalization;
using System.Numerics;
using Core;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The reveal screen of a paid draw. It learns each card from <see cref="EventType.BattleExtractCard"/>
/// (listened to from its first load for the whole run), turns it over, and after a pause plays the
/// card's open effect, the rarity flourish and the reveal sound. A new draw or a close cancels the
/// steps still waiting, so no effect or sound of an earlier card comes late.
/// </summary>
public sealed class BattleRewardCardPanel : BasePanel
{
    public const float DrawSoundDelay = 0.3f;
    public const float RevealDelay = 1.7f;
    public const float LuckyOpenDelay = 0.8f;
    public const float FlourishSeconds = 2f;

    public Slider? slider;
    public Text? sliderText;
    public GameObject? normalTextObj;
    public GameObject? fullTextObj;
    public Text? costText;
    public Text? armyNameText;
    public Transform? luckTextTrans;
    public Text? multiText;
    public Transform? effTrans;
    public RewardCard? card;
    public CardFlipAnim? anim;

    private readonly PendingSteps pending = new();

    private static CardModule Cards => Modules.Instance.CardModule;

    public override void Init()
    {
        anim?.GameObject.SetActive(false);
        AddListener(EventType.BattleExtractCard, OnExtractedCard);
    }

    public override void OnOpen(object? arg) => luckTextTrans?.GameObject.SetActive(false);

    public override void OnCLose()
    {
        pending.CancelAll();
        card?.StopEffect();
    }

    public void OnExtractedCard(object? arg)
    {
        if (arg is PairValue<int, int> draw)
        {
            UpdatePanel(draw.Value1, draw.Value2);
        }
    }

    public void UpdatePanel(int rewardArmyId, int multiValue)
    {
        UdpateSlider();
        UpdateButtonText();
        PlayCardAnim(rewardArmyId);
        if (luckTextTrans is not null)
        {
            luckTextTrans.LocalScale = Vector3.Zero;
        }

        multiText?.GameObject.SetActive(multiValue > 0);
        if (multiText is not null && multiValue > 0)
        {
            multiText.Content = "X" + multiValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UdpateSlider() => LuckyMeter.Show(slider, sliderText);

    /// <summary>The caption of whether a lucky choice is due, and the next draw's price, red when it cannot be paid.</summary>
    public void UpdateButtonText()
    {
        var lucky = Cards.IsLuckyTime();
        normalTextObj?.SetActive(lucky);
        fullTextObj?.SetActive(!lucky);
        if (costText is null)
        {
            return;
        }

        var price = Cards.GetExtractCost(-1);
        if (Modules.Instance.UserModule.HasCurrncy(CurrencyType.Money, price))
        {
            UIUtil.ResetColor(costText);
        }
        else
        {
            UIUtil.SetDisableColor(costText, Color.Red);
        }

        costText.Content = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns the card over; the draw sound follows after 0.3 s and the reveal after 1.7 s (both dropped by a later draw or a
    /// close).</summary>
    public void PlayCardAnim(int armyId)
    {
        pending.CancelAll();
        card?.StopEffect();
        if (anim is not null)
        {
            anim.GameObject.SetActive(true);
            anim.SetTrigger(CardFlipAnim.Play);
        }

        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false) is not { } row)
        {
            return;
        }

        if (armyNameText is not null)
        {
            armyNameText.Content = LanUtil.GetLanStr(row.NameId);
        }

        card?.UpdateCard(row, true, false);
        pending.After(DrawSoundDelay, () => AudioManager.Instance?.PlayAudio("choukaqin", 0, null));
        pending.After(RevealDelay, () =>
        {
            card?.PlayEffect();
            ShowLuckyText(row);
            AudioManager.Instance?.PlayAudio("danchou", 0, null);
        });
    }

    /// <summary>The rarity flourish: its effect at the rarity text, which pops from 1.2 times its size and hides after 2 s.</summary>
    public void ShowLuckyText(ArmysBean bean)
    {
        if (luckTextTrans is null)
        {
            return;
        }

        EffectManager.Instance?.CreateEffect(CardLook.LuckyEffect(bean.Rarity), luckTextTrans.Position).Play();
        luckTextTrans.GameObject.SetActive(true);
        TweenSystem.Kill(luckTextTrans);
        luckTextTrans.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        luckTextTrans.ScaleTo(Vector3.One, 1f).SetEase(Ease.InOutBack);
        pending.After(FlourishSeconds, () => luckTextTrans.GameObject.SetActive(false));
    }

    public void PlayReceiveEffect()
    {
        var start = effTrans?.Position ?? Transform.Position;
        CardReceiveEffect.Play(start, Transform.Position.Z);
    }

    /// <summary>The close button: the glow flies to the unit, input rests for 2 s, the screen closes.</summary>
    public void OnCloseClick()
    {
        pending.CancelAll();
        PlayReceiveEffect();
        UIManager.Instance?.OpenGlobalMask(2);
        CloseSelf();
    }

    /// <summary>The draw-again button: a due lucky choice closes this screen for the lucky one; otherwise one more draw.</summary>
    public void OnLuckyClick()
    {
        if (Cards.CreateLuckyCards())
        {
            pending.CancelAll();
            PlayReceiveEffect();
            CloseSelf();
            Schedules.AddTimer(LuckyOpenDelay, () => UIManager.Instance?.OpenPanel<LuckyRewardCardPanel>(null));
            return;
        }

        Cards.ExtractCardInBattle();
        card?.StopEffect();
    }

    /// <summary>Steps of the current card still waiting (tests).</summary>
    internal int PendingCount => pending.Count;
}
