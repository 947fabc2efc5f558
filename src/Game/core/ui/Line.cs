/// <summary>One line of a text, as the range of its vertices in the six-per-character triangle stream.</summary>
public sealed class Line
{
#pragma warning disable IDE1006 // a name other code and files know letter for letter
    private readonly int _startVertexIndex;
    private readonly int _endVertexIndex;
    private readonly int _vertexCount;
#pragma warning restore IDE1006

    /// <summary>
    /// A line starting at stream vertex <paramref name="startVertexIndex"/> holding <paramref name="length"/> characters.
    /// </summary>
    public Line(int startVertexIndex, int length)
    {
        _startVertexIndex = startVertexIndex;
        _endVertexIndex = (length * 6) - 1 + startVertexIndex;
        _vertexCount = length * 6;
    }

    public int StartVertexIndex => _startVertexIndex;

    public int EndVertexIndex => _endVertexIndex;

    public int VertexCount => _vertexCount;
}
