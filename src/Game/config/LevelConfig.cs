/// <summary>
/// One enemy formation, a data asset: the army type of the enemy in each cell, line by line. Main levels
/// use the asset "level" followed by a number, bounty stages the one their row names.
/// </summary>
public sealed class LevelConfig
{
    /// <summary>Number of lines; above 0, and it divides the entry count.</summary>
    public int LineCount;

    /// <summary>One entry per cell: the army type of the enemy there, 0 or less for an empty cell.</summary>
    public int[]? Formation;

    /// <summary>Cells per line: the entry count divided by <see cref="LineCount"/>; 0 for a formation that is not valid.</summary>
    public int Width => LineCount > 0 && Formation is not null ? Formation.Length / LineCount : 0;

    /// <summary>A formation whose line count is above 0 and divides its entry count.</summary>
    public bool IsValid => LineCount > 0 && Formation is not null && Formation.Length % LineCount == 0;

    /// <summary>The (line, column) of entry <paramref name="index"/>.</summary>
    public (int Line, int Column) GetCell(int index)
    {
        var width = Width;
        if (width <= 0)
        {
            throw new InvalidOperationException($"a formation of {Formation?.Length ?? 0} entries in {LineCount} lines has no width");
        }

        return (index / width, index % width);
    }
}
