using System.Numerics;

/// <summary>What the game tells the engine about itself at start-up: its name, its layout, its data folder.</summary>
public static class GameInfo
{
    /// <summary>The window title and the name shown on the loading screen.</summary>
    public const string Title = "Merge Battle";

    /// <summary>The folder under the per-user data folder that holds the player's files; never renamed, or saves are lost.</summary>
    public const string DataFolderName = "MergeBattle";

    /// <summary>The portrait layout every screen is built on, in canvas units.</summary>
    public static readonly Vector2 ReferenceLayout = new(750, 1334);
}
