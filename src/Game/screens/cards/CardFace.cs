using Core;
using Engine;
using Engine.UI;

/// <summary>
/// The parts every card face has (back, rarity frame, picture, name with its outline, rarity tint, star
/// marks) and how a rarity dresses them. <see cref="RewardCard"/> and <see cref="ChestsRewardCard"/> fill
/// them from a row.
/// </summary>
public abstract class CardFace : Behaviour
{
    public Image? cardBackImg;
    public Image? frontBackImg;
    public Image? armyIcon;
    public Text? nameText;
    public Outline? outline;
    public Image? rarityBackImg;
    public GameObject[] stars = Array.Empty<GameObject>();

    /// <summary>
    /// Dresses the face for a rarity: frame, picture, outline and tint; the back is shown only with
    /// <paramref name="showBack"/> (in the rarity's back sprite, the marks left as they are), otherwise
    /// the star marks up to <paramref name="quality"/>.
    /// </summary>
    protected void Dress(int rarity, string? icon, int quality, bool showBack)
    {
        UIUtil.SetCardFrontBackImg(frontBackImg, rarity);
        if (!string.IsNullOrEmpty(icon))
        {
            MonoUtil.SetSprite(armyIcon, AtlasName.MainAtlas, icon, false, false);
        }

        if (outline is not null)
        {
            outline.EffectColor = CardLook.ByRarity(Global.OutlineColors, rarity);
        }

        if (rarityBackImg is not null)
        {
            rarityBackImg.Color = CardLook.ByRarity(Global.RarityBackColors, rarity);
        }

        cardBackImg?.GameObject.SetActive(showBack);
        if (showBack)
        {
            UIUtil.SetCardBackImg(cardBackImg, rarity);
            return;
        }

        ShowStars(quality);
    }

    /// <summary>Mark i (from 0) is shown exactly when the star level reaches i + 1.</summary>
    protected void ShowStars(int quality)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(quality >= i + 1);
        }
    }

    protected static void SetName(Text? text, string name)
    {
        if (text is not null)
        {
            text.Content = name;
        }
    }
}
