/*
 * Runs as top-level statements: arguments are read, the external tools are looked up, the folders
 * are made, and generate mode then renders and encodes the clips in parallel. Both modes end in
 * the same check and report, so verify is generate without the rendering and catalog steps.
 * Encoding and checking share one scratch folder, which the finally block removes on success, on
 * an exception and on an unknown mode. The exit code is 0 when the checks pass, 1 when a check
 * fails and 2 for a missing tool or unknown mode.
 */
using System.Globalization;
using Sounds;
using Sounds.Io;

// Renders every sound and music clip of the game, encodes them to Ogg Vorbis into content/audio,
// writes content/catalog/audio.json, then decodes every file back and checks it.
//   dotnet run --project tools/sounds -- [generate|verify] [--root <repository root>] [--only name,name]

string mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "generate";
string root = Option("--root") ?? FindRoot();
// Names are compared exactly, case and spaces included; without --only the set stays null and the
// filter below lets every clip through.
HashSet<string>? only = Option("--only")?.Split(',').ToHashSet();

foreach (string tool in new[] { "oggenc", "sox" })
    if (!External.Exists(tool))
    {
        Console.Error.WriteLine($"'{tool}' not found: apt-get install vorbis-tools sox");
        return 2;
    }

string audioDir = Path.Combine(root, "content", "audio");
string catalogPath = Path.Combine(root, "content", "catalog", "audio.json");
string scratch = Path.Combine(Path.GetTempPath(), $"sounds-{Environment.ProcessId}");
Directory.CreateDirectory(scratch);
Directory.CreateDirectory(audioDir);
Directory.CreateDirectory(Path.GetDirectoryName(catalogPath)!);

List<ClipRecipe> clips = ClipList.All.Where(c => only is null || only.Contains(c.Name)).ToList();
try
{
    if (mode == "generate")
    {
        Parallel.ForEach(clips, clip =>
        {
            float[][] channels = clip.Render();
            ClipEncoder.Encode(clip, channels, Path.Combine(audioDir, clip.Name + ".ogg"), scratch, Serial(clip.Name));
            Console.WriteLine($"rendered {clip.Name}");
        });
        // Takes the full clip list, not the filtered one, so a run with --only does not drop the
        // other clips from the catalog.
        File.WriteAllText(catalogPath, CatalogWriter.Json(ClipList.All));
    }
    else if (mode != "verify")
    {
        Console.Error.WriteLine($"unknown mode '{mode}' (generate or verify)");
        return 2;
    }

    // AsOrdered keeps the report rows in clip-list order although the checks finish in any order.
    ClipCheck[] checks = clips.AsParallel().AsOrdered()
        .Select(c => Verifier.Check(c, Path.Combine(audioDir, c.Name + ".ogg"), scratch)).ToArray();
    PrintReport(checks);
    return checks.All(c => c.Ok) ? 0 : 1;
}
finally
{
    Directory.Delete(scratch, recursive: true);
}

string? Option(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static string FindRoot()
{
    for (DirectoryInfo? d = new(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "content", "README.md"))) return d.FullName;
    throw new DirectoryNotFoundException("no content/README.md above the current folder; pass --root");
}

static int Serial(string name)
{
    // FNV-1a hash: a name gives the same serial in every run, which string.GetHashCode does not
    // promise. The mask clears the sign bit, so the result is never negative.
    uint h = 2166136261;
    foreach (char c in name) h = (h ^ c) * 16777619;
    return (int)(h & 0x7FFFFFFF);
}

static void PrintReport(ClipCheck[] checks)
{
    CultureInfo inv = CultureInfo.InvariantCulture;
    Console.WriteLine();
    Console.WriteLine("| clip | kind | ch | seconds | samples | peak dBFS | seam jump / limit | KiB | check |");
    Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
    foreach (ClipCheck c in checks)
    {
        string seam = c.LoopJump is double j ? string.Format(inv, "{0:F4} / {1:F4}", j, c.LoopStepLimit) : "";
        Console.WriteLine(string.Format(inv, "| {0} | {1} | {2} | {3:F3} | {4} | {5:F2} | {6} | {7:F1} | {8} |",
            c.Name, c.Kind, c.Channels, c.Seconds, c.Samples, c.PeakDb, seam, c.Bytes / 1024.0,
            c.Ok ? "ok" : string.Join("; ", c.Problems)));
    }
    long total = checks.Sum(c => c.Bytes);
    Console.WriteLine(string.Format(inv, "\n{0} clips, {1:F1} KiB in all ({2:F2} MB)", checks.Length, total / 1024.0, total / 1e6));
}
