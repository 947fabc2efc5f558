using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The reveal of the army an army chest gave: the chest opens after 1 s, the card turns over at 1.7 s
/// with the sound of its rarity, and a second later its open effect plays and the receive button shows.
/// A step that falls after the screen closed does nothing.
/// </summary>
public sealed class ArmysRewardPanel : BasePanel
{
    public const float ChestOpensAt = 1f;
    public const float CardTurnsAt = 1.7f;
    public const float ReceiveAfterCard = 1f;

    public Text? nameText;
    public GameObject? ReceiveBtn;
    public ArmysBean? bean;
    public ChestOpenAnim? BoxAnim;
    public CardFlipAnim? CardAnim;
    public ChestsRewardCard? rewardCard;
    public Image? cardImg;

    private readonly PendingSteps steps = new();

    /// <summary>The sound of the chest that gives a unit or hero of <paramref name="rarity"/>; none for another rarity.</summary>
    public static string? ChestSound(int rarity) => rarity switch
    {
        1 or 2 => "box_ptxiyou",
        3 => "box_shi",
        4 => "box_chuanshuo",
        _ => null,
    };

    public override void Init()
    {
    }

    public override void OnOpen(object? arg)
    {
        steps.CancelAll();
        bean = arg as ArmysBean;
        if (nameText is not null)
        {
            nameText.Content = bean is null ? string.Empty : LanUtil.GetLanStr(bean.NameId);
        }

        ReceiveBtn?.SetActive(false);
        CardAnim?.GameObject.SetActive(false);
        BoxAnim?.SetBool(ChestOpenAnim.State, false);
        if (bean is not null)
        {
            rewardCard?.UpdateArmysCard(bean, false, false);
        }

        steps.After(ChestOpensAt, () => BoxAnim?.SetBool(ChestOpenAnim.State, true));
        steps.After(CardTurnsAt, UpdateCard);
    }

    public void UpdateCard()
    {
        if (!IsOpen())
        {
            return;
        }

        CardAnim?.GameObject.SetActive(true);
        CardAnim?.SetTrigger(CardFlipAnim.Play);
        var rarity = bean?.Rarity ?? 0;
        UIUtil.SetChestsRarityImg(cardImg, rarity);
        if (ChestSound(rarity) is { } sound)
        {
            PlayerSounds.PlayAudio(sound);
        }

        steps.After(ReceiveAfterCard, () =>
        {
            rewardCard?.PlayEffect();
            ReceiveBtn?.SetActive(true);
        });
    }

    public override void OnCLose()
    {
        steps.CancelAll();
        rewardCard?.StopEffect();
    }

    protected override void OnDestroy()
    {
        steps.CancelAll();
        base.OnDestroy();
    }
}
