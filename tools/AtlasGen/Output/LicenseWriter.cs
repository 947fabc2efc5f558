/*
 * Builds the licence note from fixed text and two icon lists, which it sorts out of the used icon
 * ids by their prefix. The file is replaced on each run, so wording changes belong in the strings
 * here and not in the output.
 */
using System.Text;

namespace AtlasGen.Output;

/// <summary>Writes content/atlases/LICENSES.md: where the icon shapes in the atlases come from.</summary>
public static class LicenseWriter
{
    public static void Write(string atlasDir, IEnumerable<string> iconIds)
    {
        // Copied to a list because the ids are gone through twice below.
        var ids = iconIds.ToList();
        // The prefixes decide the section. An id that starts with neither gi: nor tb lands in no
        // list, so a further icon set needs its own filter and its own text.
        var gameIcons = ids.Where(i => i.StartsWith("gi:", StringComparison.Ordinal)).Select(i => i[3..]).ToList();
        // The test on tb catches both tb: and tbf:, and cutting after the colon works for either
        // length. So tb:check becomes check and tbf:lock becomes lock (filled). Order and repeats
        // stay as the caller gave them.
        var tabler = ids.Where(i => i.StartsWith("tb", StringComparison.Ordinal)).Select(i => i[(i.IndexOf(':') + 1)..] + (i.StartsWith("tbf:", StringComparison.Ordinal) ? " (filled)" : "")).ToList();
        var md = new StringBuilder();
        // The Attribution licence asks for credit, a link to the licence and a note of changes;
        // keep all three when editing this text.
        md.Append("""
            # Atlas art: sources and licences

            The atlases in this folder are drawn by `tools/AtlasGen` (see `tools/README.md`). Frames, buttons,
            panels, bars, coins, gems, chests, board tiles, the backgrounds of the badges and icons, and the
            landscape backdrops are drawn by the generator itself and belong to this project. The monochrome
            symbols on top of many sprites are shapes taken from two open icon sets, recoloured, outlined
            and shaded:

            ## game-icons.net (CC BY 3.0)

            Icons from https://game-icons.net by Lorc, Delapouite and the other contributors listed there,
            licensed under the Creative Commons Attribution 3.0 Unported licence
            (https://creativecommons.org/licenses/by/3.0/). Taken from the npm package
            `@iconify-json/game-icons` 1.2.4. They were changed: filled with gradients, outlined, shaded
            and composed onto new backgrounds.

            Icons used:

            """);
        // The raw string ends in a single line break, so the extra one here makes the blank line
        // that separates the list from the text above it. The two after the list do the same for
        // the next heading.
        md.Append('\n').Append(string.Join(", ", gameIcons.Select(n => $"`{n}`"))).Append("\n\n");
        md.Append("""
            ## Tabler Icons (MIT)

            Icons from Tabler Icons, Copyright (c) 2020-2026 Paweł Kuna, under the MIT licence, taken from the
            npm package `@tabler/icons` 3.57.0:

            > Permission is hereby granted, free of charge, to any person obtaining a copy of this software and
            > associated documentation files (the "Software"), to deal in the Software without restriction,
            > including without limitation the rights to use, copy, modify, merge, publish, distribute,
            > sublicense, and/or sell copies of the Software, and to permit persons to whom the Software is
            > furnished to do so, subject to the following conditions:
            >
            > The above copyright notice and this permission notice shall be included in all copies or
            > substantial portions of the Software.
            >
            > THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT
            > NOT LIMITED TO THE WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND
            > NONINFRINGEMENT. IN NO EVENT SHALL THE AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES
            > OR OTHER LIABILITY, WHETHER IN AN ACTION OF CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN
            > CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS IN THE SOFTWARE.

            Icons used:

            """);
        md.Append('\n').Append(string.Join(", ", tabler.Select(n => $"`{n}`"))).Append("\n\n");
        md.Append("""
            ## Title lettering

            The language logos of the `Atlas` atlas are lettered with Noto Sans CJK SC / TC Bold
            (SIL Open Font License 1.1, see `../fonts/OFL.txt`); the OFL does not restrict images made with
            the font.

            """);
        File.WriteAllText(Path.Combine(atlasDir, "LICENSES.md"), md.ToString());
    }
}
