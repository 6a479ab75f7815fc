namespace Greenvine.Desktop;

/// <summary>
/// Simpler copies of meshes, for models seen so small that most of their triangles would cover less than a pixel: a mesh that spans
/// at most 128 pixels is drawn from a copy that lies within a pixel of its surface. A software rasteriser sets up every triangle on
/// the thread that draws, so such a model costs it as much as a large one. A copy is made on another thread the first time that it
/// would do, the mesh itself being drawn until then, and dropped once it has not been drawn for a while.
/// </summary>
sealed class MeshDetails
{
    /// <summary>How far, in pixels, the surface of the copy that is drawn may lie from the mesh's own.</summary>
    public const float Error = 1;

    // A mesh with fewer triangles is always drawn as it is.
    const int LeastToSimplify = 400;

    // The copies of a mesh lie within these shares of its size, each twice the last. The finest is a pixel's worth where the mesh
    // spans 128 pixels: on a larger model a pixel's change shows, in the lines that its outline draws in its creases.
    const float FinestShare = 1f / 128;
    const int Levels = 4;

    // Frames after which a copy that has not been drawn is dropped, and how often that is looked for.
    const int KeptFor = 300;
    const int SweepEvery = 60;

    readonly Dictionary<Mesh, Copies> table = [];
    readonly List<Mesh> unused = [];
    int frame;
    Task<Mesh>? making;
    (Copies Copies, int Level, int Version) madeFor;

    /// <summary>How many draws of the last frame were of a simpler copy.</summary>
    public int Drawn { get; private set; }

    /// <summary>Takes in a copy that has been made since, and drops those that have not been drawn for a while.</summary>
    public void BeginFrame()
    {
        (frame, Drawn) = (frame + 1, 0);
        if (making is { IsCompleted: true } done)
        {
            var (copies, level, version) = madeFor;
            if (copies.Version == version)
            {
                copies.Made[level] = done.IsCompletedSuccessfully ? done.Result : copies.Mesh;
            }

            making = null;
        }

        if (frame % SweepEvery == 0)
        {
            Sweep();
        }
    }

    /// <summary>Whether a mesh has enough triangles that a simpler copy of it may be drawn.</summary>
    public static bool Simplifies(Mesh mesh) => mesh.Topology == MeshTopology.Triangles && mesh.Indices.Length >= LeastToSimplify * 3;

    /// <summary>
    /// The copy of a triangle mesh to draw where a pixel at the model's nearest covers <paramref name="pixelSize"/> of the mesh's own
    /// units; the mesh itself where no copy is needed or none has been made yet. A copy asked for but not drawn, as for a model whose
    /// picture is kept from an earlier frame, is kept as one that is, but not counted.
    /// </summary>
    public Mesh For(Mesh mesh, float pixelSize, bool counted = true)
    {
        var size = mesh.Bounds.Size.Length();
        if (!Simplifies(mesh) || !(pixelSize > 0) || size <= 0)
        {
            return mesh;
        }

        var level = Math.Min(Levels - 1, (int)MathF.Floor(MathF.Log2(Error * pixelSize / (size * FinestShare))));
        if (level < 0)
        {
            return mesh;
        }

        if (!table.TryGetValue(mesh, out var copies) || copies.Version != mesh.Version)
        {
            table[mesh] = copies = new Copies(mesh);
        }

        copies.Drawn[level] = frame;
        if (copies.Made[level] == null && making == null)
        {
            (making, madeFor) = (Make(mesh, size * FinestShare * (1 << level)), (copies, level, mesh.Version));
        }

        // A finer copy lies within the error too.
        for (var finer = level; finer >= 0; finer--)
        {
            if (copies.Made[finer] is { } copy)
            {
                (copies.Drawn[finer], Drawn) = (frame, Drawn + (counted ? 1 : 0));
                return copy;
            }
        }

        return mesh;
    }

    // Apart from For, whose every call would otherwise allocate the lambda's captures, made or not.
    static Task<Mesh> Make(Mesh mesh, float error) => Task.Run(() => MeshSimplifier.Simplify(mesh, error));

    void Sweep()
    {
        unused.Clear();
        foreach (var (mesh, copies) in table)
        {
            var any = false;
            for (var level = 0; level < Levels; level++)
            {
                if (frame - copies.Drawn[level] > KeptFor)
                {
                    copies.Made[level] = null;
                }

                any |= copies.Made[level] != null || frame - copies.Drawn[level] <= KeptFor;
            }

            if (!any && !(making != null && madeFor.Copies == copies))
            {
                unused.Add(mesh);
            }
        }

        foreach (var mesh in unused)
        {
            table.Remove(mesh);
        }
    }

    sealed class Copies(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;
        public int Version { get; } = mesh.Version;
        public Mesh?[] Made { get; } = new Mesh?[Levels];
        public int[] Drawn { get; } = new int[Levels];
    }
}
