/*
 * Streams quads through a vertex buffer refilled on each upload and an index buffer that only
 * grows. The constructor ties both to one vertex array; Upload binds it, extends the indices if
 * needed and replaces the vertices. DrawRange binds nothing itself, so that vertex array must
 * still be bound when it runs.
 */
using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>Sends quads that change from frame to frame to the device and draws them.</summary>
sealed unsafe class QuadStream
{
    /// <summary>
    /// Both triangles share the diagonal from corner 0 to 2, the split that Occlusion tests
    /// against.
    /// </summary>
    static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly uint layout;
    readonly uint vertices;
    int capacity;

    public QuadStream(GL gl)
    {
        this.gl = gl;
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(VertexSlot.Position, 3, VertexAttribPointerType.Float, 0);
        Describe(VertexSlot.Uv, 2, VertexAttribPointerType.Float, sizeof(Vector3));
        Describe(VertexSlot.Color, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector3) + sizeof(Vector2));
    }

    /// <summary>Sends the quads, to be drawn by <see cref="DrawRange"/> until the next upload.</summary>
    public void Upload(QuadBuffer quads)
    {
        gl.BindVertexArray(layout);
        if (quads.QuadCount > capacity)
        {
            // Doubling spares a rebuild for each small rise: 1500 quads make room for 3000.
            GrowIndices(Math.Max(1024, quads.QuadCount * 2));
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, quads.Vertices, BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws some of the quads last uploaded, in their order.</summary>
    public void DrawRange(int first, int count) => gl.DrawElements(PrimitiveType.Triangles, (uint)(count * Corners.Length),
        DrawElementsType.UnsignedInt, (void*)(first * Corners.Length * sizeof(int)));

    void Describe(VertexSlot slot, int size, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray((uint)slot);
        // Types other than float are normalised, so a colour byte of 255 reaches the shader as 1.
        gl.VertexAttribPointer((uint)slot, size, type, type != VertexAttribPointerType.Float, (uint)sizeof(QuadVertex), (void*)offset);
    }

    void GrowIndices(int quadCount)
    {
        capacity = quadCount;
        var indices = new int[quadCount * Corners.Length];
        for (var index = 0; index < indices.Length; index++)
        {
            // Four vertices a quad: indices 6 to 11 become 4, 5, 6, 4, 6, 7.
            indices[index] = index / Corners.Length * 4 + Corners[index % Corners.Length];
        }

        // The vertex array holds the element buffer binding, so Upload must bind it before this
        // call.
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
