using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Widens the letter spacing of the UI text beside it: each time the text's mesh is rebuilt, every
/// visible glyph moves right by <see cref="_textSpacing"/> per glyph before it on its laid-out line, so
/// markup tags take no room and a wrapped line starts afresh.
/// </summary>
public sealed class TextSpacing : Behaviour, IMeshModifier
{
    public float _textSpacing = 1f;

    public void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.VertexCount == 0)
        {
            return;
        }

        var text = GameObject.GetComponent<Text>();
        if (text is null)
        {
            LogUtil.LogError("Missing Text component");
            return;
        }

        var glyphs = text.PlacedGlyphs;
        if (glyphs.Count == 0)
        {
            return;
        }

        // Outline and shadow copies are put in front of the glyphs, so quads line up with glyphs from the end.
        var firstGlyphQuad = mesh.QuadCount % glyphs.Count;
        var line = -1;
        var placeOnLine = 0;
        for (var g = 0; g < glyphs.Count; g++)
        {
            placeOnLine = glyphs[g].Line == line ? placeOnLine + 1 : 0;
            line = glyphs[g].Line;
            var shift = new Vector3(_textSpacing * placeOnLine, 0, 0);
            for (var quad = firstGlyphQuad + g - glyphs.Count; quad < mesh.QuadCount; quad += glyphs.Count)
            {
                if (quad < 0)
                {
                    continue;
                }

                for (var corner = 0; corner < 4; corner++)
                {
                    var vertex = mesh.GetVertex((quad * 4) + corner);
                    vertex.Position += shift;
                    mesh.SetVertex((quad * 4) + corner, vertex);
                }
            }
        }
    }

    /// <summary>
    /// One range per line: every line but the last covers its characters and the line feed ending it; a
    /// text of one line gets one character more than it has (harmless past the mesh's end).
    /// </summary>
    public static List<Line> Lines(string content)
    {
        var parts = content.Split('\n');
        var lines = new List<Line>(parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            var start = i == 0 ? 0 : lines[i - 1].EndVertexIndex + 1;
            var last = i == parts.Length - 1 && parts.Length >= 2;
            lines.Add(new Line(start, parts[i].Length + (last ? 0 : 1)));
        }

        return lines;
    }
}
