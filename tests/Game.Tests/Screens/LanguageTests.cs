/*
 * Checks how a text id becomes a string: the language's column is picked, placeholders are filled,
 * and escapes are resolved in the format form. Each test lays its own rows and sets the static
 * language before looking anything up.
 */
using Core;
using Engine.UI;

namespace Game.Tests.Screens;

public sealed class LanguageTests : GameFixture
{
    /// <summary>
    /// TW expects the Chinese text, as rows are laid with English and Chinese only; None gives an
    /// empty string although the row exists.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, "Level 5")]
    [InlineData(LanguageType.CN, "第5关")]
    [InlineData(LanguageType.TW, "第5关")]
    [InlineData(LanguageType.None, "")]
    public void A_text_comes_in_the_column_of_the_language_chosen(LanguageType language, string expected)
    {
        Texts((3, "Level {0}", "第{0}关"));
        LanUtil.LanType = language;

        Assert.Equal(expected, LanUtil.GetLanStr(3, 5));
    }

    [Fact]
    public void Placeholders_are_filled_only_when_arguments_are_given_and_escapes_only_in_the_format_form()
    {
        Texts((1, "Gold {0}, {{braces}}", "x"), (2, "one\\ntwo\\tthree", "x"));
        LanUtil.LanType = LanguageType.EN;

        Assert.Equal("Gold {0}, {{braces}}", LanUtil.GetLanStr(1));
        Assert.Equal("Gold 5, {braces}", LanUtil.GetLanStr(1, 5));
        Assert.Equal("one\\ntwo\\tthree", LanUtil.GetLanStr(2));
        Assert.Equal("one\ntwo\tthree", LanUtil.GetLanFormatStr(2));
        // Escapes inside an argument are resolved too, not only those in the stored text.
        Assert.Equal("Gold a\nb, {braces}", LanUtil.GetLanFormatStr(1, "a\\nb"));
    }

    [Fact]
    public void A_missing_id_is_empty_and_silent_and_too_few_arguments_show_the_text_unformatted_with_an_error()
    {
        Texts((1, "{0} of {1}", "x"));
        LanUtil.LanType = LanguageType.EN;
        // Drops earlier lines, so the check for silence covers only the lookup.
        Log.Lines.Clear();

        Assert.Equal(string.Empty, LanUtil.GetLanStr(999));
        Assert.Empty(Log.Lines);
        // One argument cannot fill two placeholders, so the raw text comes back.
        Assert.Equal("{0} of {1}", LanUtil.GetLanStr(1, 3));
        Assert.Single(Log.Errors);
    }

    [Fact]
    public void A_language_text_made_before_the_table_loads_is_filled_once_the_tables_are_in()
    {
        LanUtil.LanType = LanguageType.EN;
        var early = UIObjects.Create("Early");
        var text = early.AddComponent<Text>();
        early.AddComponent<LanguageText>(t =>
        {
            t.lanId = 7;
            t.format = true;
        });
        Assert.Equal(string.Empty, text.Content);

        Texts((7, "Network error\\nTry again", "x"));
        // The component was created without a row to read; this event makes it look again.
        Events.Inst.Dispatch(EventType.ConfigLoaded, null);

        Assert.Equal("Network error\nTry again", text.Content);
    }
}
