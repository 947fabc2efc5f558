using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Widens the letter spacing of the UI text beside it: each time the text's mesh is rebuilt, every
/// character after the first of each line moves right by <see cref="_textSpacing"/> per character before it
/// on its line. Lines are the text's content split at line feeds, counted as stored (tags included).
/// </summary>
public sealed class TextSpacing : Behaviour, IMeshModifier
{
    public float _textSpacing = 1f;

    private readonly List<UIVertex> stream = new();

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

        mesh.GetTriangleStream(stream);
        foreach (var line in Lines(text.Content))
        {
            for (var j = line.StartVertexIndex + 6; j <= line.EndVertexIndex; j++)
            {
                if (j < 0 || j >= stream.Count)
                {
                    continue;
                }

                var k = (j - line.StartVertexIndex) / 6;
                var vertex = stream[j];
                vertex.Position += new Vector3(_textSpacing * k, 0, 0);
                stream[j] = vertex;
                var quad = j / 6;
                switch (j % 6)
                {
                    case 0:
                    case 1:
                    case 2:
                        mesh.SetVertex((4 * quad) + (j % 6), vertex);
                        break;
                    case 4:
                        mesh.SetVertex((4 * quad) + 3, vertex);
                        break;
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
