/// <summary>A row of the table "I18nCommons", keyed by <c>id</c>. One language text.</summary>
/// <remarks>Field names are the JSON keys of the table, letter for letter.</remarks>
public sealed class I18nCommonsBean
{
    /// <summary>Text id (the ids named in code are the constants of LanID).</summary>
    public int id;

    /// <summary>The English text, used when the language is EN.</summary>
    public string? en;

    /// <summary>The Chinese text, used when the language is CN; for TW the lookup gives an empty text.</summary>
    public string? cn;
}
