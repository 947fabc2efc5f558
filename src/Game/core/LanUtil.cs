using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;

namespace Core;

/// <summary>
/// The language texts are shown in, and the texts themselves: a text id of the table "I18nCommons" turned
/// into the text of the current language, formatted with arguments when any are given.
/// <para>
/// Traditional Chinese devices (<see cref="LanguageType.TW"/>) read the Chinese column, the table having no
/// column of their own. A text whose placeholders ask for more arguments than were given (or with a stray
/// brace) is shown unformatted, with an error in the log.
/// </para>
/// </summary>
public static class LanUtil
{
    private static I18nCommonsContainer? config;

    /// <summary>The current text language; <see cref="LanguageType.None"/> until start-up chooses it.</summary>
    public static LanguageType LanType { get; set; } = LanguageType.None;

    /// <summary>The container of the language table, taken on first use (its rows arrive when the tables load).</summary>
    public static I18nCommonsContainer Config => config ??= DataManager.Instance.GetContainer<I18nCommonsContainer>();

    /// <summary>Whether the language table's rows are in (texts asked for before come out empty).</summary>
    public static bool IsLoaded => Config.GetState().Loaded;

    public static string GetLanStr(int id, params object?[] args) => Lookup(id, false, args);

    /// <summary>
    /// Like <see cref="GetLanStr"/>, with every backslash-n made a line break and every backslash-t a tab (after formatting).
    /// </summary>
    public static string GetLanFormatStr(int id, params object?[] args) => Lookup(id, true, args);

    /// <summary>The column of <paramref name="bean"/> for the current language.</summary>
    public static string GetString(I18nCommonsBean bean) => LanType switch
    {
        LanguageType.EN => bean.en ?? string.Empty,
        LanguageType.CN or LanguageType.TW => bean.cn ?? string.Empty,
        _ => string.Empty,
    };

    public static void SetLanText(Text? text, int id, params object?[] args)
    {
        if (text is not null)
        {
            text.Content = GetLanStr(id, args);
        }
    }

    public static void SetLanFormatText(Text? text, int id, params object?[] args)
    {
        if (text is not null)
        {
            text.Content = GetLanFormatStr(id, args);
        }
    }

    /// <summary>Turns every backslash followed by "n" into a line break and by "t" into a tab.</summary>
    public static string Unescape(string text) =>
        text.IndexOf('\\', StringComparison.Ordinal) < 0 ? text
            : text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\t", "\t", StringComparison.Ordinal);

    static LanUtil() => Runtime.Resetting += Reset;

    internal static void Reset()
    {
        LanType = LanguageType.None;
        config = null;
    }

    private static string Lookup(int id, bool format, object?[] args)
    {
        var bean = Config.GetDataBean(id, false);
        if (bean is null)
        {
            return string.Empty;
        }

        var text = GetString(bean);
        if (args.Length > 0)
        {
            try
            {
                text = string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(text), args);
            }
            catch (FormatException e)
            {
                LogUtil.LogError($"The text {id} (\"{text}\") does not fit its {args.Length} argument(s): {e.Message}");
            }
        }

        return format ? Unescape(text) : text;
    }
}
