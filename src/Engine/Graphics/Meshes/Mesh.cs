using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Indexed geometry; a triangle (a, b, c) faces the way of Cross(b - a, c - a), which is clockwise from its front.</summary>
public sealed class Mesh : Asset
{
    public const int MaxBones = 56;

    [Transient] Bounds? bounds;
    [Transient] int version;

    public Vector3[] Positions { get; set; } = [];
    /// <summary>A bundle stores them as an array of integers, and a mesh read from one holds them packed.</summary>
    public MeshIndices Indices { get; set; } = [];

    /// <summary>Per vertex, or empty for normals that point up.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Per vertex, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>
    /// Per vertex, or empty for white. Alpha is opacity for blended shaders and the dye mask for lit ones. A bundle stores them as
    /// an array of colours, and a mesh read from one holds them packed.
    /// </summary>
    public VertexColors Colors { get; set; } = [];

    /// <summary>Per vertex, or empty for a rigid mesh.</summary>
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>Per bone: from the mesh's space to that bone's space in the pose that the mesh was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Where in <see cref="Indices"/> each material's section starts.</summary>
    public int[] SectionStarts { get; set; } = [0];

    public MeshTopology Topology { get; set; }

    /// <summary>The field of <see cref="Colors"/>, which a bundle holds as a <see cref="Color"/> array.</summary>
    internal static FieldInfo StoredColors { get; } = BackingField(nameof(Colors));

    /// <summary>The field of <see cref="Indices"/>, which a bundle holds as an <see cref="int"/> array.</summary>
    internal static FieldInfo StoredIndices { get; } = BackingField(nameof(Indices));

    static FieldInfo BackingField(string property) =>
        typeof(Mesh).GetField($"<{property}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public int Version => version;
    public Bounds Bounds => bounds ??= Bounds.Around(Positions);

    /// <summary>Makes a rectangle around the origin that faces -z, towards an unturned camera.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        var (x, y) = (width / 2, height / 2);
        return new Mesh
        {
            Name = "Quad",
            Positions = [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }

    public (int Start, int Count) Section(int index)
    {
        var end = index + 1 < SectionStarts.Length ? SectionStarts[index + 1] : Indices.Length;
        return (SectionStarts[index], end - SectionStarts[index]);
    }

    /// <summary>Call after changing a mesh that has already been drawn or measured.</summary>
    public void MarkChanged()
    {
        bounds = null;
        version++;
    }
}
