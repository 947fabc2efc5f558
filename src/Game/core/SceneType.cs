namespace Core;

/// <summary>Kinds of scenes, as bits: a screen's set of scene types is an OR of them.</summary>
[Flags]
public enum SceneType
{
    None = 0,
    Login = 2,
    Main = 4,
    Level = 8,
}
