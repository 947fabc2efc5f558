/*
 * Walks the C# files of three source folders and fails with a list of the lines that are too long.
 * The test finds the repository root by climbing from the test's output folder, then gathers every
 * offence before asserting, so one run shows them all.
 */
namespace Engine.Tests.Style;

/// <summary>
/// No analyzer checks the length of a line, so this does: every C# line under src/, tests/ and bench/ is at most
/// <see cref="MaxLength"/> characters (as in .editorconfig).
/// </summary>
public class LineLengthTests
{
    /// <summary>
    /// Inclusive: 140 characters pass, 141 are reported.
    /// </summary>
    private const int MaxLength = 140;

    [Fact]
    public void No_source_line_is_longer_than_the_limit()
    {
        var root = RepositoryRoot();
        var tooLong = new List<string>();
        foreach (var folder in new[] { "src", "tests", "bench" })
        {
            // Throws if one of the folders is missing, so all three must exist under the root.
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                // Build output is skipped. The path is split relative to the root, so a folder
                // named bin above the repository does not hide everything.
                if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
                {
                    continue;
                }

                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    if (lines[i].Length > MaxLength)
                    {
                        tooLong.Add($"{relative}:{i + 1} ({lines[i].Length} characters)");
                    }
                }
            }
        }

        Assert.True(tooLong.Count == 0, $"Lines longer than {MaxLength} characters:\n" + string.Join("\n", tooLong));
    }

    private static string RepositoryRoot()
    {
        // Stops at the nearest ancestor holding the solution file; Parent is null above the drive
        // root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "MergeBattle.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (MergeBattle.sln) was not found above " + AppContext.BaseDirectory);
    }
}
