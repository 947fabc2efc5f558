using Core;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A card of the hero selection screen: one owned hero at its level, marked (and its picture greyed) when it is the equipped one;
/// tapping it equips the hero.</summary>
public sealed class SelectHeroCard : Behaviour
{
    /// <summary>Text id of the level caption, "{0}级" / "Lv.{0}".</summary>
    public const int LevelTextId = 10000276;

    public static readonly Color selectColor = UIUtil.CreateColor(149, 149, 149, 255);

    public GameObject? selectObj;
    public Image? frontBackImg;
    public Image? armyIcon;
    public Text? nameText;
    public Outline? outline;
    public Image? rarityBackImg;
    public HeroModelBean? heroBean;
    public GameObject? effObj;
    public int HeroId;

    /// <summary>Fills the card for <paramref name="heroId"/>; a hero without a row keeps the picture it had, and only the mark
    /// follows.</summary>
    public void UpdateCard(int heroId, int equipHeroId)
    {
        HeroId = heroId;
        heroBean = DataManager.Instance.GetContainer<HeroModelContainer>().GetDataBean(heroId, false);
        if (heroBean is { } row)
        {
            UIUtil.SetCardFrontBackImg(frontBackImg, row.Rarity);
            if (!string.IsNullOrEmpty(row.Icon))
            {
                MonoUtil.SetSprite(armyIcon, AtlasName.MainAtlas, row.Icon, false, false);
            }

            if (outline is not null)
            {
                outline.EffectColor = CardLook.ByRarity(Global.OutlineColors, row.Rarity);
            }

            LanUtil.SetLanText(nameText, LevelTextId, row.HeroLevel);
            if (rarityBackImg is not null)
            {
                rarityBackImg.Color = CardLook.ByRarity(Global.RarityBackColors, row.Rarity);
            }
        }

        UpdateSelect(equipHeroId);
    }

    public void UpdateSelect(int equipHeroId)
    {
        var selected = equipHeroId == HeroId;
        selectObj?.SetActive(selected);
        if (armyIcon is not null)
        {
            armyIcon.Color = selected ? selectColor : Color.White;
        }
    }

    /// <summary>The card's button: equips its hero.</summary>
    public void SelectHero() => Modules.Instance.UserModule.EquipHero(HeroId);
}
