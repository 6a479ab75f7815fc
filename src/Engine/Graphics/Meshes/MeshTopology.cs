namespace Greenvine.Engine;

/// <summary>What a mesh's indices describe.</summary>
public enum MeshTopology
{
    Triangles,

    /// <summary>Pairs of indices, drawn one pixel wide.</summary>
    Lines,
}
