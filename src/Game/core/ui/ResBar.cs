using System.Numerics;
using Core;
using Engine;
using Engine.UI;

/// <summary>
/// One currency bar of the top bar group. It listens to currency changes for as long as it exists (so a
/// change made while it is hidden still reaches it), counts its number to the new balance 1.3 s after a
/// change, and on a gain of money or gems plays the coin sounds and, on its own currency, the coin or gem
/// burst at its icon. Shown again, it shows the balance at once.
/// </summary>
public class ResBar : Behaviour
{
    /// <summary>How long after a change the number starts counting (the coins fly to the bar meanwhile).</summary>
    public const float CountDelay = 1.3f;

    /// <summary>How long the number counts.</summary>
    public const float CountTime = 0.5f;

    /// <summary>The value of the bar's <see cref="CurrencyType"/>.</summary>
    public int currencyTypeValue;

    public Image? coinIcon;

    /// <summary>The "add" mark, shown while the bar's button is usable; may be absent.</summary>
    public Image? addIcon;

    public TweenValueText? tweenText;

    /// <summary>Whether the bar's button keeps the click actions it was built with.</summary>
    public bool allowClick = true;

    public Button? button;

    public CurrencyType? type;

    /// <summary>Whether this bar plays the effect and sounds of an addition.</summary>
    public bool showEff;

    /// <summary>Shows or hides the bar, then makes its button usable exactly when <paramref name="interactable"/>.</summary>
    public void SetBarVisible(bool visible, bool interactable)
    {
        GameObject.SetActive(visible);
        SetInteractable(interactable);
    }

    /// <summary>Whether the bar's button is usable; the add mark shows exactly when it is.</summary>
    public void SetInteractable(bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }

        addIcon?.GameObject.SetActive(interactable);
    }

    public void OnCurrencyChange(object? arg)
    {
        if (arg is not GameEvent<CurrencyType, int, bool> change)
        {
            return;
        }

        var own = change.Value1 == type;
        if (own)
        {
            var balance = change.Value2;
            Schedules.AddTimer(CountDelay, () => tweenText?.SetText(balance, CountTime, false));
        }

        if (!showEff || !change.Value3 || change.Value2 < 1)
        {
            return;
        }

        var effect = own ? EffectOf(change.Value1) : null;
        if (effect is not null && coinIcon is not null)
        {
            EffectManager.Instance?.CreateEffect(effect, coinIcon.Transform.Position + new Vector3(0, 0, -5)).Play();
        }

        if (change.Value1 == CurrencyType.Money || change.Value1 == CurrencyType.Gems)
        {
            AudioManager.Instance?.PlayAudio("huobiqianyao", CountDelay, null);
            Schedules.AddTimer(1f, () => AudioManager.Instance?.PlayAudio("gunzi", 0, null));
        }
    }

    /// <summary>The burst a gain of <paramref name="currency"/> plays at its bar: coins for money, gems for gems.</summary>
    public static string? EffectOf(CurrencyType currency) =>
        currency == CurrencyType.Money ? "CoinEff" : currency == CurrencyType.Gems ? "GermEff" : null;

    protected override void OnCreate()
    {
        type = CurrencyType.GetCurrncyType(currencyTypeValue);
        Events.Inst.AddListener(EventType.CurrencyChange, OnCurrencyChange);
        UIUtil.SetCurrencyIcon(coinIcon, type);
        if (!allowClick)
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    protected override void OnEnable()
    {
        if (type is null)
        {
            return;
        }

        // The tables may have arrived since the bar was made.
        if (coinIcon is not null && coinIcon.Sprite is null)
        {
            UIUtil.SetCurrencyIcon(coinIcon, type);
        }

        tweenText?.SetText(UserModule.GetUser()?.Currency.Get(type) ?? 0, 0, false);
    }

    protected override void OnDestroy() => Events.Inst.RemoveListener(EventType.CurrencyChange, OnCurrencyChange);
}
