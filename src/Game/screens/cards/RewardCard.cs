using Core;

/// <summary>An army card of the draw screens: its face by rarity, named after the army or its rarity, and its open effect.</summary>
public sealed class RewardCard : CardFace
{
    public ArmysBean? armysBean;

    /// <summary>The open effect now shown, or null.</summary>
    public Engine.GameObject? effObj;

    private readonly CardEffectSlot effect;

    public RewardCard() => effect = new CardEffectSlot(obj => effObj = obj);

    public void UpdateCard(ArmysBean armyBean, bool showRarity, bool showBack)
    {
        armysBean = armyBean;
        Dress(armyBean.Rarity, armyBean.Icon, armyBean.Quality, showBack);
        if (showRarity)
        {
            UIUtil.SetRarityName(nameText, armyBean.Rarity);
        }
        else
        {
            SetName(nameText, LanUtil.GetLanStr(armyBean.NameId));
        }
    }

    /// <summary>The face of an army id with its name; nothing changes for an id without a row.</summary>
    public void UpdateCard(int armyId, bool showBack)
    {
        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false) is { } row)
        {
            UpdateCard(row, false, showBack);
        }
    }

    /// <summary>The open effect of the shown army's rarity, replacing any shown before; nothing before the first face.</summary>
    public void PlayEffect()
    {
        if (armysBean is not null)
        {
            effect.Play(CardLook.OpenEffect(armysBean.Rarity), Transform);
        }
    }

    public void StopEffect() => effect.Stop();

    protected override void OnDestroy() => effect.Stop();
}
