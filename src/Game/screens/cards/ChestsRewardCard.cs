using Core;
using Engine;

/// <summary>An army or hero card of the chest reveals: its face by rarity, the name, and an open effect for rare and better
/// cards.</summary>
public sealed class ChestsRewardCard : CardFace
{
    /// <summary>Parent of the open effect.</summary>
    public Transform? effPos;

    /// <summary>The rarity now shown; 0 before the first face.</summary>
    public int RarityType;

    /// <summary>The open effect now shown, or null.</summary>
    public GameObject? effObj;

    private readonly CardEffectSlot effect;

    public ChestsRewardCard() => effect = new CardEffectSlot(obj => effObj = obj);

    public void UpdateArmysCard(ArmysBean armyBean, bool showRarity, bool showBack)
    {
        RarityType = armyBean.Rarity;
        Dress(armyBean.Rarity, armyBean.Icon, armyBean.Quality, showBack);
        SetTitle(showRarity, armyBean.Rarity, armyBean.NameId);
    }

    /// <summary>A hero's face, named by its short name; without the back no star mark is shown.</summary>
    public void UpdateHeroCard(HeroModelBean heroBean, bool showRarity, bool showBack)
    {
        RarityType = heroBean.Rarity;
        Dress(heroBean.Rarity, heroBean.Icon, 0, showBack);
        SetTitle(showRarity, heroBean.Rarity, heroBean.SimpleName);
    }

    public void UpdateCard(int armyId, bool showBack)
    {
        if (DataManager.Instance.GetContainer<ArmysContainer>().GetDataBean(armyId, false) is { } row)
        {
            UpdateArmysCard(row, false, showBack);
        }
    }

    /// <summary>The open effect of the shown rarity under <see cref="effPos"/>; none for a normal card or before the first face.</summary>
    public void PlayEffect()
    {
        if (RarityType >= 1 && CardLook.ChestsOpenEffect(RarityType) is { } name)
        {
            effect.Play(name, effPos ?? Transform);
        }
    }

    public void StopEffect() => effect.Stop();

    protected override void OnDestroy() => effect.Stop();

    private void SetTitle(bool showRarity, int rarity, int nameId)
    {
        if (showRarity)
        {
            UIUtil.SetRarityName(nameText, rarity);
        }
        else
        {
            SetName(nameText, LanUtil.GetLanStr(nameId));
        }
    }
}
