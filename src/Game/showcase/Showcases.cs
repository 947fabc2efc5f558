/// <summary>
/// The showcase scenes that <c>--scene NAME</c> opens in place of the game, by name. A new showcase is one
/// line here; the command line's help and the unknown-name error read the names from this table.
/// </summary>
public static class Showcases
{
    public static IReadOnlyDictionary<string, Action<GameOptions>> All { get; } =
        new Dictionary<string, Action<GameOptions>>(StringComparer.OrdinalIgnoreCase)
        {
            ["gallery"] = _ => GalleryScene.Build(),
            ["effects"] = _ => EffectGalleryScene.Build(),
            ["units"] = options => UnitsScene.Build(options.Page),
            ["battle"] = o => Core.BattleScene.Build(new Core.BattleSceneOptions(o.Level, o.Bounty, o.Seed, o.Headless)),
        };

    public static string Names => string.Join(", ", All.Keys);
}
