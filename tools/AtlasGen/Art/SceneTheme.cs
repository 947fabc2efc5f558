namespace AtlasGen.Art;

/// <summary>Colours and props of one bounty stage backdrop.</summary>
public sealed record SceneTheme(
    string SkyTop, string SkyBottom, string Far, string Mid, string Near,
    SceneProp Prop, bool Night = false, bool Snow = false, string? Sea = null, string? Glow = null, string[]? Leaves = null);

public enum SceneProp { RoundTrees, Pines, Cacti, Mesas, DeadTrees, Palms, Volcano }
