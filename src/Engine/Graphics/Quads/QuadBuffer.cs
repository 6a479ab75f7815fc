namespace Greenvine.Engine;

/// <summary>A reusable list of quads, each four corners in order round its edge, visible from both sides.</summary>
public class QuadBuffer
{
    QuadVertex[] vertices = new QuadVertex[64];
    int count;

    public Span<QuadVertex> Vertices => vertices.AsSpan(0, count);
    public int QuadCount => count / 4;
    public int VertexCount => count;

    public void Clear() => count = 0;

    /// <summary>Lets go of the vertices from a count on, which must be a whole number of quads.</summary>
    public void Truncate(int vertexCount) => count = Math.Clamp(vertexCount / 4 * 4, 0, count);

    /// <summary>Appends a quad and gives its corners to fill in.</summary>
    public Span<QuadVertex> AddQuad() => AddQuads(1);

    /// <summary>Appends quads and gives their corners to fill in; the span holds until the next addition.</summary>
    public Span<QuadVertex> AddQuads(int quads)
    {
        var start = count;
        count += quads * 4;
        if (count > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
        }

        return vertices.AsSpan(start, quads * 4);
    }
}
