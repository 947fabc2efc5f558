/*
 * Checks the static UIUtil helpers that turn game values into what the screens show: shortened
 * currency text, sprite names by rarity, colours, and the usable or hidden look of a control. The
 * formatting and rarity tests are pure input and output tables. The SetUsable tests build a small
 * control from UIObjects and read back its material, label colour and button state, so the order
 * of calls on one control matters there.
 */
using Core;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class UIUtilTests : GameFixture
{
    /// <summary>
    /// Numbers below 1000, negatives included, stay whole. The unit is picked before rounding, so
    /// 999950 becomes 1000K and not 1M. An exact half goes to the even digit: 1.25 gives 1.2 while
    /// 1.75 gives 1.8. A trailing .0 is dropped, and M is the largest unit, even at 2147.5M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1500, "-1500")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1K")]
    [InlineData(1150, "1.1K")]
    [InlineData(1250, "1.2K")]
    [InlineData(1350, "1.4K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1750, "1.8K")]
    [InlineData(2000, "2K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999949, "999.9K")]
    [InlineData(999950, "1000K")]
    [InlineData(999999, "1000K")]
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(2147483647, "2147.5M")]
    public void Large_numbers_are_shortened_with_K_and_M(int value, string expected) =>
        Assert.Equal(expected, UIUtil.FormatCurrencyValue(value));

    [Fact]
    public void The_short_form_ignores_a_culture_with_a_decimal_comma()
    {
        // CurrentCulture outlives the test body, so it is put back in the finally block even when
        // the assertion throws.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5K", UIUtil.FormatCurrencyValue(1500));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Only 4 and 2 have sets of their own here; 1, 0 and the out-of-range 7 share one fallback,
    /// whose chest sprite is the card back kp_bm1.
    /// </summary>
    [Theory]
    [InlineData(4, "kp_bm3", "kp_hs1", "kp_hs", 10000016)]
    [InlineData(2, "kp_bm2", "kp_ls1", "kp_ls", 10000014)]
    [InlineData(1, "kp_bm1", "kp_bs1", "kp_bm1", 10000013)]
    [InlineData(0, "kp_bm1", "kp_bs1", "kp_bm1", 10000013)]
    [InlineData(7, "kp_bm1", "kp_bs1", "kp_bm1", 10000013)]
    public void Rarities_have_their_frames_and_names(int rarity, string back, string front, string chest, int nameId)
    {
        Assert.Equal(
            (back, front, chest, nameId),
            (UIUtil.CardBackSprite(rarity), UIUtil.CardFrontBackSprite(rarity), UIUtil.ChestsRaritySprite(rarity),
                UIUtil.RarityNameId(rarity)));
    }

    [Fact]
    public void Greying_out_twice_and_restoring_gives_the_texts_their_own_colours_back()
    {
        Global.GrayMaterial = new Material("Gray", "Gray");
        var control = UIObjects.Create("Control");
        var image = control.AddComponent<Image>();
        var button = control.AddComponent<Button>();
        var label = UIObjects.Create("Label", control.Transform).AddComponent<Text>();
        var red = new Color(1, 0, 0);
        label.Color = red;

        UIUtil.SetUsable(control, false, true);
        // The repeat matters: if it saved the already grey label colour as the one to restore, the
        // label would end on DisableColor instead of red.
        UIUtil.SetUsable(control, false, true);
        Assert.Equal((UIMaterial.Greyscale, Global.DisableColor, false), (image.Material, label.Color, button.Interactable));

        UIUtil.SetUsable(control, true, true);
        Assert.Equal(((UIMaterial?)null, red, true), (image.Material, label.Color, button.Interactable));
    }

    [Fact]
    public void Hiding_a_control_leaves_its_look_and_button_alone()
    {
        var control = UIObjects.Create("Control");
        var image = control.AddComponent<Image>();
        var button = control.AddComponent<Button>();
        // Starting from a disabled button makes the check meaningful, because the call passes true
        // for usable and would enable the button if hiding did not skip that part.
        button.Interactable = false;

        UIUtil.SetUsable(control, true, false);

        Assert.False(control.ActiveSelf);
        Assert.Equal(((UIMaterial?)null, false), (image.Material, button.Interactable));
    }

    [Fact]
    public void Colours_come_from_bytes_and_the_reference_screen_has_scale_one() =>
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), 1f), (UIUtil.CreateColor(255, 0, 0, 128), MathF.Round(UIUtil.GetUIScale(), 4)));
}
