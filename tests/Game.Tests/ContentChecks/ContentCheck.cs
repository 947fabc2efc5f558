using System.Text.RegularExpressions;
using Core;
using Engine.Content;

/// <summary>
/// Checks a content folder as the game will read it: every table loads and carries exactly its fields,
/// every id one table names in another exists, every formation named exists and holds known army
/// types, every text id has both languages, the values keep the rules the code relies on, and every
/// asset key a row names is in the catalog (or is a registered template, or a sprite of the main atlas)
/// or on the one list of keys still to be made.
/// </summary>
public sealed partial class ContentCheck
{
    private readonly ContentSnapshot content;
    private readonly Func<string, bool> isTemplate;
    private readonly HashSet<string> pending;
    private readonly HashSet<string> pendingUsed = new(StringComparer.Ordinal);
    private readonly List<string> errors;
    private readonly HashSet<string> said = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Kind, List<string> NamedBy)> missing = new(StringComparer.Ordinal);
    private readonly List<(int Id, string Where)> textRefs = new();

    /// <summary>The army rows by army type and star level.</summary>
    private readonly Dictionary<int, SortedDictionary<int, ArmysBean>> armyTypes = new();

    private ContentCheck(ContentSnapshot content, Func<string, bool> isTemplate)
    {
        this.content = content;
        this.isTemplate = isTemplate;
        pending = new HashSet<string>(content.PendingKeys, StringComparer.Ordinal);
        errors = new List<string>(content.Errors);
    }

    /// <summary>What is wrong, empty when all is well.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>
    /// The list of keys still to be made as it should stand now: the listed keys that are still named
    /// and not made, and the named keys that are neither made nor listed.
    /// </summary>
    public IReadOnlyList<string> SuggestedPendingKeys =>
        pending.Where(k => k.Length > 0 && !IsMade(k)
            && pendingUsed.Contains(k)).Concat(missing.Keys).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>Checks the content of <paramref name="source"/>.</summary>
    /// <param name="source">The content to check.</param>
    /// <param name="isTemplate">Whether a key names an object template the game builds in code.</param>
    public static ContentCheck Run(IContentSource source, Func<string, bool>? isTemplate = null)
    {
        var check = new ContentCheck(ContentSnapshot.Read(source), isTemplate ?? ContentSystem.Instance.HasTemplate);
        check.CheckAll();
        return check;
    }

    private void CheckAll()
    {
        CheckRowShapes();
        CheckArmies();
        CheckArmySkills();
        CheckBuffs();
        CheckCardModels();
        CheckEffects();
        CheckHeroes();
        CheckHeroSkills();
        CheckItems();
        CheckRewards();
        CheckLevels();
        CheckBountyStages();
        CheckDrawPools();
        CheckQuests();
        CheckFeatures();
        CheckShop();
        CheckGlobal();
        CheckFormations();
        CheckTexts();
        CheckSettings();
        CheckCatalogFiles();
        ReportMissingKeys();
        CheckPendingList();
    }

    private bool Expect(bool condition, string text)
    {
        if (!condition)
        {
            Error(text);
        }

        return condition;
    }

    private void Error(string text)
    {
        if (said.Add(text))
        {
            errors.Add(text);
        }
    }

    /// <summary>A text id named by a row; all of them are checked once the texts are known.</summary>
    private void Text(int id, string where) => textRefs.Add((id, where));

    private void EffectRow(int id, string where)
    {
        if (id > 0)
        {
            Expect(content.EffectConfig.HasDataBean(id), $"{where}: EffectConfig {id} does not exist");
        }
    }

    private void BuffsExist(int[]? ids, string where)
    {
        if (ids is { Length: > 0 } && ids[0] > 0)
        {
            foreach (var id in ids)
            {
                Expect(content.Buff.HasDataBean(id), $"{where}: Buff {id} does not exist");
            }
        }
    }

    private static bool Matches(string? text, string pattern) => text is not null && Regex.IsMatch(text, "^(" + pattern + ")$");

    private static bool In(int value, int[] set) => Array.IndexOf(set, value) >= 0;

    // ---- asset keys ------------------------------------------------------------------------------

    private bool IsMade(string key) => content.Catalog.Contains(key) || isTemplate(key) || content.Sprites.Contains(key);

    /// <summary>An object template (a unit, a hero model) that must be made or still be on the list.</summary>
    private void Template(string where, string field, string? key) =>
        Asset(where, field, key, "template", k => content.Catalog.Contains(k) || isTemplate(k));

    /// <summary>
    /// An effect the game knows by name: a battle one (not drawn on the UI canvas), or with
    /// <paramref name="selfEnding"/> one that ends by itself; made, or still on the list.
    /// </summary>
    private void Effect(string where, string field, string? key, bool selfEnding = true)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var known = selfEnding
            ? ContentRules.SelfEndingEffects.Contains(key)
            : ContentRules.Effects.Contains(key) && !ContentRules.UiEffects.Contains(key);
        if (Expect(known, $"{where}: {field} {key} is not a battle effect{(selfEnding ? " that ends by itself" : string.Empty)}"))
        {
            Template(where, field, key);
        }
    }

    /// <summary>A sound the game knows by name, in the catalog as audio or still on the list.</summary>
    private void Sound(string where, string field, string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        if (Expect(ContentRules.Sounds.Contains(key), $"{where}: sound {key} does not exist"))
        {
            Asset(where, field, key, "sound", k => content.Catalog.Find(k, null)?.Kind == ContentSystem.AudioKind);
        }
    }

    private void Sprite(string where, string field, string? key) =>
        Asset(where, field, key, "sprite of " + ContentSnapshot.MainAtlasKey, content.Sprites.Contains);

    private void Asset(string where, string field, string? key, string kind, Func<string, bool> exists)
    {
        if (string.IsNullOrEmpty(key) || exists(key))
        {
            return;
        }

        if (pending.Contains(key))
        {
            pendingUsed.Add(key);
            return;
        }

        if (!missing.TryGetValue(key, out var entry))
        {
            missing[key] = entry = (kind, new List<string>());
        }

        entry.NamedBy.Add($"{where} {field}");
    }

    /// <summary>One line per missing key, with the first few places that name it.</summary>
    private void ReportMissingKeys()
    {
        foreach (var (key, (kind, namedBy)) in missing)
        {
            var places = string.Join(", ", namedBy.Take(3)) + (namedBy.Count > 3 ? $" and {namedBy.Count - 3} more" : string.Empty);
            Error($"\"{key}\" is no {kind} and is not on {ContentSnapshot.PendingKeysFile} (named by {places})");
        }
    }

    private void CheckPendingList()
    {
        foreach (var key in pending)
        {
            if (key.Length == 0)
            {
                Error($"{ContentSnapshot.PendingKeysFile}: an empty key");
            }
            else if (IsMade(key))
            {
                Error($"{ContentSnapshot.PendingKeysFile}: \"{key}\" is made now; take it off the list");
            }
            else if (!pendingUsed.Contains(key))
            {
                Error($"{ContentSnapshot.PendingKeysFile}: nothing names \"{key}\"; take it off the list");
            }
        }
    }

    private static bool IsCurrency(int value) => CurrencyType.GetCurrncyType(value) is { } type && type != CurrencyType.None;
}
