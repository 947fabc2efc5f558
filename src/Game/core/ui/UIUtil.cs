using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Curves;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Core;

/// <summary>
/// Shared operations of the screens: rarity frames and names, currency icons, the short form of large
/// numbers, the grey-out of unusable controls (remembering each text's own colour), colours from bytes,
/// the screen's aspect against the reference layout, a staggered pulse, and a copy of a curve key.
/// </summary>
public static class UIUtil
{
    public const int K = 1000;
    public const int M = 1000000;

    /// <summary>The aspect of the portrait reference layout (750 / 1334).</summary>
    public const float ReferenceAspect = 0.5622189f;

    /// <summary>
    /// The size of the screen the canvas is shown on. The desktop window keeps the reference aspect
    /// (letterboxing the rest), so it is the reference layout unless a host says otherwise.
    /// </summary>
    public static Func<Vector2> ScreenSize { get; set; } = () => Canvas.ReferenceSize;

    public static string CardBackSprite(int rarity) => rarity switch
    {
        2 => "kp_bm2",
        3 or 4 => "kp_bm3",
        _ => "kp_bm1",
    };

    public static string CardFrontBackSprite(int rarity) => rarity switch
    {
        2 => "kp_ls1",
        3 => "kp_zs1",
        4 => "kp_hs1",
        _ => "kp_bs1",
    };

    public static string ChestsRaritySprite(int rarity) => rarity switch
    {
        2 => "kp_ls",
        3 => "kp_zs",
        4 => "kp_hs",
        _ => "kp_bm1",
    };

    /// <summary>The text id of a rarity's name: rarities 2 to 4 have their own, every other the normal one.</summary>
    public static int RarityNameId(int rarity) => rarity is >= 2 and <= 4 ? 10000012 + rarity : 10000013;

    public static void SetCardBackImg(Image? img, int rarity) =>
        MonoUtil.SetSprite(img, AtlasName.MainAtlas, CardBackSprite(rarity), false, false);

    public static void SetCardFrontBackImg(Image? img, int rarity) =>
        MonoUtil.SetSprite(img, AtlasName.MainAtlas, CardFrontBackSprite(rarity), false, false);

    public static void SetChestsRarityImg(Image? img, int rarity) =>
        MonoUtil.SetSprite(img, AtlasName.MainAtlas, ChestsRaritySprite(rarity), false, false);

    public static void SetRarityName(Text? text, int rarity) => LanUtil.SetLanText(text, RarityNameId(rarity));

    /// <summary>The icon of the item row of the currency; nothing changes without a row.</summary>
    public static void SetCurrencyIcon(Image? image, CurrencyType? type)
    {
        if (type is null)
        {
            return;
        }

        var row = DataManager.Instance.GetContainer<ItemContainer>().GetDataBean(type.TypeValue, false);
        if (row?.icon is { Length: > 0 } icon)
        {
            MonoUtil.SetSprite(image, AtlasName.MainAtlas, icon, false, false);
        }
    }

    /// <summary>The icon of the currency of the first pair of the reward row; nothing for an unknown row or currency.</summary>
    public static void SetCurrencyIcon(Image? image, int rewardId)
    {
        var row = DataManager.Instance.GetContainer<RewardsContainer>().GetDataBean(rewardId, false);
        if (row is not null)
        {
            SetCurrencyIcon(image, CurrencyType.GetCurrncyType(row.type1));
        }
    }

    /// <summary>
    /// The short form of a number: below 1000 as it is; below a million in thousands with one decimal and
    /// "K"; otherwise in millions with "M". The division is in single precision and the decimal rounded
    /// half to even, so 999950 to 999999 read "1000K".
    /// </summary>
    public static string FormatCurrencyValue(int value)
    {
        if (value < K)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return value < M ? Short(value, K, "K") : Short(value, M, "M");
    }

    /// <summary>Shows or hides a control and, when shown, greys it out (or restores it) and makes its button usable or not.</summary>
    public static void SetUsable(GameObject? obj, bool usable, bool active)
    {
        if (obj is null)
        {
            return;
        }

        obj.SetActive(active);
        if (!active)
        {
            return;
        }

        foreach (var image in obj.GetComponentsInChildren<Image>())
        {
            image.Material = usable ? null : ToUIMaterial(Global.GrayMaterial);
        }

        foreach (var text in obj.GetComponentsInChildren<Text>())
        {
            if (usable)
            {
                ResetColor(text);
            }
            else
            {
                SetDisableColor(text, Global.DisableColor);
            }
        }

        if (obj.GetComponent<Button>() is { } button)
        {
            button.Interactable = usable;
        }
    }

    /// <summary>How a UI graphic draws a material asset: the grey-out material ("Gray") greys it, any other draws plainly.</summary>
    public static UIMaterial? ToUIMaterial(Material? material) =>
        material is not null && (material.Kind == UIMaterial.Greyscale.Name || material.Name == UIMaterial.Greyscale.Name)
            ? UIMaterial.Greyscale : null;

    /// <summary>Remembers the text's own colour the first time, then colours it.</summary>
    public static void SetDisableColor(Text text, Color color)
    {
        if (text.GameObject.GetComponent<ColorCache>() is null)
        {
            text.GameObject.AddComponent<ColorCache>().OriginColor = text.Color;
        }

        text.Color = color;
    }

    /// <summary>Gives the text back the colour remembered before its first grey-out.</summary>
    public static void ResetColor(Text text)
    {
        if (text.GameObject.GetComponent<ColorCache>() is { } cache)
        {
            text.Color = cache.OriginColor;
        }
    }

    public static void ChangeImagesColor(GameObject? obj, Color color)
    {
        if (obj is null)
        {
            return;
        }

        foreach (var image in obj.GetComponentsInChildren<Image>())
        {
            image.Color = color;
        }
    }

    public static Color CreateColor(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The screen's aspect relative to the reference layout: 1 on a reference screen, below 1 on a narrower one.</summary>
    public static float GetUIScale()
    {
        var size = ScreenSize();
        return size.Y <= 0 ? 1f : size.X / size.Y / ReferenceAspect;
    }

    /// <summary>
    /// A staggered pulse: each active target, 0.2 s after the previous one, swells to <paramref name="scale"/>
    /// (1.05 when it is not above 1) over <paramref name="duration"/> and back. Inactive targets take no step.
    /// </summary>
    public static void SequenceTween<T>(IEnumerable<T> targets, float delay, float duration, float scale)
        where T : Behaviour
    {
        var factor = scale > 1f ? scale : 1.05f;
        foreach (var target in targets)
        {
            if (!target.GameObject.ActiveSelf)
            {
                continue;
            }

            var t = target.Transform;
            Schedules.AddTimer(delay, () => t.ScaleTo(Vector3.One * factor, duration).SetLoops(2, LoopType.Yoyo));
            delay += 0.2f;
        }
    }

    /// <summary>
    /// A new key at <paramref name="time"/> with <paramref name="value"/>, carrying the tangents and weights of <paramref name="frame"/>.
    /// </summary>
    public static Keyframe Clone(Keyframe frame, float time, float value) =>
        new(time, value, frame.InTangent, frame.OutTangent, frame.InWeight, frame.OutWeight, WeightedMode.None);

    private static string Short(int value, int unit, string suffix)
    {
        var divided = (double)(value / (float)unit);
        var rounded = Math.Round(divided * 10, MidpointRounding.ToEven) / 10;
        return rounded.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
