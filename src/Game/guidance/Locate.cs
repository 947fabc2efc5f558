namespace Core;

/// <summary>Where the forced-guide overlay puts its line of text.</summary>
public enum Locate
{
    Up = 0,
    Middle = 1,
    Down = 2,
}
